/*
 * Drives the visual-effect window with hand-built server packets and no server. Packets go into
 * the shared PacketReceiver, the window's own requests are read back from what the kit recorded as
 * sent, and the pop-ups it raises land in a list so that a test can accept them by calling their
 * handler. Each test feeds a catalogue before it opens the window, because opening fills the rows
 * and picks the first one. After that, answers are fed and the rows, the shown button and the
 * stored states are compared.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;

namespace Client.Tests.Items.Effects;

/// <summary>The visual-effect window as the world scene builds it, on the kit's canvas, fed the server's catalogue and answers.</summary>
public sealed class VisualEffectWindowTests : IDisposable
{
    /// <summary>
    /// These numbers serve twice: as the type byte in the packets and as the index of the tab that
    /// shows the kind.
    /// </summary>
    const byte Body = 0, Weapons = 2, Mount = 3;

    /// <summary>
    /// Loaded in a field initializer, so the texts and colours are there before the constructor
    /// body builds the window. Body effects are named by their bare id, while text 1029 is the one
    /// expected for weapons effect 5, and 2 * 512 + 5 = 1029. The tests compare the mark of a worn
    /// effect with colour 4 and that of an owned one with colour 10.
    /// </summary>
    readonly TableSet _tables = new TableSet()
        .With("ColorPallete", "4\t40\t220\t90", "10\t150\t150\t150")
        .WithTexts(LanguageFile.VisualEffectName, (1, "Ember Aura"), (2, "Frost Aura"), (3, "Storm Aura"), (1029, "Blade Trail"))
        .WithTexts(LanguageFile.Text, (0, "Error"), (1491, "Owned"), (1492, "Short"), (1493, "Unknown"), (1500, "Buy?"), (1501, "Wear?"), (1502, "Take off?"))
        .Load();

    readonly KitFixture _kit = new();
    readonly UIVisualEffect _window;
    /// <summary>
    /// Filled by the channel subscription in the constructor, oldest first, so the last entry is
    /// the newest question.
    /// </summary>
    readonly List<PopUpData> _popUps = [];

    /// <summary>
    /// The pop-up channel is subscribed to before any test body runs, so no question or refusal is
    /// missed.
    /// </summary>
    public VisualEffectWindowTests()
    {
        _window = UIVisualEffectBuilder.Build(_kit.Canvas, _kit.Context);
        _kit.Channel(UIChannels.PopUp).OnEventRaised += _popUps.Add;
        _kit.Step();
    }

    public void Dispose()
    {
        _kit.Dispose();
    }

    /// <summary>
    /// Handled before the call returns: several tests check states straight after feeding, without
    /// a step.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// A record takes 1 + 2 + 4 + 1 = 8 bytes and no count goes in front, so the end of the packet
    /// is what ends the list.
    /// </summary>
    static OutPacket Catalogue(params (byte Type, ushort Id, int Price, byte State)[] records)
    {
        var packet = OutPacket.Create(PacketCode.VISUAL_EFFECT_LIST);
        foreach (var r in records)
            packet.AddUInt8(r.Type).AddUInt16(r.Id).AddInt32(r.Price).AddUInt8(r.State);
        return packet;
    }

    /// <summary>
    /// Result 0 means bought. The refusal test covers the other results: 1 to 3 bring a text, 4 and
    /// 255 none.
    /// </summary>
    static OutPacket Purchase(byte type, ushort id, byte result) =>
        OutPacket.Create(PacketCode.VISUAL_EFFECT_PURCHASE).AddUInt8(type).AddUInt16(id).AddUInt8(result);

    /// <summary>
    /// Several pairs fit in one answer, four bytes each. An inactive pair leaves an owned effect
    /// owned; it does not lock it again.
    /// </summary>
    static OutPacket Status(params (byte Type, ushort Id, bool Active)[] pairs)
    {
        var packet = OutPacket.Create(PacketCode.VISUAL_EFFECT_STATUS);
        foreach (var p in pairs)
            packet.AddUInt8(p.Type).AddUInt16(p.Id).AddBool(p.Active);
        return packet;
    }

    /// <summary>
    /// The last number is the state: 0 not owned, 1 owned, 2 worn. The order matters, as tests
    /// index the window's list by it, and the weapons record between the body ones shows that rows
    /// are filtered by kind.
    /// </summary>
    static readonly (byte, ushort, int, byte)[] Sample = [(Body, 1, 500, 0), (Body, 2, 800, 1), (Weapons, 5, 1200, 2), (Body, 3, 900, 0)];

    /// <summary>
    /// A fresh copy at each call, so read it again after the window has refilled its rows.
    /// </summary>
    List<UIVisualEffectItem> Rows => [.. _window.Rows];

    void Open()
    {
        _window.Window.Show();
        _kit.Step();
    }

    /// <summary>
    /// Switches the tab through its toggle, not by a click, so it works even while a pop-up covers
    /// the window.
    /// </summary>
    void ShowKind(int kind)
    {
        _window.Tabs[kind].IsOn = true;
        _kit.Step();
    }

    /// <summary>
    /// Only the bodies, in the order sent, so a test can compare raw bytes without the packet code.
    /// </summary>
    List<byte[]> Sent(ushort code) => [.. _kit.Sent.Packets.Where(p => p.Code == code).Select(p => p.Body.ToArray())];

    [Fact]
    public void Opening_lists_the_kind_shown_and_picks_its_first_effect()
    {
        Feed(Catalogue(Sample));
        Open();

        Assert.Equal([1, 2, 3], Rows.Select(r => (int)r.Id));
        Assert.Equal(["Ember Aura", "Frost Aura", "Storm Aura"], Rows.Select(r => r.EffectName));
        // An effect not owned shows its price in the effect currency and a lock; an owned one shows its mark instead.
        Assert.Equal([true, false, true], Rows.Select(r => r.Currency.GameObject.ActiveSelf));
        Assert.Equal(500, Rows[0].Currency.Value);
        Assert.Equal(UIVisualEffect.PriceCurrency, Rows[0].Currency.CurrencyId);
        Assert.Equal([true, false, true], Rows.Select(r => r.IsLocked));
        Assert.Equal([false, true, false], Rows.Select(r => r.ActiveMark.GameObject.ActiveSelf));
        // Nothing was clicked: opening alone picked effect 1, and since its state is 0 the unlock
        // button is the one offered.
        Assert.True(Rows[0].Toggle.IsOn);
        Assert.Equal(1, _window.SelectedId);
        Assert.Equal(UIVisualEffect.UnlockButton, _window.ShownButton);

        // Picking the owned one offers to wear it.
        Rows[1].Toggle.IsOn = true;
        // The pick and the button follow the toggle at once, without a step.
        Assert.Equal(2, _window.SelectedId);
        Assert.Equal(UIVisualEffect.ActivateButton, _window.ShownButton);
        Assert.False(Rows[0].Toggle.IsOn);

        ShowKind(Weapons);
        var blade = Assert.Single(Rows);
        Assert.Equal("Blade Trail", blade.EffectName);
        // Weapons effect 5 came with state 2, worn, so the window offers to take it off.
        Assert.Equal(UIVisualEffect.DeactivateButton, _window.ShownButton);

        // A kind without effects shows an empty list and no button.
        _window.Window.Hide();
        _window.Window.Show();
        ShowKind(Mount);
        Assert.Empty(Rows);
        // -1 stands for no button, which keeps a leftover button from acting on an effect of the
        // previous kind.
        Assert.Equal(-1, _window.ShownButton);
    }

    [Fact]
    public void Buying_then_wearing_asks_first_sends_the_pick_and_follows_the_answers()
    {
        Feed(Catalogue(Sample));
        Open();

        _kit.Click(Engine.UI.RectTransform.Of(_window.Buttons[UIVisualEffect.UnlockButton].GameObject));
        var ask = Assert.Single(_popUps);
        Assert.Equal(PopUpData.PopUpType.FULL, ask.TypePopUp);
        Assert.Equal((1500, 98, 99), (ask.Content.TextId, ask.Accept.TextId, ask.Cancel.TextId));
        // General text 0 titles the error pop-ups; a question is not one.
        Assert.Equal("", ask.Title.GetText());
        Assert.Same(_window.Window.Transform, ask.Source);
        // Raising the question sends nothing; the request leaves only when the accept handler
        // runs.
        Assert.Empty(Sent(PacketCode.VISUAL_EFFECT_PURCHASE));
        ask.OnAccept!();
        // The id is two bytes with the low one first, so body effect 1 goes out as 0, 1, 0.
        Assert.Equal([[Body, 1, 0]], Sent(PacketCode.VISUAL_EFFECT_PURCHASE));

        // The window changes the state on the server's answer: effect 1 goes from 0 to 1, which
        // swaps price and lock for the mark.
        Feed(Purchase(Body, 1, 0));
        _kit.Step();
        var bought = Rows[0];
        Assert.False(bought.Currency.GameObject.ActiveSelf);
        Assert.False(bought.IsLocked);
        Assert.True(bought.ActiveMark.GameObject.ActiveSelf);
        Assert.Equal(DatabaseManager.GetColor(10), bought.ActiveMark.Color);
        Assert.Equal(UIVisualEffect.ActivateButton, _window.ShownButton);

        // The first question's pop-up still covers the window: the next buttons are pressed directly.
        _window.Buttons[UIVisualEffect.ActivateButton].OnClick.Invoke();
        var wear = _popUps[^1];
        Assert.Equal(1501, wear.Content.TextId);
        // What is picked when the player accepts is what is sent.
        Rows[1].Toggle.IsOn = true;
        wear.OnAccept!();
        // The question was raised with effect 1 picked, yet 0, 2, 0, 1 goes out: type 0, id 2, and
        // a last byte of 1 to switch it on.
        Assert.Equal([[Body, 2, 0, 1]], Sent(PacketCode.VISUAL_EFFECT_STATUS));

        // One answer can switch two effects: the one worn before comes off.
        Feed(Status((Body, 1, true), (Body, 2, false)));
        Assert.Equal(DatabaseManager.GetColor(4), Rows[0].ActiveMark.Color);
        Assert.Equal(DatabaseManager.GetColor(10), Rows[1].ActiveMark.Color);
        // The pick is still effect 2, which the answer left off, so the button does not change
        // although effect 1 is now worn.
        Assert.Equal(UIVisualEffect.ActivateButton, _window.ShownButton);
        Rows[0].Toggle.IsOn = true;
        Assert.Equal(UIVisualEffect.DeactivateButton, _window.ShownButton);
        _kit.Step();

        _window.Buttons[UIVisualEffect.DeactivateButton].OnClick.Invoke();
        Assert.Equal(1502, _popUps[^1].Content.TextId);
        _popUps[^1].OnAccept!();
        // The same packet as for wearing, with a last byte of 0 to switch the effect off.
        Assert.Equal([Body, 1, 0, 0], Sent(PacketCode.VISUAL_EFFECT_STATUS)[^1]);
    }

    /// <summary>
    /// A text of 0 in the data means that no pop-up is expected, as for the results 4 and 255,
    /// which the window has no message for.
    /// </summary>
    [Theory]
    [InlineData(1, 1491)]
    [InlineData(2, 1492)]
    [InlineData(3, 1493)]
    [InlineData(4, 0)]
    [InlineData(255, 0)]
    public void A_refused_purchase_keeps_the_effect_locked_and_says_why(byte result, int text)
    {
        Feed(Catalogue(Sample));
        Open();

        Feed(Purchase(Body, 1, result));

        Assert.True(Rows[0].IsLocked);
        // Index 0 is body effect 1, the first record of the sample.
        Assert.Equal(VisualEffectData.NotOwned, _window.List[0].State);
        Assert.Equal(UIVisualEffect.UnlockButton, _window.ShownButton);
        if (text == 0)
            Assert.Empty(_popUps);
        else
        {
            var told = Assert.Single(_popUps);
            Assert.Equal((PopUpData.PopUpType.SIMPLE, text), (told.TypePopUp, told.Content.TextId));
            Assert.True(told.Title.IsEmpty || told.Title.TextId == 0);
        }
    }

    [Fact]
    public void Refusals_strangers_and_broken_records_change_nothing_they_do_not_name()
    {
        // A kind the window has no tab for and a truncated record: the first is kept but never shown, the second dropped.
        var catalogue = Catalogue([.. Sample, (7, 9, 100, 0)]).AddUInt8(Body).AddUInt16(4);
        Feed(catalogue);
        Open();
        // Four sample records and the one of kind 7 make five. The trailing record has 3 of its 8
        // bytes and adds nothing.
        Assert.Equal(5, _window.List.Count);
        Assert.Equal([1, 2, 3], Rows.Select(r => (int)r.Id));

        // Wearing refused: the server answers with the effect still off.
        Rows[1].Toggle.IsOn = true;
        Feed(Status((Body, 2, false)));
        Assert.Equal(VisualEffectData.Owned, _window.List[1].State);
        Assert.Equal(UIVisualEffect.ActivateButton, _window.ShownButton);

        // Answers for effects the catalogue lacks, and an empty status answer.
        Feed(Purchase(Body, 44, 0));
        Feed(Status((Weapons, 44, true)));
        Feed(OutPacket.Create(PacketCode.VISUAL_EFFECT_STATUS));
        // Neither answer for id 44 added an entry or touched another one: these are the sample's
        // states 0, 1, 2, 0 followed by the 0 of kind 7.
        Assert.Equal([0, 1, 2, 0, 0], _window.List.Select(r => (int)r.State));
        Assert.Equal(3, Rows.Count);
        Assert.Equal(UIVisualEffect.ActivateButton, _window.ShownButton);
    }

    [Fact]
    public void A_new_catalogue_while_open_refreshes_the_rows_shown_and_adds_rows_only_on_the_next_fill()
    {
        Feed(Catalogue((Body, 1, 500, 0)));
        Open();
        Assert.Single(Rows);

        Feed(Catalogue((Body, 1, 500, 2), (Body, 2, 800, 0)));
        // The row already built is updated in place from state 0 to 2, while effect 2 is in the
        // catalogue but has no row yet.
        var row = Assert.Single(Rows);
        Assert.Equal(DatabaseManager.GetColor(4), row.ActiveMark.Color);
        Assert.False(row.IsLocked);

        // Leaving the kind and coming back makes the window fill its rows again, and that is when
        // effect 2 gets one.
        ShowKind(Weapons);
        ShowKind(Body);
        Assert.Equal([1, 2], Rows.Select(r => (int)r.Id));
    }
}
