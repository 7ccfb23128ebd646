/*
 * Checks two things a player's screen depends on, the away notice and the leaderboard pages, over
 * a real connection to an in-process server. Each test gets its own world with account 1 standing
 * on the town square. Requests go out through the player, the test steps the world, and the
 * packets logged for that session are then read back in order.
 */
using Client.Net;
using Sandbox.World.Hud;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The sample server's away state and its boards' pages.</summary>
public sealed class SandboxHudEventsTests : IAsyncLifetime
{
    SimWorldFixture _f = null!;
    SimWorldFixture.Player _p = null!;

    public async Task InitializeAsync()
    {
        _f = await SimWorldFixture.StartAsync();
        _p = (await _f.ConnectAsync(1)).Enter(TownPeople.SquareX, TownPeople.SquareZ);
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    List<InPacket> Sent(ushort code) => _p.Session.SentOf(code).Select(p => p.Reader()).ToList();

    [Fact]
    public void An_idle_player_is_declared_away_once_and_back_with_the_next_request()
    {
        _f.World.Hud.Away.IdleSeconds = 5;
        // Five idle seconds fit well inside the ten allowed here, both counted in the world's
        // time.
        _f.RunUntil(() => Sent(PacketCode.AFK_MODE).Count == 1, "the away word", 10);
        // A ping must not count as activity: 30 ticks later there is still just the one packet,
        // and it says true.
        _p.Send(OutPacket.Create(PacketCode.PING));
        for (int i = 0; i < 30; i++) _f.Step();
        Assert.Single(Sent(PacketCode.AFK_MODE));
        Assert.True(Sent(PacketCode.AFK_MODE)[0].GetBool());

        _p.Send(OutPacket.Create(PacketCode.LEADERBOARD_OPEN));
        _f.RunUntil(() => Sent(PacketCode.AFK_MODE).Count == 2, "the back word", 3);
        Assert.False(Sent(PacketCode.AFK_MODE)[1].GetBool());
    }

    [Fact]
    public void A_page_beyond_the_last_has_no_rows_and_the_own_character_stands_on_the_level_board()
    {
        var page = _p.Ask(OutPacket.Create(PacketCode.LEADERBOARD_TABLE_DATA).AddUInt32(SandboxLeaderboards.LevelBoard).AddUInt32(0).AddUInt32(0).AddInt32(99),
            PacketCode.LEADERBOARD_TABLE_DATA);
        // Both answers carry 32 whatever page was asked for; only the echoed page and the row
        // count differ.
        Assert.Equal((99, 32, 0), (page.GetInt32(), page.GetInt32(), (int)page.GetUInt8()));
        page = _p.Ask(OutPacket.Create(PacketCode.LEADERBOARD_TABLE_DATA).AddUInt32(SandboxLeaderboards.LevelBoard).AddUInt32(0).AddUInt32(0).AddInt32(5),
            PacketCode.LEADERBOARD_TABLE_DATA);
        Assert.Equal((5, 32, 10), (page.GetInt32(), page.GetInt32(), (int)page.GetUInt8()));
        // A row is a position, an own-row flag and a counted list of texts. ToArray and ToList
        // force the reads in packet order, since each read moves the shared reader on.
        var rows = Enumerable.Range(0, 10).Select(_ => (page.GetInt32(), page.GetBool(), Enumerable.Range(0, page.GetUInt8()).Select(_ => page.GetString()).ToArray())).ToList();
        Assert.Equal((SandboxLeaderboards.OwnPosition, true, _p.Character.Name), (rows[1].Item1, rows[1].Item2, rows[1].Item3[0]));
        // The own entry reads the character's own class and level.
        string level = _p.Character.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal([_p.Character.Name, Sandbox.World.CharacterTexts.ClassName(_p.Character.Class), level], rows[1].Item3);
    }
}
