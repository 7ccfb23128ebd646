using Client.World;

namespace Client.Units;

// The selected target (an index, not a reference: a unit that reappears under it is not selected
// again) and the searches automatic play and combat choose targets with.
internal static partial class ViewportManager
{
    /// <summary>The selected target's server index; <see cref="NoTarget"/> for none. Writing moves the
    /// ground mark from the old target to the new one and tells the target frame.</summary>
    public static uint Target
    {
        get => S.Target;
        set
        {
            uint old = S.Target;
            S.Target = value;
            S.OnSetTarget?.Invoke(value);
            if (value != old)
            {
                FindUnit(old)?.DestroyTargetMark();
                FindUnit(value)?.CreateTargetMark();
            }
            if (value == NoTarget)
                IsManualTarget = false;
        }
    }

    /// <summary>The name the clicks and the world's older callers use for <see cref="Target"/>.</summary>
    public static uint TargetIndex
    {
        get => Target;
        set => Target = value;
    }

    /// <summary>The player chose the target by a click.</summary>
    public static bool IsManualTarget { get => S.IsManualTarget; set => S.IsManualTarget = value; }

    /// <summary>Clears the target when it is <paramref name="index"/>.</summary>
    public static void RemoveTarget(uint index)
    {
        if (index != S.Target)
            return;
        Target = NoTarget;
        FindUnit(index)?.DestroyTargetMark();
    }

    // Skills that only reach units carrying the matching buff.
    static bool LacksSkillBuff(WorldUnit unit, ushort skillId) => skillId switch
    {
        1125 => !unit.HasBuff(277),
        1126 => !unit.HasBuff(278),
        1127 => !unit.HasBuff(279),
        _ => false,
    };

    static bool IsHuntable(WorldCreature creature) =>
        creature.IsLive && !creature.IsSummoned && creature.Type == WorldObjectType.Creature;

    /// <summary>The nearest unit combat may attack with <paramref name="skillId"/>; a tie keeps the lower index.</summary>
    public static WorldUnit? GetNearestTarget(ushort skillId)
    {
        if (Player is not { } me)
            return null;
        bool auto = AutomaticPlay.IsAutoAttack();
        int range = CombatHooks.AttackRange();
        WorldUnit? best = null;
        float bestDistance = 999f;
        foreach (var unit in m_UnitList.Values)
        {
            if (unit is null || unit == me || !unit.IsLive || LacksSkillBuff(unit, skillId))
                continue;
            if (unit.ToPlayer is { } player && (auto || !CombatHooks.IsAttackable(player)))
                continue;
            if (unit.ToCreature is { } creature && (creature.IsSummoned || creature.Type != WorldObjectType.Creature))
                continue;
            if (WorldManager.IsWall(me, unit))
                continue;
            float d = WorldData.DistanceFloor(me.Transform.Position, unit.Transform.Position);
            if (auto && d > range)
                continue;
            if (d < bestDistance)
            {
                best = unit;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The creature with the lowest HP share; on a tie of HP the one no farther than the
    /// nearest creature chosen so far in the scan.</summary>
    public static WorldUnit? GetLowestHPTarget(ushort skillId)
    {
        if (Player is not { } me)
            return null;
        bool auto = AutomaticPlay.IsAutoAttack();
        int range = CombatHooks.AttackRange();
        WorldCreature? best = null;
        int bestHP = 200;
        float minDistance = 999f;
        foreach (var unit in m_UnitList.Values)
        {
            if (unit?.ToCreature is not { } creature || !IsHuntable(creature) || LacksSkillBuff(creature, skillId))
                continue;
            if (WorldManager.IsWall(me, creature))
                continue;
            float d = WorldData.DistanceFloor(me.Transform.Position, creature.Transform.Position);
            if (auto && d > range)
                continue;
            int hp = creature.HP;
            if (hp < bestHP || (hp == bestHP && d <= minDistance))
            {
                best = creature;
                bestHP = hp;
                minDistance = MathF.Min(minDistance, d);
            }
        }
        return best;
    }

    /// <summary>Counts the monsters within the attack range, and those of them targeting the own unit.</summary>
    public static void GetMonstersNearMe(ref int around, ref int attacking)
    {
        if (Player is not { } me)
            return;
        int range = CombatHooks.AttackRange();
        foreach (var unit in m_UnitList.Values)
        {
            if (unit?.ToCreature is not { } creature || !IsHuntable(creature))
                continue;
            if (WorldData.DistanceFloor(me.Transform.Position, creature.Transform.Position) < range)
            {
                around++;
                if (creature.LastTarget == me.ID)
                    attacking++;
            }
        }
    }
}
