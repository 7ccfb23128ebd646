/*
 * Builds four items in code, each filled with enough data that its tooltip has many sections to
 * show. A method creates its item, sets the properties, adds the flags naming what the item
 * carries, and gives some flags a chained value. Ids shared with ToolTipSamples tie an item to its
 * table rows and to the texts in ToolTipTexts, so the three must change together. AddTo puts one
 * of each into a bag.
 */
using Client.Data;
using F = Client.Data.ItemChainedFlag;
using S = Sandbox.Items.ToolTipSamples;

namespace Sandbox.Items;

/// <summary>The sample items with rich tooltips, as the server describes them.</summary>
public static class ToolTipSampleItems
{
    /// <summary>
    /// AddTo fills slots 10 to 13 from here and replaces whatever those slots held.
    /// </summary>
    public const int FirstBagSlot = 10;

    /// <summary>An excellent Warlord's sword +11 with luck, an option, three sockets and a socket bonus.</summary>
    public static Item DragonBlade()
    {
        var item = CharacterItems.Wearable(S.DragonBlade, 0, 11);
        item.RequiredClass = new SortedList<int, byte> { [0] = 0, [1] = 0 };
        item.DamageMin = 120;
        item.DamageMax = 160;
        item.RequiredLevel = 150;
        item.RequiredStat = new SortedList<int, int> { [0] = 380, [1] = 120 };
        // Bits 1, 3 and 4 are set. The ItemExcellent rows store bit + 1, so they match options 2,
        // 4 and 5, which are rows 101, 103 and 104.
        item.Excellent = 0b11010;
        item.Luck = 1;
        item.Option = 1;
        item.OptionMap[1] = 12;
        item.Ancient = 1;
        item.AncientOptionId = S.WarlordSet;
        item.AncientStatId = 0;
        item.AncientStatValue = 10;
        item.SocketOptions = [new(S.FireSocket, 2), new(255, 0), new(S.IceSocket, 0)];
        item.SocketBonus = S.SocketBonus;
        item.RepairPrice = 1500;
        item.RepairCurrency = CharacterItems.Dram;
        item.DurabilityPercentBase = 1f;
        foreach (var flag in (uint[])[F.DAMAGE, F.ATTACK_SPEED, F.REQUIRED_LEVEL, F.REQUIRED_STAT, F.EXCELLENT, F.ANCIENT, F.LUCK,
                     F.ADDITIONAL_OPTION, F.SOCKET_BONUS, F.REPAIR, F.UPGRADE_AVAILABLE, F.DROP, F.SELL])
            item.Flags.Add(flag);
        item.AddChainedFlagValue(F.ATTACK_SPEED, 0, 15);
        return item;
    }

    /// <summary>A water pentagram with one full slot, one slot whose second rank waits on the first, one empty and two closed slots.</summary>
    public static Item WaterPentagram()
    {
        // The outer key is the slot and the inner key the rank counted from 0. An empty list is an
        // open slot with nothing in it, while a slot with no key is closed. Pentagram option 40
        // asks for slot 0, rank 1, level 3, and the 7 here meets it; option 41 asks for slot 1,
        // rank 2, level 7, and the 3 here does not.
        var item = new Item(S.WaterPentagram)
        {
            Durability = 30, MaxDurability = 30, DurabilityPercent = 100, DurabilityPercentBase = 1f, SlotId = 13, Level = 5,
            ElementalAttribute = 2, ElementalDamageMin = 40, ElementalDamageMax = 55,
            VuduviList = new SortedList<byte, SortedList<byte, VuduviData>>
            {
                [0] = new() { [0] = new VuduviData(S.FireVuduvi, 7) },
                [1] = new() { [0] = new VuduviData(S.WaterVuduvi, 6), [1] = new VuduviData(S.WaterVuduvi, 3) },
                [2] = [],
            },
        };
        foreach (var flag in (uint[])[F.SLOT, F.LEVEL, F.DURABILITY, F.ELEMENTAL_DAMAGE, F.PENTAGRAM_VUDUVI_LIST, F.DROP])
            item.Flags.Add(flag);
        return item;
    }

