/*
 * Each theory case builds one window, feeds it a server packet carrying the tagged string, and
 * passes the label that shows it to ShownText for checking. Show turns a place name into that
 * label; the target frame alone gets its name by a direct call. Windows are built, and the kit
 * stepped, before the packet is fed, so that something is there to receive it. Two further tests
 * guard the other side: a reply carries the sender's name unchanged, and the server's own mail
 * still has its tags applied.
 */
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.Social;

/// <summary>
/// Names and words that other players chose, fed through the server's packets into the windows
/// that show them: every label draws the tags as typed, in its own colour, size and style, so a
/// player cannot pass for the system.
/// </summary>
public sealed class PlayerTextTests : IDisposable
{
    /// <summary>What a hostile player types as a name, subject or message.</summary>
    const string Typed = "<color=#FFD700><size=60><b>[GM]</b></size></color>";

    /// <summary>
    /// Holds the texts whose placeholders take the typed name, so 819 becomes "[typed name] invites
    /// you." Fields initialise in order, so these are loaded before the kit is created.
    /// </summary>
    readonly TableSet _tables = new TableSet().WithTexts(LanguageFile.Text,
        (213, "Party"), (819, "{0} invites you."), (360, "{0} challenges you."), (729, "{0} of {1} asks you in."),
        (202, "Trade"), (493, "{0} asks to trade."), (905, "Re: {0}")).Load();

    readonly KitFixture _kit = new();

