using System.Numerics;
using Client.Login;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;

namespace Client.Tests.Hostile;

/// <summary>
/// Packets a hostile or broken game server sends with the world loaded, through the real socket:
/// the own unit stays, and no position, facing or speed becomes a value that is not a number.
/// </summary>
public sealed class HostileWorldPacketTests
{
    static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    static byte[] Le(uint value) => BitConverter.GetBytes(value);

    // Sends a raw body and waits until the client has read it (an echo of a harmless packet after it).
    static void Deliver(LoginRoad road, ushort code, byte[] body)
    {
        var session = road.Session();
        long before = PacketReceiver.UnhandledPackets;
        session.Send(OutPacket.Create(code).AddArray(body));
        session.Send(OutPacket.Create(0x7FF0));
        road.RunUntil(() => PacketReceiver.UnhandledPackets > before, what: $"packet {code} was not read");
    }

    static void AssertFinite(WorldUnit unit)
    {
        var p = unit.Transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"position {p}");
        Assert.True(float.IsFinite(unit.Direction), $"direction {unit.Direction}");
        Assert.True(float.IsFinite(unit.MovementTarget.X) && float.IsFinite(unit.MovementTarget.Z), $"target {unit.MovementTarget}");
    }

    [Fact]
    public async Task The_own_unit_is_never_removed_and_never_placed_at_a_coordinate_that_is_not_a_number()
    {
        await using var road = WorldRoad.Enter();
        var me = ViewportManager.Me!;
        uint own = me.ID;
        var before = me.Transform.Position;

        Deliver(road, PacketCode.VIEWPORT_REMOVE, [0, .. Le(own)]);
        Assert.Same(me, ViewportManager.Me);
        Assert.Same(me, ViewportManager.FindUnit(own));

        // x and z NaN (0000C07F), facing 0: the facing is taken, the position kept.
        Deliver(road, PacketCode.POSITION, [.. Le(own), .. Hex("0000C07F 0000C07F 00000000")]);
        road.Host.Step();
        AssertFinite(me);
        Assert.Equal(before.X, me.Transform.Position.X, 3);
        Assert.Equal(before.Z, me.Transform.Position.Z, 3);

        // x finite, z +infinity, facing -infinity: x is taken, z and the facing refused.
        float direction = me.Direction;
        Deliver(road, PacketCode.POSITION, [.. Le(own), .. BitConverter.GetBytes(before.X + 1f), .. Hex("0000807F 000080FF")]);
        road.RunUntil(() => !me.IsTranslated, what: "the glide did not end");
        AssertFinite(me);
        Assert.Equal(before.X + 1f, me.Transform.Position.X, 3);
        Assert.Equal(before.Z, me.Transform.Position.Z, 3);
        Assert.Equal(direction, me.Direction, 3);
    }

    [Fact]
    public async Task Other_units_keep_finite_positions_facings_and_speeds_from_records_walks_and_speed_packets()
    {
        await using var road = WorldRoad.Enter();
        var me = ViewportManager.Me!;
        var at = me.Transform.Position;
        const uint Index = 0x7000_0001;
        byte[] nan = Hex("0000C07F"), inf = Hex("0000807F");

        // A creature record: x NaN, z at the own unit, facing infinite, hp, level, scale NaN, then zeros.
        byte[] record = [.. Le(Index), .. nan, .. BitConverter.GetBytes(at.Z), .. inf, 100, 1, 0, .. nan, .. new byte[40]];
        Deliver(road, PacketCode.VIEWPORT_CREATURE, record);
        var unit = ViewportManager.FindUnit(Index);
        if (unit is not null)
        {
            AssertFinite(unit);
            Assert.True(float.IsFinite(unit.Transform.LocalScale.X));

            // Walk to a point with NaN, a path with an infinite point among finite ones, a NaN speed.
            Deliver(road, PacketCode.WALK, [.. Le(Index), ViewportManager.WalkToPoint, .. nan, .. nan]);
            AssertFinite(unit);
            Deliver(road, PacketCode.WALK, [.. Le(Index), ViewportManager.WalkPath, .. Le(2), .. inf, .. inf,
                .. BitConverter.GetBytes(at.X + 1f), .. BitConverter.GetBytes(at.Z)]);
            Assert.All(unit.PathList, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Z)));
            Deliver(road, PacketCode.VIEWPORT_MOVEMENT_SPEED, [.. Le(Index), .. nan]);
            for (int i = 0; i < 30; i++) road.Host.Step();
            AssertFinite(unit);
        }

        // A player record with x and facing NaN.
        const uint PlayerIndex = 0x7000_0002;
        Deliver(road, PacketCode.VIEWPORT_PLAYER, [.. Le(PlayerIndex), .. nan, .. BitConverter.GetBytes(at.Z), .. nan, .. new byte[60]]);
        if (ViewportManager.FindUnit(PlayerIndex) is { } player)
            AssertFinite(player);
        Assert.True(unit is not null || ViewportManager.FindUnit(PlayerIndex) is not null, "neither record made a unit");
    }

    [Fact]
    public async Task A_login_answer_no_reconnect_asked_for_starts_no_character_selection()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        int lists = road.Sandbox.Host.Game.ReceivedOf(PacketCode.CHARACTER_LIST).Count();

        // An accepted login, and one to send the login again, in the middle of play.
        Deliver(road, PacketCode.LOGIN, [0]);
        Deliver(road, PacketCode.LOGIN, [3]);
        road.Host.Step();

        Assert.Equal(ReconnectState.None, reconnect.State);
        Assert.False(reconnect.IsOpen);
        Assert.Equal(lists, road.Sandbox.Host.Game.ReceivedOf(PacketCode.CHARACTER_LIST).Count());
        Assert.True(NetworkManager.IsConnected);
        Assert.NotNull(ViewportManager.Me);
    }

    [Fact]
    public async Task A_flood_of_server_pop_ups_keeps_a_few_on_show_and_merges_repeats()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        int before = road.PopUps.Count;
        var session = road.Session();
        for (int i = 0; i < 400; i++)
        {
            session.Send(OutPacket.Create(PacketCode.MESSAGE_BOX).AddString("Notice").AddString($"Message {i}"));
            session.Send(OutPacket.Create(PacketCode.MESSAGE_BOX_ID).AddInt32(0).AddInt32(1));
            session.Send(OutPacket.Create(PacketCode.NOT_AUTHORIZED));
            session.Send(OutPacket.Create(PacketCode.SHOW_GENERIC_POPUP).AddUInt16(0).AddUInt8(0).AddInt32(0).AddInt32(2)
                .AddInt32(-1).AddInt32(-1).AddInt32(-1));
        }
        Deliver(road, PacketCode.MESSAGE_BOX, []);
        road.Host.Step();

        var manager = road.Find<Client.UI.UIPopUpManager>()!;
        Assert.InRange(manager.ServerPopUpCount, 1, Client.UI.ServerPopUps.MaxOpen);
        Assert.InRange(road.PopUps.Count - before, 1, Client.UI.ServerPopUps.MaxOpen);
        Assert.Contains(road.PopUps, p => p.ContentText.Value == "Message 0");

        // Closing them makes room: the next message shows, a repeat of one on show does not.
        foreach (var popUp in road.PopUps.ToList())
            popUp.Disable();
        road.Host.Step();
        Deliver(road, PacketCode.MESSAGE_BOX, [.. "T\0Again\0"u8]);
        Deliver(road, PacketCode.MESSAGE_BOX, [.. "T\0Again\0"u8]);
        Assert.Single(road.PopUps, p => p.ContentText.Value == "Again");
    }

    [Fact]
    public async Task Pop_ups_the_connect_servers_answers_open_count_against_the_servers_cap()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        int before = road.PopUps.Count;
        var session = road.Session();
        var token = road.Find<Client.Shop.UISubscriptionToken>()!;
        // Each token message asks the connect server for the plan; an unknown token's answer is an
        // error pop-up. The last token is the Sandbox's own: its answer names the plan, and the
        // connect link answers in order, so then every answer has been handled.
        for (int i = 0; i < 200; i++)
            session.Send(OutPacket.Create(PacketCode.SUBSCRIPTION_TOKEN_DATA).AddUInt8(1).AddUInt8(255).AddUInt8(1).AddUInt32(0x0BAD_0000u + (uint)i));
        session.Send(OutPacket.Create(PacketCode.SUBSCRIPTION_TOKEN_DATA).AddUInt8(1).AddUInt8(255).AddUInt8(1)
            .AddUInt32(Sandbox.World.PremiumShop.SubscriptionDesk.TokenId));
        road.RunUntil(() => token.NameText.Length > 0, what: "the last plan did not come");

        var manager = road.Find<Client.UI.UIPopUpManager>()!;
        Assert.InRange(manager.ServerPopUpCount, 1, Client.UI.ServerPopUps.MaxOpen);
        Assert.InRange(road.PopUps.Count - before, 1, Client.UI.ServerPopUps.MaxOpen);
    }
}
