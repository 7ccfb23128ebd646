using Client.Social;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

// Target re-selection before each bar or automatic attack, the PvP test and the attack range.
internal static partial class AttackManager
{
    /// <summary>Automatic play's range while it runs, else 8 cells.</summary>
    public static int GetAttackRange => AutoAttack.IsAutoAttack ? AutoAttackRange() : 8;

    /// <summary>Makes sure a usable target is selected.</summary>
    public static bool UpdateAutoTarget(ushort skillId)
    {
        if (ViewportManager.Me is not { } me)
            return false;
        bool autoPlay = AutoAttack.IsAutoAttack;
        if (ViewportManager.TargetIndex != uint.MaxValue)
        {
            var current = ViewportManager.FindUnit(ViewportManager.TargetIndex);
            if (current is null
                || (autoPlay && WorldData.DistanceFloor(me.Transform.Position, current.Transform.Position) > GetAttackRange))
                ViewportManager.TargetIndex = uint.MaxValue;
            else if (TargetHasSkillBuff(current, skillId) && !(autoPlay && current.ToCreature is { IsSummoned: true }))
                return true;
        }
        if (ViewportManager.IsManualTarget && ViewportManager.TargetIndex != uint.MaxValue)
            return true;
        var found = !autoPlay ? NearestTarget(skillId) : AutoTargetType() switch
        {
            0 => NearestTarget(skillId),
            1 => LowestHPTarget(skillId),
            _ => null,
        };
        if (found is null)
            return false;
        ViewportManager.TargetIndex = found.ID;
        return true;
    }

    /// <summary>Skills 1125 to 1127 go only at a target carrying buff 277 to 279; every other skill at any.</summary>
    internal static bool TargetHasSkillBuff(WorldUnit? target, ushort skillId) => skillId switch
    {
        SkillDef.VENOM_SQUALL => target?.HasBuff(277) == true,
        SkillDef.RIME_CLEAVER => target?.HasBuff(278) == true,
        SkillDef.GORING_HIT => target?.HasBuff(279) == true,
        _ => true,
    };

    /// <summary>Whether a player may be attacked; the first rule that applies decides.</summary>
    public static bool IsAttackable(WorldUnit? player)
    {
        if (player is null || IsPlayerPvP(player))
            return true;
        if (WorldManager.World == WorldRezivAdodor)
            return IsRezivAdodorPlaying();
        if (PartyManager.IsPartyMember(player.ID))
            return false;
        if (player.PKLevel > 4 || IsPVP)
            return true;
        return EngineRuntime.Current?.Input is { } input && (input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl));
    }

    /// <summary>A clicked monster, already the selected target, is attacked: walked to when out of reach.</summary>
    public static void HandleUnitClick(ObjectBase clicked)
    {
        if (clicked.Type == WorldObjectType.Creature && clicked.IsLive)
            ProcessAttack((int)clicked.ID, false, NoPoint);
    }
}
