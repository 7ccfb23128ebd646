using Client.Data;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.Items;

/// <summary>
/// What one character owns on the server's side: its storages by storage code (0 worn, 1 bag,
/// 2 warehouse, 3 companions, 5 the offer of an open trade), the pages bought, the currencies, the warehouse money and the
/// automatic-play settings. Changed only on the world's tick.
/// </summary>
public sealed class CharacterItems
{
    public const byte Wardrobe = 0;
    public const byte Inventory = 1;
    public const byte Warehouse = 2;
    public const byte Vorn = 3;
    public const byte Trade = 5;
    public const int TradeSlots = 12;
    public const int PageSize = 30;
    public const int VornEquipped = 3;
    public const int WardrobeSlots = 16;

    public static readonly ushort Dram = Item.Get(14, 15);
    public static readonly ushort Potion = Item.Get(14, 3);
    public static readonly ushort Shard = Item.Get(12, 15);
    public static readonly ushort Broadsword = Item.Get(0, 2);
    public static readonly ushort Pendant = Item.Get(1, 0);

    /// <summary>Storage code → slot → item.</summary>
    public Dictionary<byte, SortedDictionary<int, Item>> Storages { get; } = new()
    {
        [Wardrobe] = [], [Inventory] = [], [Warehouse] = [], [Vorn] = [], [Trade] = [],
    };

    /// <summary>Storage code → pages bought beyond the first.</summary>
    public Dictionary<byte, byte> Expansions { get; } = new() { [Inventory] = 1, [Warehouse] = 0, [Vorn] = 0 };

    /// <summary>(item id, amount, maximum) of the currencies kept apart from the bag.</summary>
    public List<(ushort Id, long Amount, long Max)> Currencies { get; } = [];

    public long WarehouseMoney { get; set; }

    public AutoPlayRecord AutoPlay { get; } = new();

    public SortedDictionary<int, Item> this[byte storage] => Storages[storage];

    /// <summary>Slots the server lets a request name in a storage; 0 for a storage it does not keep.</summary>
    public int Capacity(byte storage) => storage switch
    {
        Wardrobe => WardrobeSlots,
        Inventory or Warehouse => PageSize * (Expansions[storage] + 1),
        Vorn => VornEquipped + PageSize * (Expansions[Vorn] + 1),
        Trade => TradeSlots,
        _ => 0,
    };

    /// <summary>A worn-item record: the equipment slot travels with it.</summary>
    public static Item Wearable(ushort id, int slot, byte level = 0)
    {
        var item = new Item(id)
        {
            Durability = 40, MaxDurability = 40, DurabilityPercent = 100, DurabilityPercentBase = 1f, Level = level, SlotId = slot,
            RequiredClass = new SortedList<int, byte>(Enumerable.Range(0, 14).ToDictionary(c => c, _ => (byte)0)),
        };
        item.Flags.Add(F.SLOT);
        item.Flags.Add(F.CLASS_REQUIREMENT);
        item.Flags.Add(F.LEVEL);
        item.Flags.Add(F.DURABILITY);
        return item;
    }

    /// <summary>A stack of <paramref name="count"/> out of <paramref name="max"/>.</summary>
    public static Item Stack(ushort id, int count, int max = 100)
    {
        var item = new Item(id) { Durability = count };
        item.Flags.Add(F.STACK);
        item.AddChainedFlagValue(F.STACK, 0, count);
        item.AddChainedFlagValue(F.STACK, 1, max);
        return item;
    }

    /// <summary>The starting belongings of a character, from its id so two runs hold the same.</summary>
    public static CharacterItems Starting(uint characterId)
    {
        var items = new CharacterItems();
        var worn = items[Wardrobe];
        worn[0] = Wearable(Item.Get(0, 1), 0, 7);
        worn[1] = Wearable(Item.Get(6, 1), 1, 3);
        worn[2] = Wearable(Item.Get(7, 1), 2);
        worn[3] = Wearable(Item.Get(8, 1), 3);
        worn[4] = Wearable(Item.Get(9, 1), 4);
        worn[5] = Wearable(Item.Get(10, 1), 5);
        worn[6] = Wearable(Item.Get(11, 1), 6);
        var bag = items[Inventory];
        bag[0] = Stack(Potion, 20 + (int)(characterId % 10));
        bag[0].Flags.Add(F.USABLE);
        bag[1] = Wearable(Item.Get(4, 1), 0, 2);
        bag[2] = Wearable(Item.Get(12, 1), 7);
        // A second sword to put on, and a valuable that a merchant buys after asking.
        bag[3] = Wearable(Broadsword, 0, 9);
        bag[4] = new Item(Pendant) { Durability = 1 };
        bag[4].Flags.Add(F.EXPENSIVE);
        bag[5] = Stack(Item.Get(2, 0), 3);
        bag[31] = Stack(Item.Get(3, 0), 1);
        ToolTipSampleItems.AddTo(bag);
        World.Activities.MiningSamples.AddTo(bag);
        World.Shops.ShopSamples.AddTo(bag);
        World.Companions.CompanionSamples.AddTo(items);
        World.Crafting.CraftingSamples.AddTo(bag);
        World.EventEntry.EventCatalogue.AddTo(bag);
        World.Auction.AuctionSamples.AddTo(bag);
        items[Warehouse][0] = Wearable(Item.Get(5, 1), 0, 4);
        items[Warehouse][1] = Stack(Potion, 50);
        items.Currencies.Add((Dram, 125_000 + characterId, 0));
        items.Currencies.Add((Shard, 40, 999));
        items.WarehouseMoney = 50_000;
        return items;
    }
}
