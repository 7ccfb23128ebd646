using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

// What the target searches of the registry ask of combat. So far: the range automatic play attacks
// within and the rule whether another player may be attacked, as far as the state they read exists.
internal static partial class AttackManager
{
    public const int DefaultAttackRange = 8;

    /// <summary>The own character's player-versus-player attack mode.</summary>
    public static bool IsPVP { get; set; }

    /// <summary>Automatic play's attack range while it runs (its settings come with automatic play), else 8.</summary>
    public static int GetAttackRange() => DefaultAttackRange;

    /// <summary>Whether the own character may attack <paramref name="player"/>: never a party member;
    /// a player with a PK level above 4, or any player while PvP mode is on or a Ctrl key is held.</summary>
    public static bool IsAttackable(WorldPlayer? player)
    {
        if (player is null)
            return true;
        if (ObjectBase.IsPartyMember(player.ID))
            return false;
        if (player.PKLevel is > 4 and not UserManager.NoPKLevel)
            return true;
        if (IsPVP)
            return true;
        return EngineRuntime.Current?.Input.Control ?? false;
    }
}
