/*
 * Places an own character and a stranger, opens the options menu on the stranger and checks
 * whether it opens, which entries it offers and what closes it. The constructor builds the menu,
 * registers the own character and collects event messages, since a refused opening shows itself as
 * a message. Entries depend on the own party, taken from a fed packet, and on the guild fields of
 * both players, which are set directly.
 */
using System.Numerics;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Tests.Social.Party;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Hud.Frames;

/// <summary>The options menu beside a nearby player: distance, the entries per role, and closing on a move.</summary>
public sealed class TargetOptionTests : IDisposable
{
    readonly HudFramesFixture _f = new();
    readonly UITargetOption _menu;
    readonly WorldPlayer _me;
    readonly List<string> _events = [];

    /// <summary>
    /// The own character must be registered with SetMe before a test opens the menu, as distance,
    /// party and guild role are judged from it.
    /// </summary>
    public TargetOptionTests()
    {
        _menu = UITargetOptionBuilder.Build(_f.Kit.Canvas, _f.Kit.Context);
        _me = _f.Place<WorldPlayer>(HudFramesFixture.Own, WorldObjectType.Player, "Me");
        ViewportManager.SetMe(_me);
        ChatManager.OnAddEventMessage += (text, _) => _events.Add(text);
        _f.Kit.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The x coordinate serves as the distance to the own character, which the tests take to stand
    /// at zero. By default the stranger has no guild.
    /// </summary>
    WorldPlayer StrangerAt(float x, byte rank = GuildRankingType.NONE, uint guild = 0)
    {
        var player = _f.Stranger();
        player.Transform.Position = new Vector3(x, 0, 0);
        player.GuildID = guild;
        player.GuildRanking = rank;
        return player;
    }

    IEnumerable<TargetOptions> Shown() => _menu.Buttons.Where(b => b.Value.ActiveSelf).Select(b => (TargetOptions)b.Key);

    [Theory]
    // The distance is between the cells: 3.9 lies in the cell three away, 4.2 in the one four away.
    [InlineData(3.0f, true)]
    [InlineData(3.9f, true)]
    [InlineData(4.2f, false)]
    public void A_player_three_cells_away_gets_the_menu_and_farther_gets_text_935(float distance, bool opens)
    {
        var player = StrangerAt(distance);
        _menu.DisplayOptions(player);
        Assert.Equal(opens, _menu.IsOpen);
        // A refusal must add exactly one event message, and a successful opening none.
        Assert.Equal(opens ? 0 : 1, _events.Count);
        if (opens)
            Assert.Equal(player.ID, _menu.Target);
    }

    /// <summary>
    /// GUILD appears for a master facing a player without a guild, HOSTIL and WAR when both are
    /// masters. An ordinary guild member gets the same entries as someone alone.
    /// </summary>
    public static TheoryData<string, int[]> Roles => new()
    {
        { "alone", [(int)TargetOptions.WHISPER, (int)TargetOptions.PARTY, (int)TargetOptions.TRADE, (int)TargetOptions.DUEL] },
        { "party member", [(int)TargetOptions.WHISPER, (int)TargetOptions.TRADE, (int)TargetOptions.DUEL] },
        { "master, target without guild", [(int)TargetOptions.WHISPER, (int)TargetOptions.PARTY, (int)TargetOptions.TRADE, (int)TargetOptions.GUILD, (int)TargetOptions.DUEL] },
        { "master, target a master", [(int)TargetOptions.WHISPER, (int)TargetOptions.PARTY, (int)TargetOptions.TRADE, (int)TargetOptions.HOSTIL, (int)TargetOptions.DUEL, (int)TargetOptions.WAR] },
        { "member, target a master", [(int)TargetOptions.WHISPER, (int)TargetOptions.PARTY, (int)TargetOptions.TRADE, (int)TargetOptions.DUEL] },
    };

    /// <summary>
    /// The role names are read by prefix and suffix, so renaming a row changes its setup. "party
    /// member" does not start with "member" and so gets no guild, and the suffix "a master" makes
    /// the target the master of guild 9, a different one from the own guild 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roles))]
    public void The_entries_follow_the_own_party_and_guild_role(string role, int[] entries)
    {
        if (role == "party member")
            PartyFixture.Feed(PartyFixture.Members((1, true, false, HudFramesFixture.Own, "Me"), (2, false, true, 300, "Other")));
        if (role.StartsWith("master"))
            (_me.GuildID, _me.GuildRanking) = (3u, GuildRankingType.MASTER);
        if (role.StartsWith("member"))
            (_me.GuildID, _me.GuildRanking) = (3u, GuildRankingType.NORMAL);
        var player = role.EndsWith("a master") ? StrangerAt(1, GuildRankingType.MASTER, 9) : StrangerAt(1);
        _menu.DisplayOptions(player);
        Assert.Equal(entries.Order(), Shown().Select(e => (int)e).Order());
    }

    [Fact]
    public void Moving_to_another_cell_or_teleporting_closes_the_menu_and_an_entry_sends_its_request()
    {
        var player = StrangerAt(2);
        _menu.DisplayOptions(player);
        // Raises the change of cell directly; neither character moves. The menu then has to be
        // opened again for the duel entry.
        UserManager.OnChangeCoordinate();
        Assert.False(_menu.IsOpen);

        _menu.DisplayOptions(player);
        _menu.OnClickDuel();
        Assert.False(_menu.IsOpen);
        Assert.Equal(player.ID, Assert.Single(_f.Sent(PacketCode.DUEL_REQUEST)).GetUInt32());
    }

    [Fact]
    public void The_o_key_opens_the_menu_for_the_targeted_player()
    {
        var player = StrangerAt(1);
        _f.Select(player.ID);
        // The key is held for one step so that a frame sees it pressed, then released for another.
        // The menu must still be open after the release.
        _f.Kit.Host.Input.SetKey(UITargetOptionBuilder.OptionsKey, true);
        _f.Kit.Step();
        _f.Kit.Host.Input.SetKey(UITargetOptionBuilder.OptionsKey, false);
        _f.Kit.Step();
        Assert.True(_menu.IsOpen);
        Assert.Equal("Aldric", _menu.PlayerName.Value);
    }
}
