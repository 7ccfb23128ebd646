using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Items;

/// <summary>
/// The world scene of the own-state fixture with the client put together (TestClient.Start)
/// and a small item table: weapons of each kind the equip rule tells apart, rings, earrings, a
/// companion, stackable potions and jewels. Packets are fed through the dispatcher; what the client
/// sends and the pop-ups it raises are kept.
/// </summary>
public sealed class ItemsFixture : IDisposable
{
    public static readonly ushort Sword = Item.Get(0, 1);
    public static readonly ushort Sword2 = Item.Get(0, 2);
    public static readonly ushort GreatSword = Item.Get(0, 3);
    public static readonly ushort Spear = Item.Get(3, 1);
    public static readonly ushort Bow = Item.Get(4, 1);
    public static readonly ushort Staff = Item.Get(5, 1);
    public static readonly ushort Stick = Item.Get(5, 2);
    public static readonly ushort Ring = Item.Get(13, 10);
    public static readonly ushort Ring2 = Item.Get(13, 11);
    public static readonly ushort EarringA = Item.Get(13, 30);
    public static readonly ushort EarringB = Item.Get(13, 31);
    public static readonly ushort EarringOther = Item.Get(13, 32);
    public static readonly ushort Companion = Item.Get(13, 5);
    public static readonly ushort Potion = Item.Get(14, 3);
    public static readonly ushort ManaPotion = Item.Get(14, 4);
    public static readonly ushort EliteMana = Item.Get(14, 71);
    public static readonly ushort Jewel = Item.Get(14, 13);
    public static readonly ushort Dram = StorageManager.DramId;
    public const ushort AncientSet = 5;
    public const uint OwnIndex = 9;

    public ItemsFixture()
    {
        Own = new OwnStateFixture();
        Tables = new TableSet()
            .With("Item",
                Row(Sword, 1), Row(Sword2, 1), Row(GreatSword, 1, twoHand: true), Row(Spear, 7), Row(Bow, 8), Row(Staff, 12), Row(Stick, 13),
                Row(Ring, 40), Row(Ring2, 40), Row(EarringA, 41), Row(EarringB, 41), Row(EarringOther, 41), Row(Companion, 63),
                Row(Potion, 51), Row(ManaPotion, 51), Row(EliteMana, 51), Row(Jewel, 56), Row(Dram, 72))
            .With("ItemStack", Key(Potion), Key(ManaPotion), Key(EliteMana), Key(Jewel))
            .With("ItemEarring", Key(EarringA) + "\t2\t0", Key(EarringB) + "\t2\t0", Key(EarringOther) + "\t3\t0")
            .With("VornInfo", $"{Companion}\t1\t0\t0\t0\t0\t1")
            .With("ItemSetOption", SetRow())
            .With("FormulaData", "4\t2\t{0}*2", "4\t3\t{0}+100")
            .Load();
        // The own character at level 50, so the fixture's items are usable.
        Own.User.Index = OwnIndex;
        Feed(OutPacket.Create(PacketCode.VIEWPORT_LEVEL).AddUInt32(OwnIndex).AddInt32(50));
        Feed(Sandbox.World.OwnStatePackets.CreateList([.. Enumerable.Range(0, 14).Select(c => (byte)c)]));
        PopUps = [];
        Own.Host.Channel(UIChannels.PopUp).OnEventRaised += d => PopUps.Add((d.Title.TextId, d.Content.TextId));
    }

    public OwnStateFixture Own { get; }
    public TableSet Tables { get; }

    /// <summary>(title id, content id) of every pop-up raised.</summary>
    public List<(int Title, int Content)> PopUps { get; }

    internal static InventoryManager Bag => InventoryManager.Instance;
    internal static WardrobeManager Worn => WardrobeManager.Instance;
    internal static WarehouseManager Warehouse => WarehouseManager.Instance;
    internal static VornManager Companions => VornManager.Instance;

    public IEnumerable<OutPacket> SentOf(ushort code) => Own.SentOf(code);

    /// <summary>Each packet sent of that opcode, as "b,b,b".</summary>
    public List<string> Bodies(ushort code) => SentOf(code).Select(p => string.Join(",", p.Body.ToArray())).ToList();

    public static void Feed(OutPacket packet) => OwnStateFixture.Feed(packet);

    public static Item Plain(ushort id, int durability = 1) => new(id) { Durability = durability };

    /// <summary>An item worn in <paramref name="slot"/> that every class may use.</summary>
    public static Item Wearable(ushort id, int slot, byte level = 0) => Sandbox.Items.CharacterItems.Wearable(id, slot, level);

    public static Item Stack(ushort id, int count, int max)
    {
        var item = new Item(id) { Durability = count };
        item.Flags.Add(F.STACK);
        item.AddChainedFlagValue(F.STACK, 0, count);
        item.AddChainedFlagValue(F.STACK, 1, max);
        return item;
    }

    /// <summary>A STORAGE_ITEM_UPDATE as the server sends it.</summary>
    public static OutPacket Update(StorageType storage, int slot, Item item) =>
        Sandbox.Items.ItemWriter.Write(OutPacket.Create(PacketCode.STORAGE_ITEM_UPDATE).AddUInt8((byte)storage).AddUInt8((byte)slot), item);

    public static OutPacket MoveAnswer(byte result, StorageType source, int sourceSlot, StorageType target, int targetSlot) =>
        OutPacket.Create(PacketCode.STORAGE_ITEM_MOVE).AddUInt8(result).AddUInt8((byte)source).AddUInt8((byte)sourceSlot)
            .AddUInt8((byte)target).AddUInt8((byte)targetSlot);

    // group, index, file, level, kind 1, kind 2, kind 3, two-handed
    static string Row(ushort id, byte kind2, bool twoHand = false) => $"{Key(id)}\tItem{id}\t0\t1\t{kind2}\t0\t{(twoHand ? 1 : 0)}";

    static string Key(ushort id) => $"{id / 512}\t{id % 512}";

    // Set 5: part 0 is option 11 (value formula 2) beside nothing; the full bonus is option 11 again (formula 3).
    static string SetRow()
    {
        var cells = new List<int> { AncientSet, 11, -1 };
        for (int part = 1; part < 6; part++) cells.AddRange([-1, -1]);
        cells.AddRange([2, 0]);
        for (int part = 1; part < 6; part++) cells.AddRange([0, 0]);
        cells.AddRange([-1, -1, 0, 0]);
        cells.Add(11);
        cells.AddRange(Enumerable.Repeat(-1, 8));
        cells.Add(3);
        cells.AddRange(Enumerable.Repeat(0, 8));
        return string.Join("\t", cells);
    }

    public void Dispose()
    {
        Own.Dispose();
    }
}
