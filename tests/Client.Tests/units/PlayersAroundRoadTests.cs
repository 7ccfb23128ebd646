using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

/// <summary>
/// What the game server says of the players around and what the own character tells it, through the
/// running client: the PvP flag and mark of a player, another player's attack speed, fireworks, and
/// the own character's turn on the spot.
/// </summary>
public sealed class PlayersAroundRoadTests
{
    static WorldPlayer OtherPlayer(LoginRoad road)
    {
        road.RunUntil(() => ViewportManager.m_UnitList.Values.Any(u => u.Type == WorldObjectType.Player && u.ID != ViewportManager.Me!.ID),
            60, "no other player came into view");
        return ViewportManager.m_UnitList.Values.First(u => u.Type == WorldObjectType.Player && u.ID != ViewportManager.Me!.ID).ToPlayer!;
    }

    [Fact]
    public async Task The_servers_PvP_mark_attack_speed_and_fireworks_reach_the_players_around()
    {
        await using var road = WorldRoad.Enter();
        var other = OtherPlayer(road);
        var session = road.Session();
        long failed = PacketReceiver.FailedPackets, dropped = PacketReceiver.UnhandledPackets;

        session.Send(OutPacket.Create(PacketCode.PVP).AddUInt32(other.ID).AddBool(true).AddBool(true).AddString("33CC66"));
        session.Send(OutPacket.Create(PacketCode.ATTACK_SPEED_VIEWPORT).AddUInt32(other.ID).AddInt32(300));
        road.RunUntil(() => other.IsPvP && other.AttackSpeed == 300, what: "the PvP flag or the attack speed did not arrive");
        var mark = other.GetEntityProjector(EntityProjectorId.PvP);
        Assert.NotNull(mark);
        Assert.Equal("33CC66", mark!.Color.ToHex());

        // A colour that does not read is red; the mark goes with its flag.
        session.Send(OutPacket.Create(PacketCode.PVP).AddUInt32(other.ID).AddBool(true).AddBool(true).AddString("not a colour"));
        road.RunUntil(() => other.GetEntityProjector(EntityProjectorId.PvP)?.Color == Color.Red, what: "an unreadable colour did not turn the mark red");
        session.Send(OutPacket.Create(PacketCode.PVP).AddUInt32(other.ID).AddBool(false).AddBool(false).AddString(""));
        road.RunUntil(() => !other.IsPvP && !other.HasProjector(EntityProjectorId.PvP), what: "the PvP mark stayed");

        session.Send(OutPacket.Create(PacketCode.FIREWORKS).AddFloat(ViewportManager.Me!.Transform.Position.X).AddFloat(ViewportManager.Me.Transform.Position.Z));
        road.Host.Advance(0.5);
        Assert.Equal((failed, dropped), (PacketReceiver.FailedPackets, PacketReceiver.UnhandledPackets));
    }

    [Fact]
    public async Task A_turn_on_the_spot_of_45_degrees_or_more_is_told_to_the_server_and_a_smaller_one_is_not()
    {
        await using var road = WorldRoad.Enter();
        var me = ViewportManager.Me!;
        var character = road.SampleCharacter();
        var session = road.Session();
        road.RunUntil(() => session.WorldLoaded, what: "the world scene was not reported ready");
        float start = me.LootAtDirection;
        int Actions() => road.Read(() => session.Connection.Received.Count(p => p.Code == PacketCode.ACTION));
        var p = me.Transform.Position;
        float Rad(float degrees) => degrees * MathF.PI / 180f;

        // 30 degrees to one side: below the threshold, nothing goes out.
        me.LookAt(p.X + MathF.Sin(Rad(start + 30)), p.Z + MathF.Cos(Rad(start + 30)), false);
        road.Host.Advance(0.5);
        Assert.Equal(0, Actions());

        // 60 degrees from the reported facing: one turn, and the server's character faces that way.
        me.LookAt(p.X + MathF.Sin(Rad(start + 60)), p.Z + MathF.Cos(Rad(start + 60)), false);
        road.RunUntil(() => Actions() == 1 && MathF.Abs(road.Read(() => character.Direction) - me.LootAtDirection) < 0.01f,
            what: "the turn did not reach the server");
    }
}
