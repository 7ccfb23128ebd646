/*
 * Plays the server for the tesseract window: a packet is fed, the kit is stepped so that the
 * window takes it in, and then the window's state and its requests are checked. The usual path is
 * the open packet, a section listing entry ids, a request for the first entry's requirements, and
 * the answer that fills in the figures. The apply tab adds an item list, a choice and an apply
 * result, each of which leads to the next request. Answers for a closed window or for the tab that
 * is not open must change nothing, and several tests rest on that.
 */
using Client.Crafting;
using Client.Data;
using Client.Net;
using Client.UI;
using Sandbox.Items;
using Sandbox.World.Crafting;
using static Client.Tests.Crafting.CraftingFixture;

namespace Client.Tests.Crafting;

/// <summary>The tesseract window fed as the server would: the open tab's answers only, the figures by amount and talisman, the item choice.</summary>
public sealed class TesseractWindowTests : IDisposable
{
    /// <summary>
    /// A new fixture for each test, since xUnit creates the class anew; no window state carries
    /// over between tests.
    /// </summary>
    readonly CraftingFixture _f = new();

    public TesseractWindowTests() => FillBag();

    public void Dispose() => _f.Dispose();

    UITesseract T => _f.Tesseract;

    /// <summary>
    /// Writes a count byte and then one id and item for each entry. The item is the same
    /// throughout, so entries can be told apart by id alone.
    /// </summary>
    static OutPacket Section(ushort code, params uint[] ids)
    {
        var packet = OutPacket.Create(code).AddUInt8((byte)ids.Length);
        foreach (var id in ids)
            packet.AddUInt32(id).AddUInt16(NpcCraftSamples.TesseractOfMight);
        return packet;
    }

    /// <summary>
    /// Writes the part that create and apply requirements share: the material lines, price, rate,
    /// points and flags. The first byte is the number of lines, 1 or 2, and must agree with the
    /// lines written after it.
    /// </summary>
    static OutPacket Block(OutPacket packet, byte rate = 60, byte added = 0, int points = 40, bool shown = true, int shards = 2, bool selectable = false)
    {
        packet.AddUInt8((byte)(selectable ? 2 : 1)).AddBool(false).AddUInt16(NpcCraftSamples.TesseractShard).AddInt32(shards);
        // A line the player fills is a lone true, with no item or amount behind it, unlike the
        // fixed line above, which starts with false.
        if (selectable)
            packet.AddBool(true);
        // Price and points are for one piece, and the window multiplies them by the chosen amount.
        // The shown flag decides whether the talisman row appears.
        return packet.AddInt64(1_000).AddUInt8(rate).AddUInt8(added).AddInt32(points).AddBool(false).AddBool(shown).AddBool(true);
    }

    /// <summary>
    /// Wraps the shared block for the create tab: the resulting item goes in front and the largest
    /// amount behind. The apply tab has neither and ends with an attribute group instead.
    /// </summary>
    static OutPacket CreateRequirements(int max = 5, byte rate = 60, byte added = 0, bool shown = true, bool selectable = false) =>
        Block(ItemWriter.Write(OutPacket.Create(PacketCode.TESSERACT_CREATE_REQUIREMENTS), new Item(NpcCraftSamples.TesseractOfMight)), rate, added, shown: shown,
            selectable: selectable).AddInt32(max);

    /// <summary>
    /// Opens the window and lists entries 4 and 5, after which the window asks for the requirements
    /// of 4 without a click. The open packet must come first, because a closed window drops the
    /// section.
    /// </summary>
    void OpenCreate()
    {
        Feed(OutPacket.Create(PacketCode.TESSERACT_OPEN));
        _f.Kit.Step();
        Feed(Section(PacketCode.TESSERACT_CREATE_SECTION, 4, 5));
        _f.Kit.Step();
    }

    void Step() => _f.Kit.Step();

    [Fact]
    public void Opening_asks_the_create_list_and_the_first_entry_s_requirements_and_closing_sends_only_the_close()
    {
        OpenCreate();
        Assert.NotNull(_f.LastSent(PacketCode.TESSERACT_CREATE_SECTION));
        // The id goes out as four bytes with the lowest first, so entry 4 is 4, 0, 0, 0.
        Assert.Equal(new byte[] { 4, 0, 0, 0 }, _f.LastSent(PacketCode.TESSERACT_CREATE_REQUIREMENTS)!.Body.ToArray());
        Assert.Equal(2, T.Entries.Count());
        Assert.True(T.IsSpinnerShown);
        // A largest amount of 1 leaves nothing to choose, so the amount row is hidden.
        Feed(CreateRequirements(max: 1));
        Step();
        Assert.False(T.IsSpinnerShown);
        Assert.False(T.Parts.AmountRow.ActiveSelf);
        Assert.True(T.IsCreateEnabled);
        // Counted before closing, so Assert.Single proves that hiding the window sent one packet
        // and no other.
        int sent = _f.Sent.Count;
        T.Window.Hide();
        Step();
        Assert.Equal(PacketCode.TESSERACT_CLOSE, Assert.Single(_f.Sent.Skip(sent)).Code);
        // Answers while closed are dropped unread.
        Feed(CreateRequirements());
        Feed(Section(PacketCode.TESSERACT_CREATE_SECTION, 7));
        Step();
        // The late requirements would have filled this slot, and the late section would have
        // replaced entries 4 and 5 with 7.
        Assert.False(T.Parts.ResultSlot.IsAssigned());
        Assert.Equal([4u, 5u], T.Entries.Select(e => e.Id));
    }

