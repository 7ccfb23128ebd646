/*
 * Plays the client against a sandbox server and checks both ends: what the minimap, the world map
 * and the teleport windows show, and what the server recorded. Each test starts a world of its own
 * and waits with RunUntil for data from the server before it uses a window, because lists, rows
 * and units arrive some steps later. The server's counters and its list of warp requests are read
 * through road.Read. Where the character ends up is read from the client's static managers,
 * ViewportManager and WorldManager.
 */
using System.Numerics;
using Client.Core;
using Client.Hud;
using Client.Tests.Fight;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.World.Maps;

namespace Client.Tests.Hud.Maps;

/// <summary>The maps as the player meets them: the real client in the sample world, the minimap, the world map and the warp window.</summary>
public sealed class MapRoadTests
{
    /// <summary>
    /// Takes a point with y counted from the bottom, as the interface's world positions have it,
    /// and flips it for the mouse: at a height of 720, y 500 becomes 220. Move, press and release
    /// each get a step, so the client meets them one after another.
    /// </summary>
    static void PressAtInterface(LoginRoad road, Vector2 point)
    {
        var input = road.Host.Input;
        input.SetMousePosition(new Vector2(point.X, road.Host.Runtime.Screen.Height - point.Y));
        road.Host.Step();
        input.SetMouseButton(MouseButton.Left, true);
        road.Host.Step();
        input.SetMouseButton(MouseButton.Left, false);
        road.Host.Step();
    }

    [Fact]
    public async Task The_minimap_follows_the_character_and_a_click_on_the_world_map_walks_there()
    {
        await using var road = FieldRoad.Play();
        var minimap = road.Find<UIMiniMap>()!;
        var me = (WorldPlayer)ViewportManager.Me!;
        road.RunUntil(() => minimap._mapTierText.Value == "Tier 1" && minimap.ServerName.Value == "Sarvia 1 - Ashvale Plains",
            what: "the minimap's lines were not written");
        Assert.True(minimap.MapExisting);
        Assert.True(minimap.Frame.ActiveInHierarchy);
        Assert.Contains(minimap.Markers, m => m is MiniMapGate);
        road.Host.Step();
        var p = me.Transform.Position;
        // The map picture moves against the character, scaled, with the world's Z as the picture's
        // Y. At scale 2 a character at X 10 and Z 30 puts the picture at (-20, -60, 0).
        Assert.Equal(new Vector3(-p.X * minimap.Scale, -p.Z * minimap.Scale, 0f), minimap.MapTransform!.LocalPosition);

        var map = road.Find<UIMap>()!;
        road.Key(UIMapBuilder.WorldMapKey);
        Assert.True(map.IsOpen);
        // The window opens at once but its contents come from the server, so the test waits for
        // three points and three spots before it looks further.
        road.RunUntil(() => map.Markers.Count(m => m.Type == UIMap.DataKind) == 3 && map.Markers.Count(m => m.Type == UIMap.SpotKind) == 3,
            what: "the points and spots of the map did not arrive");
        Assert.Equal(1, road.Read(() => road.Sandbox.World.Maps.Opened));
        Assert.Contains(map.Markers, m => m.Type == UIMap.UnitKind && m.ObjectBase == me && m.Text!.Value == "Me");

        var target = new Vector2(128.5f, 120.5f);
        // The target cell is turned into a place on the picture and then into a screen point. The
        // click has to lead back to the same cell, which tests the conversion in both directions.
        var local = UIMap.CellToLocal(target.X, target.Y, map.Picture.SizeDelta);
        UISystem.For(road.Host.Runtime).Refresh();
        var screen = Vector3.Transform(new Vector3(local, 0f), map.Picture.Transform.LocalToWorld);
        var clicks = new List<Vector3>();
        // The listener has to be in place before the press, or the event would be raised with
        // nobody to record it.
        road.Host.Channel(MoveInputChannels.TerrainClick).OnEventRaised += clicks.Add;
        PressAtInterface(road, new Vector2(screen.X, screen.Y));
        // Comparing the whole list also proves that one press raised exactly one click.
        Assert.Equal([new Vector3(target.X, 0, target.Y)], clicks);
        // Standing still alone would already be true before the walk begins, so the distance to
        // the target is asked as well. The longer limit leaves time for the walk.
        road.RunUntil(() => !me.IsMove && Vector2.Distance(new(me.Transform.Position.X, me.Transform.Position.Z), target) < 1f, 60,
            $"the click on the map did not walk the character there (at {me.Transform.Position})");

        road.Key(UIMapBuilder.WorldMapKey);
        Assert.False(map.IsOpen);
        // The window closes on the client first and the server hears of it later, hence a wait
        // instead of a plain assertion.
        road.RunUntil(() => road.Read(() => road.Sandbox.World.Maps.Closed) == 1, what: "the server was not told the map closed");
    }

    /// <summary>
    /// Looks among the active rows only. Single throws if the row is not drawn or if two rows share
    /// the id.
    /// </summary>
    static UIWarpItem Row(LoginRoad road, ushort id) =>
        road.Host.Runtime.Objects.FindObjectsOfType<UIWarpItem>().Single(r => r.GameObject.ActiveInHierarchy && r.Id == id);

