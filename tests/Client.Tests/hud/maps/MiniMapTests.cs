/*
 * Drives the minimap through the static managers, fed packets and direct calls, then reads its
 * markers, texts and transforms back. xUnit creates a new instance of the class for each test, so
 * the fixture in the field is fresh each time and Dispose tears it down afterwards. The tests
 * cover unit and gate markers, the arrow's angle, the text lines, the panel's visibility and the
 * offset of the picture.
 */
using System.Numerics;
using Client.Hud;
using Client.Net;
using Client.Units;
using Client.World;

namespace Client.Tests.Hud.Maps;

public sealed class MiniMapTests : IDisposable
{
    readonly MapWindowsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Only_other_players_and_monsters_get_one_marker_each_wherever_they_stand()
    {
        var minimap = _f.MiniMap;
        var me = _f.Place<ObjectBase>(MapWindowsFixture.Own, WorldObjectType.Player, 10, 10);
        var npc = _f.Place<ObjectBase>(2, WorldObjectType.NPC, 10, 10);
        var item = _f.Place<ObjectBase>(3, WorldObjectType.Item, 10, 10);
        var player = _f.Place<ObjectBase>(4, WorldObjectType.Player, 20, 30);
        // Far outside the 256 x 256 cells: it still has its marker at its own point, and nothing fails.
        var stray = _f.Place<ObjectBase>(5, WorldObjectType.Creature, -900f, 70000f);
        // The player is passed in twice on purpose: the second call must not add a second marker.
        foreach (var unit in new[] { me, npc, item, player, stray, player })
            MiniMapManager.AddUnit(unit);
        Assert.Equal([4u, 5u], minimap.Markers.OfType<MiniMapUnit>().Select(m => m.ID));
        // Drawn before the next frame's pass, a new marker already has its on-screen size.
        Assert.Equal(new Vector3(1 / 4f, 1 / 4f, 1 / 4f), minimap.Markers[0].Object!.Transform.LocalScale);

        minimap.UpdateScale(8f);
        // World x and z become the marker's local x and y without clamping, so the stray keeps
        // -900 and 70000.
        minimap.PlaceMarkers();
        var strayMarker = minimap.Markers.OfType<MiniMapUnit>().Single(m => m.ID == 5).Object!.Transform;
        Assert.Equal(new Vector3(-900f, 70000f, 0f), strayMarker.LocalPosition);
        // One size on screen at any zoom: the recorded scale over the zoom.
        Assert.Equal(new Vector3(1 / 8f, 1 / 8f, 1 / 8f), strayMarker.LocalScale);

        // No unit 77 was added, so this first call must pass without touching the other markers.
        MiniMapManager.RemoveUnit(77);
        MiniMapManager.RemoveUnit(4);
        Assert.Equal([5u], minimap.Markers.OfType<MiniMapUnit>().Select(m => m.ID));
    }

    [Fact]
    public void Gates_are_labelled_once_each_and_a_new_gate_list_replaces_them()
    {
        var minimap = _f.MiniMap;
        var gate = new GateData { ID = 1, MapID = 1, X = 128.5f, Y = 152.5f };
        MiniMapManager.AddGate(gate);
        // Gates are told apart by ID: the repeat of ID 1 is ignored, while ID 2 at the same point
        // counts as a second gate, which gives two markers.
        MiniMapManager.AddGate(gate);
        MiniMapManager.AddGate(gate with { ID = 2 });
        Assert.Equal(2, minimap.Markers.Count);
        // The label is the name of the map the gate leads to: MapID 1 is "Waste" in the fixture's
        // world names.
        Assert.Equal("Waste", minimap.Markers[0].Object!.GetComponentInChildren<Engine.UI.Text>()!.Value);
        MiniMapManager.RemoveGates();
        Assert.Empty(minimap.Markers);
    }

    /// <summary>
    /// The angle is 315 minus the facing, wrapped into a full turn: 90 gives 225, and 330 gives
    /// -15, which becomes 345.
    /// </summary>
    [Theory]
    [InlineData(0f, 315f)]
    [InlineData(90f, 225f)]
    [InlineData(330f, 345f)]
    public void The_arrow_turns_against_the_facing(float facing, float arrow) => Assert.Equal(arrow, UIMiniMap.ArrowAngle(facing), 3);

    [Fact]
    public void The_lines_show_channel_and_map_floored_cells_and_a_tier_forgotten_on_a_map_change()
    {
        var minimap = _f.MiniMap;
        // Until a channel name arrives the line holds the map name alone, with no separator.
        Assert.Equal("Vale", minimap.ServerName.Value);
        MapWindowsFixture.Feed(OutPacket.Create(PacketCode.CHANNEL_INFO).AddString("Sarvia 2"));
        Assert.Equal("Sarvia 2 - Vale", minimap.ServerName.Value);
        WorldManager.ChangeCoordinate(12.9f, 200.2f);
        Assert.Equal("12, 200", minimap._mapNameText.Value);

        Assert.Equal("", minimap._mapTierText.Value);
        MapWindowsFixture.Feed(OutPacket.Create(PacketCode.MAP_TIER).AddUInt8(3));
        Assert.Equal("Tier 3", minimap._mapTierText.Value);
        // The tier belongs to the map it was sent for, so the map change empties the line without
        // waiting for a packet.
        UserManager.RaiseChangeMap(1);
        Assert.Equal("", minimap._mapTierText.Value);
    }

    [Fact]
    public void A_map_without_a_picture_hides_the_panel_and_its_button_cannot_show_it()
    {
        var minimap = _f.MiniMap;
        Assert.True(minimap.Frame.ActiveInHierarchy);
        // World 7 has no sample picture. The static world and the minimap are both set, because
        // UpdateWorld is called here directly.
        WorldManager.World = 7;
        minimap.UpdateWorld(7);
        Assert.False(minimap.MapExisting);
        minimap.OnClickDisplay();
        Assert.False(minimap.Frame.ActiveInHierarchy);
        WorldManager.World = 1;
        // World 1 has a picture, so the panel comes back by itself, and from here the button can
        // toggle it again.
        minimap.UpdateWorld(1);
        Assert.True(minimap.Frame.ActiveInHierarchy);
        minimap.OnClickDisplay();
        Assert.False(minimap.Frame.ActiveInHierarchy);
    }

    [Fact]
    public void At_zoom_4_the_own_cell_sits_under_the_centre()
    {
        var minimap = _f.MiniMap;
        // The picture moves against the character by cell times zoom: 100 * 4 gives -400 and 50 *
        // 4 gives -200. The height of 3 plays no part.
        minimap.UpdateCoordinate(new Vector3(100f, 3f, 50f));
        Assert.Equal(new Vector3(-400f, -200f, 0f), minimap.MapTransform!.LocalPosition);
    }
}
