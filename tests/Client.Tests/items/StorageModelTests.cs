/*
 * Checks how the storage managers change as server packets are fed in, and what the client sends
 * and marks busy when it asks for a move. A request only marks its slots and sends a packet; items
 * change place when the answer is fed, and a watch frees the marks if no answer comes. The
 * managers are static instances shared with the fixture, so tests fill them directly with AddItem
 * and then listen to their events. Answers are also fed without a preceding request, since they
 * apply on their own.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Units;
using Client.Units;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items;

public sealed class StorageModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each theory row also gets
    /// its own fixture, disposed after it.
    /// </summary>
    readonly ItemsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Takes the raw storage code instead of a StorageType, so that tests can also send codes that
    /// have no pages. Code 1 reaches the bag, 2 the warehouse and 3 the companions.
    /// </summary>
    static void Expansions(byte code, byte pages) => Feed(OutPacket.Create(PacketCode.STORAGE_EXPANSIONS).AddUInt8(code).AddUInt8(pages));

    [Fact]
    public void Free_slots_stay_inside_the_owned_pages()
    {
        // Two bought pages on top of the first give 3 * 30 = 90 slots, so pages 0 to 2 are owned
        // and page 3 would start at slot 90. Page 3 still counts 30 empty slots, yet it offers no
        // free slot, so the two methods must not be used in place of each other.
        Expansions(1, 2);
        Assert.Equal(90, Bag.Capacity);
        Assert.Equal(-1, Bag.GetFreeSlot(3));
        Assert.Equal(30, Bag.GetFreeSlotsInExpansion(3));
        Assert.Equal(60, Bag.GetFreeSlot(2));
        // The huge page guards against overflow: 100,000,000 * 30 is 3,000,000,000, more than an
        // int holds, and a wrapped start must not pass as an owned slot.
        Assert.Equal((-1, -1), (Bag.GetFreeSlot(-1), Bag.GetFreeSlot(100_000_000)));
        for (int slot = 0; slot < 90; slot++) Bag.AddItem(slot, Plain(Sword));
        Assert.True(Bag.IsFull());
        Assert.Equal(-1, Bag.GetFreeSlot());
        Assert.Equal((90, 90), Bag.GetSlots());

        // The companions' page 0 starts after the three equipped slots.
        Assert.Equal(3, Companions.GetFreeSlot());
        // Without a bought page only page 0 exists, so page 1 gives -1 even though nothing is
        // stored there.
        Assert.Equal(3, Companions.GetFreeSlot(0));
        Assert.Equal(-1, Companions.GetFreeSlot(1));
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(5, 7)]
    [InlineData(9, 7)]
    public void Page_counts_for_storages_without_pages_change_nothing(byte code, byte pages)
    {
        Expansions(code, pages);
        // All three storages are checked, so a count sent under a wrong code cannot end up in
        // another storage unnoticed.
        Assert.Equal((0, 0, 0), (Bag.Expansions, Warehouse.Expansions, Companions.Expansions));
        Assert.Equal(16, Worn.Capacity);
    }

    [Fact]
    public void A_short_page_count_reads_as_no_page_bought()
    {
        // Starts from three pages so that the later 0 must come from the short packet and not from
        // the initial state.
        Expansions(2, 3);
        int raised = 0;
        WarehouseManager.OnExpansionUpdateEvent += () => raised++;
        // The body holds only the storage code 2 and no page count. The missing byte reads as 0,
        // and the update event is still raised; the listener was added after the first packet, so
        // it hears just this one.
        OwnStateFixture.Feed(PacketCode.STORAGE_EXPANSIONS, 2);
        Assert.Equal((0, 1), (Warehouse.Expansions, raised));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_update_is_new_unless_it_replaced_an_item_of_its_kind(bool sameKind, bool isNew)
    {
        // The first update fills an empty slot, so its item is new. The second meets the sword:
        // another sword counts as the same item changed and is not new, while a bow is.
        Feed(Update(StorageType.Inventory, 3, Plain(Sword)));
        Assert.True(Bag.GetItem(3)!.IsNew);
        Feed(Update(StorageType.Inventory, 3, Plain(sameKind ? Sword : Bow)));
        Assert.Equal(isNew, Bag.GetItem(3)!.IsNew);
    }

    [Fact]
    public void A_swap_answer_raises_busy_then_removes_target_first_then_stores_both()
    {
        var events = new List<string>();
        InventoryManager.OnItemBusy += (slot, busy) => events.Add($"busy I{slot} {busy}");
        WarehouseManager.OnItemBusyEvent += (slot, busy) => events.Add($"busy W{slot} {busy}");
        InventoryManager.OnItemRemove += slot => events.Add($"remove I{slot}");
        WarehouseManager.OnItemRemoveEvent += slot => events.Add($"remove W{slot}");
        InventoryManager.OnItemUpdate += (slot, item) => events.Add($"update I{slot} {item.Id} new={item.IsNew}");
        WarehouseManager.OnItemUpdateEvent += (slot, item) => events.Add($"update W{slot} {item.Id} new={item.IsNew}");
        Bag.AddItem(4, Plain(Sword));
        Warehouse.AddItem(7, Plain(Bow));
        UserManager.StorageItemMove(StorageType.Inventory, 4, StorageType.Warehouse, 7);
        Assert.True(Bag.IsBusy(4) && Warehouse.IsBusy(7));
        // The request has already raised its own busy events; clearing them leaves only what the
        // answer causes.
        events.Clear();

        // Result 2 is a swap. Both marks are freed first, then both slots are emptied, and only
        // then are the items stored crosswise, target before source. Listeners may rely on this
        // order, so the list is compared as a whole, including that a swapped item is not flagged
        // as new.
        Feed(MoveAnswer(2, StorageType.Inventory, 4, StorageType.Warehouse, 7));

        Assert.Equal(["busy I4 False", "busy W7 False", "remove W7", "remove I4", $"update W7 {Sword} new=False", $"update I4 {Bow} new=False"], events);
        Assert.Equal((Bow, Sword), (Bag.GetItemID(4), Warehouse.GetItemID(7)));
        Assert.False(Bag.IsBusy(4) || Warehouse.IsBusy(7));
    }

    [Fact]
    public void A_move_onto_an_occupied_slot_replaces_its_item()
    {
        Bag.AddItem(1, Plain(Sword));
        Bag.AddItem(2, Plain(Bow));
        // Result 1 is a plain move: the sword takes slot 2 and slot 1 becomes empty. The bow is
        // not pushed back to the source as in a swap, so the search for it finds nothing anywhere
        // in the bag.
        Feed(MoveAnswer(1, StorageType.Inventory, 1, StorageType.Inventory, 2));
        Assert.Equal((Item.NONE, Sword), (Bag.GetItemID(1), Bag.GetItemID(2)));
        Assert.Equal(-1, Bag.SearchItem(Bow));
    }

    [Theory]
    [InlineData((byte)0)]
    [InlineData((byte)3)]
    public void A_refused_or_unknown_move_answer_changes_only_the_marks_it_names(byte result)
    {
        Bag.AddItem(1, Plain(Sword));
        UserManager.StorageItemMove(StorageType.Inventory, 1, StorageType.Wardrobe, 0);
        // Neither result moves the sword. Result 0 is a refusal and frees the mark set by the
        // request; 3 is no known result, so the mark stays until something else clears it.
        Feed(MoveAnswer(result, StorageType.Inventory, 1, StorageType.Wardrobe, 0));
        Assert.Equal(Sword, Bag.GetItemID(1));
        Assert.Equal(result == 0 ? false : true, Bag.IsBusy(1));
    }

    [Fact]
    public void A_locked_move_clears_the_marks_shows_the_time_and_refreshes_nothing()
    {
        Bag.AddItem(1, Plain(Sword));
        UserManager.StorageItemMove(StorageType.Inventory, 1, StorageType.Warehouse, 0);
        int refreshes = 0;
        InventoryManager.OnUpdateItems += () => refreshes++;
        // Result 4 carries an extra 64-bit value after the usual five bytes, here 90. It frees the
        // slot and raises one pop-up, but since no item changed place, OnUpdateItems stays silent.
        Feed(MoveAnswer(4, StorageType.Inventory, 1, StorageType.Warehouse, 0).AddInt64(90));
        Assert.Equal(0, refreshes);
        Assert.False(Bag.IsBusy(1));
        Assert.Equal(356, Assert.Single(_f.PopUps).Title);
    }

    [Theory]
    [InlineData(StorageType.None, 1, StorageType.Inventory, 2)]
    [InlineData(StorageType.Inventory, 1, StorageType.None, 2)]
    [InlineData(StorageType.Inventory, -1, StorageType.Inventory, 2)]
    [InlineData(StorageType.Inventory, 1, StorageType.Inventory, -1)]
    public void A_move_request_without_a_storage_or_slot_sends_and_marks_nothing(StorageType source, int sourceSlot, StorageType target, int targetSlot)
    {
        // Both slots hold items, so an empty source cannot be the reason that nothing is sent;
        // only the missing storage or the negative slot is.
        Bag.AddItem(1, Plain(Sword));
        Bag.AddItem(2, Plain(Bow));
        UserManager.StorageItemMove(source, sourceSlot, target, targetSlot);
        Assert.Empty(_f.SentOf(PacketCode.STORAGE_ITEM_MOVE));
        Assert.False(Bag.IsBusy(1) || Bag.IsBusy(2));
    }

    [Fact]
    public void A_move_nobody_answers_frees_its_slots_after_the_bound_and_a_late_answer_still_applies()
    {
        Bag.AddItem(1, Plain(Sword));
        var busy = new List<(int, bool)>();
        InventoryManager.OnItemBusy += (slot, value) => busy.Add((slot, value));
        UserManager.StorageItemMove(StorageType.Inventory, 1, StorageType.Inventory, 2);
        // The body is source storage, source slot, target storage, target slot, with 1 standing
        // for the bag.
        Assert.Equal(["1,1,1,2"], _f.Bodies(PacketCode.STORAGE_ITEM_MOVE));
        // Half the timeout must not free anything yet. The wait after it is capped at twice the
        // timeout, so a mark that is never freed fails the test instead of hanging it.
        _f.Own.Host.Advance(StorageBusyWatch.Timeout / 2);
        Assert.True(Bag.IsBusy(1));

        Assert.True(_f.Own.Host.RunUntil(() => !Bag.IsBusy(1), StorageBusyWatch.Timeout * 2), "the mark was never freed");
        // Marks are set and freed in the same order, source slot before target slot, each exactly
        // once.
        Assert.Equal([(1, true), (2, true), (1, false), (2, false)], busy);
        Assert.Equal(0, StorageBusyWatch.Pending);

        // The answer for slots no longer busy moves the item all the same.
        Feed(MoveAnswer(1, StorageType.Inventory, 1, StorageType.Inventory, 2));
        Assert.Equal((Item.NONE, Sword), (Bag.GetItemID(1), Bag.GetItemID(2)));
    }

    [Theory]
    [InlineData(StorageType.Inventory, StorageType.Warehouse, 1)]
    [InlineData(StorageType.Warehouse, StorageType.Inventory, 1)]
    [InlineData(StorageType.Inventory, StorageType.Inventory, 0)]
    public void A_move_out_of_the_bag_or_into_it_recounts_the_potion_binds(StorageType source, StorageType target, int recounts)
    {
        // The stack is placed in slot 1 of whichever storage the answer names as source, so there
        // is something to move.
        if (source == StorageType.Inventory) Bag.AddItem(1, Stack(Potion, 5, 10));
        else Warehouse.AddItem(1, Stack(Potion, 5, 10));
        int binds = 0;
        CharacterManager.UpdatePotionBindEvent += () => binds++;
        // The number of potions in the bag changes only when the stack crosses its border. A move
        // from bag slot 1 to bag slot 2 leaves the total at 5, so no recount is raised.
        Feed(MoveAnswer(1, source, 1, target, 2));
        Assert.Equal(recounts, binds);
    }

    [Fact]
    public void Items_outside_the_owned_pages_are_kept_but_never_offered_as_room()
    {
        // The trade offer has 12 slots and the bag one page; the server may name any slot.
        Feed(Update(StorageType.Trade01, 200, Plain(Sword)));
        // Slot 95 is 3 * 30 + 5 and so lies on page 3, which is not owned; slot 255 lies further
        // out still. Both are stored, and the search returns the lower one.
        Feed(Update(StorageType.Inventory, 95, Plain(Bow)));
        Feed(Update(StorageType.Inventory, 255, Plain(Bow)));
        Assert.Equal(Sword, TradeManager.Instance.GetItemID(200));
        Assert.Equal(95, Bag.SearchItem(Bow));
        Assert.Equal(0, Bag.GetFreeSlot());
        Assert.Equal(1, Bag.GetItemCountInExpansion(3));
        // Page 3 has 29 empty slots, but none may be offered because the page is not owned.
        Assert.Equal(-1, Bag.GetFreeSlot(3));
        // An item outside the owned pages can still be moved in by an answer, so it is not lost to
        // the player.
        Feed(MoveAnswer(1, StorageType.Inventory, 95, StorageType.Inventory, 0));
        Assert.Equal(Bow, Bag.GetItemID(0));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void A_scene_load_empties_every_storage_silently()
    {
        // Pages, items, money and a currency are all set to something other than their defaults,
        // so that each later check proves a reset.
        Expansions(1, 2);
        Bag.AddItem(1, Plain(Sword));
        Worn.AddItem(0, Plain(Sword));
        Warehouse.AddItem(3, Plain(Bow));
        Feed(OutPacket.Create(PacketCode.WAREHOUSE_MONEY).AddInt64(500));
        Feed(OutPacket.Create(PacketCode.CURRENCY_LIST).AddUInt8(1).AddUInt16(Dram).AddInt64(10).AddInt64(0));
        // The listeners are added after the storages are filled. The load must clear the data
        // without raising remove or change events.
        int heard = 0;
        InventoryManager.OnItemRemove += _ => heard++;
        WardrobeManager.OnItemChangeEvent += () => heard++;

        _f.Own.LoadScene(SceneIds.CharacterSelect);

        Assert.Equal(0, heard);
        Assert.Empty(Bag.GetItems());
        Assert.Empty(Worn.GetItems());
        Assert.Empty(Warehouse.GetItems());
        Assert.Equal((0, 0L), (Bag.Expansions, Warehouse.Money));
        Assert.Empty(Bag.Currencies);
    }

    [Fact]
    public void Amounts_count_stack_sizes_only_for_stackable_items()
    {
        // Potion has a row in the ItemStack table, so its durability is its count: 20 + 15 = 35.
        // Sword has none, so its three slots count as 3 whatever their durability of 40. Item
        // 15/500 is missing from the item table and counts as 0 although it lies in slot 4.
        Bag.AddItem(0, Plain(Potion, 20));
        Bag.AddItem(5, Plain(Potion, 15));
        foreach (int slot in new[] { 1, 2, 3 }) Bag.AddItem(slot, Plain(Sword, 40));
        Bag.AddItem(4, Plain(Item.Get(15, 500), 9));
        Assert.Equal((35, 3, 0), (Bag.GetItemAmount(Potion), Bag.GetItemAmount(Sword), Bag.GetItemAmount(Item.Get(15, 500))));
        // The search returns the lowest slot that holds the item, here 0 and not 5.
        Assert.Equal(0, Bag.SearchItem(Potion));
    }

    [Fact]
    public void A_full_contents_list_replaces_the_storage_and_a_bare_one_empties_it()
    {
        // The bow in slot 9 is not in the list that follows, so it has to be removed, with an
        // event for its slot.
        Bag.AddItem(9, Plain(Bow));
        var removed = new List<int>();
        InventoryManager.OnItemRemove += removed.Add;
        int binds = 0;
        CharacterManager.UpdatePotionBindEvent += () => binds++;
        // The body is the storage code followed by pairs of slot and item up to its end, with no
        // count in front. The writer appends to the packet it is given, so the calls must stay in
        // slot, item order.
        var contents = OutPacket.Create(PacketCode.STORAGE_ITEMS).AddUInt8(1);
        Sandbox.Items.ItemWriter.Write(contents.AddUInt8(2), Plain(Sword));
        Sandbox.Items.ItemWriter.Write(contents.AddUInt8(7), Stack(Potion, 5, 10));
        Feed(contents);
        Assert.Equal([9], removed);
        Assert.Equal([2, 7], Bag.GetItems().Keys);
        Assert.Equal(5, Bag.GetItemAmount(Potion));
        // Potion binds are recounted once for the whole list, not once per item.
        Assert.Equal(1, binds);

        // With no pairs after the storage code, the list is empty and so is the bag afterwards.
        Feed(OutPacket.Create(PacketCode.STORAGE_ITEMS).AddUInt8(1));
        Assert.Empty(Bag.GetItems());
        // An unknown storage is read and dropped.
        Feed(OutPacket.Create(PacketCode.STORAGE_ITEMS).AddUInt8(9).AddUInt8(1));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Contents_with_an_item_that_repeats_an_option_key_fill_every_slot()
    {
        var contents = OutPacket.Create(PacketCode.STORAGE_ITEMS).AddUInt8(1);
        Sandbox.Items.ItemWriter.Write(contents.AddUInt8(2), Plain(Sword));
        // The odd item sits between two ordinary ones on purpose. If its reading stopped early or
        // threw, slot 7 would be missing or misread, so the stack of 5 there shows that the reader
        // ended at the right byte.
        Client.Tests.Data.Items.ItemPackets.ItemRepeatingAnOption(contents.AddUInt8(5), Sword);
        Sandbox.Items.ItemWriter.Write(contents.AddUInt8(7), Stack(Potion, 5, 10));
        // Compares with the count before the packet, so only a failure caused by this packet
        // counts.
        long failed = PacketReceiver.FailedPackets;
        Feed(contents);
        Assert.Equal([2, 5, 7], Bag.GetItems().Keys);
        Assert.Equal(1, Bag.GetItems()[5].OptionMap[4]);
        Assert.Equal(5, Bag.GetItemAmount(Potion));
        Assert.Equal(failed, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Prices_and_change_notices_reach_the_storage_named()
    {
        Bag.AddItem(3, Plain(Sword));
        Warehouse.AddItem(4, Plain(Sword));
        var notices = new List<(int, int)>();
        WarehouseManager.OnItemUpdateNotification += (slot, amount) => notices.Add((slot, amount));
        // The request sends only storage and slot; the price is stored on the item when the answer
        // arrives.
        StorageManager.RequestItemPrice(StorageType.Inventory, 3);
        Assert.Equal(["1,3"], _f.Bodies(PacketCode.GET_ITEM_PRICE));
        Feed(OutPacket.Create(PacketCode.GET_ITEM_PRICE).AddUInt8(1).AddUInt8(3).AddInt64(1234));
        // A second message type also sets a price. The byte and the 64-bit 5 behind it must not
        // overwrite the 77.
        Feed(OutPacket.Create(PacketCode.ITEM_PRICE).AddUInt8(2).AddUInt8(4).AddInt64(77).AddUInt8(9).AddInt64(5));
        Feed(OutPacket.Create(PacketCode.ITEM_UPDATE_NOTIFICATION).AddUInt8(2).AddUInt8(4).AddInt32(-3));
        // Storage code 12 is not the warehouse, so its listener must hear only the notice before
        // this one, with its negative amount kept as -3.
        Feed(OutPacket.Create(PacketCode.ITEM_UPDATE_NOTIFICATION).AddUInt8(12).AddUInt8(4).AddInt32(1));
        Assert.Equal((1234L, 77L), (Bag.GetItem(3)!.Price, Warehouse.GetItem(4)!.Price));
        Assert.Equal([(4, -3)], notices);
    }

    [Theory]
    [InlineData((byte)2, 1344)]
    [InlineData((byte)3, 1345)]
    [InlineData((byte)0, -1)]
    [InlineData((byte)1, -1)]
    public void Only_a_refused_page_purchase_shows(byte result, int text)
    {
        Feed(OutPacket.Create(PacketCode.PURCHASE_EXPANSION).AddUInt8(1).AddUInt8(result));
        // A text of -1 in the rows means that no pop-up is expected. Those that do appear have
        // title id 0 and only a content text.
        Assert.Equal(text < 0 ? [] : [(0, text)], _f.PopUps);
    }

    [Fact]
    public void A_page_selection_is_heard_only_for_an_owned_page()
    {
        // One bought page means that pages 0 and 1 are owned.
        Expansions(1, 1);
        int changes = 0;
        InventoryManager.OnChangeExpansionEvent += () => changes++;
        // Raises the selection on the event channel itself, the way a sender that knows nothing of
        // the manager would. Page 1 passes, and page 2 is dropped without an event.
        var channel = AssetManager.LoadChannelSO(InventoryManager.ChannelFolder, InventoryManager.ExpansionChannel)!;
        channel.RaiseEvent(1);
        channel.RaiseEvent(2);
        Assert.Equal(1, changes);
    }
}
