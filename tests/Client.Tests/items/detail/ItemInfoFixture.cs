using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Items.ToolTip;
using Client.Tests.UI;
using Client.UI;
using Engine.UI;

namespace Client.Tests.Items.Detail;

/// <summary>
/// The world's item panel on the kit's canvas, with the sample tables, and item slots of a storage
/// window of its own (the slots a player picks) whose items also lie in their storage.
/// </summary>
internal sealed class ItemInfoFixture : IDisposable
{
    readonly ToolTipFixture _tables = new();

    public ItemInfoFixture()
    {
        // The slots, names and tips ask the features through their hooks: a client put together answers.
        TestClient.Start();
        Kit = new KitFixture();
        Panel = UIItemInfoBuilder.Build(Kit.Canvas, Kit.Context);
        Kit.Step();
    }

    public KitFixture Kit { get; }
    public UIItemInfo Panel { get; }
    public ItemInfoParts Parts => Panel.Parts;
    public IReadOnlyList<OutPacket> Sent => Kit.Sent.Packets;
    public ToolTipFixture Tables => _tables;

    /// <summary>A picked slot showing <paramref name="item"/> at storage slot <paramref name="realSlot"/> of <paramref name="storage"/>.</summary>
    public UIItemSlot Pick(Item item, StorageType storage = StorageType.Inventory, int realSlot = 3)
    {
        StorageManager.Of(storage)?.AddItem(realSlot, item);
        Kit.Canvas.ItemSlot("Picked" + realSlot, out var slot, storage, realSlot);
        slot.RealSlot = realSlot;
        slot.Assign(item.CreateCopy());
        Kit.Step();
        Kit.Channel(UIItemInfoBuilder.ItemInfoChannel).RaiseEvent(slot);
        return slot;
    }

    /// <summary>The indices of the shown right-hand buttons, and whether the left-hand destroy button shows.</summary>
    public (int[] Buttons, bool Destroy) Shown() =>
        (Enumerable.Range(0, 12).Where(Panel.IsButtonShown).ToArray(), Panel.IsLeftButtonShown(UIItemInfo.DestroyLeftButton));

    public static void Reply(ushort code, params byte[] body) => PacketReceiver.ReceivePacket(new InPacket(code, body));

    public void Dispose()
    {
        Kit.Dispose();
        _tables.Dispose();
    }
}
