/*
 * Checks the duel, the duel list and battle polo by feeding packets and reading the window texts,
 * pop-ups, raised channels and sent requests. The own character's index and name are set on the
 * fixture before a duel starts, since the start message names only the opponent. Watching a duel
 * goes from the list through the select channel to a question, then to a request, and the server's
 * answer fills the Duel that the score texts are made from. Channels are subscribed to before the
 * packet that raises them.
 */
using Client.Core;
using Client.Events.Siege;
using Client.Net;
using Client.UI;
using Client.Units;
using static Client.Tests.Events.Siege.WarFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The duel's score line, the duel list and battle polo's two messages, with what a stray message does.</summary>
public sealed class DuelAndPoloTests : IDisposable
{
    readonly WarFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Both ids come first and then both scores, so each score belongs to the id at the same place
    /// in its pair.
    /// </summary>
    static OutPacket Score(uint a, uint b, int scoreA, int scoreB) =>
        OutPacket.Create(PacketCode.DUEL_SCORE).AddUInt32(a).AddUInt32(b).AddInt32(scoreA).AddInt32(scoreB);

    [Fact]
    public void A_duel_keeps_both_scores_and_its_line_goes_with_the_duels_end_even_one_never_started()
    {
        var score = _f.Find<UIDuelScore>();
        var duel = _f.Find<Duel>();
        // An end without a start, and a score for duellists never named: the line stays away, the scores at zero.
        Feed(OutPacket.Create(PacketCode.DUEL_END).AddUInt8(1));
        Assert.False(score.IsShown);
        _f.State.User.Index = 5;
        _f.State.User.Name = "Lunet";
        Feed(OutPacket.Create(PacketCode.DUEL_START).AddUInt32(40).AddString("Ald<b>ric"));
        // A start alone shows nothing; the line appears with the first score.
        Assert.False(score.IsShown);
        // The opponent is listed first here on purpose. Scores are matched by id and not by place,
        // so the own character, index 5, gets 2 and stands first in the line, and 40 gets 1.
        Feed(Score(40, 5, 1, 2));
        Assert.True(score.IsShown);
        // Names are shown as they are, never read as formatting.
        Assert.Equal($"{Escaped("Lunet")}: 2<br>{Escaped("Ald<b>ric")}: 1", score.Text);
        // Neither 77 nor 78 takes part in this duel, so the scores stay at 2 and 1.
        Feed(Score(77, 78, 9, 9));
        Assert.Equal((2, 1), (duel.Score01, duel.Score02));
        Feed(OutPacket.Create(PacketCode.DUEL_END).AddUInt8(1));
        Assert.False(score.IsShown);
    }

    [Fact]
    public void The_duel_list_asks_on_opening_a_picked_duel_is_watched_once_confirmed_and_an_ended_one_changes_nothing()
    {
        var list = _f.Find<UIDuelList>();
        var duel = _f.Find<Duel>();
        UIWindow.Open(WindowId.DuelList);
        Assert.True(list.Window.IsOpen && list.IsBusy);
        Assert.Single(_f.Sent(PacketCode.DUEL_LIST));
        // An answer without any duels is still an answer: the list stays empty, but the window
        // must stop being busy.
        Feed(OutPacket.Create(PacketCode.DUEL_LIST));
        Assert.Equal(0, list.List.Count);
        Assert.False(list.IsBusy);
        // Each duel is an instance number followed by two names, with no count in front; the list
        // ends with the message.
        Feed(OutPacket.Create(PacketCode.DUEL_LIST).AddInt32(1).AddString("Brenna").AddString("Dagna").AddInt32(100).AddString("Lunet").AddString("Aldric"));
        Assert.Equal([1, 100], list.List.Data.Cast<SV_DuelListItem_Model>().Select(m => m.Instance));

        // Stands in for a click on a row by raising the channel with instance 1, the number the
        // spectator request must carry once the question is accepted.
        _f.Host.Channel(Duel.SelectDuelChannel).RaiseEvent(1);
        var confirm = _f.PopUps[^1];
        Assert.Equal((205, 1786, PopUpData.PopUpType.FULL), (confirm.Title.TextId, confirm.Content.TextId, confirm.TypePopUp));
        confirm.OnAccept!();
        Assert.Equal(1, Client.Tests.Net.PacketSinkRecorder.Read(Assert.Single(_f.Sent(PacketCode.DUEL_SPECTATOR))).GetInt32());
        var text = new List<string>();
        _f.Host.Channel(Duel.UpdateTextChannel).OnEventRaised += text.Add;
        // The leading 0 means accepted. Ids, names and scores follow, and the scores are there at
        // once, so the text is raised without waiting for a score message.
        Feed(OutPacket.Create(PacketCode.DUEL_SPECTATOR).AddUInt8(0).AddUInt32(30).AddUInt32(31).AddString("Brenna").AddString("Dagna").AddInt32(3).AddInt32(1));
        Assert.Equal([$"{Escaped("Brenna")}: 3<br>{Escaped("Dagna")}: 1"], text);
        // The duel ended meanwhile: the server says so and the watched duel stays as it was.
        Feed(OutPacket.Create(PacketCode.DUEL_SPECTATOR).AddUInt8(1));
        Assert.Single(text);
        Assert.Equal(("Brenna", 3), (duel.Name01, duel.Score01));

        // A placement of the own character closes the list, which empties it and ends the NPC talk.
        UserManager.RaiseWorldTeleport();
        Assert.False(list.Window.IsOpen);
        Assert.Equal(0, list.List.Count);
        Assert.Single(_f.Sent(PacketCode.CLOSE_INTERFACE));
    }