    [Fact]
    public void Event_points_scale_with_the_amount_and_a_talisman_adds_only_while_its_row_shows()
    {
        OpenCreate();
        Feed(CreateRequirements(rate: 60, added: 0));
        Step();
        // Three pieces at 40 points and 1,000 each give 120 and 3.000, while the success rate is
        // not scaled.
        T.Parts.AmountInput.SetValue(3, true, false);
        Assert.Contains("120", T.Parts.Create.EventPointsText.Value);
        Assert.Contains("3.000", T.Parts.Create.DramText.Value);
        Assert.Equal("Success rate: 60%", T.Parts.Create.SuccessRateText.Value);
        // The talisman brings 10 of its own: 60 becomes 70 although the packet's added value is 0.
        T.Parts.Create.TalismanToggle.IsOn = true;
        Assert.Contains("70%", T.Parts.Create.SuccessRateText.Value);
        // Selecting the entry again asks for its requirements anew, so the next answer, without
        // the talisman row, is accepted. The toggle can still be switched on, but it no longer
        // counts.
        T.HandleSelect(4);
        Feed(CreateRequirements(shown: false));
        Step();
        T.Parts.Create.TalismanToggle.IsOn = true;
        Assert.Equal("Success rate: 60%", T.Parts.Create.SuccessRateText.Value);
        // A line the player would fill has no picker here: the button stays off.
        T.HandleSelect(5);
        Feed(CreateRequirements(selectable: true));
        Step();
        Assert.False(T.IsCreateEnabled);
    }

    [Fact]
    public void A_create_answer_after_the_switch_to_apply_is_dropped_and_the_spinner_waits_for_the_apply_list()
    {
        OpenCreate();
        Feed(CreateRequirements());
        Step();
        T.HandleClickCreate();
        // The click just opens a question; accepting it sends the create request whose late answer
        // is tested below.
        Assert.Single(_f.PopUps).OnAccept!();
        T.Parts.Apply.Tab.IsOn = true;
        Step();
        Assert.NotNull(_f.LastSent(PacketCode.TESSERACT_APPLY_SECTION));
        Feed(OutPacket.Create(PacketCode.TESSERACT_CREATE).AddUInt8(0).AddUInt16(0));
        Step();
        // The spinner now belongs to the apply list. Had the create answer been taken, it would
        // have ended the wait or opened the result window.
        Assert.True(T.IsSpinnerShown);
        Assert.False(T.Parts.ResultWindow.IsOpen);
        Feed(Section(PacketCode.TESSERACT_APPLY_SECTION, 9));
        Step();
        Assert.Equal(new byte[] { 9, 0, 0, 0 }, _f.LastSent(PacketCode.TESSERACT_APPLY_REQUIREMENTS)!.Body.ToArray());
    }

