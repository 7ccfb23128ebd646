using Client.Net;
using Client.Units;
using Client.World;

namespace Client.Tests.Units;

/// <summary>A walk the server orders (404, mode 0), through the running client: the own character walks to the cell and reports its arrival once.</summary>
public sealed class AutomaticMoveRoadTests
{
    [Fact]
    public async Task The_own_character_walks_a_server_ordered_move_and_reports_the_arrival()
    {
        var (road, character, _) = WalkEndToEndTests.InTheWorld();
        await using var _road = road;
        var session = road.Read(() => road.Sandbox.World.Sessions.Single(s => s.WorldLoaded));
        var me = (WorldPlayer)ViewportManager.Me!;
        var start = me.Transform.Position;
        // A few steps from the square's spawn, where a tapped route is walked too.
        var target = new System.Numerics.Vector3(MathF.Floor(start.X) + 4.5f, 0f, MathF.Floor(start.Z) - 3.5f);
        int homeMoves = 0;
        var home = AutomaticPlay.UpdateInitialPosition;
        AutomaticPlay.UpdateInitialPosition = p => { homeMoves++; home(p); };

        session.Send(OutPacket.Create(PacketCode.AUTOMATIC_MOVE).AddUInt8(0).AddFloat(target.X).AddFloat(target.Z));
        road.RunUntil(() => session.Connection.Received.Any(p => p.Code == PacketCode.AUTOMATIC_MOVE), 30, "no arrival was reported");
        var arrival = session.Connection.Received.Single(p => p.Code == PacketCode.AUTOMATIC_MOVE).Reader();
        (float x, float z) = (arrival.GetFloat(), arrival.GetFloat());
        Assert.Equal((MathF.Floor(target.X), MathF.Floor(target.Z)), (MathF.Floor(x), MathF.Floor(z)));
        Assert.Equal((MathF.Floor(target.X), MathF.Floor(target.Z)), road.Read(() => (MathF.Floor(character.X), MathF.Floor(character.Y))));
        Assert.Equal(0, homeMoves);
    }
}
