using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Items.Windows;
using Client.UI;

namespace Client.Tests.Items.WarehouseWindows;

/// <summary>The bag fixture's world scene with the warehouse window as the world scene builds it, and the server's warehouse packets.</summary>
public sealed class WarehouseFixture : IDisposable
{
    public WarehouseFixture()
    {
        Bag = new BagFixture();
        Panel = UIWarehouseBuilder.Build(Bag.Canvas, Bag.Context);
        Bag.Step();
    }

    public BagFixture Bag { get; }
    internal UIWarehouse Panel { get; }
    internal UIWindow Window => Panel.Window;
    internal UIInventory BagPanel => BagFixture.PanelOf(Window);
    internal List<(int Title, int Content)> PopUps => Bag.Items.PopUps;

    /// <summary>
    /// The own character in the world wearing <paramref name="worn"/> and carrying <paramref name="carried"/>,
    /// the keeper's talk, and <paramref name="stored"/> as the server's contents after it.
    /// </summary>
    public void OpenWith((int Slot, Item Item)[] worn, (int Slot, Item Item)[] carried, (int Slot, Item Item)[] stored)
    {
        Bag.Items.Own.PlaceOwnUnit();
        BagFixture.Store(StorageType.Wardrobe, worn);
        BagFixture.Store(StorageType.Inventory, carried);
        Open();
        BagFixture.Store(StorageType.Warehouse, stored);
        Bag.Step();
    }

    /// <summary>Opens the window as the keeper's talk does, and lets the frame run.</summary>
    public void Open()
    {
        NpcTalk(Client.Units.NpcWindow.WAREHOUSE);
        Bag.Step();
    }

    public void Close()
    {
        Window.Hide();
        Bag.Step();
    }

    public static void NpcTalk(ushort window) => ItemsFixture.Feed(OutPacket.Create(PacketCode.NPC_TALK).AddUInt16(window));

    public static void Money(long stored) => ItemsFixture.Feed(Sandbox.Items.ItemPackets.WarehouseMoney(stored));

    public static void Carried(long dram) => ItemsFixture.Feed(Sandbox.Items.ItemPackets.CurrencyList([(ItemsFixture.Dram, dram, 0)]));

    public static void Reply(byte result) => ItemsFixture.Feed(OutPacket.Create(PacketCode.WAREHOUSE_MONEY_TRANSACTION).AddUInt8(result));

    public static void Pages(int bought) =>
        ItemsFixture.Feed(OutPacket.Create(PacketCode.STORAGE_EXPANSIONS).AddUInt8((byte)StorageType.Warehouse).AddUInt8((byte)bought));

    /// <summary>The money and move requests sent, as "code:b,b,b".</summary>
    public List<string> Requests() =>
    [
        .. Bag.Items.Own.Sent.Packets.Where(p => p.Code is PacketCode.WAREHOUSE_MONEY_TRANSACTION or PacketCode.STORAGE_ITEM_MOVE or PacketCode.CLOSE_INTERFACE)
            .Select(p => p.Code + ":" + string.Join(",", p.Body.ToArray())),
    ];

    public void Dispose() => Bag.Dispose();
}