    [Fact]
    public void The_item_list_the_choice_and_the_apply_answers()
    {
        OpenCreate();
        T.Parts.Apply.Tab.IsOn = true;
        Feed(Section(PacketCode.TESSERACT_APPLY_SECTION, 9));
        Step();
        // The 7 at the end is the attribute group, which the window keeps and uses later for the
        // preview of the next item.
        Feed(Block(OutPacket.Create(PacketCode.TESSERACT_APPLY_REQUIREMENTS)).AddUInt32(7));
        Step();
        Assert.Equal(7u, T.AttributeGroup);
        T.HandleClickChoose();
        // A count of 0 keeps the panel closed and shows a pop-up instead of an empty list.
        Feed(OutPacket.Create(PacketCode.TESSERACT_APPLY_ITEM_LIST).AddInt32(0));
        Step();
        Assert.False(T.Parts.ItemListPanel.ActiveSelf);
        Assert.Equal(UITesseract.NothingFitsText, _f.PopUps[^1].Content.TextId);

        var sword = Bag.GetItem(CraftingSamples.SwordSlot)!;
        // The list has an int count, then storage, slot and item for each row. Storage 0 shows as
        // "Equipped" and 1, the bag, has no text. The results of Write are not kept, because the
        // calls add to this same packet.
        var list = OutPacket.Create(PacketCode.TESSERACT_APPLY_ITEM_LIST).AddInt32(2);
        ItemWriter.Write(list.AddUInt8(0).AddUInt8(0), sword);
        ItemWriter.Write(list.AddUInt8(1).AddUInt8((byte)CraftingSamples.SwordSlot), sword);
        T.HandleClickChoose();
        Feed(list);
        Step();
        Assert.True(T.Parts.ItemListPanel.ActiveSelf);
        var rows = T.Parts.ItemList.GameObject.GetComponentsInChildren<UITesseractApplyItem>().ToList();
        Assert.Equal(["Equipped", ""], rows.Select(r => r.StorageText));

        rows[1].HandleClick();
        _f.PopUps[^1].OnAccept!();
        // The body is the entry id in four bytes, then the storage and the slot taken from the
        // clicked row, not the row's index.
        Assert.Equal(new byte[] { 9, 0, 0, 0, 1, (byte)CraftingSamples.SwordSlot }, _f.LastSent(PacketCode.TESSERACT_APPLY_SELECT_ITEM)!.Body.ToArray());
        // A result of 0 is followed by two item records, the item as it is and as it would become,
        // and then the remaining figures.
        var chosen = ItemWriter.Write(ItemWriter.Write(OutPacket.Create(PacketCode.TESSERACT_APPLY_SELECT_ITEM).AddUInt8(0), sword), sword)
            .AddUInt8(3).AddUInt8(1).AddUInt8(1).AddUInt8(1).AddUInt32(1).AddInt32(5).AddInt32(9).AddUInt8(0);
        Feed(chosen);
        Step();
        Assert.True(T.IsApplyEnabled);
        // The same sword was written for both items, and the 7 matches the attribute group from
        // the requirements.
        Assert.Equal(7u, T.Parts.NextSlot.GetItem()!.UpgradeAttributeId);
        Assert.True(T.Parts.RemoveButton.ActiveSelf);
        // Kept before the click, so that the test can tell that clicking the next item's slot
        // switches the tooltip to that item.
        string current = T.Parts.ItemToolTipText.Value;
        T.Parts.NextSlot.onLeftClick.Invoke(T.Parts.NextSlot);
        Assert.NotEqual(current, T.Parts.ItemToolTipText.Value);
        Assert.Contains("Attack", T.Parts.ItemToolTipText.Value);

        // A failure leaves the shown items; a success asks the requirements and then the same item again.
        T.HandleClickApply();
        _f.PopUps[^1].OnAccept!();
        Assert.Equal(new byte[] { 9, 0, 0, 0, 1, (byte)CraftingSamples.SwordSlot, 0 }, _f.LastSent(PacketCode.TESSERACT_APPLY)!.Body.ToArray());
        // The baseline for both answers: the failure must leave it unchanged and the success must
        // raise it by exactly one.
        int asked = _f.Sent.Count(p => p.Code == PacketCode.TESSERACT_APPLY_REQUIREMENTS);
        Feed(OutPacket.Create(PacketCode.TESSERACT_APPLY).AddUInt8(1));
        Step();
        Assert.True(T.Parts.NextSlot.IsAssigned());
        Assert.Equal(asked, _f.Sent.Count(p => p.Code == PacketCode.TESSERACT_APPLY_REQUIREMENTS));
        Feed(OutPacket.Create(PacketCode.TESSERACT_APPLY).AddUInt8(0));
        Step();
        Assert.Equal(asked + 1, _f.Sent.Count(p => p.Code == PacketCode.TESSERACT_APPLY_REQUIREMENTS));
        // Counted before the new requirements are fed, since it is their arrival, not the success
        // itself, that asks for the item again.
        int selects = _f.Sent.Count(p => p.Code == PacketCode.TESSERACT_APPLY_SELECT_ITEM);
        Feed(Block(OutPacket.Create(PacketCode.TESSERACT_APPLY_REQUIREMENTS)).AddUInt32(7));
        Step();
        Assert.Equal(selects + 1, _f.Sent.Count(p => p.Code == PacketCode.TESSERACT_APPLY_SELECT_ITEM));
        // The requirements asked again replace the rows, they do not add to them.
        Assert.Single(T.Parts.Apply.MaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>());

        // Removing the item clears the selection as well as the button, and brings the choose
        // button back.
        T.HandleClickRemove();
        Assert.Equal(StorageType.None, T.SelectedItem.Storage);
        Assert.False(T.IsApplyEnabled);
        Assert.True(T.Parts.ChooseButton.ActiveSelf);
    }

    /// <summary>
    /// Result numbers mean different things for each packet: 4 is the talisman text for create but
    /// the not-now text for apply.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.TESSERACT_CREATE, 3, UITesseract.NotNowText)]
    [InlineData(PacketCode.TESSERACT_CREATE, 4, UITesseract.TalismanText)]
    [InlineData(PacketCode.TESSERACT_CREATE, 7, UITesseract.CreateFailText)]
    [InlineData(PacketCode.TESSERACT_APPLY, 2, UITesseract.ApplyFailText)]
    [InlineData(PacketCode.TESSERACT_APPLY, 4, UITesseract.NotNowText)]
    public void Error_results_show_their_pop_up(ushort code, byte result, int text)
    {
        OpenCreate();
        // An apply answer is read just while the apply tab is open, so the tab is switched and
        // stepped before the result is fed.
        if (code == PacketCode.TESSERACT_APPLY)
            T.Parts.Apply.Tab.IsOn = true;
        Step();
        Feed(OutPacket.Create(code).AddUInt8(result));
        Step();
        Assert.Equal(text, _f.PopUps[^1].Content.TextId);
        Assert.Equal(UITesseract.Title, _f.PopUps[^1].Title.TextId);
    }
}
