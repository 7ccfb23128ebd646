using System.Numerics;
using Client.Data;
using Client.World;
using F = Client.Combat.AutoAttackFlag;

namespace Client.Combat;

// The settings of automatic play and the questions other parts ask about them.
internal static partial class AutoAttack
{
    public const int MaxSkill = 5;
    public const int MaxBuff = 5;
    public const int MaxBuffItem = 5;
    public const int MaxSkillData = 4;

    /// <summary>Index into <see cref="AutoAttackSettings.AttackRange"/>.</summary>
    public static byte AttackRange;
    public static byte ReturnToOriginalPositionTime;
    public static byte TargetType;
    /// <summary>Attack with the normal attack when no skill is chosen.</summary>
    public static bool RegularAttack;
    /// <summary>Stored, sent and shown; nothing in the client acts on it.</summary>
    public static bool ReturnToSpot;
    public static bool UseEliteHP;
    public static bool UseEliteMP;
    public static bool AutoPetChange;
    /// <summary>Own HP percent below which a potion is drunk; 0 = off.</summary>
    public static byte UsePotionPercent;
    public static byte LootRange;
    public static uint LootFlag;
    /// <summary>Durability percent at or below which worn items are repaired; 0 = off.</summary>
    public static byte AutoRepairPercent;
    public static byte AutoRepairPetPercent;
    public static byte AutoHealingPercent;
    public static byte AutoPartyHealingPercent;
    /// <summary>Attack skills: 0 the main skill, 1 to 4 the extra skills; 0 = empty.</summary>
    public static ushort[] Skill = new ushort[MaxSkill];
    public static ushort[] Buff = new ushort[MaxBuff];
    /// <summary>Buff items to keep active; 0xFFFF = empty.</summary>
    public static ushort[] BuffItem = new ushort[MaxBuffItem];
    /// <summary>Usage-time choice (0 to 3) of the automatic-play manager; only stored and exchanged.</summary>
    public static byte ManagerUsageTime;
    /// <summary>Use rules of the extra skills: element k belongs to <see cref="Skill"/>[k + 1].</summary>
    public static AutoAttackSkill[] SkillData = new AutoAttackSkill[MaxSkillData];
    /// <summary>Item ids the player may put on the pick-up list (from the server).</summary>
    public static readonly List<int> AvailableItemList = [];
    public static List<int> ItemList = [];
    /// <summary>The loot choices the server offers (<see cref="AutoAttackChainedId"/>).</summary>
    public static readonly Core.ChainedFlags ChainedFlags = new();
    public static readonly Core.ChainedFlags LootQualityFlags = new();
    /// <summary>When (engine seconds) the runner last used a skill.</summary>
    public static SortedDictionary<ushort, double> LastSkillUse = new();

    static void SetDefaults()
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
        LootFlag = F.AUTO_ATTACK_LOOT_FLAG_ALL;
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

    public static byte GetAttackRange() => AutoAttackSettings.At(AutoAttackSettings.AttackRange, AttackRange, (byte)1);

    public static byte GetLootRange() => AutoAttackSettings.At(AutoAttackSettings.LootRange, LootRange, (byte)1);

    public static byte GetTimeToGoBack() => AutoAttackSettings.At(AutoAttackSettings.ReturnToOriginalPositionTime, ReturnToOriginalPositionTime, (byte)0);

    public static AutoTarget GetTargetType() => AutoAttackSettings.At(AutoAttackSettings.TargetSearchType, TargetType, AutoTarget.Nearest);

    public static bool IsLootFlag(uint flag) => (LootFlag & flag) != 0;

    public static void ModifyLootFlag(uint flag, bool add) => LootFlag = add ? LootFlag | flag : LootFlag & ~flag;

    /// <summary>Whether automatic looting picks up the ground item lying at map position (x, y).</summary>
    public static bool IsLootable(Item? item, float x, float y)
    {
        if (item is null || ViewportManager.Player is not { } me)
            return false;
        if (WorldData.DistanceFloor(me.Transform.Position, new Vector3(x, 0, y)) > GetLootRange())
            return false;
        byte kind = item.GetKind();
        if (IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_ALL)
            || (kind == ItemKind2.JEWEL && IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_JEWELS))
            || (item.Id == Items.StorageManager.DramId && IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_DRAM))
            || (item.Quality != 0 && !LootQualityFlags.IsEmpty && LootQualityFlags.HasId(item.Quality)))
            return true;
        if ((item.IsExcellent() && IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_EXCELLENT))
            || (item.Ancient != 0 && IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_ANCIENT))
            || (kind is ItemKind2.VORN or ItemKind2.VORN_MOUNT && IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_VORN)))
            return true;
        return IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_SELECTED) && ItemList.Contains(item.Id);
    }
}
