using Client.Core;

namespace Client.Combat;

/// <summary>
/// The own character's combat service: whether and how the own character attacks or casts now
/// (<see cref="ProcessAttack"/>), the target re-selection before each bar attack, the PvP test, the
/// attack range, the ammunition reload, the dash position request and the attack sounds and actions.
/// The server decides every outcome; the answers arrive as the attack echo, damage and life packets.
/// </summary>
internal static partial class AttackManager
{
    static AttackManager() => ClientState.Register(typeof(AttackManager), Reset);

    public static bool DisplayDamageEnemies { get; set; } = true;

    /// <summary>The player's PvP mode, switched by the HUD's PvP button; off again on scenes 1 to 3.</summary>
    public static bool IsPVP { get; set; }

    /// <summary>The distance of the current follow, written when a follow starts and read when it arrives.</summary>
    public static float AttackDistance { get; set; }

    /// <summary>The current follow ends in a skill.</summary>
    public static bool IsAttackSkill { get; set; }

    /// <summary>The ammunition is being reloaded; every storage move answer clears it.</summary>
    public static bool IsArrowBoltReload { get; set; }

    /// <summary>Whether a button of the skill-action bar is held; false without the bar.</summary>
    public static bool IsAttackButton => IsAttackButtonHeld?.Invoke() ?? false;

    /// <summary>The skill-action bar's answer to <see cref="IsAttackButton"/>, set while the bar exists.</summary>
    internal static Func<bool>? IsAttackButtonHeld { get; set; }

    /// <summary>Forgets the attack under way; a character selection starts from here.</summary>
    public static void RestoreAttackSettings()
    {
        AttackDistance = 0;
        IsAttackSkill = false;
        IsArrowBoltReload = false;
    }

    internal static void HandleLoadScene(int scene)
    {
        if (scene is >= 1 and <= 3)
            IsPVP = false;
    }

    internal static void Reset()
    {
        DisplayDamageEnemies = true;
        IsPVP = false;
        IsAttackButtonHeld = null;
        PlaySound = DefaultPlaySound;
        Pick = DefaultPick;
        ResetServices();
        RestoreAttackSettings();
    }
}
