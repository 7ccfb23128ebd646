using Client.Data;
using Sandbox.Items;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.World.Auction;

/// <summary>
/// What the auction house sells and what the sample bag may put up: the currencies it takes with
/// their fees and price limits, the equipment kinds of its search, the stand-ins' goods, and five
/// auctionable bag items (slots 35 to 39).
/// </summary>
public static class AuctionSamples
{
    public const int FirstBagSlot = 35;
    /// <summary>The rubies the visual-effect shop also takes.</summary>
    public static readonly ushort Ruby = Item.Get(14, 17);

    /// <summary>(currency, fee percent, highest price).</summary>
    public static IReadOnlyList<(ushort Id, int Fee, long Limit)> Currencies { get; } =
    [
        (CharacterItems.Dram, 5, 2_000_000_000),
        (CharacterItems.Shard, 0, 999),
        (Ruby, 10, 50_000),
    ];

    /// <summary>The equipment kinds of the search: (row id, text id, item groups).</summary>
    public static IReadOnlyList<(byte Id, int Text, byte[] Groups)> Kinds { get; } =
    [
        (1, 31001, [0]), (2, 31002, [4]), (3, 31003, [5]), (4, 31004, [6]),
        (5, 31005, [2, 7, 8, 9, 10, 11]), (6, 31006, [1, 3]), (7, 31007, [12]), (8, 31008, [14]),
    ];

    /// <summary>What the stand-ins sell: item ids with the equipment slot they are worn in (-1 for a stack).</summary>
    public static IReadOnlyList<(ushort Id, int Slot)> Goods { get; } =
    [
        (Item.Get(0, 0), 0), (Item.Get(0, 1), 0), (CharacterItems.Broadsword, 0), (Item.Get(4, 1), 0), (Item.Get(5, 1), 0),
        (Item.Get(6, 1), 1), (Item.Get(7, 1), 2), (Item.Get(8, 1), 3), (Item.Get(9, 1), 4), (Item.Get(10, 1), 5),
        (Item.Get(11, 1), 6), (Item.Get(12, 1), 7), (Item.Get(1, 0), 9), (Item.Get(3, 0), 10), (Item.Get(2, 0), 3), (CharacterItems.Potion, -1),
    ];

    public static readonly string[] Sellers = ["Aldric", "Brenna", "Corvin", "Dagna", "Elsbeth", "Fenwick", "Gorm", "Hilde"];

    public static Item Make(ushort id, int slot, byte level)
    {
        var item = slot < 0 ? CharacterItems.Stack(id, 5 + level * 3) : CharacterItems.Wearable(id, slot, level);
        item.Flags.Add(F.AUCTION);
        return item;
    }

    /// <summary>Five bag items that may be auctioned: two swords, a helm, a ring and greaves (no second stack of potions: the bag's one stays the only one).</summary>
    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        bag[FirstBagSlot] = Make(Item.Get(0, 0), 0, 4);
        bag[FirstBagSlot + 1] = Make(Item.Get(0, 1), 0, 6);
        bag[FirstBagSlot + 2] = Make(Item.Get(7, 1), 2, 2);
        bag[FirstBagSlot + 3] = Make(Item.Get(3, 0), 10, 0);
        bag[FirstBagSlot + 4] = Make(Item.Get(9, 1), 4, 5);
    }
}
