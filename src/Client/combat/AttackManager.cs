using Client.Core;
using Client.Units;

namespace Client.Combat;

/// <summary>
/// The own character's combat service: whether and how the own character attacks or casts now
/// (<see cref="ProcessAttack"/>), the target re-selection before each bar attack, the PvP test, the
/// attack range, the ammunition reload, the dash position request and the attack sounds and actions.
/// The server decides every outcome; the answers arrive as the attack echo, damage and life packets.
/// </summary>
internal static partial class AttackManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool DisplayDamageEnemies = true;
        public bool IsPVP;
        public float AttackDistance;
        public bool IsAttackSkill;
        public bool IsArrowBoltReload;
        public Func<bool>? IsAttackButtonHeld;
        public Func<int> AutoAttackRange = DefaultAutoAttackRange;
        public Func<int> AutoTargetType = DefaultAutoTargetType;
        public Func<WorldUnit, bool> IsPlayerPvP = DefaultIsPlayerPvP;
        public Func<ushort, int> FindInventoryItem = DefaultFindInventoryItem;
        public Func<ushort, WorldUnit?> NearestTarget = DefaultNearestTarget;
        public Func<ushort, WorldUnit?> LowestHPTarget = DefaultNearestTarget;
        public Action<string> PlaySound = DefaultPlaySound;
        public Func<int, int> Pick = DefaultPick;
        public Action<uint, byte>? OnShowLife;
        public Func<bool>? IsDadoWarRunning;
        public Func<bool>? IsRezivAdodorPlaying;
    }

    static State S => ClientContext.Current.Get<State>();

    public static bool DisplayDamageEnemies { get => S.DisplayDamageEnemies; set => S.DisplayDamageEnemies = value; }

    /// <summary>The player's PvP mode, switched by the HUD's PvP button; off again on scenes 1 to 3.</summary>
    public static bool IsPVP { get => S.IsPVP; set => S.IsPVP = value; }

    /// <summary>The distance of the current follow, written when a follow starts and read when it arrives.</summary>
    public static float AttackDistance { get => S.AttackDistance; set => S.AttackDistance = value; }

    /// <summary>The current follow ends in a skill.</summary>
    public static bool IsAttackSkill { get => S.IsAttackSkill; set => S.IsAttackSkill = value; }

    /// <summary>The ammunition is being reloaded; every storage move answer clears it.</summary>
    public static bool IsArrowBoltReload { get => S.IsArrowBoltReload; set => S.IsArrowBoltReload = value; }

    /// <summary>Whether a button of the skill-action bar is held; false without the bar.</summary>
    public static bool IsAttackButton => IsAttackButtonHeld?.Invoke() ?? false;

    /// <summary>The skill-action bar's answer to <see cref="IsAttackButton"/>, set while the bar exists.</summary>
    [OptionalHook("the skill-action bar sets it while it exists; without the bar no button is held")]
    internal static Func<bool>? IsAttackButtonHeld { get => S.IsAttackButtonHeld; set => S.IsAttackButtonHeld = value; }

    /// <summary>Forgets the attack under way; a character selection starts from here.</summary>
    public static void RestoreAttackSettings()
    {
        AttackDistance = 0;
        IsAttackSkill = false;
        IsArrowBoltReload = false;
    }

    /// <summary>A visible unit's life in percent was shown on its plate; the target frame follows.</summary>
    public static event Action<uint, byte>? OnShowLife { add => S.OnShowLife += value; remove => S.OnShowLife -= value; }

    internal static void HandleLoadScene(int scene)
    {
        if (scene is >= 1 and <= 3)
            IsPVP = false;
    }
}
