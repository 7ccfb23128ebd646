/*
 * Checks which requests right clicks and drags on bag slots send, and how slots stay busy until
 * the server answers. The tests start from the items stored by the constructor, open a window
 * through Open, drive the pointer through the fixture and read what was sent through Requests.
 * Answers are then fed in by hand, so a test decides when a request ends and whether it succeeded.
 * A window must be shown and a frame run before its slots are clicked, which is why the tests go
 * through Open first.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.UI;
using Engine.UI;
using static Client.Tests.Items.ItemsFixture;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Items.Windows;

/// <summary>What a right click or a drag in the bag asks of the server, by the window the bag sits in.</summary>
public sealed class BagActionTests : IDisposable
{
    readonly BagFixture _f = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from this layout. Bag
    /// slot 0 holds a usable potion, 1 a sword for the hands, 2 a pendant flagged expensive and 3 a
    /// ring with no added flag. Wardrobe slots 0 and 1 and warehouse slot 0 are filled on purpose:
    /// the target slots expected in the tests depend on them.
    /// </summary>
    public BagActionTests()
    {
        _f.Items.Own.PlaceOwnUnit();
        var potion = Stack(Potion, 5, 50);
        potion.Flags.Add(F.USABLE);
        var pendant = Plain(Jewel);
        pendant.Flags.Add(F.EXPENSIVE);
        BagFixture.Store(StorageType.Inventory, (0, potion), (1, Wearable(Sword, 0)), (2, pendant), (3, Plain(Ring2)));
        BagFixture.Store(StorageType.Wardrobe, (0, Wearable(Sword2, 0)), (1, Wearable(Staff, 1)));
        BagFixture.Store(StorageType.Warehouse, (0, Plain(Jewel)));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Runs one frame after showing the window so that it can take pointer input. PanelOf then
    /// takes the single bag panel inside and throws when there is none or more than one.
    /// </summary>
    UIInventory Open(UIWindow window)
    {
        window.Show();
        _f.Step();
        return BagFixture.PanelOf(window);
    }

    /// <summary>
    /// Keeps use, move and sell packets in the order sent, so other traffic does not disturb the
    /// comparisons. Each becomes its opcode and body bytes: "12:1,3,1,9" is a move from storage 1
    /// (the bag), slot 3, to storage 1, slot 9.
    /// </summary>
    List<string> Requests() =>
    [
        .. _f.Items.Own.Sent.Packets.Where(p => p.Code is PacketCode.ITEM_USE or PacketCode.STORAGE_ITEM_MOVE or PacketCode.NPC_ITEM_SELL)
            .Select(p => p.Code + ":" + string.Join(",", p.Body.ToArray())),
    ];

    /// <summary>
    /// The expected requests follow from the stored layout. With both hands full the sword goes to
    /// wardrobe slot 0, giving "12:1,1,0,0". Warehouse slot 0 is taken, so the ring goes to slot 1,
    /// giving "12:1,3,2,1". A null request means that the click must send nothing.
    /// </summary>
    [Theory]
    [InlineData(WindowId.Inventory, 0, "36:1,0")]
    [InlineData(WindowId.Inventory, 1, "12:1,1,0,0")]
    [InlineData(WindowId.Equipment, 1, "12:1,1,0,0")]
    [InlineData(WindowId.Character, 0, "36:1,0")]
    [InlineData(WindowId.Inventory, 3, null)]
    [InlineData(WindowId.Warehouse, 3, "12:1,3,2,1")]
    [InlineData(WindowId.Trade, 3, "12:1,3,5,0")]
    [InlineData(WindowId.Vendor, 1, "44:1,1")]
    [InlineData(WindowId.Skill, 1, null)]
    [InlineData(WindowId.Mix, 0, null)]
    public void A_right_click_does_what_fits_the_host_window(WindowId host, int slot, string? request)
    {
        // The bag and merchant windows already hold a panel built by the fixture, and PanelOf
        // accepts just one, so a panel is added only for the other hosts.
        var window = host switch
        {
            WindowId.Inventory => _f.BagWindow,
            WindowId.Vendor => _f.VendorWindow,
            _ => UIWindowBuilder.Create(_f.Canvas, host, host.ToString(), UIInventoryBuilder.Size, _ => { }),
        };
        var panel = window.WindowId is WindowId.Inventory or WindowId.Vendor ? BagFixture.PanelOf(window)
            : UIInventoryBuilder.Panel(UIBuilder.For(window.RectTransform), window, _f.Context);
        Open(window);
        _f.RightClick(panel.Slots[slot]);
        Assert.Equal(request is null ? [] : [request], Requests());
        // The slot waits for the answer, and a second click asks nothing more.
        Assert.Equal(request is not null, panel.Slots[slot].IsBusy);
        _f.RightClick(panel.Slots[slot]);
        Assert.Equal(request is null ? 0 : 1, Requests().Count);
    }

    [Fact]
    public void A_second_sword_goes_to_the_free_hand_and_a_right_click_on_an_empty_slot_asks_nothing()
    {
        // Empties wardrobe slot 1, so the sword must go there and the last byte of the request
        // becomes 1 instead of 0. Bag slot 20 is empty, so its click must add no second request.
        Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8(0).AddUInt8(1));
        var panel = Open(_f.BagWindow);
        _f.RightClick(panel.Slots[1]);
        _f.RightClick(panel.Slots[20]);
        Assert.Equal(["12:1,1,0,1"], Requests());
    }

    [Fact]
    public void A_valuable_is_sold_only_on_yes_and_the_merchants_answer_frees_its_slot()
    {
        var panel = Open(_f.VendorWindow);
        _f.RightClick(panel.Slots[2]);
        var asked = Assert.Single(_f.PopUps);
        Assert.Equal((PopUpData.PopUpType.FULL, 1332, 2880), (asked.TypePopUp, asked.Title.TextId, asked.Content.TextId));
        // Answer calls back into the last pop-up recorded and leaves it in the list, so the same
        // question can be answered again later in the test.
        _f.Answer(accept: false);
        Assert.Empty(Requests());
        Assert.False(BagFixture.Bag.IsBusy(2));

        _f.RightClick(panel.Slots[2]);
        _f.Answer(accept: true);
        Assert.Equal(["44:1,2"], Requests());
        // Busy belongs to the storage slot and not to one panel, so the merchant's panel and the
        // bag window's own panel must both show it.
        Assert.True(BagFixture.Bag.IsBusy(2) && panel.Slots[2].IsBusy && _f.BagPanel.Slots[2].IsBusy);
        // A yes to an old question of a slot already on its way asks nothing more.
        _f.Answer(accept: true);
        Assert.Single(Requests());

        Feed(OutPacket.Create(PacketCode.NPC_ITEM_SELL).AddUInt8(1).AddUInt8(2).AddUInt8(0));
        Assert.False(BagFixture.Bag.IsBusy(2));
        Assert.False(panel.Slots[2].IsBusy);
        Assert.Single(_f.PopUps);
    }

    [Fact]
    public void A_held_item_tells_the_wait_and_closing_the_merchant_ends_the_talk()
    {
        var panel = Open(_f.VendorWindow);
        _f.RightClick(panel.Slots[3]);
        // The byte after the storage and slot is 3 here, not 0, and a 64-bit number follows. The
        // slot must be freed in this case too.
        Feed(OutPacket.Create(PacketCode.NPC_ITEM_SELL).AddUInt8(1).AddUInt8(3).AddUInt8(3).AddInt64(75));
        Assert.False(BagFixture.Bag.IsBusy(3));
        var shown = _f.PopUps[^1];
        Assert.Equal(356, shown.Title.TextId);
        // The wait is written into the text (the fixture's texts have no place for it).
        Assert.Equal(0, shown.Content.TextId);
        Assert.False(shown.Content.IsEmpty);

        _f.VendorWindow.Hide();
        Assert.Single(_f.Items.SentOf(PacketCode.CLOSE_INTERFACE));
    }

    [Fact]
    public void A_drag_to_another_slot_asks_for_the_move_and_waits_for_the_answer()
    {
        var panel = Open(_f.BagWindow);
        // The request alone must not move the item: slot 3 keeps it and slot 9 stays empty until
        // the answer comes.
        _f.Drag(panel.Slots[3].RectTransform, _f.CentreOf(panel.Slots[9].RectTransform));
        Assert.Equal(["12:1,3,1,9"], Requests());
        Assert.True(panel.Slots[3].IsAssigned());
        Assert.False(panel.Slots[9].IsAssigned());
        Assert.True(panel.Slots[3].IsBusy && panel.Slots[9].IsBusy);

        // The first argument is 1 for a move that is carried out and 0 for one that is refused.
        Feed(MoveAnswer(1, StorageType.Inventory, 3, StorageType.Inventory, 9));
        Assert.False(panel.Slots[3].IsAssigned());
        Assert.Equal(Ring2, panel.Slots[9].GetItem()!.Id);
        Assert.False(panel.Slots[9].IsBusy);
    }

    [Fact]
    public void A_drag_let_go_outside_every_slot_changes_nothing()
    {
        var panel = Open(_f.BagWindow);
        _f.Drag(panel.Slots[3].RectTransform, new System.Numerics.Vector2(60, 60));
        Assert.Empty(Requests());
        Assert.Equal(Ring2, panel.Slots[3].GetItem()!.Id);
        Assert.False(panel.Slots[3].IsBusy);
        // DraggingSlot is static, so a value left here would outlive this drag.
        Assert.Null(UISlotBase.DraggingSlot);
    }

    [Fact]
    public void A_refused_move_leaves_the_item_where_it_was_and_frees_both_slots()
    {
        var panel = Open(_f.BagWindow);
        _f.RightClick(panel.Slots[1]);
        // Wardrobe slot 0 is the other end of this request, so the refusal must release it
        // together with the bag slot.
        Feed(MoveAnswer(0, StorageType.Inventory, 1, StorageType.Wardrobe, 0));
        Assert.Equal(Sword, panel.Slots[1].GetItem()!.Id);
        Assert.False(panel.Slots[1].IsBusy);
        Assert.False(WardrobeManager.Instance.IsBusy(0));
        Assert.Equal(Sword2, WardrobeManager.Instance.GetItemID(0));
        // Free again: the next click asks again.
        _f.RightClick(panel.Slots[1]);
        Assert.Equal(2, Requests().Count);
    }

    [Fact]
    public void A_second_move_of_an_item_before_the_first_answer_is_not_sent()
    {
        var panel = Open(_f.BagWindow);
        // Only this first drag may send. The next drag and the right click both start at slot 3,
        // which is still busy.
        _f.Drag(panel.Slots[3].RectTransform, _f.CentreOf(panel.Slots[9].RectTransform));
        _f.Drag(panel.Slots[3].RectTransform, _f.CentreOf(panel.Slots[10].RectTransform));
        _f.RightClick(panel.Slots[3]);
        Assert.Equal(["12:1,3,1,9"], Requests());
        Assert.Null(UISlotBase.DraggingSlot);

        // The merchant's copy of the bag waits for the same answer.
        var vendor = Open(_f.VendorWindow);
        _f.Drag(vendor.Slots[3].RectTransform, _f.CentreOf(vendor.Slots[10].RectTransform));
        Assert.Single(Requests());

        // The answer puts the ring into slot 9 and frees it, so it can now be dragged on from
        // there.
        Feed(MoveAnswer(1, StorageType.Inventory, 3, StorageType.Inventory, 9));
        _f.Drag(vendor.Slots[9].RectTransform, _f.CentreOf(vendor.Slots[10].RectTransform));
        Assert.Equal(["12:1,3,1,9", "12:1,9,1,10"], Requests());
    }

    [Fact]
    public void An_item_dropped_on_a_page_button_goes_to_the_first_free_slot_of_that_page()
    {
        BagFixture.Pages(1);
        // Page 1 covers slots 30 to 59. With 30 and 31 filled, the first free slot is 32, the last
        // byte of the expected move.
        BagFixture.Store(StorageType.Inventory, (3, Plain(Ring2)), (30, Plain(Jewel)), (31, Plain(Jewel)));
        var panel = Open(_f.BagWindow);
        _f.Drag(panel.Slots[3].RectTransform, _f.CentreOf(panel.Bags[1].Slot.RectTransform));
        Assert.Equal(["12:1,3,1,32"], Requests());
        // A page not bought takes nothing.
        Feed(MoveAnswer(0, StorageType.Inventory, 3, StorageType.Inventory, 32));
        // The refusal fed before this is needed: were slot 3 still busy, that alone would stop the
        // drag and the unbought page would not be tested.
        _f.Drag(panel.Slots[3].RectTransform, _f.CentreOf(panel.Bags[2].Slot.RectTransform));
        Assert.Single(Requests());
    }
}
