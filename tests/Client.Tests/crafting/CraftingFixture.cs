using Client.Crafting;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Items.ToolTip;
using Client.Tests.UI;
using Client.UI;
using Engine;
using Sandbox.Items;
using Sandbox.World.Crafting;

namespace Client.Tests.Crafting;

/// <summary>
/// The crafting windows on the kit's canvas with the sample tables, a bag and worn items of their
/// own, the dram the test gives, and the pop-ups they raise.
/// </summary>
internal sealed class CraftingFixture : IDisposable
{
    readonly ToolTipFixture _tables = new();

    public CraftingFixture()
    {
        // The slots, names and tips ask the features through their hooks: a client put together answers.
        TestClient.Start();
        Kit = new KitFixture();
        CraftingWindows.Build(Kit.Canvas, Kit.Context);
        Kit.Step();
        Upgrade = Kit.Host.Runtime.Objects.FindObjectOfType<UIItemUpgrade>(includeInactive: true)!;
        Mix = Kit.Host.Runtime.Objects.FindObjectOfType<UIMix>(includeInactive: true)!;
        Picker = Kit.Host.Runtime.Objects.FindObjectOfType<UIItemRequirement>(includeInactive: true)!;
        Pentagram = Kit.Host.Runtime.Objects.FindObjectOfType<UIPentagram>(includeInactive: true)!;
        SeedSmith = Kit.Host.Runtime.Objects.FindObjectOfType<UISeedSmith>(includeInactive: true)!;
        Tesseract = Kit.Host.Runtime.Objects.FindObjectOfType<UITesseract>(includeInactive: true)!;
        PetTamer = Kit.Host.Runtime.Objects.FindObjectOfType<UIPetTamer>(includeInactive: true)!;
        Kit.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        SetDram(1_000_000);
    }

    public KitFixture Kit { get; }
    public UIItemUpgrade Upgrade { get; }
    public UIMix Mix { get; }
    public UIItemRequirement Picker { get; }
    public UIPentagram Pentagram { get; }
    public UISeedSmith SeedSmith { get; }
    public UITesseract Tesseract { get; }
    public UIPetTamer PetTamer { get; }
    public List<PopUpData> PopUps { get; } = [];
    public List<OutPacket> Sent => Kit.Sent.Packets;
    public static InventoryManager Bag => InventoryManager.Instance;

    public static void SetDram(long amount) =>
        Bag.HandleCurrencyList(new InPacket(PacketCode.CURRENCY_LIST, OutPacket.Create(PacketCode.CURRENCY_LIST).AddUInt8(1)
            .AddUInt16(Client.Crafting.CraftingTexts.Dram).AddInt64(amount).AddInt64(0).Body.ToArray()));

    /// <summary>Puts the sample crafting items in the bag.</summary>
    public static void FillBag()
    {
        var items = new SortedDictionary<int, Item>();
        CraftingSamples.AddTo(items);
        foreach (var (slot, item) in items)
            Bag.AddItem(slot, item);
    }

    /// <summary>Opens the upgrade window for the item at a bag slot, as the item panel's button does.</summary>
    public void Open(int slot, StorageType storage = StorageType.Inventory, ChannelKey<ItemEventChannelSO>? channel = null)
    {
        Kit.Canvas.ItemSlot("Picked" + slot, out var picked, storage, slot);
        picked.RealSlot = slot;
        picked.Assign(StorageManager.GetItem(storage, slot, true));
        Kit.Channel(channel ?? UIItemInfoBuilder.ItemUpgradeChannel).RaiseEvent(picked);
        Kit.Step();
    }

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(new InPacket(packet.Code, packet.Body.ToArray()));

    public OutPacket? LastSent(ushort code) => Sent.LastOrDefault(p => p.Code == code);

    public void Dispose()
    {
        Kit.Dispose();
        _tables.Dispose();
    }
}
