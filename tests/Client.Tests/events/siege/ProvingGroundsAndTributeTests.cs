/*
 * Feeds server packets straight into the client and checks what the guard's two views and the
 * tribute window show, and which packets their clicks send back. The fixture owns the windows,
 * records sent packets and pop-ups, and is made anew for each test, so nothing sent in one test is
 * seen in another. A test first feeds the state or list that opens a window, then drives its
 * controls, then reads the request. Field order matters both ways, since packets are written and
 * read in sequence.
 */
using Client.Events.Siege;
using Client.Net;
using Client.UI;
using Sandbox.Items;

namespace Client.Tests.Events.Siege;

/// <summary>The proving grounds guard's views and the tribute window fed as the server would.</summary>
public sealed class ProvingGroundsAndTributeTests : IDisposable
{
    readonly CastleArkFixture _f = new();

    public void Dispose() => _f.Dispose();

    UIProvingGroundsGuard Guard => _f.Guard;
    UITributeNPC Tribute => _f.Tribute;

    /// <summary>
    /// The head shared by both views. The entry view is fed this alone, while the owner view needs
    /// the currency and duration lists appended.
    /// </summary>
    static OutPacket State(byte type, bool open, ushort currency, long fee, uint seconds) =>
        OutPacket.Create(PacketCode.CASTLE_SIEGE_PVG_STATE).AddUInt8(type).AddBool(open).AddUInt16(currency).AddInt64(fee).AddUInt32(seconds);

    [Fact]
    public void The_owner_view_picks_the_first_currency_and_duration_and_saves_a_negative_fee_as_0()
    {
        // Two lists follow the head, each a count byte and its entries. The head names no currency
        // and 0 seconds, so the window falls back to the first entries, Dram and 3600.
        _f.Feed(State(UIProvingGroundsGuard.OwnerView, true, UIProvingGroundsGuard.NoCurrency, 0, 0)
            .AddUInt8(2).AddUInt16(CharacterItems.Dram).AddUInt16(CharacterItems.Shard).AddUInt8(2).AddUInt32(3600).AddUInt32(7200));
        Assert.True(Guard.Window.IsOpen);
        Assert.True(Guard.Parts.MasterWindow.ActiveSelf && !Guard.Parts.CommonWindow.ActiveSelf);
        Assert.Equal(CharacterItems.Dram, Guard.Currency);
        Assert.Equal(3600u, Guard.Duration);
        Guard.Parts.TimeSwitch.SelectOptionByIndex(1);
        Guard.Parts.CurrencySwitch.SelectOptionByIndex(1);
        Guard.Parts.EntranceToggle.IsOn = false;
        // The range is moved below zero so that the input can hold -5 and the save has a negative
        // fee to raise to 0.
        Guard.Parts.PriceInput.SetRange(-100, -1);
        Guard.Parts.PriceInput.SetValue(-5, true, false);
        Guard.ClickSave();
        var save = _f.LastSent(PacketCode.CASTLE_SIEGE_PVG_SAVE);
        // The getters run from left to right and so must stand in the packet's order: open,
        // currency, fee, seconds.
        Assert.Equal((false, CharacterItems.Shard, 0L, 7200u), (save.GetBool(), save.GetUInt16(), save.GetInt64(), save.GetUInt32()));
    }