    [Fact]
    public void The_duel_master_opens_the_duel_list_with_the_talk_answer()
    {
        Feed(OutPacket.Create(PacketCode.NPC_TALK).AddUInt16(NpcWindow.DUEL_LIST));
        Assert.True(_f.Find<UIDuelList>().Window.IsOpen);
    }

    /// <summary>
    /// The first byte is the answer, and kinds 9 and 10 are followed by a four-byte number with its
    /// lowest byte first, so 5, 0, 0, 0 is 5. If the number is missing it reads as 0 and the pop-up
    /// is still shown. A null content means that no pop-up may appear.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1 }, "That player cannot play now.")]
    [InlineData(new byte[] { 3 }, "A match is being played already.")]
    [InlineData(new byte[] { 9, 5, 0, 0, 0 }, "A match needs 5 players on each side.")]
    [InlineData(new byte[] { 9 }, "A match needs 0 players on each side.")]
    [InlineData(new byte[] { 10, 30, 0, 0, 0 }, "Wait 30 seconds before asking again.")]
    [InlineData(new byte[] { 11 }, "The field is closed.")]
    [InlineData(new byte[] { 0 }, null)]
    [InlineData(new byte[] { 6 }, null)]
    [InlineData(new byte[] { 8 }, null)]
    public void A_battle_polo_answer_shows_its_pop_up(byte[] body, string? content)
    {
        OwnStateFixtureFeed(PacketCode.BATTLE_POLO_REQUEST, body);
        if (content is null)
        {
            Assert.Empty(_f.PopUps);
            return;
        }
        var popUp = Assert.Single(_f.PopUps);
        Assert.Equal((PopUpData.PopUpType.SIMPLE, BattlePolo.Title, content), (popUp.TypePopUp, popUp.Title.TextId, popUp.Content.GetText()));
    }

    [Fact]
    public void The_match_start_plays_its_numbered_sound()
    {
        var played = new List<AudioEventData>();
        _f.Host.Channel(ServiceChannels.PlayClip).OnEventRaised += played.Add;
        OwnStateFixtureFeed(PacketCode.BATTLE_POLO_START, 3);
        // The byte 3 from the message becomes the end of the clip's name, and exactly one clip may
        // be played.
        Assert.Equal(new AudioEventData("", "BattlePolo/", "BattlePolo_3", false, false, false), Assert.Single(played));
    }

    /// <summary>
    /// Uses the engine's own escaping for the expected text, so the tests do not depend on how it
    /// is written, only on the names having gone through it.
    /// </summary>
    static string Escaped(string name) => Engine.UI.Text.EscapeRichText(name);

    static void OwnStateFixtureFeed(ushort code, params byte[] body) => Client.Tests.Units.OwnStateFixture.Feed(code, body);
}
