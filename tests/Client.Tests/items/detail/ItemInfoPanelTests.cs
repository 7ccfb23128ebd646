/*
 * Drives the item panel through its click handlers and through hand-made server answers, then
 * checks the shown buttons, the texts, the busy marks and the bytes of the requests sent. A test
 * builds an item, has the fixture store and pick it, calls the panel's handlers, and reads back
 * the recorded packets or pop-ups. The panel shows a copy of the picked item, while changes are
 * made in the storage behind it, so the tests also check how the two stay in step. Storages and
 * the shop are reached through static members, so a test sets up what it needs there before it
 * picks.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.UI;
using Sandbox.Items;
using static Client.Tests.Items.Detail.ItemInfoFixture;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Items.Detail;

public sealed class ItemInfoPanelTests : IDisposable
{
    readonly ItemInfoFixture _f = new();
    readonly List<PopUpData> _popUps = [];

    /// <summary>
    /// Field initialisers run before this body, so the fixture's channel already exists. Collecting
    /// the raised data lets a test read a pop-up's text ids and call its OnAccept itself.
    /// </summary>
    public ItemInfoPanelTests() => _f.Kit.Channel(UIChannels.PopUp).OnEventRaised += _popUps.Add;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The default pick puts the result at bag slot 3, so a second stack picked in the same test
    /// takes the place of the first.
    /// </summary>
    static Item Stack(int count, params uint[] flags)
    {
        // The sample box has a table row; the storage takes its count as the stack.
        var item = CharacterItems.Stack(ToolTipSamples.FortuneBox, count);
        foreach (var flag in flags) item.Flags.Add(flag);
        return item;
    }

    /// <summary>
    /// Changes the given item and returns that same object, so it can wrap a constructor call
    /// inside an expression.
    /// </summary>
    static Item With(Item item, params uint[] flags)
    {
        foreach (var flag in flags) item.Flags.Add(flag);
        return item;
    }

    /// <summary>
    /// Each row's indices must stand in ascending order, because Shown() filters a rising range and
    /// the comparison is order-sensitive. The bool is the left-hand destroy button, which has its
    /// own numbering and is not among the indices.
    /// </summary>
    public static TheoryData<string, StorageType, int[], bool> Buttons => new()
    {
        { "worn, no flag", StorageType.Wardrobe, [UIItemInfo.UnequipButton], false },
        { "worn, repair and upgrade", StorageType.Wardrobe, [UIItemInfo.UnequipButton, UIItemInfo.UpgradeButton, UIItemInfo.RepairButton], false },
        { "bag, no equipment slot, repair", StorageType.Inventory, [], false },
        { "bag, equipment with repair", StorageType.Inventory, [UIItemInfo.EquipButton, UIItemInfo.RepairButton], false },
        { "bag, stack with every use", StorageType.Inventory,
            [UIItemInfo.SplitButton, UIItemInfo.UseButton, UIItemInfo.DropButton, UIItemInfo.DisassembleButton, UIItemInfo.MultiUseButton], true },
        { "bag, broken pentagram", StorageType.Inventory, [UIItemInfo.EquipButton, UIItemInfo.DropButton, UIItemInfo.RestoreButton, UIItemInfo.PentagramButton], false },
        { "warehouse, broken pentagram", StorageType.Warehouse, [], false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_buttons_are_those_the_storage_and_the_item_s_flags_allow(string kind, StorageType storage, int[] expected, bool destroy)
    {
        // The default arm serves both pentagram rows, so the same broken item yields four buttons
        // in the bag and none in the warehouse. A new row whose name has no arm here would also
        // get the pentagram.
        var item = kind switch
        {
            "worn, no flag" => CharacterItems.Wearable(Item.Get(0, 1), 0),
            "worn, repair and upgrade" => With(CharacterItems.Wearable(Item.Get(0, 1), 0), F.REPAIR, F.UPGRADE_AVAILABLE),
            "bag, no equipment slot, repair" => Stack(3, F.REPAIR),
            "bag, equipment with repair" => With(CharacterItems.Wearable(Item.Get(0, 1), 0), F.REPAIR),
            "bag, stack with every use" => Stack(10, F.SPLIT, F.USABLE, F.MULTIUSE, F.DROP, F.DISASSEMBLE, F.DESTROY),
            _ => Broken(ToolTipSampleItems.WaterPentagram()),
        };
        _f.Pick(item, storage);
        var (buttons, left) = _f.Shown();
        Assert.Equal(expected, buttons);
        Assert.Equal(destroy, left);
        Assert.True(_f.Panel.Window.IsOpen);
    }

    /// <summary>
    /// The BROKEN timer marks the item as broken; the restore button of the table's pentagram row
    /// and the restore request further down are tested on items prepared this way.
    /// </summary>
    static Item Broken(Item item)
    {
        item.AddTimer(ItemTimer.ID.BROKEN, new ItemTimer(600));
        return item;
    }

    [Fact]
    public void Sell_shows_only_while_the_shop_is_open_and_its_kind_takes_the_item()
    {
        var plain = CharacterItems.Wearable(Item.Get(0, 1), 0);
        var lent = With(CharacterItems.Wearable(Item.Get(0, 1), 0), F.RETURN_NPC);
        var unsellable = With(CharacterItems.Wearable(Item.Get(0, 1), 0), F.SELL);
        // Picks the item anew on each call, so the button is judged against the shop's state at
        // that moment and not against an earlier pick.
        bool Sell(Item item)
        {
            _f.Pick(item);
            return _f.Panel.IsButtonShown(UIItemInfo.SellButton);
        }

        Assert.False(Sell(plain));
        _f.Kit.Window(WindowId.Vendor, "Shop", UIWindow.VisualState.Shown);
        // Tuple parts are evaluated left to right, one pick after another. With the shop open only
        // the plain item sells: the RETURN_NPC flag bars it here, and so does the SELL flag, which
        // despite its name takes the button away.
        Assert.Equal((true, false, false), (Sell(plain), Sell(lent), Sell(unsellable)));
        // The other shop kind turns the rule round: the plain item loses the button and the
        // RETURN_NPC item gains it.
        VendorShop.ShopKind = 1;
        Assert.Equal((false, true), (Sell(plain), Sell(lent)));
    }

    [Fact]
    public void The_panel_shows_the_item_s_text_and_name_and_an_empty_request_hides_it()
    {
        var sword = ToolTipSampleItems.DragonBlade();
        _f.Pick(sword);
        // The expected text comes from the same builder the tooltips use, so this checks that the
        // panel passes on the right item and storage, not the wording.
        Assert.Equal(ItemToolTipManager.Build(new ItemToolTipData(StorageType.Inventory, sword)), _f.Panel.InformationToolTip.Value);
        Assert.Equal(Item.GetItemNameWithColor(sword), _f.Panel.NameText.Value);
        Assert.Equal((StorageType.Inventory, 3), (_f.Panel.Slot.slotGroup, _f.Panel.Slot.RealSlot));

        // A null slot on the channel is the request to hide the panel.
        _f.Kit.Channel(UIItemInfoBuilder.ItemInfoChannel).RaiseEvent(null!);
        Assert.False(_f.Panel.Window.IsOpen);
    }

    [Fact]
    public void The_panel_follows_its_own_slot_only_and_closes_when_the_item_leaves()
    {
        var bag = InventoryManager.Instance;
        _f.Pick(Stack(10, F.SPLIT));
        // Kept to tell an update in place from a replacement further down.
        var shown = _f.Panel.Slot.GetItem()!;

        // Slot 4 is a neighbour of the shown slot 3, so the count on the panel must stay 10.
        bag.AddItem(4, Stack(2));
        Assert.Equal(10, _f.Panel.Slot.GetItem()!.Durability);

        // The same kind of item with a new count updates the shown copy in place: the object stays
        // the same and its Durability goes from 10 to 7.
        bag.AddItem(3, Stack(7, F.SPLIT));
        Assert.Same(shown, _f.Panel.Slot.GetItem());
        Assert.Equal(7, shown.Durability);

        // An item with another id in the same slot replaces the shown one, and the text is rebuilt
        // with it.
        bag.AddItem(3, ToolTipSampleItems.WaterPentagram());
        Assert.Equal(ToolTipSamples.WaterPentagram, _f.Panel.Slot.GetItem()!.Id);
        Assert.Contains("Elemental damage", _f.Panel.InformationToolTip.Value);

        // The worn items' events do not reach a bag slot's panel.
        WardrobeManager.Instance.RemoveItem(3);
        Assert.True(_f.Panel.Window.IsOpen);
        bag.RemoveItem(3);
        Assert.False(_f.Panel.Window.IsOpen);
    }

    [Fact]
    public void A_split_offers_one_less_than_the_stack_and_sends_the_amount_with_the_slot_busy()
    {
        // With a single item the highest amount would be 1 - 1 = 0, so the split window does not
        // open.
        _f.Pick(Stack(1, F.SPLIT));
        _f.Panel.HandleClickSplit();
        Assert.False(_f.Parts.SplitWindow.ActiveSelf);

        _f.Pick(Stack(10, F.SPLIT));
        _f.Panel.HandleClickSplit();
        // Of 10 items at least one must stay behind, hence the range 1 to 9, starting at 1.
        Assert.Equal((1L, 9L, 1L), (_f.Parts.SplitAmountInput.MinValue, _f.Parts.SplitAmountInput.MaxValue, _f.Parts.SplitAmountInput.Value));
        _f.Parts.SplitAmountInput.SetValue(4, true, true);
        _f.Panel.HandleClickSplitContinue();

        var sent = Assert.Single(_f.Sent, p => p.Code == PacketCode.ITEM_SPLIT);
        // The second byte is the picked slot 3, and the chosen amount 4 follows it.
        Assert.Equal(new byte[] { 1, 3, 4, 0 }, sent.Body.ToArray());
        // Until the storage changes, the bag slot and the panel's own slot are both busy and the
        // split window stays open.
        Assert.True(InventoryManager.Instance.IsBusy(3));
        Assert.True(_f.Panel.Slot.IsBusy);
        Assert.True(_f.Parts.SplitWindow.ActiveSelf);

        // The stack shrinks to one: nothing is left to split.
        var one = Stack(1, F.SPLIT);
        InventoryManager.Instance.AddItem(3, one);
        Assert.False(_f.Parts.SplitWindow.ActiveSelf);
    }

    [Fact]
    public void Repair_restore_multi_use_and_destroy_send_their_requests()
    {
        var sword = ToolTipSampleItems.DragonBlade();
        Broken(sword);
        sword.Flags.Add(F.DESTROY);
        _f.Pick(sword, realSlot: 5);

        _f.Panel.HandleClickRepair();
        _f.Panel.HandleClickRestore();
        _f.Panel.HandleClickRestoreContinue();
        Assert.False(_f.Parts.RestoreWindow.ActiveSelf);
        // No answer is fed in for the two requests above, so any busy mark on the slot is cleared
        // by hand before the destroy is asked for.
        StorageManager.SetBusy(StorageType.Inventory, 5, false);
        _f.Panel.HandleClickDestroy();
        var destroy = Assert.Single(_popUps);
        Assert.Equal((PopUpData.PopUpType.CHECKBOX, 1395, 2443), (destroy.TypePopUp, destroy.Title.TextId, destroy.Content.TextId));
        // Stands in for the player accepting the check-box pop-up that the destroy click raised.
        destroy.OnAccept!();

        // Compares the whole list of sent packets, so an extra, missing or reordered request fails
        // here.
        Assert.Equal(
            [(PacketCode.ITEM_REPAIR, new byte[] { 1, 5 }), (PacketCode.BROKEN_ITEM_RESTORE, new byte[] { 1, 5 }), (PacketCode.ITEM_DESTROY, new byte[] { 1, 5 })],
            _f.Sent.Select(p => (p.Code, p.Body.ToArray())));
        Assert.False(_f.Panel.Window.IsOpen);
        // The panel has closed, but the slot stays busy until the server's answer below names it.
        Assert.True(InventoryManager.Instance.IsBusy(5));

        Reply(PacketCode.ITEM_DESTROY, 1, 5, 0);
        Assert.False(InventoryManager.Instance.IsBusy(5));
    }

    [Fact]
    public void A_multi_use_takes_up_to_the_whole_stack()
    {
        _f.Pick(Stack(6, F.MULTIUSE));
        _f.Panel.HandleClickMultiUse();
        // Unlike a split, which must leave one behind, a multi-use may spend the whole stack: 6 of
        // 6.
        Assert.Equal((1L, 6L), (_f.Parts.MultiUseAmountInput.MinValue, _f.Parts.MultiUseAmountInput.MaxValue));
        _f.Parts.MultiUseAmountInput.SetValue(6, true, true);
        _f.Panel.HandleClickMultiUseContinue();
        Assert.Equal(new byte[] { 1, 3, 6, 0 }, Assert.Single(_f.Sent, p => p.Code == PacketCode.ITEM_MULTIUSE).Body.ToArray());
        Assert.False(_f.Parts.MultiUseWindow.ActiveSelf);
    }

    [Fact]
    public void A_disassembly_query_lists_its_materials_and_the_answers_show_their_pop_ups()
    {
        _f.Pick(Stack(3, F.DISASSEMBLE));
        _f.Panel.HandleClickDisassemble();
        Assert.Equal(new byte[] { 1, 3, 0 }, Assert.Single(_f.Sent).Body.ToArray());
        Assert.True(_f.Parts.DisassembleWindow.ActiveSelf);

        // A five-byte head naming slot 3 in its second byte; the material records follow it.
        var body = new List<byte> { 1, 3, 0, 0, 75 };
        foreach (var (id, min, max) in new (ushort, int, int)[] { (CharacterItems.Shard, 3, 3), (CharacterItems.Potion, 1, 5), (CharacterItems.Dram, 100, 200) })
        {
            // GetBytes picks its overload by type, so the ushort id gives two bytes and each int
            // four: a record is 2 + 4 + 4 = 10 bytes. Widening a tuple type would shift all that
            // follows.
            body.AddRange(BitConverter.GetBytes(id));
            body.AddRange(BitConverter.GetBytes(min));
            body.AddRange(BitConverter.GetBytes(max));
        }
        body.AddRange([1, 2, 3]);    // a cut-off record is left out
        // Set by hand to show that the list of materials leaves the busy mark alone, and that the
        // later answers clear it.
        InventoryManager.Instance.SetBusy(3, true);
        Reply(PacketCode.ITEM_DISASSEMBLE, [.. body]);

        var rows = _f.Parts.DisassembleMaterialContent.GameObject.GetComponentsInChildren<UIDisassembleMaterial>();
        // Equal bounds collapse into one number, so 3 and 3 show "3", while 1 and 5 show "1 ~ 5".
        Assert.Equal(["3", "1 ~ 5", "100 ~ 200"], rows.Select(r => r.Slot.m_TextTarget!.Value));
        // Without any click on a row, the name shown is that of the first material.
        Assert.Equal(Item.GetNameFull(new Item(CharacterItems.Shard), false), _f.Parts.DisassembleMaterialNameText.Value);
        Assert.True(InventoryManager.Instance.IsBusy(3));

        Reply(PacketCode.ITEM_DISASSEMBLE, 1, 3, 0, 3);
        Reply(PacketCode.ITEM_DISASSEMBLE, [1, 3, 1, 8, .. BitConverter.GetBytes(3725L)]);
        Assert.Equal([(871, 856), (356, 0)], _popUps.Select(p => (p.Title.TextId, p.Content.TextId)));
        Assert.False(InventoryManager.Instance.IsBusy(3));
    }

    [Fact]
    public void Disassembly_answers_replace_their_rows_and_keep_to_what_the_panel_shows()
    {
        _f.Pick(Stack(3, F.DISASSEMBLE));
        _f.Panel.HandleClickDisassemble();
        // Record i carries i + 1 as both bounds, so each row shows a single number that tells
        // which record it came from.
        static byte[] Answer(int records)
        {
            var body = new List<byte> { 1, 3, 0, 0, 75 };
            for (int i = 0; i < records; i++)
                body.AddRange([.. BitConverter.GetBytes(CharacterItems.Potion), .. BitConverter.GetBytes(i + 1), .. BitConverter.GetBytes(i + 1)]);
            return [.. body];
        }
        // A hostile server answering again and again with long lists grew the panel by a row per record.
        for (int k = 0; k < 20; k++)
            Reply(PacketCode.ITEM_DISASSEMBLE, Answer(40));
        // Inactive rows are counted too, so rows that were merely hidden would still show up. The
        // 20 answers hold 800 records, yet the panel keeps no more than MaxMaterialRows.
        var rows = _f.Parts.DisassembleMaterialContent.GameObject.GetComponentsInChildren<UIDisassembleMaterial>(includeInactive: true);
        Assert.Equal(UIItemInfo.MaxMaterialRows, rows.Count);

        Reply(PacketCode.ITEM_DISASSEMBLE, Answer(2));
        rows = _f.Parts.DisassembleMaterialContent.GameObject.GetComponentsInChildren<UIDisassembleMaterial>(includeInactive: true);
        // Exactly two rows remain even with inactive ones included: a shorter answer removes the
        // surplus rows of the one before.
        Assert.Equal(["1", "2"], rows.Select(r => r.Slot.m_TextTarget!.Value));
    }
}