    public PlayerTextTests()
    {
        TestClient.Start();
        UserManager.Instance.Init();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Reads a packet built with the client's own writer back as an incoming one, so the test goes
    /// through the same receiver as server traffic.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// Writes a zero byte and then the text, the form sender and subject take in both mail packets.
    /// The inner call of a nested pair writes first, so the sender must be the inner one.
    /// </summary>
    static OutPacket Field(OutPacket packet, string text) => packet.AddUInt8(0).AddString(text);

    /// <summary>
    /// A place added here needs its own case in Show, because a name without one falls to the
    /// default branch and checks the target frame instead.
    /// </summary>
    public static TheoryData<string> Places =>
    [
        "mail list sender", "mail list subject", "mail reader sender", "mail reader subject", "mail reader message",
        "party invitation", "duel request", "guild request", "trade request", "trade partner", "guild announcement",
        "target frame", "friend list",
    ];

    [Theory]
    [MemberData(nameof(Places))]
    public void Another_players_text_is_drawn_as_typed(string place)
    {
        // Several cases return straight after feeding their packet, so one more step runs before
        // the label is judged.
        var label = Show(place);
        _kit.Step();
        ShownText.AssertDrawnAsTyped(label, Typed);
    }

    Text Show(string place)
    {
        switch (place)
        {
            case "mail list sender" or "mail list subject":
            {
                var social = UISocialBuilder.Build(_kit.Canvas, _kit.Context);
                _kit.Step();
                social.HandleMailDisplay(false);
                Feed(Field(Field(OutPacket.Create(PacketCode.MAIL_LIST).AddBool(false).AddInt32(50).AddUInt32(4).AddBool(false), Typed), Typed)
                    .AddUInt32(3600).AddUInt8(0).AddBool(false));
                _kit.Step();
                // Rows are matched by the id 4 written into the packet and must be active; Single
                // fails if the list made no such row or two of them.
                var row = _kit.Host.Runtime.Objects.FindObjectsOfType<UIMailItem>().Single(r => r.Id == 4 && r.GameObject.ActiveInHierarchy);
                return Label(row, place == "mail list sender" ? "From" : "Subject");
            }
            case "mail reader sender" or "mail reader subject" or "mail reader message":
            {
                var reader = OpenMail();
                return Label(reader.Window, place switch { "mail reader sender" => "From", "mail reader subject" => "Subject", _ => "Message" });
            }
            case "party invitation":
                Feed(OutPacket.Create(PacketCode.PARTY_ANSWER).AddUInt8(0).AddUInt32(55).AddString(Typed).AddInt32(20));
                return PopUpContent();
            case "duel request" or "guild request":
            {
                // The window must exist before the packet comes. The guild request carries the
                // typed text twice, for both placeholders of text 729, yet it is still one label
                // that Holding finds.
                var request = UIPlayerRequestBuilder.Build(_kit.Canvas, _kit.Context);
                _kit.Step();
                Feed(place == "duel request"
                    ? OutPacket.Create(PacketCode.DUEL_ANSWER).AddUInt8(0).AddUInt32(3).AddString(Typed).AddInt32(30)
                    : OutPacket.Create(PacketCode.GUILD_JOIN_ANSWER).AddUInt8(0).AddString(Typed).AddString(Typed).AddInt32(30));
                return Holding(request.Window);
            }
            case "trade request" or "trade partner":
            {
                // Both trade cases build the trade window, but the request is shown in a pop-up
                // and only the opened trade writes to the window itself.
                var trade = UITradeBuilder.Build(_kit.Canvas, _kit.Context);
                _kit.Step();
                if (place == "trade request")
                {
                    Feed(OutPacket.Create(PacketCode.TRADE_ANSWER).AddUInt8(0).AddUInt32(3).AddString(Typed).AddInt32(30));
                    return PopUpContent();
                }
                Feed(OutPacket.Create(PacketCode.TRADE_OPEN).AddString(Typed));
                // The window keeps the partner's name as raw text; only the drawing may neutralise
                // the tags.
                Assert.Equal(Typed, trade.PartnerName);
                return Holding(trade.Window);
            }
            case "guild announcement":
                GuildListWindowsBuilder.Build(_kit.Canvas, _kit.Context);
                _kit.Step();
                Feed(OutPacket.Create(PacketCode.GUILD_ANNOUNCEMENT_DISPLAY).AddString(Typed).AddFloat(10));
                return _kit.Host.Runtime.Objects.FindObjectsOfType<UIGuildAnnouncement>().Single()._text;
            case "friend list":
            {
                var social = UISocialBuilder.Build(_kit.Canvas, _kit.Context);
                _kit.Step();
                // The window is shown and the friend tab switched on before the list arrives,
                // since the lookup below accepts only a row that is active in the hierarchy.
                social.Window.Show();
                social.FriendTab.IsOn = true;
                Feed(OutPacket.Create(PacketCode.SOCIAL_FRIEND_LIST).AddInt32(1).AddUInt32(8).AddString(Typed).AddUInt8(0).AddBool(true).AddInt32(0));
                _kit.Step();
                var row = _kit.Host.Runtime.Objects.FindObjectsOfType<UISocialFriend>().Single(r => r.Id == 8 && r.GameObject.ActiveInHierarchy);
                return Label(row, "Name");
            }
            // Reached by "target frame", which has no case label of its own.
            default:
            {
                var frame = UITargetFrameBuilder.Build(_kit.Canvas, _kit.Context);
                _kit.Step();
                frame.SetName(Typed, (Color.White, Color.White));
                return frame.Name;
            }
        }
    }

    /// <summary>
    /// Opens mail 4 with the typed text as sender, subject and message. The id passed to HandleOpen
    /// matches the one in the packet. No step follows the packet, so a caller that checks drawing
    /// must step the kit itself.
    /// </summary>
    UIMailRead OpenMail()
    {
        var reader = UIMailBuilder.BuildReader(_kit.Canvas, _kit.Context);
        _kit.Step();
        reader.HandleOpen(4);
        var open = Field(Field(OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt32(4).AddUInt8(0).AddUInt32(42), Typed), Typed);
        Feed(open.AddUInt8(0).AddString(Typed).AddUInt8(0).AddUInt8(0).AddString(string.Empty));
        return reader;
    }

    /// <summary>
    /// The reply is data, not display: the recipient must equal the name the server sent, tags
    /// included, and the subject is that of the mail put into text 905. Single also proves that one
    /// click raises one reply.
    /// </summary>
    [Fact]
    public void The_reply_to_a_mail_names_the_sender_as_the_server_sent_it()
    {
        var reader = OpenMail();
        var replies = new List<object?>();
        _kit.Channel(SocialChannels.ReplyMail).OnEventRaised += replies.Add;
        reader.HandleClickReply();
        var reply = Assert.IsType<ReplyMailData>(Assert.Single(replies));
        Assert.Equal((Typed, "Re: " + Typed), (reply.To, reply.Subject));
    }

    [Fact]
    public void The_servers_own_mail_keeps_its_styling()
    {
        var reader = UIMailBuilder.BuildReader(_kit.Canvas, _kit.Context);
        _kit.Step();
        reader.HandleOpen(5);
        // This mail differs from the one in OpenMail in two values besides its id and texts: 0
        // instead of 42 before the sender, and 1 instead of 0 after the message. Here the tags
        // must act as styling, so "Gift" is drawn without them.
        var open = Field(Field(OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt32(5).AddUInt8(0).AddUInt32(0), "Post"), "<color=#FFD700>Gift</color>");
        Feed(open.AddUInt8(0).AddString("<b>Welcome</b>").AddUInt8(1).AddUInt8(0).AddString(string.Empty));
        _kit.Step();
        Assert.Equal("Gift", ShownText.Drawn(Label(reader.Window, "Subject")));
        Assert.Equal("Welcome", ShownText.Drawn(Label(reader.Window, "Message")));
    }

    /// <summary>
    /// Steps first so that the pop-up raised by the packet can appear, then requires exactly one
    /// active pop-up.
    /// </summary>
    Text PopUpContent()
    {
        _kit.Step();
        var popUp = _kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Single(p => p.IsActiveAndEnabled);
        return popUp.ContentText;
    }

    /// <summary>The one label of a window that holds the typed text.</summary>
    static Text Holding(Component owner) =>
        owner.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Value.Contains(Typed));

    /// <summary>
    /// Finds a label by its object's name, hidden ones included, so the name must be unique below
    /// the owner. Pass a row rather than its window when the rows repeat their label names.
    /// </summary>
    static Text Label(Component owner, string name) =>
        owner.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == name);
}
