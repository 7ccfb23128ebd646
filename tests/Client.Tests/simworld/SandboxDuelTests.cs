using Client.Net;
using Sandbox.World.DadoWar;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The sample server's duels as a spectator meets them.</summary>
public sealed class SandboxDuelTests : IAsyncLifetime
{
    SimWorldFixture _f = null!;
    SimWorldFixture.Player _p = null!;

    public async Task InitializeAsync()
    {
        _f = await SimWorldFixture.StartAsync();
        _p = (await _f.ConnectAsync(1)).Enter(TownPeople.SquareX, TownPeople.SquareZ);
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    [Fact]
    public void A_spectator_who_enters_the_world_again_is_sent_no_more_scores()
    {
        _p.Ask(OutPacket.Create(PacketCode.DUEL_LIST), PacketCode.DUEL_LIST);
        Assert.Equal(WarDuels.Watching, _p.Ask(OutPacket.Create(PacketCode.DUEL_SPECTATOR).AddInt32(WarDuels.StandInsDuel), PacketCode.DUEL_SPECTATOR).GetUInt8());
        int scores = _p.Session.SentOf(PacketCode.DUEL_SCORE).Count();
        _f.RunUntil(() => _p.Session.SentOf(PacketCode.DUEL_SCORE).Count() > scores, "the watched duel sent no score");

        // Back through the character select: the new world scene shows no duel, and none is scored to it.
        _p.Enter(TownPeople.SquareX, TownPeople.SquareZ);
        _f.RunUntil(() => !_f.World.Between(() => _f.World.Duels.Fights[WarDuels.StandInsDuel].Watchers.Contains(_p.Session)),
            "the spectator still watched the duel in its new world scene");
    }
}
