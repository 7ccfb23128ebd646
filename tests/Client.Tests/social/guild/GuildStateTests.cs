/*
 * Feeds guild packets to the client by hand and checks the state they leave: the guild cache, the
 * own guild, name plates, war score, pop-ups and requests sent. Each test gets a fresh
 * GuildFixture, creates the players it needs and then feeds records in a chosen order. That order
 * matters: a viewport record for an unknown guild triggers a request, and without an own character
 * in view some effects do not happen.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Net;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using static Client.Tests.Social.Guild.GuildFixture;

namespace Client.Tests.Social.Guild;

public sealed class GuildStateTests : IDisposable
{
    readonly GuildFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Two_players_of_an_unknown_guild_ask_once_and_the_answer_puts_one_emblem_on_both_plates()
    {
        var a = _f.Player(20);
        var b = _f.Player(21);
        Feed(Viewport(20, 77, alliance: "North", allianceId: 3));
        Feed(Viewport(21, 77));

        // The first record creates a pending entry and asks for the guild; the second finds that
        // entry and asks nothing.
        var asked = Assert.Single(_f.Sent(PacketCode.GUILD_INFO));
        Assert.Equal(77u, PacketSinkRecorder.Read(asked).GetUInt32());
        Assert.False(GuildManager.GetGuildInfo(77)!.IsLoaded);
        // The guild's name is still unknown, so the plate stays empty although the player's fields
        // are already set.
        Assert.Equal("", a.Name3D!.GuildLine);
        Assert.Equal((77u, GuildRankingType.NORMAL, (byte)2, "North", 3u), (a.GuildID, a.GuildRanking, a.Relationship, a.GuildAlliance, a.GuildAllianceID));

        var emblem = Emblem((0, 4), (63, 12));
        Feed(Info(77, "Wolves", emblem));

        // The alliance comes from each player's own viewport record, not from the guild's, so only
        // the first plate shows North.
        Assert.Equal("<Wolves - North>", a.Name3D.GuildLine);
        Assert.Equal("<Wolves>", b.Name3D!.GuildLine);
        var info = GuildManager.GetGuildInfo(77)!;
        Assert.True(info.IsLoaded);
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(emblem), info.EmblemTexture);

        // A new name keeps the emblem built first; a later member takes the loaded record at once.
        Feed(Info(77, "Grey Wolves", Emblem((5, 6))));
        Assert.Equal("<Grey Wolves>", b.Name3D.GuildLine);
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(emblem), info.EmblemTexture);
        var c = _f.Player(22);
        Feed(Viewport(22, 77));
        Assert.Equal("<Grey Wolves>", c.Name3D!.GuildLine);
        // Neither the new name nor the third member caused another request.
        Assert.Single(_f.Sent(PacketCode.GUILD_INFO));
    }

    [Fact]
    public void The_own_guild_removed_clears_the_own_fields_and_plate_and_tells_the_chat()
    {
        var me = _f.Player(OwnIndex);
        var other = _f.Player(30);
        // The guild's record comes first, so the viewport records below find it loaded.
        Feed(Info(9, "Owls", Emblem((1, 3))));
        Feed(Viewport(OwnIndex, 9, GuildRankingType.MASTER));
        Feed(Viewport(30, 9));
        // Only the own character's record raises the channel; the record for player 30 adds
        // nothing.
        Assert.Equal(1, _f.GuildChanges);
        Assert.Equal((9u, 9u), (GuildManager.GuildId, GuildManager.ID));
        Assert.True(GuildManager.IsGuildMaster());
        Assert.Same(GuildManager.GetGuildInfo(9), GuildManager.GetGuildInfo());

        Feed(Removed(9));

        Assert.Equal(2, _f.GuildChanges);
        Assert.Equal((0u, GuildRankingType.NONE), (me.GuildID, me.GuildRanking));
        // The removal reaches the other member too, not just the own character.
        Assert.Equal((0u, ""), (other.GuildID, other.Name3D!.GuildLine));
        Assert.False(GuildManager.IsGuild(9));
        Assert.False(GuildManager.IsInGuild);
    }

    [Fact]
    public void A_record_for_an_unseen_player_fills_the_cache_and_the_own_index_sets_the_own_guild_id_until_a_scene_load()
    {
        // No player with this index is in view yet. GuildId is set from the packet, while ID still
        // reads 0 and the channel stays silent.
        Feed(Viewport(OwnIndex, 40));
        Assert.True(GuildManager.IsGuild(40));
        Assert.Equal(40u, GuildManager.GuildId);
        Assert.Equal(0u, GuildManager.ID);
        Assert.Equal(0, _f.GuildChanges);

        var me = _f.Player(OwnIndex);
        Feed(Viewport(OwnIndex, 40));
        Feed(NoGuild(OwnIndex));
        Assert.Equal((0u, 0u, GuildRankingType.NONE, ""), (GuildManager.GuildId, me.GuildID, me.GuildRanking, me.GuildAlliance));
        // One raise for joining with the character in view and one for leaving; the first record,
        // fed before the character existed, added none.
        Assert.Equal(2, _f.GuildChanges);

        Feed(Viewport(OwnIndex, 40));
        _f.LoadScene(SceneIds.CharacterSelect);
        Assert.Equal(0u, GuildManager.GuildId);
        // A scene load resets the own guild id but keeps the cached guilds.
        Assert.True(GuildManager.IsGuild(40));
    }

    /// <summary>
    /// The last case keeps guild id 3 with rank NONE and is neither master nor member, so the rank
    /// decides and not the id.
    /// </summary>
    [Theory]
    [InlineData(GuildRankingType.MASTER, true, false)]
    [InlineData(GuildRankingType.ASSISTANT, false, true)]
    [InlineData(GuildRankingType.NORMAL, false, true)]
    [InlineData(GuildRankingType.NONE, false, false)]
    public void The_role_tests_read_the_own_rank(byte rank, bool master, bool member)
    {
        // Without an own character there is no rank to read, and the answer is false.
        Assert.False(GuildManager.IsGuildMaster());
        var me = _f.Player(OwnIndex);
        me.GuildID = 3;
        me.GuildRanking = rank;
        Assert.Equal((master, master, member), (GuildManager.IsGuildMaster(), GuildManager.IsGuildButtonEnabled(), GuildManager.IsGuildMember()));

        // A fresh player has guild id 0, which differs from 3 until it is set below.
        var other = _f.Player(40);
        Assert.False(GuildManager.IsSameGuild(me, other));
        other.GuildID = 3;
        Assert.True(GuildManager.IsSameGuild(me, other));
        Assert.False(GuildManager.IsSameGuild(me, null));
    }

    /// <summary>
    /// 5 and 255 are unlisted ranks and fall back to text 691.
    /// </summary>
    [Theory]
    [InlineData(0, 695)]
    [InlineData(3, 877)]
    [InlineData(4, 692)]
    [InlineData(5, 691)]
    [InlineData(255, 691)]
    public void Rank_names_are_general_texts_and_every_unknown_rank_is_none(int rank, int text) =>
        Assert.Equal(text, GuildRankingType.GetTextId(rank));

    [Fact]
    public void War_state_and_score_show_both_guilds_in_the_upper_timer_until_a_map_change()
    {
        var heard = new List<string>();
        Client.Hud.UIUpperTimer.OnUpdateText += heard.Add;
        var banners = new List<int>();
        _f.Host.Channel(GuildManager.PvPChannelName).OnEventRaised += banners.Add;

        // Without the own guild's record the score is kept but not shown.
        Feed(OutPacket.Create(PacketCode.GUILD_WAR_SCORE).AddInt32(1).AddInt32(2));
        // The score packet was stored, as the next assert shows, but no text was raised because
        // the own guild is unknown.
        Assert.Empty(heard);
        Assert.Equal((1, 2), (GuildManager.Score, GuildManager.EnemyScore));

        var me = _f.Player(OwnIndex);
        // Both names are needed for the text: the own one from this record, the enemy's from war
        // state 0.
        Feed(Info(9, "Owls", Emblem()));
        Feed(Viewport(OwnIndex, 9, GuildRankingType.MASTER));
        Feed(OutPacket.Create(PacketCode.GUILD_WAR_STATE).AddUInt8(0).AddUInt32(12).AddString("Crows"));
        Feed(OutPacket.Create(PacketCode.GUILD_WAR_SCORE).AddInt32(3).AddInt32(7));

        Assert.Equal((12u, "Crows"), (GuildManager.EnemyID, GuildManager.EnemyName));
        // The own guild comes first in green and the enemy second in red. Both names are escaped,
        // so markup inside a guild name is shown and not applied.
        Assert.Equal("<color=#39e600>" + Engine.UI.Text.EscapeRichText("Owls") + "</color>: 3<br><color=#ff3333>" + Engine.UI.Text.EscapeRichText("Crows") + "</color>: 7", heard[^1]);
        // State 0 names the enemy without raising a banner.
        Assert.Empty(banners);

        // Six states raise five banners, so one of them is silent. By the end of the run the enemy
        // is cleared.
        foreach (byte state in new byte[] { 1, 2, 3, 4, 5, 6 })
            Feed(OutPacket.Create(PacketCode.GUILD_WAR_STATE).AddUInt8(state));
        Assert.Equal([1, 2, 1, 2, 3], banners);
        Assert.Equal((GuildManager.NoEnemy, ""), (GuildManager.EnemyID, GuildManager.EnemyName));

        // An enemy is set again so that the map change has something to clear; the score is still
        // 3 to 7 from above.
        Feed(OutPacket.Create(PacketCode.GUILD_WAR_STATE).AddUInt8(0).AddUInt32(12).AddString("Crows"));
        GuildManager.HandleMapChange(2);
        Assert.Equal((GuildManager.NoEnemy, "", 0, 0), (GuildManager.EnemyID, GuildManager.EnemyName, GuildManager.Score, GuildManager.EnemyScore));

        // Outside the world scene both are dropped.
        _f.LoadScene(SceneIds.CharacterSelect);
        Feed(OutPacket.Create(PacketCode.GUILD_WAR_SCORE).AddInt32(5).AddInt32(5));
        Feed(OutPacket.Create(PacketCode.GUILD_WAR_STATE).AddUInt8(5));
        Assert.Equal(0, GuildManager.Score);
        // The count is still the five banners from the world scene, so state 5 raised none here.
        Assert.Equal(5, banners.Count);
    }

    /// <summary>
    /// A text of -1 means no pop-up. Several rows sit at the edge of a list: war request 11 still
    /// has a text and 12 has none, and alliance results end the same way at 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.GUILD_REMOVE, 1, 718)]
    [InlineData(PacketCode.GUILD_REMOVE, 6, 735)]
    [InlineData(PacketCode.GUILD_REMOVE, 7, -1)]
    [InlineData(PacketCode.GUILD_JOIN, 0, -1)]
    [InlineData(PacketCode.GUILD_JOIN, 3, -1)]
    [InlineData(PacketCode.GUILD_JOIN, 14, 748)]
    [InlineData(PacketCode.GUILD_HOSTILE_REQUEST, 6, 1146)]
    [InlineData(PacketCode.GUILD_HOSTILE_REQUEST, 15, 2572)]
    [InlineData(PacketCode.GUILD_WAR_REQUEST, 1, 1151)]
    [InlineData(PacketCode.GUILD_WAR_REQUEST, 11, 2445)]
    [InlineData(PacketCode.GUILD_WAR_REQUEST, 12, -1)]
    [InlineData(PacketCode.GUILD_ALLIANCE_JOIN, 3, 743)]
    [InlineData(PacketCode.GUILD_ALLIANCE_JOIN, 15, 1606)]
    [InlineData(PacketCode.GUILD_ALLIANCE_JOIN, 16, -1)]
    public void A_listed_result_shows_its_error_text_and_any_other_nothing(ushort code, byte result, int text)
    {
        // The packet body is the single result byte.
        OwnStateFixture.Feed(code, result);
        if (text < 0)
        {
            Assert.Empty(_f.PopUps);
            return;
        }
        var popUp = Assert.Single(_f.PopUps);
        Assert.Equal(PopUpData.PopUpType.ERROR, popUp.TypePopUp);
        Assert.Equal(text, popUp.Content.TextId);
    }

    [Fact]
    public void Results_with_a_number_format_it_and_the_alliance_result_is_ignored_outside_the_world()
    {
        // The number follows the result byte and fills the placeholder, so 15 gives "Wait 15
        // minutes".
        Feed(OutPacket.Create(PacketCode.GUILD_WAR_REQUEST).AddUInt8(10).AddInt32(15));
        Feed(OutPacket.Create(PacketCode.GUILD_ALLIANCE_JOIN).AddUInt8(11).AddInt32(4));
        // Cut before its number: the number reads as 0.
        OwnStateFixture.Feed(PacketCode.GUILD_ALLIANCE_JOIN, 10);
        Assert.Equal(["Wait 15 minutes", "Only 4 guilds", "0 days left"], _f.PopUps.Select(p => p.Content.GetText()));

        _f.LoadScene(SceneIds.CharacterSelect);
        OwnStateFixture.Feed(PacketCode.GUILD_ALLIANCE_JOIN, 1);
        // Still the three pop-ups from the world scene.
        Assert.Equal(3, _f.PopUps.Count);
    }

    [Fact]
    public void Requests_and_answers_carry_their_one_field()
    {
        GuildManager.SendJoinRequest(70);
        GuildManager.SendHostileRequest(71);
        GuildManager.SendAllianceJoin(72);
        GuildManager.SendJoinAnswer(GuildManager.Accept);
        GuildManager.SendHostileAnswer(GuildManager.Refuse);
        GuildManager.SendWarAnswer(GuildManager.Accept);
        GuildManager.SendAllianceAnswer(GuildManager.Refuse);

        Assert.Equal(70u, PacketSinkRecorder.Read(_f.Sent(PacketCode.GUILD_JOIN).Single()).GetUInt32());
        Assert.Equal(71u, PacketSinkRecorder.Read(_f.Sent(PacketCode.GUILD_HOSTILE_REQUEST).Single()).GetUInt32());
        Assert.Equal(72u, PacketSinkRecorder.Read(_f.Sent(PacketCode.GUILD_ALLIANCE_JOIN).Single()).GetUInt32());
        // Each answer is one byte at the start of the body, 1 for Accept and 0 for Refuse.
        Assert.Equal([1, 0, 1, 0], new[] { PacketCode.GUILD_JOIN_ANSWER, PacketCode.GUILD_HOSTILE_ANSWER, PacketCode.GUILD_WAR_ANSWER, PacketCode.GUILD_ALLIANCE_JOIN_ANSWER }
            .Select(c => (int)_f.Sent(c).Single().Body[0]));
    }

    [Fact]
    public void Alliance_notices_become_event_lines()
    {
        var lines = new List<string>();
        ChatManager.OnAddEventMessage += (text, _) => lines.Add(text);
        // The guild's name fills the fixture's text 1587, "{0} joined the alliance".
        Feed(OutPacket.Create(PacketCode.GUILD_ALLIANCE_JOIN_NOTIFY).AddString("Owls"));
        Assert.Equal(["Owls joined the alliance"], lines.Select(Client.Tests.UI.ShownText.Of));
    }

    [Fact]
    public void Every_truncation_of_the_guild_records_is_read_without_failing()
    {
        var player = _f.Player(20);
        var records = new[] { Viewport(20, 5, alliance: "North", allianceId: 2), Info(5, "Owls", Emblem((0, 2))), Info(6, "Bats", Emblem()) };
        // Each record is fed at each length from 0 up to its full size. The last pass is the whole
        // record, so the plate must end up complete whatever the cut ones left behind.
        foreach (var record in records)
            for (int length = 0; length <= record.Size; length++)
                OwnStateFixture.FeedCut(record, length);
        Assert.Equal("<Owls - North>", player.Name3D!.GuildLine);
    }
}
