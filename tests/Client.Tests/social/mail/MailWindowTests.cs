/*
 * Feeds hand-built server packets to the mail tabs, the reader and the writer, then checks what
 * they show and which request bodies they sent. The constructor builds the three windows on one
 * canvas and context, so an answer handled by the reader can also change a row in the tabs. Ids
 * raised on the host's channels stand in for user actions such as selecting or opening a mail.
 * Index 0 of the tab members goes with lists sent with system false, index 1 with system true.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.Tests.Items;
using Client.Tests.Items.Windows;
using Client.Tests.Net;

namespace Client.Tests.Social.Mail;

/// <summary>
/// The mail tabs, the reader and the writer fed with the server's mail packets: requests once per
/// opening, selection with the delete and collect buttons, one pop-up for repeated refusals, a long
/// list, the reader's attachments and message kinds, and the writer's checks.
/// </summary>
public sealed class MailWindowTests : IDisposable
{
    readonly BagFixture _bag = new();
    readonly UISocial _social;
    readonly UIMailRead _reader;
    readonly UIMailWrite _writer;

    public MailWindowTests()
    {
        _social = UISocialBuilder.Build(_bag.Canvas, _bag.Context);
        _reader = UIMailBuilder.BuildReader(_bag.Canvas, _bag.Context);
        _writer = UIMailBuilder.BuildWriter(_bag.Canvas, _bag.Context);
        _bag.Step();
    }

    public void Dispose() => _bag.Dispose();

    static void Feed(OutPacket packet) => ItemsFixture.Feed(packet);

    /// <summary>
    /// Puts a zero byte before the string. Opened writes the message the same way, and there the
    /// first byte is the kind that ParseMessage branches on.
    /// </summary>
    static OutPacket Text(OutPacket packet, string text) => packet.AddUInt8(0).AddString(text);

    /// <summary>
    /// Builds a whole list answer: the system flag, the limit of 50 that later reads back as
    /// MaxMailCount, then one record per mail. No record count is written, so the client has to
    /// read to the end of the body, and a call without mails makes a valid empty list.
    /// </summary>
    static void List(bool system, params (uint Id, bool Attachment)[] mails)
    {
        var packet = OutPacket.Create(PacketCode.MAIL_LIST).AddBool(system).AddInt32(50);
        // The result of the chained calls is dropped, so the loop relies on OutPacket appending in
        // place.
        foreach (var (id, attachment) in mails)
            Text(Text(packet.AddUInt32(id).AddBool(false), "Aldric"), "Hello").AddUInt32(3600).AddUInt8(system ? (byte)1 : (byte)0).AddBool(attachment);
        Feed(packet);
    }

    /// <summary>
    /// Selections add up: raising 1, 2 and 3 in turn leaves all three selected, as the delete
    /// test's requests show.
    /// </summary>
    void Select(uint id) => _bag.Host.Channel(SocialChannels.RemoveEnabled).RaiseEvent(id);

    [Fact]
    public void A_tab_asks_for_its_list_once_per_opening()
    {
        _social.Window.Show();
        _social.MailTab(0).IsOn = true;
        _social.FriendTab.IsOn = true;
        _social.MailTab(0).IsOn = true;
        // Coming back to tab 0 within the same opening keeps its list, so there is still one
        // request.
        Assert.Single(_bag.Bodies(PacketCode.MAIL_LIST));
        _social.Window.Hide();
        _social.Window.Show();
        _social.MailTab(1).IsOn = true;
        _social.MailTab(0).IsOn = true;
        // The bodies are the system flag of the requests in order. Tab 0 asks a second time only
        // because the window was hidden and shown in between; showing the window sends no list
        // request by itself.
        Assert.Equal(["0", "1", "0"], _bag.Bodies(PacketCode.MAIL_LIST));

        // An empty answer must still end the wait: the spinner goes and the empty notice comes up.
        List(system: false);
        Assert.True(_social.MailEmptyShown(0));
        Assert.False(_social.MailSpinnerShown(0));
    }

    [Fact]
    public void Delete_needs_a_selected_mail_without_attachments_and_repeated_refusals_show_one_pop_up()
    {
        _social.HandleMailDisplay(false);
        List(system: false, (1, true), (2, true), (3, false));
        Select(1);
        Select(2);
        // Both selected mails carry attachments, so there is something to collect but nothing that
        // may be deleted.
        Assert.False(_social.RemoveUsable);
        Assert.True(_social.CollectUsable(0));
        // One selected mail without attachments is enough to enable delete, even with 1 and 2
        // still selected.
        Select(3);
        Assert.True(_social.RemoveUsable);

        // The click only asks; the requests go out after the accepting answer. The whole selection
        // is sent, one request per mail, with the id as four bytes, lowest first, and it is left
        // to the server to refuse mails 1 and 2.
        _social.HandleClickRemoveMails();
        _bag.Answer(accept: true);
        Assert.Equal(["1,0,0,0", "2,0,0,0", "3,0,0,0"], _bag.Bodies(PacketCode.MAIL_REMOVE));
        // The byte after the id is the result: 2 refuses and keeps the mail, 0 removes it. The two
        // refusals have to share one (924, 2447) pop-up.
        Feed(OutPacket.Create(PacketCode.MAIL_REMOVE).AddUInt32(1).AddUInt8(2));
        Feed(OutPacket.Create(PacketCode.MAIL_REMOVE).AddUInt32(2).AddUInt8(2));
        Feed(OutPacket.Create(PacketCode.MAIL_REMOVE).AddUInt32(3).AddUInt8(0));
        Assert.Single(_bag.Items.PopUps, p => p == (924, 2447));
        Assert.Equal([1u, 2u], _social.Mails(0).Select(m => m.Id));

        // Collecting them clears their attachments: delete works again.
        Feed(OutPacket.Create(PacketCode.MAIL_COLLECT).AddUInt8(0).AddUInt8(0).AddUInt32(1));
        // Mail 1 is still selected and now has no attachment, which is enough although mail 2
        // keeps its own.
        Assert.True(_social.RemoveUsable);
    }

    [Fact]
    public void Select_all_selects_every_mail_or_deselects_them_when_all_are()
    {
        _social.HandleMailDisplay(true);
        List(system: true, (7, true), (8, true));
        Select(7);
        // Despite its name this call switches the selection of the given tab. With only mail 7
        // selected it adds mail 8 rather than inverting; once all are selected, the next call
        // clears them.
        _social.SetMailRemoved(1);
        Assert.All(_social.Mails(1), m => Assert.True(m.IsSelected));
        _social.SetMailRemoved(1);
        Assert.All(_social.Mails(1), m => Assert.False(m.IsSelected));
        // Both mails still have attachments, so collect is off purely because nothing is selected.
        Assert.False(_social.CollectUsable(1));
    }

    [Fact]
    public void A_thousand_mails_are_listed_and_counted()
    {
        _social.HandleMailDisplay(false);
        List(system: false, [.. Enumerable.Range(1, 1000).Select(i => ((uint)i, false))]);
        // The limit of 50 sent with the list is only reported; it must not cut the rows that
        // arrive.
        Assert.Equal(1000, _social.MailList(0).Count);
        Assert.Equal(50, _social.MaxMailCount);
    }

    /// <summary>
    /// Builds a successful open answer without attachments. The byte after the id is the result, 0
    /// here. A caller adds an attachment by appending a byte, the item and a 64-bit amount before
    /// feeding the packet.
    /// </summary>
    static OutPacket Opened(uint id, byte system = 0, string message = "Keep it.")
    {
        var packet = Text(Text(OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt32(id).AddUInt8(0).AddUInt32(42), "Aldric"), "Your sword");
        return packet.AddUInt8(0).AddString(message).AddUInt8(system).AddUInt8(0).AddString(string.Empty);
    }

    [Fact]
    public void Taking_the_last_attachment_empties_the_area_enables_delete_and_clears_the_rows_mark()
    {
        _social.HandleMailDisplay(false);
        List(system: false, (5, true));
        _bag.Host.Channel(SocialChannels.OpenMail).RaiseEvent(5);
        Assert.Equal("5,0,0,0", _bag.Bodies(PacketCode.MAIL_OPEN).Single());
        var opened = Opened(5);
        Sandbox.Items.ItemWriter.Write(opened.AddUInt8(0), ItemsFixture.Plain(ItemsFixture.Sword)).AddInt64(1);
        Feed(opened);
        Assert.Equal(("Aldric", "Your sword", "Keep it."), (_reader.From, _reader.Subject, _reader.Message));
        // While an attachment is left the mail can be answered but not deleted.
        Assert.True(_reader.AttachmentsShown && _reader.ReplyUsable && !_reader.DeleteUsable);
        Assert.True(_social.Mails(0).Single().IsRead);

        // Two quick clicks send two requests; the server answers the second with a refusal and nothing doubles.
        _reader.HandleSelectAttachment(0);
        _reader.HandleSelectAttachment(0);
        Assert.Equal(2, _bag.Bodies(PacketCode.MAIL_GET_ATTACHMENT).Count);
        // The second byte after the id is the result. The first answer, 0, takes the attachment
        // away; the second, 2, only raises the (925, 926) pop-up and leaves the emptied state
        // alone.
        Feed(OutPacket.Create(PacketCode.MAIL_GET_ATTACHMENT).AddUInt32(5).AddUInt8(0).AddUInt8(0).AddBool(false));
        Feed(OutPacket.Create(PacketCode.MAIL_GET_ATTACHMENT).AddUInt32(5).AddUInt8(0).AddUInt8(2).AddBool(false));
        Assert.Empty(_reader.Attachments);
        Assert.False(_reader.AttachmentsShown);
        Assert.True(_reader.DeleteUsable);
        // The answer went to the reader's request, yet the row in the tab has to lose its mark
        // too, or delete would stay blocked there.
        Assert.False(_social.Mails(0).Single().Attachment);
        Assert.Equal((925, 926), _bag.Items.PopUps[^1]);
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000")]
    [InlineData(1_234_567, "1.234.567")]
    public void An_attachments_amount_groups_its_digits_with_dots(long amount, string text)
    {
        _social.HandleMailDisplay(false);
        List(system: false, (5, true));
        _bag.Host.Channel(SocialChannels.OpenMail).RaiseEvent(5);
        var opened = Opened(5);
        Sandbox.Items.ItemWriter.Write(opened.AddUInt8(0), ItemsFixture.Plain(ItemsFixture.Jewel, durability: 0)).AddInt64(amount);
        Feed(opened);
        _bag.Step();
        var row = _reader.GameObject.GetComponentsInChildren<UIMailAttachment>().Single();
        Assert.Equal(text, row.AmountLabel);
    }

    [Fact]
    public void A_system_mail_offers_neither_reply_nor_delete_and_a_refused_open_still_marks_the_row_read()
    {
        _social.HandleMailDisplay(true);
        List(system: true, (9, false), (10, false));
        _reader.HandleOpen(9);
        Feed(Opened(9, system: 1));
        // The system byte in the open answer turns both buttons off, even though mail 9 has no
        // attachment that would block delete.
        Assert.False(_reader.ReplyUsable || _reader.DeleteUsable);
        _reader.HandleOpen(10);
        // A refused open ends after its result byte, so nothing of the mail's text may be expected
        // behind it.
        Feed(OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt32(10).AddUInt8(1));
        Assert.True(_social.Mails(1).Single(m => m.Id == 10).IsRead);
        Assert.Equal((884, 922), _bag.Items.PopUps[^1]);
        // A late answer for another mail changes nothing shown.
        Feed(Opened(9, message: "late"));
        // Mail 10 was asked for last, so the answer with id 9 does not match and is dropped.
        Assert.NotEqual("late", _reader.Message);
    }

    [Fact]
    public void The_longest_message_with_tags_is_shown_as_it_came()
    {
        // Twelve tagged pieces of 24 characters add 288 to the writer's limit, so this fails if
        // the reader ever applies that limit or strips the tags.
        string message = string.Concat(Enumerable.Repeat("<color=#ff0000>x</color>", 12)) + new string('m', UIMailWrite.MessageLimit);
        _reader.HandleOpen(4);
        Feed(Opened(4, message: message));
        Assert.Equal(message, _reader.Message);
    }

    [Theory]
    [InlineData(3, 2786)]
    [InlineData(9, 0)]
    public void Message_kinds_read_their_fields_and_an_unknown_kind_leaves_the_message_empty(byte kind, int text)
    {
        var packet = OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt8(kind);
        if (kind == 3)
            packet.AddUInt32(77);
        // This byte follows the message and must still be unread afterwards: kind 3 has to consume
        // its 32-bit value and kind 9 nothing but the kind itself, or the fields behind the
        // message would shift.
        packet.AddUInt8(1);
        var read = PacketSinkRecorder.Read(packet);
        string shown = UIMailRead.ParseMessage(read);
        // For kind 3 only the start is compared, over the length of the fixed text, because more
        // may follow it.
        Assert.Equal(text == 0 ? string.Empty : TextManager.GetText(text), text == 0 ? shown : shown[..TextManager.GetText(text).Length]);
        Assert.Equal(1, read.GetUInt8());
    }

    [Fact]
    public void The_writer_checks_its_fields_asks_before_sending_and_closes_on_success()
    {
        _bag.Host.Channel(ChatChannels.MailWrite).RaiseEvent("Brenna");
        Assert.True(_writer.Window.IsOpen);
        // A recipient handed over by the channel is fixed, unlike one typed in.
        Assert.False(_writer.ToEditable);
        Assert.Equal("Brenna", _writer.To.Text);
        _writer.SubjectField.Text = "Hi";
        // The message is still empty, so the click ends in the (898, 899) pop-up instead of the
        // question.
        _writer.HandleClickSend();
        Assert.Equal((898, 899), _bag.Items.PopUps[^1]);
        // The field itself cuts the 40 characters too many, so the send check never sees an
        // overlong message.
        _writer.MessageField.Text = new string('a', UIMailWrite.MessageLimit + 40);
        Assert.Equal(UIMailWrite.MessageLimit, _writer.MessageField.Text.Length);
        Assert.True(_writer.SendUsable);
        _writer.HandleClickSend();
        // Nothing may leave before the question is answered; the spinner then stays until the
        // server's result, and 0 closes the window.
        Assert.Empty(_bag.Bodies(PacketCode.MAIL_SEND));
        _bag.Answer(accept: true);
        Assert.Single(_bag.Bodies(PacketCode.MAIL_SEND));
        Assert.True(_writer.SpinnerShown);
        Feed(OutPacket.Create(PacketCode.MAIL_SEND).AddUInt8(0));
        Assert.False(_writer.Window.IsOpen);
        Assert.Equal((895, 923), _bag.Items.PopUps[^1]);
    }
}
