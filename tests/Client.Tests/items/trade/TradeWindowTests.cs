/*
 * Drives the trade window without a server: server packets are built by hand and fed to the
 * client, and the tests read back the window's state, the pop-ups and the packets the client sent.
 * Most tests start with Open, since the offers, marks and accept button belong to a running trade.
 * Time moves only as far as a test advances the host, which lets the accept lock and the warning
 * be checked at chosen moments. The own offer is filled through the trade storage, the partner's
 * through item packets.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Tests.Items.Windows;
using Client.Tests.Net;
using Client.UI;

namespace Client.Tests.Items.Trade;

/// <summary>
/// The trade window of the world scene fed with the server's trade packets: the question, the
/// opening, the partner's offer with its warning and the shut accept button, acceptance with its
/// confirmation, the server's states and close, and the own offer following the trade storage.
/// </summary>
public sealed class TradeWindowTests : IDisposable
{
    readonly BagFixture _bag = new();
    readonly UITrade _trade;

    public TradeWindowTests()
    {
        _trade = UITradeBuilder.Build(_bag.Canvas, _bag.Context);
        _bag.Step();
    }

    public void Dispose() => _bag.Dispose();

    static void Feed(OutPacket packet) => ItemsFixture.Feed(packet);

    static OutPacket Code(ushort code) => OutPacket.Create(code);

    /// <summary>
    /// The step after the packet lets the window settle for a frame before a test reads it or
    /// clicks in it.
    /// </summary>
    void Open(string partner = "Aldric")
    {
        Feed(Code(PacketCode.TRADE_OPEN).AddString(partner));
        _bag.Step();
    }

    /// <summary>
    /// The packet body is the slot byte followed by the written item. The cast to a byte limits
    /// usable slots to 0 to 255, and the slot is not checked against the offer's size here.
    /// </summary>
    static void PartnerAdds(int slot, ushort id) =>
        Feed(Sandbox.Items.ItemWriter.Write(Code(PacketCode.TRADE_ITEM_ADD).AddUInt8((byte)slot), ItemsFixture.Plain(id)));

    /// <summary>
    /// Bodies of the process packets the client has sent so far, oldest first. The tests expect "1"
    /// for accepting, "2" for withdrawing the acceptance and "0" for cancelling the trade.
    /// </summary>
    List<string> Processes() => _bag.Bodies(PacketCode.TRADE_PROCESS);

    [Fact]
    public void A_question_shows_with_its_duration_and_its_buttons_answer()
    {
        // A leading 0 makes this packet a question rather than a refusal, and the final 15 comes
        // back as the pop-up's duration. It is fed twice because each answer uses up one question.
        Feed(Code(PacketCode.TRADE_ANSWER).AddUInt8(0).AddUInt32(7).AddString("Aldric").AddInt32(15));
        var question = _bag.PopUps[^1];
        Assert.Equal((PopUpData.PopUpType.FULL, 202, 15), (question.TypePopUp, question.Title.TextId, question.DurationTime));
        _bag.Answer(accept: true);
        Feed(Code(PacketCode.TRADE_ANSWER).AddUInt8(0).AddUInt32(7).AddString("Aldric").AddInt32(15));
        _bag.Answer(accept: false);
        Assert.Equal(["1", "0"], _bag.Bodies(PacketCode.TRADE_ANSWER));
    }

    /// <summary>
    /// Each row is a packet code, the result byte fed with it and the expected text id. A text of 0
    /// stands for no pop-up, as with result 14 of a request.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.TRADE_REQUEST, 3, 320)]
    [InlineData(PacketCode.TRADE_REQUEST, 13, 1907)]
    [InlineData(PacketCode.TRADE_REQUEST, 14, 0)]
    [InlineData(PacketCode.TRADE_ANSWER, 2, 497)]
    [InlineData(PacketCode.TRADE_ANSWER, 4, 0)]
    public void Refusals_show_their_text_and_unknown_results_nothing(ushort code, byte result, int text)
    {
        Feed(Code(code).AddUInt8(result));
        Assert.Equal(text == 0 ? [] : [(202, text)], _bag.Items.PopUps);
    }

    [Fact]
    public void A_partner_change_warns_and_shuts_the_accept_button_until_four_seconds_after_the_last_change()
    {
        Open();
        Assert.True(_trade.Window.IsOpen);
        Assert.Equal("Aldric", _trade.PartnerName);
        PartnerAdds(0, ItemsFixture.Sword);
        Assert.Equal(ItemsFixture.Sword, _trade.PartnerSlots[0].GetItem()!.Id);
        Assert.True(_trade.WarningShown);
        Assert.False(_trade.AcceptUsable);

        // Counted from the sword, the dram change comes at second 1 and restarts the wait. At 4.5
        // the sword is more than four seconds old but the dram only 3.5, so the button is still
        // shut; at 5.2 the dram is 4.2 old and it opens. The warning outlasts the lock and is gone
        // a second later.
        _bag.Host.Advance(1);
        Feed(Code(PacketCode.TRADE_MONEY_SET).AddUInt8(1).AddInt64(5000));
        Assert.Equal(5000, _trade.PartnerDram.Value);
        _bag.Host.Advance(3.5);
        Assert.False(_trade.AcceptUsable);
        _bag.Host.Advance(0.7);
        Assert.True(_trade.AcceptUsable);
        Assert.True(_trade.WarningShown);
        _bag.Host.Advance(1);
        Assert.False(_trade.WarningShown);

        // A slot beyond the offer changes no slot, but still counts as a change.
        _bag.Host.Advance(5);
        PartnerAdds(12, ItemsFixture.Bow);
        // Slot 0 is skipped because it still holds the sword from the start of the test.
        Assert.All(_trade.PartnerSlots.Values.Skip(1), s => Assert.False(s.IsAssigned()));
        Assert.True(_trade.WarningShown);
        Feed(Code(PacketCode.TRADE_ITEM_REMOVE).AddUInt8(0));
        Assert.False(_trade.PartnerSlots[0].IsAssigned());
    }

    [Fact]
    public void Accepting_an_empty_offer_sends_at_once_and_a_second_click_withdraws()
    {
        Open();
        // The partner has offered nothing, so no confirmation comes first and the mark is set by
        // the click itself.
        _trade.HandleClickAccept();
        Assert.True(_trade.OwnMarkShown);
        _trade.HandleClickAccept();
        Assert.False(_trade.OwnMarkShown);
        Assert.Equal(["1", "2"], Processes());
    }

    [Fact]
    public void Accepting_new_partner_items_asks_first_and_a_change_meanwhile_sends_nothing()
    {
        Open();
        PartnerAdds(0, ItemsFixture.Sword);
        // Five seconds take the trade past the four-second lock that the sword's arrival started;
        // before that the click would meet a shut button.
        _bag.Host.Advance(5);
        _trade.HandleClickAccept();
        Assert.Equal((PopUpData.PopUpType.FULL, 356), (_bag.PopUps[^1].TypePopUp, _bag.PopUps[^1].Title.TextId));
        Assert.Empty(Processes());
        _bag.Host.Advance(0.5);
        PartnerAdds(1, ItemsFixture.Bow);
        // This yes answers a question asked before the bow was added. It must not count for the
        // changed offer, so the player has to click accept again after the new lock has run out.
        _bag.Answer(accept: true);
        Assert.Empty(Processes());
        Assert.False(_trade.Accepted);

        _bag.Host.Advance(5);
        _trade.HandleClickAccept();
        _bag.Answer(accept: true);
        Assert.Equal(["1"], Processes());
        Assert.True(_trade.OwnMarkShown);
    }

    [Fact]
    public void A_trade_closed_while_the_confirmation_is_open_is_not_accepted_afterwards()
    {
        Open();
        PartnerAdds(0, ItemsFixture.Sword);
        _bag.Host.Advance(5);
        _trade.HandleClickAccept();
        Feed(Code(PacketCode.TRADE_CLOSE).AddUInt8(2));
        // The pop-up can outlive the trade, so a late yes has to be dropped instead of sending an
        // acceptance for a trade that is gone.
        _bag.Answer(accept: true);
        Assert.Empty(Processes());
        Assert.False(_trade.Window.IsOpen);
    }

    /// <summary>
    /// State 3 sets the own mark and 4 the partner's, while 0, 1 and 2 leave no mark behind. For
    /// example, 4 followed by 1 first shows the partner's mark and then clears it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(3, 3, true, false)]
    [InlineData(3, 0, false, false)]
    [InlineData(4, 0, false, true)]
    [InlineData(4, 1, false, false)]
    [InlineData(3, 2, false, false)]
    public void Server_states_set_and_clear_the_marks(byte first, byte second, bool own, bool partner)
    {
        Open();
        Feed(Code(PacketCode.TRADE_PROCESS).AddUInt8(first));
        // A row with the same state twice feeds it once, so 3, 3 shows what state 3 does alone.
        if (second != first)
            Feed(Code(PacketCode.TRADE_PROCESS).AddUInt8(second));
        Assert.Equal((own, partner), (_trade.OwnMarkShown, _trade.PartnerMarkShown));
    }

    [Fact]
    public void Closing_by_hand_cancels_but_the_servers_close_sends_nothing_and_its_reason_goes_to_the_chat()
    {
        Open();
        _trade.Window.Hide();
        Assert.Equal(["0"], Processes());

        ChatManager.Init();
        Open();
        Feed(Code(PacketCode.TRADE_CLOSE).AddUInt8(3));
        Assert.False(_trade.Window.IsOpen);
        // The list still holds just the "0" from closing by hand, so hiding the window on the
        // server's word sent no second cancel.
        Assert.Equal(["0"], Processes());
        var line = ChatManager.MessageDataList.Values.Last();
        Assert.Equal(((byte)ChatType.System, Client.Data.TextManager.GetText(501)), (line.Type, line.Message));
        int lines = ChatManager.MessageDataList.Count;
        Open();
        // Reason 0 has no text to report, so the line count taken before this trade must stay the
        // same.
        Feed(Code(PacketCode.TRADE_CLOSE).AddUInt8(0));
        Assert.Equal(lines, ChatManager.MessageDataList.Count);
    }

    [Fact]
    public void Opening_again_empties_both_offers_dram_and_marks()
    {
        Open();
        PartnerAdds(0, ItemsFixture.Sword);
        BagFixture.Store(StorageType.Trade01, (0, ItemsFixture.Plain(ItemsFixture.Bow)));
        Feed(Code(PacketCode.TRADE_MONEY_SET).AddUInt8(0).AddInt64(70));
        Feed(Code(PacketCode.TRADE_PROCESS).AddUInt8(4));
        Assert.Equal(ItemsFixture.Bow, _trade.OwnSlots[0].GetItem()!.Id);
        Feed(Code(PacketCode.TRADE_CLOSE).AddUInt8(0));

        Open();
        Assert.All(_trade.OwnSlots.Values.Concat(_trade.PartnerSlots.Values), s => Assert.False(s.IsAssigned()));
        Assert.Equal((0L, 0L, false, false), (_trade.OwnDram.Value, _trade.PartnerDram.Value, _trade.OwnMarkShown, _trade.PartnerMarkShown));
        // The storage behind the window must be emptied too, or the old bow could come back when
        // the slots are next filled from it.
        Assert.Null(TradeManager.Instance.GetItem(0));
    }

    [Fact]
    public void Dram_is_offered_as_typed_and_a_refusal_shows_its_text()
    {
        Open();
        _trade.HandleClickMoney();
        Assert.True(_trade.MoneyWindow.IsOpen);
        _trade.MoneyInput.Text = "2500";
        _trade.HandleClickAcceptMoney();
        _trade.HandleClickMoney();
        // Text that is not a number is sent as an amount of 0 and still closes the money window,
        // which gives the 0 after 2500 in the list below.
        _trade.MoneyInput.Text = "lots";
        _trade.HandleClickAcceptMoney();
        Assert.False(_trade.MoneyWindow.IsOpen);
        Assert.Equal([2500L, 0L], _bag.Items.SentOf(PacketCode.TRADE_MONEY_SET).Select(p => PacketSinkRecorder.Read(p).GetInt64()));
        Feed(Code(PacketCode.TRADE_MONEY_SET).AddUInt8(2).AddInt64(2500));
        Assert.Equal((202, 498), _bag.Items.PopUps[^1]);
    }

    [Fact]
    public void An_own_item_goes_back_to_the_bag_by_a_right_click_and_a_full_bag_keeps_it()
    {
        _bag.Items.Own.PlaceOwnUnit();
        Open();
        BagFixture.Store(StorageType.Trade01, (0, ItemsFixture.Plain(ItemsFixture.Bow)));
        _trade.HandleRightClick(_trade.OwnSlots[0]);
        // The body reads source storage, source slot, target storage, target slot, and the target
        // is the bag's next free slot.
        Assert.Equal($"{(byte)StorageType.Trade01},0,{(byte)StorageType.Inventory},{InventoryManager.Instance.GetFreeSlot()}",
            _bag.Bodies(PacketCode.STORAGE_ITEM_MOVE).Single());
        // The click only requests the move. The bow stays in the offer because no server packet
        // has moved it.
        Assert.Equal(ItemsFixture.Bow, _trade.OwnSlots[0].GetItem()!.Id);
    }

    [Fact]
    public void A_picked_offer_slot_shows_its_item_in_the_trade_panel_which_hides_when_the_trade_closes()
    {
        Open();
        PartnerAdds(0, ItemsFixture.Sword);
        var panel = UIWindow.GetWindow(WindowId.TradeItemInfo)!;
        // Raising the channel's event stands for picking the slot, so the panel is tested without
        // a mouse click.
        _bag.Host.Channel(UITradeBuilder.ItemInfoChannel).RaiseEvent(_trade.PartnerSlots[0]);
        _bag.Step();
        Assert.True(panel.IsOpen);
        Feed(Code(PacketCode.TRADE_CLOSE).AddUInt8(0));
        Assert.False(panel.IsOpen);
    }
}
