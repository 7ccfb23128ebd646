using System.Numerics;
using Client.Data;
using Client.Units;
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
    public static byte AttackRange { get => S.AttackRange; set => S.AttackRange = value; }
    public static byte ReturnToOriginalPositionTime { get => S.ReturnToOriginalPositionTime; set => S.ReturnToOriginalPositionTime = value; }
    public static byte TargetType { get => S.TargetType; set => S.TargetType = value; }
    /// <summary>Attack with the normal attack when no skill is chosen.</summary>
    public static bool RegularAttack { get => S.RegularAttack; set => S.RegularAttack = value; }
    /// <summary>Stored, sent and shown; nothing in the client acts on it.</summary>
    public static bool ReturnToSpot { get => S.ReturnToSpot; set => S.ReturnToSpot = value; }
    public static bool UseEliteHP { get => S.UseEliteHP; set => S.UseEliteHP = value; }
    public static bool UseEliteMP { get => S.UseEliteMP; set => S.UseEliteMP = value; }
    public static bool AutoPetChange { get => S.AutoPetChange; set => S.AutoPetChange = value; }
    /// <summary>Own HP percent below which a potion is drunk; 0 = off.</summary>
    public static byte UsePotionPercent { get => S.UsePotionPercent; set => S.UsePotionPercent = value; }
    public static byte LootRange { get => S.LootRange; set => S.LootRange = value; }
    public static uint LootFlag { get => S.LootFlag; set => S.LootFlag = value; }
    /// <summary>Durability percent at or below which worn items are repaired; 0 = off.</summary>
    public static byte AutoRepairPercent { get => S.AutoRepairPercent; set => S.AutoRepairPercent = value; }
    public static byte AutoRepairPetPercent { get => S.AutoRepairPetPercent; set => S.AutoRepairPetPercent = value; }
    public static byte AutoHealingPercent { get => S.AutoHealingPercent; set => S.AutoHealingPercent = value; }
    public static byte AutoPartyHealingPercent { get => S.AutoPartyHealingPercent; set => S.AutoPartyHealingPercent = value; }
    /// <summary>Attack skills: 0 the main skill, 1 to 4 the extra skills; 0 = empty.</summary>
    public static ushort[] Skill { get => S.Skill; set => S.Skill = value; }
    public static ushort[] Buff { get => S.Buff; set => S.Buff = value; }
    /// <summary>Buff items to keep active; 0xFFFF = empty.</summary>
    public static ushort[] BuffItem { get => S.BuffItem; set => S.BuffItem = value; }
    /// <summary>Usage-time choice (0 to 3) of the automatic-play manager; only stored and exchanged.</summary>
    public static byte ManagerUsageTime { get => S.ManagerUsageTime; set => S.ManagerUsageTime = value; }
    /// <summary>Use rules of the extra skills: element k belongs to <see cref="Skill"/>[k + 1].</summary>
    public static AutoAttackSkill[] SkillData { get => S.SkillData; set => S.SkillData = value; }
    /// <summary>Item ids the player may put on the pick-up list (from the server).</summary>
    public static List<int> AvailableItemList => S.AvailableItemList;
    public static List<int> ItemList { get => S.ItemList; set => S.ItemList = value; }
    /// <summary>The loot choices the server offers (<see cref="AutoAttackChainedId"/>).</summary>
    public static Core.ChainedFlags ChainedFlags => S.ChainedFlags;
    public static Core.ChainedFlags LootQualityFlags => S.LootQualityFlags;
    /// <summary>When (engine seconds) the runner last used a skill.</summary>
    public static SortedDictionary<ushort, double> LastSkillUse { get => S.LastSkillUse; set => S.LastSkillUse = value; }

    static void SetDefaults() => S.SetDefaults();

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
