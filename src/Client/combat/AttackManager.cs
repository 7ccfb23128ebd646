using Client.Core;

namespace Client.Combat;

/// <summary>
/// The own character's combat service. So far it holds whether damage numbers show on enemies and
/// the attack settings a character selection clears.
/// </summary>
internal static partial class AttackManager
{
    static AttackManager() => ClientState.Register(typeof(AttackManager), static () => DisplayDamageEnemies = true);

    public static bool DisplayDamageEnemies { get; set; } = true;

    /// <summary>How far the current attack may reach, 0 when none is under way.</summary>
    public static float AttackDistance { get; set; }

    /// <summary>The attack under way is a skill.</summary>
    public static bool IsAttackSkill { get; set; }

    /// <summary>The ammunition is being reloaded; every storage move answer clears it.</summary>
    public static bool IsArrowBoltReload { get; set; }

    /// <summary>Forgets the attack under way; a character selection starts from here.</summary>
    public static void RestoreAttackSettings()
    {
        AttackDistance = 0;
        IsAttackSkill = false;
        IsArrowBoltReload = false;
    }

    internal static void Reset()
    {
        DisplayDamageEnemies = true;
        RestoreAttackSettings();
    }
}
