/*
 * Checks which page the warehouse window shows, the bag or the worn items, and where a right click
 * sends an item while the equipment tab is on. The constructor dresses the character, fills the
 * bag and warehouse and opens the window through the keeper's talk, so the tests start from the
 * same slots. They then click tabs and slots, read the outgoing requests as "code:bytes" text, and
 * play the server by feeding packets. An item's change of place is checked only after such a
 * packet, since the click itself just sends a request.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Units;
using Client.Tests.Items.Windows;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items.WarehouseWindows;

/// <summary>The warehouse's tab row: the bag beside the warehouse, or the worn items around the figure, and what a right click does on each.</summary>
public sealed class WarehouseEquipmentTabTests : IDisposable
{
    readonly WarehouseFixture _f = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so no request or item carries over between
    /// them. The expected requests rest on the gaps left here: warehouse slots 0 to 2 are filled,
    /// so 3 is the first free one, bag slot 1 is the first free one there, and worn slot 10 is
    /// taken, so a second ring has to go to 11.
    /// </summary>
    public WarehouseEquipmentTabTests() =>
        _f.OpenWith([(0, Wearable(Sword, 0, 7)), (10, Wearable(Ring, 10))], [(0, Plain(Jewel))],
            [(0, Wearable(Ring, 10)), (1, Plain(Jewel)), (2, Wearable(Staff, 0))]);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Searched again on each use, inactive objects included, because the bag page leaves the
    /// wardrobe inactive and a plain search would miss it. Single throws unless the window holds
    /// exactly one.
    /// </summary>
    UIWardrobe Wardrobe => _f.Window.GameObject.GetComponentsInChildren<UIWardrobe>(includeInactive: true).Single();

    void Press(Toggle tab) => _f.Bag.Click(tab.RectTransform);

    void AssertShowsBag()
    {
        Assert.True(_f.Panel.MainTab.IsOn);
        Assert.False(_f.Panel.EquipmentTab.IsOn);
        Assert.True(_f.BagPanel.GameObject.ActiveInHierarchy);
        Assert.False(Wardrobe.GameObject.ActiveInHierarchy);
        // Out of sight, the figure and its camera draw nothing.
        Assert.False(Wardrobe.Preview.Camera is { ActiveSelf: true });
        // The pattern also passes when there is no figure at all, so the check holds whether the
        // figure is missing or merely switched off.
        Assert.False(Wardrobe.Player is { GameObject.ActiveSelf: true });
    }

    [Fact]
    public void The_equipment_tab_shows_the_worn_items_on_the_figure_in_place_of_the_bag_and_every_talk_starts_beside_the_bag()
    {
        AssertShowsBag();

        Press(_f.Panel.EquipmentTab);
        Assert.True(_f.Panel.EquipmentTab.IsOn);
        Assert.False(_f.Panel.MainTab.IsOn);
        Assert.False(_f.BagPanel.GameObject.ActiveInHierarchy);
        Assert.True(Wardrobe.GameObject.ActiveInHierarchy);
        Assert.Same(_f.Window, Wardrobe.Window);
        Assert.Equal((Sword, Ring), (Wardrobe.Slots[0].GetItem()!.Id, Wardrobe.Slots[10].GetItem()!.Id));
        var figure = Wardrobe.Player!;
        Assert.True(figure.GameObject.ActiveSelf && Wardrobe.Preview.Camera!.ActiveSelf);
        Assert.Equal(Sword, figure.GetEquipmentData(0)!.ID);

        // The server's answers reach the hosted panel and its figure like the character window's.
        Feed(Update(StorageType.Wardrobe, 1, Wearable(Staff, 1)));
        // No Step runs between the packet and these two checks, so the slot and the figure must
        // both have taken the staff by the time Feed returns.
        Assert.Equal(Staff, Wardrobe.Slots[1].GetItem()!.Id);
        Assert.Equal(Staff, figure.GetEquipmentData(1)!.ID);

        Press(_f.Panel.MainTab);
        AssertShowsBag();

        // The window is closed with the equipment tab on. Had it been closed on the bag, the
        // reopening would prove nothing about the tab being set back.
        Press(_f.Panel.EquipmentTab);
        _f.Close();
        _f.Open();
        AssertShowsBag();
    }

    [Fact]
    public void The_window_fits_the_screen_beside_the_stored_item_panel_with_no_column_over_another()
    {
        var screen = new Rect(0, 0, _f.Bag.Host.Runtime.Screen.Width, _f.Bag.Host.Runtime.Screen.Height);
        var info = _f.Bag.Host.Runtime.Objects.FindObjectsOfType<UIWarehouseItemInfo>(includeInactive: true).Single().Window;
        // Measured before the tab is pressed, while the bag is still the page on show.
        var bag = Rect(_f.BagPanel.Transform);
        Press(_f.Panel.EquipmentTab);
        var window = _f.Window.RectTransform.WorldRect;
        var storage = Rect(_f.Window.Transform.Find("Content")!.Find("Storage")!);
        Rect[] worn = [.. Wardrobe.Slots.Values.Select(s => s.RectTransform.WorldRect), Rect(Wardrobe.Preview.Transform)];
        Rect[] tabs = [_f.Panel.MainTab.RectTransform.WorldRect, _f.Panel.EquipmentTab.RectTransform.WorldRect];

        Assert.True(Inside(screen, window), $"{window} leaves the screen");
        Assert.True(Inside(screen, info.RectTransform.WorldRect));
        Assert.False(window.Overlaps(info.RectTransform.WorldRect));
        // The bag and the worn slots share the space beside the storage column at different times,
        // so they are checked against the window and the storage but not against one another.
        Assert.All([.. worn, .. tabs, bag], r => Assert.True(Inside(window, r), $"{r} leaves the window"));
        Assert.All([.. worn, .. tabs, bag], r => Assert.False(r.Overlaps(storage), $"{r} lies over the warehouse"));
        Assert.All(worn, r => Assert.All(tabs, t => Assert.False(r.Overlaps(t))));
        Assert.All(_f.Panel.Slots.Values, s => Assert.True(Inside(storage, s.RectTransform.WorldRect)));
    }

    /// <summary>
    /// Both windows draw a figure with a camera of their own in the same world, so figures standing
    /// too close would turn up in each other's picture.
    /// </summary>
    [Fact]
    public void Two_figures_shown_at_once_stand_out_of_each_others_view()
    {
        UICharacterBuilder.Build(_f.Bag.Canvas, _f.Bag.Context, static (page, window, c) => Client.Items.UIWardrobeBuilder.Panel(page, window, c));
        _f.Bag.Step();
        Press(_f.Panel.EquipmentTab);
        _f.Bag.Key(UICharacterBuilder.EquipmentKey);
        var other = UIWindow.GetWindow(WindowId.Character)!.GameObject.GetComponentsInChildren<UIWardrobe>(includeInactive: true).Single();
        Assert.True(other.Player!.GameObject.ActiveInHierarchy && Wardrobe.Player!.GameObject.ActiveInHierarchy);

        // Checked in both directions, because the two cameras may differ in position and far clip.
        foreach (var (seer, seen) in new[] { (other, Wardrobe), (Wardrobe, other) })
        {
            var camera = seer.Preview.Camera!.GetComponent<Camera>()!;
            // Measured from the seeing camera to the other figure's position, whichever way the
            // camera points.
            float distance = System.Numerics.Vector3.Distance(camera.Transform.Position, seen.Player!.Transform.Position);
            Assert.True(distance > camera.FarClip, $"the camera at {camera.Transform.Position} sees the figure at {seen.Player.Transform.Position}");
        }
    }

    // Right clicks with the equipment tab shown: a stored item is put on, a worn one goes back into the warehouse's first free slot.
    [Theory]
    [InlineData(true, 0, "12:2,0,0,11")]
    [InlineData(true, 2, "12:2,2,0,0")]
    [InlineData(true, 1, "12:2,1,1,1")]
    [InlineData(false, 0, "12:0,0,2,3")]
    [InlineData(false, 10, "12:0,10,2,3")]
    public void A_right_click_on_the_equipment_tab_moves_an_item_between_the_warehouse_and_the_worn_set(bool stored, int slot, string request)
    {
        Press(_f.Panel.EquipmentTab);
        _f.Bag.RightClick(stored ? _f.Panel.Slots[slot] : Wardrobe.Slots[slot]);
        // The bytes are source storage, source slot, target storage, target slot, with 0 for worn,
        // 1 for bag and 2 for warehouse. "12:2,0,0,11" puts the stored ring on the second ring
        // slot; "12:2,2,0,0" sends the staff to slot 0 although the sword is there; the jewel
        // cannot be worn, so "12:2,1,1,1" takes it to the bag.
        Assert.Equal([request], _f.Requests());
    }

    [Fact]
    public void A_worn_item_stays_on_when_the_warehouse_is_full_and_comes_back_on_the_servers_answer_otherwise()
    {
        Press(_f.Panel.EquipmentTab);
        // Fills slots 0 to GridSlots - 1, which leaves no target for the worn sword.
        BagFixture.Store(StorageType.Warehouse, [.. Enumerable.Range(0, UIWarehouse.GridSlots).Select(s => (s, Plain(Jewel)))]);
        _f.Bag.RightClick(Wardrobe.Slots[0]);
        Assert.Empty(_f.Requests());
        // With no request sent, no answer would come to release the slot, so it must not be marked
        // busy.
        Assert.False(Wardrobe.Slots[0].IsBusy);

        Feed(Sandbox.Items.ItemPackets.Remove((byte)StorageType.Warehouse, 5));
        _f.Bag.RightClick(Wardrobe.Slots[0]);
        // Slot 5 is the only gap after the removal, so it is the first free slot and becomes the
        // last byte.
        Assert.Equal(["12:0,0,2,5"], _f.Requests());
        Feed(MoveAnswer(1, StorageType.Wardrobe, 0, StorageType.Warehouse, 5));
        _f.Bag.Step();
        // The answer's leading 1 means the move was accepted. The slot, the figure and the
        // warehouse grid must then agree, and both ends of the move must be free again.
        Assert.False(Wardrobe.Slots[0].IsAssigned() || Wardrobe.Slots[0].IsBusy);
        Assert.Null(Wardrobe.Player!.GetEquipmentData(0));
        Assert.Equal(Sword, _f.Panel.Slots[5].GetItem()!.Id);
        Assert.False(_f.Panel.Slots[5].IsBusy);
    }

    static Rect Rect(Transform transform) => transform.GameObject.GetComponent<RectTransform>()!.WorldRect;

    /// <summary>
    /// Allows half a unit on each side for rounding: with an outer edge at 100, an inner edge at
    /// 99.6 passes and one at 99.4 fails.
    /// </summary>
    static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
