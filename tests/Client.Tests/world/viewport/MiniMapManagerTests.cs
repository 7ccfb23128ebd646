/*
 * Feeds minimap packets through the dispatcher, or straight into a handler, and records what the
 * hub's static events raise. xUnit builds a new instance for every test, so each one starts with
 * its own fixture in the gameplay scene and disposes it at the end. The last test sends no packet
 * and checks marker scaling on engine objects alone.
 */
using Client.Net;
using Client.World;

namespace Client.Tests.World.Viewport;

/// <summary>The minimap hub turns the marker and party packets into events.</summary>
public sealed class MiniMapManagerTests : IDisposable
{
    readonly RegistryFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_marker_list_clears_the_shown_markers_first_and_an_empty_one_adds_none()
    {
        var heard = new List<string>();
        MiniMapManager.RemoveDataEvent += () => heard.Add("clear");
        MiniMapManager.AddDataEvent += d => heard.Add($"{d.X},{d.Y},{d.Type}");

        // The body carries no count: 17 fixed bytes make a marker (two floats, a byte, an int32)
        // and the end of the body ends the list.
        RegistryFixture.Feed(OutPacket.Create(PacketCode.MINIMAP).AddFloat(10f).AddFloat(20f).AddUInt8(3).AddInt32(5)
            .AddFloat(30f).AddFloat(40f).AddUInt8(1).AddInt32(6));
        RegistryFixture.Feed(OutPacket.Create(PacketCode.MINIMAP));

        Assert.Equal(["clear", "10,20,3", "30,40,1", "clear"], heard);
    }

    [Fact]
    public void Party_positions_are_read_to_the_end_with_or_without_a_listening_window()
    {
        var packet = OutPacket.Create(PacketCode.MINIMAP_PARTY).AddUInt32(5).AddString("Ana").AddFloat(1f).AddFloat(2f)
            .AddUInt32(6).AddString("Bo").AddFloat(3f).AddFloat(4f);
        // Building the packet by hand gives the test its read position: both records must be
        // consumed before anything here subscribes.
        var alone = new InPacket(packet.Code, packet.Body.ToArray());
        MiniMapManager.HandleMiniMapParty(alone);
        Assert.True(alone.IsEmpty);

        var heard = new List<(uint, string, float, float)>();
        DelegateAddPartyMember listener = (i, n, x, y) => heard.Add((i, n, x, y));
        MiniMapManager.AddPartyMemberEvent += listener;
        RegistryFixture.Feed(packet);
        MiniMapManager.AddPartyMemberEvent -= listener;
        RegistryFixture.Feed(packet);

        Assert.Equal([(5u, "Ana", 1f, 2f), (6u, "Bo", 3f, 4f)], heard);
    }

    [Fact]
    public void A_marker_keeps_its_size_on_a_map_scaled_for_zoom()
    {
        var map = _f.Host.CreateObject("Map");
        map.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 2f);
        var icon = _f.Host.CreateObject("Icon");
        icon.Transform.SetParent(map.Transform, keepWorld: false);
        icon.Transform.LocalScale = new System.Numerics.Vector3(1f, 3f, 1f);
        // Cancelling the map's scale of 2 divides (1, 3, 1) into (0.5, 1.5, 0.5).
        var marker = new MiniMapUnit { Object = icon, ID = 4 };

        marker.UpdateScale();

        Assert.Equal(new System.Numerics.Vector3(1f, 3f, 1f), marker.Scale);
        Assert.Equal(new System.Numerics.Vector3(0.5f, 1.5f, 0.5f), icon.Transform.LocalScale);
    }
}