    /// <summary>Wings +9 with defense, stat attributes, luck, an option, a graded option and an elemental option.</summary>
    public static Item StormWings()
    {
        var item = CharacterItems.Wearable(S.StormWings, 7, 9);
        // The class list and its flag are cleared together, so the wings state no class
        // requirement.
        item.RequiredClass = null;
        item.Flags.Remove(F.CLASS_REQUIREMENT);
        item.RepairPrice = 800;
        item.RepairCurrency = CharacterItems.Dram;
        item.DurabilityPercentBase = 0.85f;
        item.Durability = 34;
        item.Luck = 1;
        item.Option = 1;
        item.OptionMap[1] = 8;
        item.WingsGradedOptions = [new(S.WingsLife, 2)];
        item.WingsElementalOptions = [S.WingsElement];
        item.WingsElementalLevel = 2;
        // The first number of each entry is an id in the StatAttributes texts: 1 is Attack, 2 is
        // Speed. The -3 covers a negative value.
        item.StatAttributes = [new(1, 12, 1, 4), new(2, -3, 0, 1)];
        foreach (var flag in (uint[])[F.DEFENSE, F.DAMAGE_INCREASE, F.DAMAGE_ABSORB, F.LUCK, F.ADDITIONAL_OPTION, F.STAT_ATTRIBUTES, F.DROP,
                     F.DISASSEMBLE, F.DESTROY, F.REPAIR])
            item.Flags.Add(flag);
        // These three figures exist only as chained values, with no property set beside them.
        item.AddChainedFlagValue(F.DEFENSE, 0, 85);
        item.AddChainedFlagValue(F.DAMAGE_INCREASE, 0, 35);
        item.AddChainedFlagValue(F.DAMAGE_ABSORB, 0, 25);
        return item;
    }

    /// <summary>A stack of five bound gift boxes that expire in three days and hold potions, a sword and gold.</summary>
    public static Item FortuneBox()
    {
        var item = CharacterItems.Stack(S.FortuneBox, 5, 20);
        item.AddTimer(ItemTimer.ID.EXPIRE, new ItemTimer(3 * 24 * 3600));
        // Flags name the details an entry states: the sword gives levels 7 to 9, and equal bounds
        // make the gold exactly 1000.
        item.ItemsBagData =
        [
            new ItemBagData { ItemId = CharacterItems.Potion, Flags = ItemBagData.Flag.STACK, StackMin = 5, StackMax = 10 },
            new ItemBagData { ItemId = Item.Get(0, 0), Flags = ItemBagData.Flag.LEVEL | ItemBagData.Flag.LUCK | ItemBagData.Flag.EXCELLENT, LevelMin = 7, LevelMax = 9, Luck = 1 },
            new ItemBagData { ItemId = CharacterItems.Dram, Flags = ItemBagData.Flag.STACK, StackMin = 1000, StackMax = 1000 },
        ];
        foreach (var flag in (uint[])[F.EXPIRE, F.EXCHANGE, F.BIND, F.USABLE, F.DESTROY, F.ITEM_BAG, F.SPLIT, F.MULTIUSE])
            item.Flags.Add(flag);
        return item;
    }

    /// <summary>Puts the four items in the bag from <see cref="FirstBagSlot"/> on.</summary>
    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        // Each call builds new items, because TakeOne lowers a stack's Durability in place and a
        // shared box would shrink in every bag holding it.
        bag[FirstBagSlot] = DragonBlade();
        bag[FirstBagSlot + 1] = WaterPentagram();
        bag[FirstBagSlot + 2] = StormWings();
        bag[FirstBagSlot + 3] = FortuneBox();
    }
}
