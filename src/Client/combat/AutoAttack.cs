using System.Diagnostics.CodeAnalysis;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;

namespace Client.Combat;

/// <summary>
/// Everything the client knows about automatic play: the settings the server keeps per character
/// (sent on entering the world, sent back when the settings window closes), the running state
/// mirrored with the server, and the server's permission. A stop is always sent, also when
/// automatic play was not running.
/// </summary>
internal static partial class AutoAttack
{
    const int NotEnabledText = 1659;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool IsAutoAttack;
        public bool IsEnabled = true;
        public Action<bool>? OnUpdateStatus;
        public Action<bool>? OnSetEnabled;
        public bool Subscribed;

        public byte AttackRange;
        public byte ReturnToOriginalPositionTime;
        public byte TargetType;
        public bool RegularAttack;
        public bool ReturnToSpot;
        public bool UseEliteHP;
        public bool UseEliteMP;
        public bool AutoPetChange;
        public byte UsePotionPercent;
        public byte LootRange;
        public uint LootFlag;
        public byte AutoRepairPercent;
        public byte AutoRepairPetPercent;
        public byte AutoHealingPercent;
        public byte AutoPartyHealingPercent;
        public ushort[] Skill;
        public ushort[] Buff;
        public ushort[] BuffItem;
        public byte ManagerUsageTime;
        public AutoAttackSkill[] SkillData;
        public readonly List<int> AvailableItemList = [];
        public List<int> ItemList;
        public readonly Core.ChainedFlags ChainedFlags = new();
        public readonly Core.ChainedFlags LootQualityFlags = new();
        public SortedDictionary<ushort, double> LastSkillUse;

        // A run starts from the default settings, before the server's record arrives.
        public State() => SetDefaults();

        [MemberNotNull(nameof(Skill), nameof(Buff), nameof(BuffItem), nameof(SkillData), nameof(ItemList), nameof(LastSkillUse))]
        public void SetDefaults()
        {
            AttackRange = (byte)(AutoAttackSettings.AttackRange.Length - 1);
            ReturnToOriginalPositionTime = 2;
            TargetType = (byte)AutoTarget.Nearest;
            RegularAttack = true;
            ReturnToSpot = false;
            UseEliteHP = false;
            UseEliteMP = false;
            AutoPetChange = false;
            UsePotionPercent = 50;
            LootRange = (byte)(AutoAttackSettings.LootRange.Length - 1);
            LootFlag = AutoAttackFlag.AUTO_ATTACK_LOOT_FLAG_ALL;
            AutoRepairPercent = 50;
            AutoRepairPetPercent = 50;
            AutoHealingPercent = 50;
            AutoPartyHealingPercent = 50;
            Skill = new ushort[MaxSkill];
            Buff = new ushort[MaxBuff];
            BuffItem = [Item.NONE, Item.NONE, Item.NONE, Item.NONE, Item.NONE];
            ManagerUsageTime = 0;
            SkillData = [new(), new(), new(), new()];
            ItemList = [];
            LastSkillUse = new();
        }
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Automatic play is running.</summary>
    public static bool IsAutoAttack { get => S.IsAutoAttack; private set => S.IsAutoAttack = value; }

    /// <summary>The server allows automatic play.</summary>
    public static bool IsEnabled { get => S.IsEnabled; set => S.IsEnabled = value; }

    /// <summary>Automatic play started (true) or stopped.</summary>
    public static event Action<bool>? OnUpdateStatus { add => S.OnUpdateStatus += value; remove => S.OnUpdateStatus -= value; }

    /// <summary>The server's permission arrived (no listener in the client yet).</summary>
    public static event Action<bool>? OnSetEnabled { add => S.OnSetEnabled += value; remove => S.OnSetEnabled -= value; }

    /// <summary>Puts the settings at their defaults and follows reconnects and scene loads; run once at start-up.</summary>
    public static void Init()
    {
        SetDefaults();
        IsEnabled = true;
        var s = S;
        if (s.Subscribed)
            return;
        NetworkManager.OnConnect += HandleOnConnect;
        SceneLoader.OnLoadScene += HandleLoadScene;
        s.Subscribed = true;
    }

    public static void DestroySingleton()
    {
        var s = S;
        if (!s.Subscribed)
            return;
        NetworkManager.OnConnect -= HandleOnConnect;
        SceneLoader.OnLoadScene -= HandleLoadScene;
        s.Subscribed = false;
    }

    public static void StartStopAutoAttack() => StartStopAutoAttack(!IsAutoAttack);

    public static void StartStopAutoAttack(bool value)
    {
        if (value && !IsEnabled)
        {
            ChatManager.AddEventMessage(TextManager.GetText(NotEnabledText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
            return;
        }
        IsAutoAttack = value;
        LastSkillUse.Clear();
        OutPacket.Create(PacketCode.AUTOATTACK_STATE).AddBool(IsAutoAttack).Send();
        S.OnUpdateStatus?.Invoke(IsAutoAttack);
    }

    // A new game link hears the current state again.
    static void HandleOnConnect() => StartStopAutoAttack(IsAutoAttack);

    static void HandleLoadScene(int scene) => StartStopAutoAttack(false);
}
