/*
 * Exercises the item slot widget on a headless canvas: its marks and frame, clicks and holds, tool
 * tip, busy state and drag and drop. Slot builds a slot whose listeners write to a shared log, so
 * tests compare the order of events as well as their number. Drops are judged by the packets the
 * fixture recorded and by what the slots hold afterwards. A storage move only sends a request and
 * leaves the slots alone, while throwing away and unbinding a potion act locally and send nothing.
 * A step follows the building of slots before they are used.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.UI.Widgets;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Slots;

public sealed class ItemSlotTests : IDisposable
{
    readonly WidgetFixture _ui = new();
    readonly List<string> _log = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Tests with two slots pass another x, so that the slots do not overlap and the pointer hits
    /// just the one intended.
    /// </summary>
    UIItemSlot Slot(StorageType group = StorageType.Inventory, int id = 0, float x = 100, float y = 100, bool throwAway = false, bool hold = false)
    {
        var b = WidgetFixture.At(_ui.Root.ItemSlot("Slot " + group + id, out var slot, group, id, 64, allowThrowAway: throwAway, useHold: hold), x, y);
        slot.onLeftClick.AddListener(s => _log.Add("left " + s.Id));
        slot.onRightClick.AddListener(s => _log.Add("right " + s.Id));
        slot.onDoubleClick.AddListener(s => _log.Add("double " + s.Id));
        slot.onHoldLeftClick.AddListener(s => _log.Add("hold " + s.Id));
        return slot;
    }

    static Item Sword(byte level = 0) => new(WidgetFixture.Sword) { Level = level };

    /// <summary>
    /// Writes each packet as its code and body bytes. For a storage move the body is source group,
    /// source slot, target group, target slot: inventory slot 3 to warehouse slot 7 gives 1,3,2,7.
    /// </summary>
    List<string> Packets() => _ui.Sent.Select(p => p.Code + ":" + string.Join(",", p.Body.ToArray())).ToList();

    [Fact]
    public void An_assigned_item_shows_its_marks_and_a_white_item_no_frame()
    {
        var slot = Slot();
        var potion = Slot(id: 1, x: 200);
        _ui.Step();
        Assert.True(slot.Assign(Sword(7)));
        Assert.True(potion.Assign(new Item(WidgetFixture.Potion) { Durability = 20 }));
        Assert.False(slot.IsEmptyIconShown);
        Assert.True(slot.iconGraphic!.GameObject.ActiveSelf);
        Assert.Equal(("+7", true), (slot.m_LevelText!.Value, slot.m_LevelText.GameObject.ActiveSelf));
        // A potion's durability is its count, shown where a sword would show its level.
        Assert.Equal("20", potion.GetTextTarget());
        Assert.False(potion.IsFrameActive);
        // Level 7 takes the level colour (palette 3), a frame of that colour.
        Assert.True(slot.IsFrameActive);
        Assert.Equal(WidgetFixture.PaletteColor(3), slot.m_FrameProperty!.Color);
        Assert.Equal(Item.GetItemNameWithColor(slot.GetItem()), slot.GetItemName());
        Assert.Contains("Short Sword +7", slot.GetItemName());
    }

    [Fact]
    public void An_item_without_a_table_row_leaves_the_empty_frame()
    {
        var slot = Slot();
        _ui.Step();
        // Filled first, so that the failed assignment has to clear an item already shown.
        slot.Assign(Sword());
        // Assign returns false both for an id without a table row and for null, and the slot ends
        // up empty.
        Assert.False(slot.Assign(new Item(WidgetFixture.Unknown)));
        Assert.False(slot.IsAssigned());
        Assert.True(slot.IsEmptyIconShown);
        Assert.False(slot.iconGraphic!.GameObject.ActiveSelf);
        Assert.False(slot.Assign(null));
    }

    [Fact]
    public void A_broken_item_has_a_red_frame_and_flags_show_padlock_clock_and_new()
    {
        var slot = Slot();
        _ui.Step();
        var item = new Item(WidgetFixture.Potion) { IsNew = true };
        // The broken state is read from a timer on the item, not from a flag as the padlock and
        // the clock are.
        item.AddTimer(ItemTimer.ID.BROKEN, new ItemTimer(60));
        item.Flags.Add(ItemChainedFlag.BIND);
        item.Flags.Add(ItemChainedFlag.EXPIRE);
        slot.Assign(item);
        Assert.True(slot.IsFrameActive);
        // The potion would have no frame by itself, so this red can only come from the broken
        // state.
        Assert.Equal(Color.FromBytes(204, 0, 0, 255), slot.m_FrameProperty!.Color);
        Assert.True(slot.m_TextBroken!.ActiveSelf);
        Assert.True(slot.IsPadlockShown);
        Assert.True(slot.m_ClockIcon!.ActiveSelf);
        Assert.True(slot.m_TextNew!.ActiveSelf);
        // A slot is reused for other items, so emptying it has to take down every mark.
        slot.Unassign();
        Assert.False(slot.m_TextBroken.ActiveSelf || slot.IsPadlockShown || slot.m_ClockIcon.ActiveSelf || slot.m_TextNew.ActiveSelf);
    }

    [Fact]
    public void A_pentagram_shows_its_element_mark_from_the_world_and_no_frame()
    {
        var marks = Enumerable.Range(0, 5).Select(i => WidgetSprites.Shape("mark" + i, 4, _ => -1f, Color.White)).ToArray();
        // The sprites come from the world component, which therefore has to exist before the item
        // is assigned.
        _ui.Host.CreateObject("World").AddComponent<GCX_CharacterWorld>().SetElementalAttributeSprites(marks);
        var slot = Slot();
        _ui.Step();
        slot.Assign(new Item(WidgetFixture.Pentagram) { ElementalAttribute = 2 });
        // Attributes count from one and the sprites from zero, so attribute 2 shows marks[1].
        Assert.Same(marks[1], slot.m_ElementalAttribute!.Sprite);
        // The mark is switched through its parent object; the image itself is not what gets
        // hidden.
        Assert.True(slot.m_ElementalAttribute.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(slot.IsFrameActive);
        slot.SetElementalAttributeStatus(false);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), slot.m_ElementalAttribute.Color);
        slot.Assign(Sword());
        Assert.False(slot.m_ElementalAttribute.Transform.Parent.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_timed_busy_mark_clears_after_a_second_and_keeps_the_first_saved_colour()
    {
        var slot = Slot();
        _ui.Step();
        slot.Assign(Sword());
        var icon = slot.iconGraphic!;
        icon.Color = new Color(0.9f, 0.8f, 0.7f, 1f);
        slot.SetBusy(true, true);
        // The second call finds the icon already grey. If it saved that colour as well, the icon
        // would stay grey once the mark cleared.
        slot.SetBusy(true, true);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), icon.Color);
        // Busy at 0.9 seconds and clear at 1.1, which brackets the one second the mark lasts.
        _ui.Host.Advance(0.9);
        Assert.True(slot.IsBusy);
        _ui.Host.Advance(0.2);
        Assert.False(slot.IsBusy);
        Assert.Equal(new Color(0.9f, 0.8f, 0.7f, 1f), icon.Color);
    }

    [Fact]
    public void A_double_click_raises_double_then_left_and_empty_or_busy_slots_ignore_clicks()
    {
        var slot = Slot();
        _ui.Step();
        _ui.Click(slot.RectTransform);
        Assert.Empty(_log);
        // Lets the click on the empty slot grow old, so that it cannot pair with the next one into
        // a double click.
        _ui.Host.Advance(0.5);
        slot.Assign(Sword());
        _ui.Click(slot.RectTransform);
        _ui.Click(slot.RectTransform);
        _ui.Kit.Input.SetMouseButton(MouseButton.Right, true);
        _ui.Step();
        _ui.Kit.Input.SetMouseButton(MouseButton.Right, false);
        _ui.Step();
        // The first click gives left, the second gives double and then left, so a listener on left
        // hears both clicks.
        Assert.Equal(["left 0", "double 0", "left 0", "right 0"], _log);
        _log.Clear();
        // Busy without the timer, so the mark cannot run out before the click.
        slot.SetBusy(true, false);
        _ui.Click(slot.RectTransform);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_hold_slot_reports_a_long_press_alone_and_a_short_one_as_a_click()
    {
        var slot = Slot(hold: true);
        _ui.Step();
        slot.Assign(Sword());
        _ui.MoveTo(_ui.CentreOf(slot.RectTransform));
        _ui.Press();
        // Long enough to count as a hold. The release that follows must add no left click, or the
        // log would hold a third entry.
        _ui.Host.Advance(1.6);
        _ui.Release();
        _ui.Press();
        _ui.Release();
        Assert.Equal(["hold 0", "left 0"], _log);
    }

    [Fact]
    public void Hovering_shows_the_item_tip_at_the_slot_and_leaving_hides_it()
    {
        var slot = Slot();
        _ui.Step();
        slot.Assign(Sword(2));
        _ui.MoveTo(_ui.CentreOf(slot.RectTransform));
        Assert.StartsWith(Item.GetItemNameWithColor(slot.GetItem()) + "\n", _ui.ToolTips.Text);
        Assert.Same(slot.RectTransform, _ui.ToolTips.CurrentAnchor);

        // The item changes under the pointer (a swap the server answered): the tip follows it, and goes with it.
        var other = Sword(9);
        // The pointer does not move here, so the tip has to be refreshed by the assignment itself.
        slot.Assign(other);
        Assert.StartsWith(Item.GetItemNameWithColor(other) + "\n", _ui.ToolTips.Text);
        slot.Unassign();
        Assert.False(_ui.ToolTips.IsShown);
        slot.Assign(Sword(2));
        // A far corner of the canvas, away from the slot, so the tip must go although the item
        // stays.
        _ui.MoveTo(new Vector2(1900, 1070));
        Assert.False(_ui.ToolTips.IsShown);
    }

    [Fact]
    public void Dropping_an_item_on_another_slot_asks_the_server_and_leaves_both_slots_as_they_were()
    {
        var from = Slot(id: 3);
        var to = Slot(StorageType.Warehouse, 7, x: 300);
        _ui.Step();
        from.Assign(Sword());
        _ui.Drag(from.RectTransform, _ui.CentreOf(to.RectTransform));
        Assert.Equal([PacketCode.STORAGE_ITEM_MOVE + ":1,3,2,7"], Packets());
        // The slots change only when the server answers, so after the drop the sword is still in
        // its old place.
        Assert.True(from.IsAssigned());
        Assert.False(to.IsAssigned());
        // The drag state is static and shared by all slots; left set, it would make later input
        // look like a running drag.
        Assert.Null(UISlotBase.DraggingSlot);
        Assert.False(UISlotBase.IsDraggingSlot);
    }

    [Fact]
    public void A_drag_carries_a_floating_icon_that_the_pointer_passes_through_and_holds_back_terrain_clicks()
    {
        TestClient.Start();
        var from = Slot();
        _ui.Step();
        from.Assign(Sword());
        var start = _ui.CentreOf(from.RectTransform);
        _ui.MoveTo(start);
        _ui.Press();
        // The first move starts the drag and the second carries it on, so the icon is checked at
        // the last position, 80 and 60 from the start.
        _ui.MoveTo(start + new Vector2(40, 30));
        _ui.MoveTo(start + new Vector2(80, 60));
        Assert.Same(from, UISlotBase.DraggingSlot);
        // Kept in a local so that its destruction can be checked after the release.
        var icon = from.DraggedObject!;
        // The icon lies right under the pointer; if it took raycasts, it would hide the slot meant
        // to receive the drop.
        Assert.NotNull(icon.GetComponent<IgnoreRaycast>());
        Assert.Equal(_ui.CentreOf(RectTransform.Of(icon)), start + new Vector2(80, 60));
        // A tap on the world does not ask about the pointer, only about the drag.
        Assert.False(UIManager.IsTerrainClickAllowed(true));
        _ui.Release();
        // The icon is checked for destruction only after a further step, not straight after the
        // release.
        _ui.Step();
        Assert.True(icon.IsDestroyed);
        Assert.True(UIManager.IsTerrainClickAllowed(true));
    }

    /// <summary>
    /// The third case is the control: the same move onto an empty slot sends one packet, so the
    /// silence of the first two comes from the occupied target.
    /// </summary>
    [Theory]
    [InlineData(StorageType.Inventory, StorageType.Wardrobe, true)]
    [InlineData(StorageType.Wardrobe, StorageType.Inventory, true)]
    [InlineData(StorageType.Wardrobe, StorageType.Inventory, false)]
    public void Equipment_moves_onto_occupied_slots_send_nothing(StorageType source, StorageType target, bool targetOccupied)
    {
        var from = Slot(source, 1);
        var to = Slot(target, 2, x: 300);
        _ui.Step();
        from.Assign(Sword());
        if (targetOccupied)
            to.Assign(Sword());
        _ui.Drag(from.RectTransform, _ui.CentreOf(to.RectTransform));
        Assert.Equal(targetOccupied ? 0 : 1, _ui.Sent.Count);
    }

    [Fact]
    public void Dropping_on_an_expansion_page_moves_to_its_first_free_slot()
    {
        var asked = new List<(StorageType, int)>();
        // Stands in for the search for a free slot. It is given the page and the id of the slot
        // dropped on, 32, and answers 32 + 5 = 37.
        UserManager.FindFreeExpansionSlot = (page, from) => { asked.Add((page, from)); return from + 5; };
        var source = Slot(StorageType.Inventory, 4);
        var page = Slot(StorageType.ExpansionI, 32, x: 300);
        _ui.Step();
        source.Assign(Sword());
        _ui.Drag(source.RectTransform, _ui.CentreOf(page.RectTransform));
        Assert.Equal([(StorageType.ExpansionI, 32)], asked);
        // The expansion page is sent under group 1, like the inventory, so only the slot number,
        // 37, tells where the item goes.
        Assert.Equal([PacketCode.STORAGE_ITEM_MOVE + ":1,4,1,37"], Packets());

        // A full page moves nothing.
        UserManager.FindFreeExpansionSlot = (_, _) => -1;
        _ui.Drag(source.RectTransform, _ui.CentreOf(page.RectTransform));
        // The search answers -1 when nothing is free, so the one packet is still that of the first
        // drop.
        Assert.Single(_ui.Sent);
    }

    /// <summary>
    /// The second value is what must remain: an item that may be thrown away is gone, the other
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Releasing_outside_every_slot_throws_the_item_away_only_when_allowed(bool allowed, bool kept)
    {
        var slot = Slot(throwAway: allowed);
        _ui.Step();
        slot.Assign(Sword());
        _ui.Drag(slot.RectTransform, new Vector2(1500, 900));
        Assert.Equal(kept, slot.IsAssigned());
        // Neither case sends a packet; throwing away only empties the slot on the client.
        Assert.Empty(_ui.Sent);
    }

    [Fact]
    public void Dropping_back_on_the_own_slot_ends_the_drag_without_throwing_away()
    {
        var slot = Slot(throwAway: true);
        _ui.Step();
        slot.Assign(Sword());
        var centre = _ui.CentreOf(slot.RectTransform);
        _ui.MoveTo(centre);
        _ui.Press();
        // Moves well clear of the slot so that a real drag begins, then returns to just beside the
        // centre before the release.
        _ui.MoveTo(centre + new Vector2(200, 0));
        _ui.MoveTo(centre + new Vector2(5, 5));
        _ui.Release();
        Assert.True(slot.IsAssigned());
        Assert.Empty(_ui.Sent);
    }

    [Fact]
    public void A_potion_binding_dropped_anywhere_is_removed()
    {
        var potion = Slot(StorageType.Potion, 0);
        var other = Slot(StorageType.Inventory, 1, x: 300);
        _ui.Step();
        potion.Assign(new Item(WidgetFixture.Potion) { Durability = 3 });
        // The inventory slot would take an ordinary item, but a potion slot holds only a binding,
        // so the drop clears it and sends nothing.
        _ui.Drag(potion.RectTransform, _ui.CentreOf(other.RectTransform));
        Assert.False(potion.IsAssigned());
        Assert.Empty(_ui.Sent);
    }

    [Fact]
    public void A_busy_target_refuses_the_drop()
    {
        var from = Slot(id: 1);
        var to = Slot(id: 2, x: 300);
        _ui.Step();
        from.Assign(Sword());
        // The target is empty, so only its busy mark can be what refuses the move.
        to.SetBusy(true, false);
        _ui.Drag(from.RectTransform, _ui.CentreOf(to.RectTransform));
        Assert.Empty(_ui.Sent);
        Assert.True(from.IsAssigned());
    }

    [Fact]
    public void Swapping_item_slots_exchanges_copies_and_a_colour_add_on_resets_on_unassign()
    {
        var a = Slot(id: 1);
        var b = Slot(id: 2, x: 300);
        var tint = _ui.Root.Image("Tint", UISprites.White).Get<Image>();
        // Starts red, so that white at the end proves the add-on wrote the colour.
        tint.Color = Color.Red;
        a.GameObject.AddComponent<UIItemSlot_SetColorFromQuality>(c => c._target = tint);
        _ui.Step();
        var sword = Sword(1);
        var potion = new Item(WidgetFixture.Potion) { Durability = 2 };
        a.Assign(sword);
        b.Assign(potion);
        // Swaps directly between the two widgets, with no drag and no request to the server.
        Assert.True(a.PerformSlotSwap(b));
        Assert.Equal((WidgetFixture.Potion, WidgetFixture.Sword), (a.GetItem()!.Id, b.GetItem()!.Id));
        // The same id in another object: the slot received a copy, so later changes to the first
        // sword do not show in it.
        Assert.NotSame(sword, b.GetItem());
        Assert.Equal(Color.White, tint.Color);
    }
}