    [Fact]
    public async Task The_warp_window_takes_the_character_to_the_second_map_and_the_map_sign_names_it()
    {
        await using var road = FieldRoad.Play();
        var warp = road.Find<UIWarp>()!;
        var minimap = road.Find<UIMiniMap>()!;
        var sign = road.Find<MapSign>()!;
        // The list has to be there before the window is opened, since the rows counted below are
        // drawn from it.
        road.RunUntil(() => warp.GetTeleport(5) is not null, what: "the warp list did not arrive");
        road.Click(minimap.GameObject.Transform.Find("Buttons/Warp")!.GameObject.GetComponent<RectTransform>()!);
        Assert.True(warp.Window.IsOpen);
        road.RunUntil(() => road.Host.Runtime.Objects.FindObjectsOfType<UIWarpItem>().Count(r => r.GameObject.ActiveInHierarchy) == 4,
            what: "the rows of the first list were not drawn");

        // Level 41 is below the 50 the ruins ask: the button stays dim.
        road.Click(Row(road, 3).GetComponent<RectTransform>()!);
        // A row can be picked even when its warp is not allowed: the detail names what is missing
        // while the button stays disabled.
        Assert.Equal(3, warp.SelectedId);
        Assert.False(warp.Detail.IsButtonEnabled);
        Assert.Equal("Level 50 required", warp.Detail.RequiredLevel.Value);
        Assert.NotEqual(Color.White, warp.Detail.RequiredLevel.Color);

        road.Click(Row(road, 2).GetComponent<RectTransform>()!);
        Assert.True(warp.Detail.IsButtonEnabled);
        Assert.Equal("Price: 1.500 dram", warp.Detail.RequiredMoney.Value);
        Assert.True(warp.Detail.MiniMap.GameObject.ActiveSelf);
        road.Click(warp.Detail.ButtonGroup.GetComponent<RectTransform>()!);
        Assert.False(warp.Window.IsOpen);

        // The world's number alone is not enough, as loading may still be going on. The sign has
        // to carry the new name and be running in the same moment.
        road.RunUntil(() => WorldManager.World == 1 && !WorldManager.IsLoading && sign._mapName.Value == "Ember Waste" && sign.IsRunning, 60,
            "the warp did not reach the second map with its sign");
        road.RunUntil(() => minimap._mapTierText.Value == "Tier 3" && minimap.ServerName.Value == "Sarvia 1 - Ember Waste",
            what: "the minimap did not follow to the second map");
        // The whole list is compared, so the earlier pick of row 3 must have sent nothing. The
        // last value is true for this warp and false for the dead character's request in the next
        // test.
        Assert.Equal([("Lunet", (ushort)2, true)], road.Read(() => road.Sandbox.World.Maps.WarpRequests.ToList()));
    }

    [Fact]
    public async Task The_herald_opens_the_faction_teleport_and_a_dead_character_is_not_warped()
    {
        await using var road = FieldRoad.Play();
        var faction = road.Find<UIFaction>()!;
        uint herald = road.Sandbox.World.Herald.Herald.Index;
        road.RunUntil(() => ViewportManager.FindCreature(herald) is not null, what: "the herald was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(herald));
        // An open window may still be waiting for its destinations, so the test goes on only when
        // the waiting is over and destination 12 can be found.
        road.RunUntil(() => faction.Window.IsOpen && !faction.IsWaiting && faction.GetTeleport(12) is not null,
            what: "the herald's teleport did not open with its destinations");
        Assert.Equal("Dawn Teleport", faction._windowName.Value);
        Assert.True(faction.NoPvPTab.Interactable);

        faction.HandleSelectTeleport(11);
        Assert.True(faction.Detail.IsButtonEnabled);
        // The server finds the character dead by the time the request arrives: it stays where it is.
        road.Read(() => road.SampleCharacter().Power[0] = 0);
        // The destination was picked while the button was enabled, and the character's Power[0]
        // became 0 on the server only afterwards, so it is the server's answer that is tested
        // here.
        faction.OnClickTeleport();
        road.RunUntil(() => road.Read(() => road.Sandbox.World.Maps.WarpRequests.Count) == 1, what: "the teleport was not asked for");
        Assert.Equal([("Lunet", (ushort)11, false)], road.Read(() => road.Sandbox.World.Maps.WarpRequests.ToList()));
        Assert.Equal(0, WorldManager.World);
    }

    [Fact]
    public async Task The_herald_teleports_a_live_character_to_the_picked_destination()
    {
        await using var road = FieldRoad.Play();
        var faction = road.Find<UIFaction>()!;
        uint herald = road.Sandbox.World.Herald.Herald.Index;
        road.RunUntil(() => ViewportManager.FindUnit(herald) is { IsLive: true }, what: "the herald was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(herald));
        road.RunUntil(() => faction.Window.IsOpen && !faction.IsWaiting && faction.GetTeleport(11) is not null,
            what: "the herald's teleport did not open with its destinations");
        faction.HandleSelectTeleport(11);
        faction.OnClickTeleport();
        // The place to arrive at comes from the sandbox's own table, so the test follows if the
        // destination is moved. Its first entry has to be the one with id 11.
        var dawnWatch = FactionHerald.Destinations[0];
        // The player is looked up again at each check, so a moment without one counts as not there
        // yet instead of an error.
        road.RunUntil(() => ViewportManager.GetPlayerMine() is { } me
            && WorldData.Distance2(me.Transform.Position, new Vector3(dawnWatch.ArriveX, 0f, dawnWatch.ArriveZ)) < 1f,
            what: "the character was not teleported to Dawn Watch");
    }
}
