/*
 * Tests the world map window: the conversion between cells and picture points, the packets sent on
 * opening and closing, and the markers made from packets and units. Opening the window sends the
 * requests, fed answers turn into markers, and a step of the kit puts them in place. Markers are
 * told apart by their Type, which is how the tests pick spots, data points and units from one
 * shared list.
 */
using System.Numerics;
using Client.Hud;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Hud.Maps;

public sealed class WorldMapTests : IDisposable
{
    readonly MapWindowsFixture _f;

    public WorldMapTests() => _f = new MapWindowsFixture();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Cells_and_picture_points_convert_both_ways_on_a_512_picture()
    {
        var size = new Vector2(512, 512);
        // A 512 picture over 256 cells gives 2 points per cell, measured from the centre: (128 -
        // 128) * 2 is 0 and (0 - 128) * 2 is -256.
        Assert.Equal(Vector2.Zero, UIMap.CellToLocal(128, 128, size));
        Assert.Equal(new Vector2(-256, -256), UIMap.CellToLocal(0, 0, size));
        Assert.Equal(new Vector2(128, 128), UIMap.LocalToCell(Vector2.Zero, new Rect(-256, -256, 512, 512), size));
    }

    [Fact]
    public void Opening_asks_for_spots_and_points_and_a_map_change_closes_the_window()
    {
        var map = _f.WorldMap;
        map._window.Show();
        Assert.Single(_f.Sent(PacketCode.WORLD_SPOT));
        // The flag tells the server whether the map is open: true here, false once the window
        // closes.
        Assert.True(_f.Sent(PacketCode.MINIMAP).Single().GetBool());
        // After the map number follow the spots, as x, y and kind, with no count in front. The
        // kind is added to text 998, so 1 gives "Well", while 9 leads to 1007, which has no text
        // and shows the error string. Cells lose their fraction in the tooltip.
        MapWindowsFixture.Feed(OutPacket.Create(PacketCode.WORLD_SPOT).AddUInt16(0).AddFloat(12.7f).AddFloat(40.2f).AddUInt8(1)
            .AddFloat(80f).AddFloat(90f).AddUInt8(9));
        MapWindowsFixture.Feed(OutPacket.Create(PacketCode.MINIMAP).AddFloat(500f).AddFloat(-20f).AddUInt8(200).AddInt32(1));
        var spots = map.Markers.Where(m => m.Type == UIMap.SpotKind).ToList();
        Assert.Equal(["12 / 40 - Well", "80 / 90 - Error Text: 1007"], spots.Select(s => s.ToolTip));
        // A kind beyond its icons takes icon 0; a point far outside the map is still placed, where its cells say.
        Assert.Same(map.SpotSprite[0], spots[1].Icon!.Sprite);
        var point = map.Markers.Single(m => m.Type == UIMap.DataKind);
        Assert.Same(map.Sprite[0], point.Icon!.Sprite);
        // The position is checked after a frame has passed, since markers are placed in the
        // window's frame pass.
        _f.Kit.Step();
        Assert.Equal(new Vector3(UIMap.CellToLocal(500f, -20f, map.Picture.SizeDelta), 0f), point.Transform.LocalPosition);

        // Spots of this map stay: opening again asks for none.
        map._window.Hide();
        map._window.Show();
        Assert.Single(_f.Sent(PacketCode.WORLD_SPOT));

        UserManager.RaiseChangeMap(1);
        Assert.False(map.IsOpen);
        Assert.False(_f.Sent(PacketCode.MINIMAP).Last().GetBool());
    }

    [Fact]
    public void Only_the_own_character_and_monsters_are_marked_and_the_own_marker_is_labelled()
    {
        var map = _f.WorldMap;
        // The other player and the NPC must be left out, unlike on the minimap, where other
        // players are marked. The creature is added twice and still gets one marker.
        foreach (var (index, type) in new[] { (MapWindowsFixture.Own, WorldObjectType.Player), (2u, WorldObjectType.Player),
                     (3u, WorldObjectType.NPC), (4u, WorldObjectType.Creature), (4u, WorldObjectType.Creature) })
            MiniMapManager.AddUnit(_f.Place<ObjectBase>(index, type, 30, 40));
        var units = map.Markers.Where(m => m.Type == UIMap.UnitKind).ToList();
        Assert.Equal([MapWindowsFixture.Own, 4u], units.Select(m => m.ObjectBase!.ID));
        Assert.Equal("Me", units[0].Text!.Value);
        Assert.Equal(UIMap.OwnColor, units[0].Text!.Color);
        Assert.False(units[1].Text!.GameObject.ActiveSelf);
        // Markers without a tooltip let a tap through to the picture.
        Assert.False(units[0].Icon!.RaycastTarget);
    }
}
