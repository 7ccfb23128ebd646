/*
 * Checks the window that asks the player to accept or refuse another player's request. The
 * constructor builds the window on the bag fixture's canvas and runs one frame; each test then
 * feeds a server packet through Named or Guild, or a bare result byte. Time is moved by hand
 * through the host, and the answers are read back as recorded packet bodies. The same opcode
 * carries the request in and the answer out.
 */
using Client.Net;
using Client.Social;
using Client.Tests.Items;
using Client.Tests.Items.Windows;

namespace Client.Tests.Social.Requests;

/// <summary>
/// The player-request window fed with the server's request packets: the shown kind and text, the
/// timeout that answers nothing, accept and refuse sending one answer each, closing as refusing,
/// and a new request replacing the shown one.
/// </summary>
public sealed class PlayerRequestTests : IDisposable
{
    readonly BagFixture _bag = new();
    readonly UIPlayerRequest _request;

    public PlayerRequestTests()
    {
        _request = UIPlayerRequestBuilder.Build(_bag.Canvas, _bag.Context);
        _bag.Step();
    }

    public void Dispose() => _bag.Dispose();

    /// <summary>
    /// The leading zero byte marks a request to be shown; a refusal carries another value there.
    /// The last field is the number of seconds the window stays open.
    /// </summary>
    static void Named(ushort code, string name, int seconds) =>
        ItemsFixture.Feed(OutPacket.Create(code).AddUInt8(0).AddUInt32(3).AddString(name).AddInt32(seconds));

    /// <summary>
    /// Guild requests carry two strings and no number before them, so they need their own layout.
    /// </summary>
    static void Guild(ushort code, int seconds) =>
        ItemsFixture.Feed(OutPacket.Create(code).AddUInt8(0).AddString("Aldric").AddString("Lanterns").AddInt32(seconds));

    [Fact]
    public void A_duel_request_closes_after_its_seconds_without_an_answer()
    {
        Named(PacketCode.DUEL_ANSWER, "Aldric", 15);
        Assert.True(_request.Window.IsOpen);
        Assert.Equal(PlayerRequestType.Duel, _request.Type);
        // With 15 seconds given, the window is open at 14 and closed at 15.5.
        _bag.Host.Advance(14);
        Assert.True(_request.Window.IsOpen);
        _bag.Host.Advance(1.5);
        Assert.False(_request.Window.IsOpen);
        // Running out of time differs from closing by hand, which sends a refusal.
        Assert.Empty(_bag.Bodies(PacketCode.DUEL_ANSWER));
    }

    [Fact]
    public void Each_kind_shows_a_drawn_picture_in_place_of_a_plain_square()
    {
        // The window is still hidden here, so the search has to include inactive objects.
        var picture = _request.Window.GameObject.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true).Single(i => i.GameObject.Name == "Picture");
        Named(PacketCode.DUEL_ANSWER, "Aldric", 15);
        var duel = picture.Sprite!;
        // Pixels are four bytes each with alpha last, so every fourth byte from index 3 is an
        // alpha value. Finding both 0 and 255 proves a shape with a see-through surround, where a
        // plain square would have one value.
        var alpha = duel.Texture.Pixels!.Where((_, i) => i % 4 == 3).ToArray();
        Assert.Contains(alpha, a => a == 0);
        Assert.Contains(alpha, a => a == 255);
        Guild(PacketCode.GUILD_ALLIANCE_JOIN_ANSWER, 30);
        Assert.NotSame(duel, picture.Sprite);
    }

    [Fact]
    public void Accepting_sends_one_answer_and_closing_refuses()
    {
        Guild(PacketCode.GUILD_ALLIANCE_JOIN_ANSWER, 30);
        _request.HandleClickAccept();
        Assert.False(_request.Window.IsOpen);
        // Accepting also closes the window, yet a single body is recorded: that close must not add
        // a refusal.
        Assert.Equal(["1"], _bag.Bodies(PacketCode.GUILD_ALLIANCE_JOIN_ANSWER));

        Guild(PacketCode.GUILD_HOSTILE_ANSWER, 30);
        // Hiding the window directly, without the refuse button, still has to send the "0".
        _request.Window.Hide();
        Assert.Equal(["0"], _bag.Bodies(PacketCode.GUILD_HOSTILE_ANSWER));
    }

    [Fact]
    public void A_new_request_replaces_the_shown_one_which_gets_no_answer()
    {
        Named(PacketCode.BATTLE_POLO_ANSWER, "Brenna", 10);
        _bag.Host.Advance(3);
        Named(PacketCode.DUEL_ANSWER, "Aldric", 10);
        // Eleven seconds have passed since the first request, past its 10, but 8 since the second.
        // An open window shows that the countdown restarted with the new request.
        _bag.Host.Advance(8);
        Assert.True(_request.Window.IsOpen);
        _request.HandleClickAccept();
        Assert.Equal(["1"], _bag.Bodies(PacketCode.DUEL_ANSWER));
        Assert.Empty(_bag.Bodies(PacketCode.BATTLE_POLO_ANSWER));
    }

    /// <summary>
    /// A text of 0 stands for no pop-up at all; otherwise the number is the text id that the pop-up
    /// must show.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.DUEL_ANSWER, 1, 0)]
    [InlineData(PacketCode.BATTLE_POLO_ANSWER, 1, 1945)]
    [InlineData(PacketCode.GUILD_JOIN_ANSWER, 1, 749)]
    [InlineData(PacketCode.GUILD_JOIN_ANSWER, 2, 0)]
    public void A_refusal_never_opens_the_window(ushort code, byte result, int text)
    {
        // The body ends after the result byte, so a handler must not need the name or seconds of a
        // full request here.
        ItemsFixture.Feed(OutPacket.Create(code).AddUInt8(result));
        Assert.False(_request.Window.IsOpen);
        Assert.Equal(text == 0 ? [] : [text], _bag.Items.PopUps.Select(p => p.Content));
    }
}
