using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Items.Windows;

/// <summary>
/// The items fixture's world scene with the interface and the item windows as the world scene
/// builds them (bag window, merchant's window, bag button), a 1280 x 720 screen, and a pointer
/// driven through real frames.
/// </summary>
public sealed class BagFixture : IDisposable
{
    public BagFixture()
    {
        Items = new ItemsFixture();
        Host.Runtime.Screen.SetSize(1280, 720);
        Context = new SceneContext(Host.Runtime);
        Canvas = UIKitScene.Add(Host.Scenes.ActiveScene, Context);
        ItemWindows.Build(Host.Scenes.ActiveScene, Canvas, Context, static (c, ctx) => Client.Shop.UIVendorBuilder.Build(c, ctx));
        Host.Step();
        PopUps = [];
        Host.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
    }

    public ItemsFixture Items { get; }
    public HeadlessHost Host => Items.Own.Host;
    internal SceneContext Context { get; }
    internal UIBuilder Canvas { get; }

    /// <summary>Every pop-up raised, whole.</summary>
    internal List<PopUpData> PopUps { get; }

    internal static InventoryManager Bag => InventoryManager.Instance;

    internal UIWindow BagWindow => UIWindow.GetWindow(WindowId.Inventory)!;
    internal UIWindow VendorWindow => UIWindow.GetWindow(WindowId.Vendor)!;

    /// <summary>The panel inside a window.</summary>
    internal static UIInventory PanelOf(UIWindow window) => window.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();

    internal UIInventory BagPanel => PanelOf(BagWindow);
    internal UIInventory VendorPanel => PanelOf(VendorWindow);

    internal T Find<T>(string name) where T : Component =>
        Host.Runtime.Objects.FindObjectsOfType<T>(includeInactive: true).Single(c => c.GameObject.Name == name);

    /// <summary>The packets sent of an opcode, as "b,b,b".</summary>
    public List<string> Bodies(ushort code) => Items.Bodies(code);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Stores items as the server's contents packet does.</summary>
    public static void Store(StorageType storage, params (int Slot, Item Item)[] items)
    {
        var packet = OutPacket.Create(PacketCode.STORAGE_ITEMS).AddUInt8((byte)storage);
        foreach (var (slot, item) in items)
            Sandbox.Items.ItemWriter.Write(packet.AddUInt8((byte)slot), item);
        ItemsFixture.Feed(packet);
    }

    public static void Pages(int bought) => ItemsFixture.Feed(OutPacket.Create(PacketCode.STORAGE_EXPANSIONS).AddUInt8(1).AddUInt8((byte)bought));

    public Vector2 CentreOf(RectTransform element)
    {
        UISystem.For(Host.Runtime).Refresh();
        var r = element.WorldRect;
        return new Vector2(r.X + r.Width / 2, Host.Runtime.Screen.Height - (r.Y + r.Height / 2));
    }

    public void MoveTo(Vector2 at)
    {
        Host.Input.SetMousePosition(at);
        Step();
    }

    public void Click(RectTransform element, MouseButton button = MouseButton.Left)
    {
        MoveTo(CentreOf(element));
        Host.Input.SetMouseButton(button, true);
        Step();
        Host.Input.SetMouseButton(button, false);
        Step();
    }

    public void RightClick(UIBehaviour slot) => Click(slot.RectTransform, MouseButton.Right);

    /// <summary>Presses on an element, moves in steps to a point and lets go there.</summary>
    public void Drag(RectTransform from, Vector2 to, int steps = 6)
    {
        var start = CentreOf(from);
        MoveTo(start);
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Step();
        for (int i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(start, to, i / (float)steps));
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    public void Key(KeyCode key)
    {
        Host.Input.SetKey(key, true);
        Step();
        Host.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Accepts or cancels the last pop-up raised, as its buttons would.</summary>
    public void Answer(bool accept)
    {
        var last = PopUps[^1];
        (accept ? last.OnAccept : last.OnCancel)?.Invoke();
    }

    public void Dispose() => Items.Dispose();
}
