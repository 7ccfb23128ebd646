using Client.Data;
using Client.Net;
using Client.Units;

namespace Client.Items;

// Where an item would be worn, the worn ancient set and earrings, and the repairs of automatic play.
internal sealed partial class WardrobeManager
{
    const int SetOptionFormulaType = 4;

    /// <summary>The slot the item would be worn in, or -1 (not wearable, unusable, or its slot busy with a request).</summary>
    public int GetEquipSlot(Item? item)
    {
        if (item is null || item.SlotId == -1)
            return -1;
        var info = item.GetItemInfo();
        if (info is null)
            return -1;
        item.Convert();
        if (!item.Available)
            return -1;
        int target = item.SlotId;
        if (target == RightHand && GetItem(RightHand) is not null && FitsLeftHand(info))
            target = LeftHand;
        else if (target == FirstRing && GetItem(FirstRing) is not null && GetItem(SecondRing) is null)
            target = SecondRing;
        return IsBusy(target) ? -1 : target;
    }

    // A second one-handed weapon goes to the free left hand; bows, spears and the like always replace
    // the right-hand weapon, and a staff is held in the left hand by a spellblade only.
    bool FitsLeftHand(Database.ItemInfo info)
    {
        byte baseClass = CharacterManager.BaseClass;
        if (baseClass == CharacterClass.MirageKnight || info.TwoHand || GetItem(LeftHand) is not null)
            return false;
        if (info.Kind2 is ItemKind2.SCEPTER or ItemKind2.SPEAR or ItemKind2.BOW or ItemKind2.CROSSBOW or ItemKind2.STICK)
            return false;
        return info.Kind2 != ItemKind2.STAFF || baseClass == CharacterClass.Spellblade;
    }

    /// <summary>Different item ids worn of an ancient set.</summary>
    public int GetAncientSetCount(ushort ancient_id) =>
        GetItems().Values.Where(i => i.AncientOptionId == ancient_id).Select(i => i.Id).Distinct().Count();

    public bool IsAncientItem(int id, ushort ancient_id) =>
        GetItems().Values.Any(i => i.Id == id && i.AncientOptionId == ancient_id);

    /// <summary>A set option summed over the worn pieces of the set (two pieces add twice).</summary>
    public int GetAncientMasteryOptionValue(ushort ancientId, int optionId)
    {
        if (DatabaseManager.GetItemSetOption(ancientId) is not { } set)
            return 0;
        int sum = 0;
        foreach (var item in WornOfSet(ancientId))
            for (int part = 0; part < set.Option.GetLength(0); part++)
            {
                if (set.Option[part, 0] == -1 && set.Option[part, 1] == -1)
                    continue;
                for (int k = 0; k < 2; k++)
                    if (set.Option[part, k] == optionId)
                        sum += FormulaManager.GetValueInt(SetOptionFormulaType, set.Value[part, k], item.Level);
            }
        return sum;
    }

    public int GetAncientMasteryFullOptionValue(ushort ancientId, int optionId)
    {
        if (DatabaseManager.GetItemSetOption(ancientId) is not { } set)
            return 0;
        int sum = 0;
        foreach (var item in WornOfSet(ancientId))
            for (int k = 0; k < set.FullOption.Length; k++)
                if (set.FullOption[k] != -1 && set.FullOption[k] == optionId)
                    sum += FormulaManager.GetValueInt(SetOptionFormulaType, set.FullValue[k], item.Level);
        return sum;
    }

    IEnumerable<Item> WornOfSet(ushort ancientId) => GetItems().Values.Where(i => i.AncientOptionId == ancientId);

    /// <summary>Both earrings worn, not broken, and of one earring group.</summary>
    public bool IsEarringBonus()
    {
        if (GetItem(FirstEarring) is not { } first || GetItem(SecondEarring) is not { } second)
            return false;
        if (!first.IsItem() || !second.IsItem() || first.Durability <= 0 || second.Durability <= 0)
            return false;
        return DatabaseManager.GetItemEarring(first.Id) is { } a && DatabaseManager.GetItemEarring(second.Id) is { } b && a.Group == b.Group;
    }

    /// <summary>
    /// Asks the server to repair every worn item paid in dram whose durability fell to the
    /// automatic-play threshold. No busy mark: the caller's one-second period spaces the requests.
    /// </summary>
    public void AutoRepair()
    {
        byte threshold = AutoRepairPercent();
        if (threshold == 0)
            return;
        foreach (var (slot, item) in GetItems().ToArray())
            if (item.HasChainedId(ItemChainedFlag.REPAIR) && item.RepairCurrency == DramId && item.DurabilityPercent <= threshold)
                Sender.SendItemRepair(StorageType.Wardrobe, (byte)slot, 0);
    }
}