    [Fact]
    public void The_entry_view_enters_only_while_entry_is_open_and_never_saves()
    {
        _f.Feed(State(UIProvingGroundsGuard.EntryView, false, CharacterItems.Dram, 20_000, 3600));
        Assert.False(Guard.Window.IsOpen);
        var notice = Assert.Single(_f.PopUps);
        Assert.Equal(PopUpData.PopUpType.NOTIFICATION, notice.TypePopUp);
        Assert.Equal(UIProvingGroundsGuard.ClosedText, notice.Content.TextId);
        // The click handlers are called although the window is closed, which shows that they check
        // the state themselves and do not rely on hidden buttons.
        Guard.ClickEnter();
        Guard.ClickSave();
        Assert.Empty(_f.SentOf(PacketCode.CASTLE_SIEGE_PVG_ENTER));
        Assert.Empty(_f.SentOf(PacketCode.CASTLE_SIEGE_PVG_SAVE));

        _f.Feed(State(UIProvingGroundsGuard.EntryView, true, CharacterItems.Dram, 20_000, 3600));
        Assert.True(Guard.Window.IsOpen && Guard.Parts.CommonWindow.ActiveSelf && !Guard.Parts.MasterWindow.ActiveSelf);
        Assert.Equal("Fee: 20.000", Guard.Parts.PriceText.Value);
        // Entry is open now, so it is the view, not the closed state, that keeps this from
        // sending.
        Guard.ClickSave();
        Assert.Empty(_f.SentOf(PacketCode.CASTLE_SIEGE_PVG_SAVE));
        Guard.ClickEnter();
        Assert.Single(_f.SentOf(PacketCode.CASTLE_SIEGE_PVG_ENTER));
        Assert.False(Guard.Window.IsOpen);
    }

    /// <summary>
    /// There is no count in front: entries of 10 bytes (id 2, amount 8) run to the end of the
    /// packet. With no entries the packet is still a valid, empty list.
    /// </summary>
    static OutPacket List(params (ushort Id, long Amount)[] tributes)
    {
        var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_LIST);
        foreach (var (id, amount) in tributes)
            packet.AddUInt16(id).AddInt64(amount);
        return packet;
    }

    [Fact]
    public void Tributes_are_taken_in_an_amount_above_0_and_answers_for_unlisted_ids_change_nothing()
    {
        _f.Feed(List());
        Assert.True(Tribute.Window.IsOpen);
        Assert.Empty(Tribute.Tributes);

        // A truncated last entry is dropped.
        _f.Feed(List((CharacterItems.Dram, 50_000), (CharacterItems.Shard, 12)).AddUInt16(7));
        Assert.Equal(2, Tribute.Tributes.Count());
        // Selecting an id that is not listed leaves the selection at None.
        Tribute.HandleSelect(999);
        Assert.Equal(UITributeNPC.None, Tribute.CurrentId);
        Tribute.HandleSelect(CharacterItems.Dram);
        Assert.True(Tribute.Parts.WithdrawWindow.ActiveSelf);
        Assert.False(Tribute.IsTakeEnabled);
        // The input is capped at what the castle holds of the chosen tribute.
        Assert.Equal(50_000, Tribute.Parts.AmountInput.MaxValue);
        // No amount has been entered yet, so the click must send nothing.
        Tribute.ClickTake();
        Assert.Empty(_f.SentOf(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW));
        Tribute.Parts.AmountInput.SetValue(1_500, true, true);
        Assert.True(Tribute.IsTakeEnabled);
        Tribute.ClickTake();
        var sent = _f.LastSent(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW);
        Assert.Equal((CharacterItems.Dram, 1_500L), (sent.GetUInt16(), sent.GetInt64()));
        // The spinner runs from the request until an answer arrives; the amount changes only with
        // that answer.
        Assert.True(Tribute.IsSpinning);
        Assert.False(Tribute.Parts.WithdrawWindow.ActiveSelf);

        // An answer for a tribute this castle does not list only stops the spinner.
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW).AddUInt8(0).AddUInt16(4242).AddInt64(1));
        Assert.False(Tribute.IsSpinning);
        Assert.Equal([50_000L, 12L], Tribute.Tributes.Select(t => t.Amount));
        // The answer carries what is left, not what was taken: 50,000 - 1,500 = 48,500.
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW).AddUInt8(0).AddUInt16(CharacterItems.Dram).AddInt64(48_500));
        Assert.Equal(48_500, Tribute.Tributes.First().Amount);
        Assert.False(Tribute.Parts.WithdrawWindow.ActiveSelf);

        // Refusals are fed as a result byte alone, without id or amount.
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW).AddUInt8(2));
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW).AddUInt8(3));
        Assert.Equal([UITributeNPC.RefusedText, UITributeNPC.EmptyText], _f.PopUps.Select(p => p.Content.TextId));
    }
}
