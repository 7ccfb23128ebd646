/*
 * Checks how items travel between the warehouse, the bag and the worn set, and that slots locked
 * for a request are released again. A click or drag sends a move request and marks its slots busy;
 * the test then feeds an accepting or refusing answer, or none, and compares the window's slots
 * with the storages behind them. Closing the window in between matters, because the storages
 * outlive the view and the answer must still settle them. The busy watch covers the case where no
 * answer comes.
 */
using Client.Data;
using Client.Items;
using Client.Tests.Items.Windows;
using Engine;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items.WarehouseWindows;

/// <summary>Items between the warehouse and the bag or the worn set: right clicks, drags, pages and the server's answers.</summary>
public sealed class WarehouseMoveTests : IDisposable
{
    readonly WarehouseFixture _f = new();

    /// <summary>
    /// Leaves worn slot 10 empty, so the stored ring goes there. Bag slots 0 and 1 and warehouse
    /// slots 0 to 2 are filled, which makes 2 the first free bag slot and 3 the first free
    /// warehouse slot in the requests below.
    /// </summary>
    public WarehouseMoveTests() =>
        _f.OpenWith([(0, Wearable(Sword2, 0)), (1, Wearable(Staff, 1))], [(0, Plain(Jewel)), (1, Plain(Jewel))],
            [(0, Wearable(Ring, 10)), (1, Plain(Jewel)), (2, Wearable(Sword, 0))]);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The stored ring goes to bag slot 2 on the main tab and to worn slot 10 on the equipment tab.
    /// The jewel cannot be worn, so it goes to the bag even there. Slot 5 is empty and sends
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "12:2,0,1,2")]
    [InlineData(true, 0, "12:2,0,0,10")]
    [InlineData(true, 1, "12:2,1,1,2")]
    [InlineData(false, 5, null)]
    public void A_right_click_takes_an_item_out_to_the_worn_set_on_the_equipment_tab_and_else_to_the_bag(bool equipmentTab, int slot, string? request)
    {
        _f.Panel.EquipmentTab.IsOn = equipmentTab;
        _f.Bag.RightClick(_f.Panel.Slots[slot]);
        Assert.Equal(request is null ? [] : [request], _f.Requests());
        Assert.Equal(request is not null, _f.Panel.Slots[slot].IsBusy);
        // Waiting for the answer, the slot takes no second request.
        _f.Bag.RightClick(_f.Panel.Slots[slot]);
        // The count covers the whole test, so a second request would make it 2.
        Assert.Equal(request is null ? 0 : 1, _f.Requests().Count);
    }

    [Fact]
    public void A_right_click_with_the_bag_full_asks_nothing()
    {
        // Takes bag slots 0 to 59, so the jewel has nowhere to go.
        BagFixture.Store(StorageType.Inventory, [.. Enumerable.Range(0, 60).Select(s => (s, Plain(Jewel)))]);
        _f.Bag.RightClick(_f.Panel.Slots[1]);
        Assert.Empty(_f.Requests());
    }

    [Fact]
    public void Items_are_dragged_both_ways_and_a_right_click_in_the_bag_panel_stores_one()
    {
        _f.Bag.Drag(_f.BagPanel.Slots[0].RectTransform, _f.Bag.CentreOf(_f.Panel.Slots[7].RectTransform));
        _f.Bag.Drag(_f.Panel.Slots[1].RectTransform, _f.Bag.CentreOf(_f.BagPanel.Slots[9].RectTransform));
        _f.Bag.RightClick(_f.BagPanel.Slots[1]);
        // A drag names the slot it was dropped on, 7 and 9 here, while the right click picks the
        // first free one. That is 3 and not 1, because the jewel dragged out of warehouse slot 1
        // stays there until an answer comes.
        Assert.Equal(["12:1,0,2,7", "12:2,1,1,9", "12:1,1,2,3"], _f.Requests());
    }

    [Fact]
    public void A_moved_item_leaves_one_grid_for_the_other_and_no_slot_stays_busy()
    {
        _f.Bag.RightClick(_f.Panel.Slots[1]);
        Feed(MoveAnswer(1, StorageType.Warehouse, 1, StorageType.Inventory, 2));
        _f.Bag.Step();
        Assert.False(_f.Panel.Slots[1].IsAssigned());
        Assert.Equal(Jewel, _f.BagPanel.Slots[2].GetItem()!.Id);
        Assert.False(_f.Panel.Slots[1].IsBusy);
        Assert.False(_f.BagPanel.Slots[2].IsBusy);
        // The page has 30 slots, and the ring and the sword are left: 30 - 2 = 28.
        Assert.Equal("28", _f.Panel.Bags[0].FreeSlotText);
    }

    [Fact]
    public void A_move_the_server_refuses_keeps_the_item_where_it_was_and_frees_both_slots()
    {
        _f.Bag.RightClick(_f.Panel.Slots[1]);
        // The target is reserved along with the source, which keeps a second move from aiming at
        // the same free slot while the first is pending.
        Assert.True(Bag.IsBusy(2) || _f.BagPanel.Slots[2].IsBusy);
        Feed(MoveAnswer(0, StorageType.Warehouse, 1, StorageType.Inventory, 2));
        _f.Bag.Step();
        Assert.Equal(Jewel, _f.Panel.Slots[1].GetItem()!.Id);
        Assert.Equal(Jewel, Warehouse.GetItemID(1));
        Assert.False(_f.Panel.Slots[1].IsBusy);
        Assert.False(Warehouse.IsBusy(1));
        Assert.False(_f.BagPanel.Slots[2].IsBusy);
        Assert.False(_f.BagPanel.Slots[2].IsAssigned());
        // Free again, the item can be asked for once more.
        _f.Bag.RightClick(_f.Panel.Slots[1]);
        Assert.Equal(2, _f.Requests().Count);
    }

    /// <summary>
    /// The window is gone when the answer arrives, so the storages themselves must apply it: result
    /// 1 moves the jewel to bag slot 2, result 0 leaves it in warehouse slot 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_move_answered_after_the_window_closed_loses_no_item_and_leaves_no_busy_slot(byte result)
    {
        _f.Bag.RightClick(_f.Panel.Slots[1]);
        _f.Close();
        // The move goes out before the close request, whose body is empty, hence nothing after
        // "45:".
        Assert.Equal(["12:2,1,1,2", "45:"], _f.Requests());
        Feed(MoveAnswer(result, StorageType.Warehouse, 1, StorageType.Inventory, 2));
        _f.Bag.Step();
        Assert.Equal(result == 1 ? Jewel : Item.NONE, Bag.GetItemID(2));
        Assert.Equal(result == 1 ? Item.NONE : Jewel, Warehouse.GetItemID(1));
        Assert.False(Warehouse.IsBusy(1) || Bag.IsBusy(2));
        Assert.Equal(0, StorageBusyWatch.Pending);

        // The next talk shows what the server sends, with no slot left greyed out.
        _f.Open();
        // Sends back what the client holds as the server's new contents. The list is built in full
        // before Store runs, and copies keep the stored items from being the same objects as the
        // ones replaced.
        BagFixture.Store(StorageType.Warehouse, [.. Warehouse.GetItems().Select(p => (p.Key, p.Value.CreateCopy()))]);
        _f.Bag.Step();
        Assert.All(_f.Panel.Slots.Values, s => Assert.False(s.IsBusy));
        Assert.Equal(result == 0, _f.Panel.Slots[1].IsAssigned());
    }

    [Fact]
    public void A_move_never_answered_is_freed_by_the_busy_watch_and_the_next_talk_starts_with_no_slot_greyed()
    {
        _f.Bag.RightClick(_f.Panel.Slots[1]);
        _f.Close();
        _f.Open();
        Assert.All(_f.Panel.Slots.Values, s => Assert.False(s.IsBusy));
        // A time later than any deadline, so a move still waiting counts as overdue and both its
        // ends are released.
        StorageBusyWatch.Sweep(double.MaxValue);
        Assert.False(Warehouse.IsBusy(1));
        Assert.False(Bag.IsBusy(2));
    }

    [Fact]
    public void A_picked_slot_shows_its_item_in_the_warehouse_panel_until_the_item_leaves()
    {
        var info = _f.Bag.Host.Runtime.Objects.FindObjectsOfType<UIWarehouseItemInfo>(includeInactive: true).Single();
        _f.Bag.Click(_f.Panel.Slots[2].RectTransform);
        Assert.True(info.Window.IsOpen);
        Assert.Equal((StorageType.Warehouse, 2, Sword), (info.Slot.slotGroup, info.Slot.RealSlot, info.Slot.GetItem()!.Id));
        Assert.False(info.IsButtonShown(0));

        // Another slot's change leaves it; the item taken out closes it.
        Feed(MoveAnswer(1, StorageType.Warehouse, 1, StorageType.Inventory, 2));
        _f.Bag.Step();
        Assert.True(info.Window.IsOpen);
        // Bag slot 3, as the answer before this one filled slot 2. Neither answer follows a
        // request from this test; the packet alone moves the item.
        Feed(MoveAnswer(1, StorageType.Warehouse, 2, StorageType.Inventory, 3));
        _f.Bag.Step();
        Assert.False(info.Window.IsOpen);
    }

    [Fact]
    public void A_bought_page_is_shown_when_chosen_and_an_item_dropped_on_a_page_button_goes_to_that_page()
    {
        WarehouseFixture.Pages(1);
        // Pages hold 30 slots, so storage slot 31 is cell 31 - 30 = 1 on the second page. The grid
        // reuses its cells: Slots[1] shows storage slot 1 or 31 depending on the page, and
        // RealSlot tells which.
        BagFixture.Store(StorageType.Warehouse, (1, Plain(Jewel)), (31, Wearable(Staff, 0)));
        _f.Bag.Step();
        Assert.True(_f.Panel.Bags[1].Toggle.Interactable);
        Assert.False(_f.Panel.Bags[2].Toggle.Interactable);

        _f.Bag.Click(_f.Panel.Bags[1].Slot.RectTransform);
        Assert.Equal(Staff, _f.Panel.Slots[1].GetItem()!.Id);
        Assert.Equal(31, _f.Panel.Slots[1].RealSlot);
        Assert.Equal("29", _f.Panel.Bags[1].FreeSlotText);

        _f.Bag.Drag(_f.BagPanel.Slots[0].RectTransform, _f.Bag.CentreOf(_f.Panel.Bags[0].Slot.RectTransform));
        // The target is storage slot 0, on the page whose button took the drop, although the
        // second page is the one on show.
        Assert.Equal(["12:1,0,2,0"], _f.Requests());
    }
}
