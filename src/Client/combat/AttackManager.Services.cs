using Client.Core;
using Client.Units;
using Client.World;

namespace Client.Combat;

// What the attack rules ask of subsystems that answer through a hook: each default is the answer
// while that subsystem has nothing to say (no party, default automatic-play settings).
internal static partial class AttackManager
{
    /// <summary>Automatic play's chosen attack range in cells.</summary>
    internal static Func<int> AutoAttackRange { get => S.AutoAttackRange; set => S.AutoAttackRange = value; }

    /// <summary>Automatic play's target choice: 0 the nearest, 1 the lowest life.</summary>
    internal static Func<int> AutoTargetType { get => S.AutoTargetType; set => S.AutoTargetType = value; }

    /// <summary>A player unit's own PvP mode, from its record.</summary>
    internal static Func<WorldUnit, bool> IsPlayerPvP { get => S.IsPlayerPvP; set => S.IsPlayerPvP = value; }

    /// <summary>The inventory slot holding the item, -1 when none.</summary>
    internal static Func<ushort, int> FindInventoryItem { get => S.FindInventoryItem; set => S.FindInventoryItem = value; }

    /// <summary>The nearest visible target a skill may go at, and the one with the lowest life.</summary>
    [OptionalHook("combat's install points it at the registry's own target search; unset, the nearest live monster")]
    internal static Func<ushort, WorldUnit?> NearestTarget { get => S.NearestTarget; set => S.NearestTarget = value; }

    [OptionalHook("combat's install points it at the registry's own target search; unset, the nearest live monster")]
    internal static Func<ushort, WorldUnit?> LowestHPTarget { get => S.LowestHPTarget; set => S.LowestHPTarget = value; }

    /// <summary>The dado war stands by or plays: safe cells hold no protection.</summary>
    internal static Func<bool> IsDadoWarRunning { get => S.IsDadoWarRunning ?? throw Hooks.NotSet("AttackManager.IsDadoWarRunning"); set => S.IsDadoWarRunning = value; }

    /// <summary>The reziv-adodor event is played on its map: attacks are allowed there.</summary>
    internal static Func<bool> IsRezivAdodorPlaying { get => S.IsRezivAdodorPlaying ?? throw Hooks.NotSet("AttackManager.IsRezivAdodorPlaying"); set => S.IsRezivAdodorPlaying = value; }

    static int DefaultAutoAttackRange() => 8;
    static int DefaultAutoTargetType() => 0;
    static bool DefaultIsPlayerPvP(WorldUnit _) => false;
    static int DefaultFindInventoryItem(ushort _) => -1;

    /// <summary>The live, unsummoned monster closest to the own unit within the attack range.</summary>
    static WorldUnit? DefaultNearestTarget(ushort skill)
    {
        if (ViewportManager.Me is not { } me)
            return null;
        var own = me.Transform.Position;
        WorldUnit? best = null;
        float bestDistance = float.MaxValue;
        foreach (var unit in ViewportManager.m_UnitList.Values)
        {
            if (unit.Type != WorldObjectType.Creature || !unit.IsLive || unit.ToCreature is { IsSummoned: true })
                continue;
            float d = WorldData.DistanceFloor(own, unit.Transform.Position);
            if (d <= GetAttackRange && d < bestDistance && TargetHasSkillBuff(unit, skill))
            {
                best = unit;
                bestDistance = d;
            }
        }
        return best;
    }
}
