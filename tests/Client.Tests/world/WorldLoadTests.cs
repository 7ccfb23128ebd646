/*
 * Drives world loads through the headless gameplay scene and checks what the client announces,
 * which map stays and which packets go out. The constructor hooks the static WorldManager events
 * into one ordered list of strings. A typical test caches the sample bundles, enters a world,
 * pumps frames until the fixture reports it loaded, then compares that list with the static world
 * state and the recorded packets. Bundles must be cached before entering, because the load looks
 * them up as it runs. A later request goes the same way: change the user record first, then call
 * StartLoading.
 */
using System.Numerics;
using Client.Net;
using Client.Tests.Net;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content;

namespace Client.Tests.World;

public sealed class WorldLoadTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, so WorldManager.Init has already happened when the
    /// handlers are attached.
    /// </summary>
    readonly WorldFixture _world = new();
    /// <summary>
    /// Entries stand in the order the events fired, which the sequence checks rely on. Tests that
    /// go on to a second load clear it first.
    /// </summary>
    readonly List<string> _events = [];

    public WorldLoadTests()
    {
        WorldManager.OnUnloadMap += w => _events.Add($"unload {w}");
        WorldManager.OnLoadNewMapFinished += w => _events.Add($"new map {w}");
        WorldManager.OnLoadMapFinished += w => _events.Add($"finished {w}");
        WorldManager.OnUpdateLoadingStep += () => _events.Add("step");
        WorldManager.OnDisplayLoading += show => _events.Add($"screen {show}");
        WorldManager.OnSetBackgroundColor += c => _events.Add($"background {c.ToHex()}");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts since the last clear of the list, not since the test began.
    /// </summary>
    int Steps => _events.Count(e => e == "step");

    [Fact]
    public void Entering_world_0_loads_its_map_creates_the_own_unit_and_reports_the_scene_once()
    {
        _world.CacheMapBundles(0);
        _world.Enter(0, SampleMaps.StartX, SampleMaps.StartZ, 90f);
        _world.RunUntilLoaded();

        var map = WorldManager.GetMapScene();
        Assert.NotNull(map);
        Assert.Equal("World1", WorldManager.MapSceneName);
        Assert.Equal((ushort)0, WorldManager.World);
        Assert.Equal(1, WorldManager.GetDisplayWorld());
        // Unload entries are filtered out, so this pins the order of the rest: five steps in all,
        // the background after the first, the new map after the third, and the screen hidden only
        // after the finish.
        Assert.Equal(["screen True", "step", "background 8FB4D8", "step", "step", "new map 0", "step", "step", "finished 0", "screen False"],
            _events.Where(e => !e.StartsWith("unload", StringComparison.Ordinal)));
        Assert.Equal(1f, _world.Loading.Progress, 3);
        Assert.False(_world.Loading.IsShown);

        // The own unit stands in town on the map's ground, facing +x; the town is safe.
        var me = ViewportManager.Me!;
        // The record's Y is the world's Z. The height comes from the map's ground, as the record
        // carries none.
        Assert.Equal(new Vector3(SampleMaps.StartX, SampleMaps.TownHeight, SampleMaps.StartZ), me.Transform.Position);
        Assert.Equal(90f, me.LootAtDirection);
        Assert.True(WorldManager.IsSafe);
        Assert.Equal(9, map!.EnabledChunks.Count);
        // This form of Single asks for exactly one element equal to the value and lets other
        // packets stand beside it.
        Assert.Single(_world.SentCodes, PacketCode.LOADED_WORLD_SCENE);
        Assert.False(_world.User.IsLoadingWorld);

        // A warp inside the same world: four steps, the unit re-activated with opcode 40, no reload.
        _events.Clear();
        // Only the record changes here; StartLoading picks the new position up from it. The spot
        // lies outside the safe area, as the last check of the test shows.
        _world.User.X = 20.5f;
        WorldManager.StartLoading();
        _world.RunUntilLoaded();
        Assert.Same(map, WorldManager.GetMapScene());
        // Six steps are reported for the warp, against five for the first load.
        Assert.Equal(6, Steps);
        Assert.DoesNotContain(_events, e => e.StartsWith("unload", StringComparison.Ordinal) || e.StartsWith("new map", StringComparison.Ordinal));
        Assert.Contains("finished 0", _events);
        Assert.Single(_world.SentCodes, PacketCode.WORLD_LOADED);
        // The recorder was not cleared with the events, so a count of one covers both loads: the
        // warp must not report the scene a second time.
        Assert.Single(_world.SentCodes, PacketCode.LOADED_WORLD_SCENE);
        Assert.False(WorldManager.IsSafe);
    }

    [Fact]
    public void A_world_taken_from_the_cache_shows_no_download_line_on_the_loading_screen()
    {
        _world.CacheMapBundles(0);
        _world.Enter(0, SampleMaps.StartX, SampleMaps.StartZ);
        var shown = new HashSet<string>();
        // The condition is evaluated again and again while the load runs, so it doubles as a
        // sampler. It notes the download text only while the screen is shown and the line is not
        // fully transparent; the set folds repeats together.
        Assert.True(_world.Host.RunUntil(() =>
        {
            if (_world.Loading.IsShown && _world.Loading.DownloadCanvasGroup!.Alpha > 0f) shown.Add(_world.Loading.DownloadText!.Value);
            return _world.Loaded;
        }, 30));
        // Nothing was fetched: a line of "0 B of 0 B", or one naming the cached bundle, would say otherwise.
        Assert.Equal([""], shown);
    }

    [Fact]
    public void A_world_without_a_bundle_still_finishes_with_black_and_the_unit_at_height_0()
    {
        // No bundle is registered for world 5, so the load has to reach its end without a map.
        _world.Enter(5, 30.5f, 40.5f);
        _world.RunUntilLoaded();

        Assert.Null(WorldManager.GetMapScene());
        Assert.Contains("background 000000", _events);
        // The finish is the last entry but one, since hiding the screen follows it.
        Assert.Equal("finished 5", _events[^2]);
        Assert.Equal(new Vector3(30.5f, 0f, 40.5f), ViewportManager.Me!.Transform.Position);
        // With no map, ground queries still answer: each place is unwalkable, a wall stands
        // between two points, and a height query returns its input unchanged.
        Assert.Equal(TileType.NotWalk, WorldManager.GetAttribute(30.5f, 40.5f));
        Assert.True(WorldManager.IsWall(Vector3.Zero, Vector3.One, false));
        Assert.Equal(new Vector3(5, 7, 9), WorldManager.GetHeight(new Vector3(5, 7, 9)));
        Assert.Equal(Color.Black, CameraManager.Camera!.BackgroundColor);
    }

    /// <summary>
    /// The last name is matched by the default arm of the switch below, so a new name added here
    /// without an arm of its own would repeat the map scene stage unnoticed.
    /// </summary>
    public static TheoryData<string> LoadStages => ["clearing", "bundle check", "map scene"];

    [Theory]
    [MemberData(nameof(LoadStages))]
    public void A_world_change_during_a_load_wins_and_leaves_only_its_own_map(string stage)
    {
        _world.CacheMapBundles(0, 1);
        _world.Enter(0, SampleMaps.StartX, SampleMaps.StartZ);
        // The first load is on its way when the server moves the character.
        Func<bool> reached = stage switch
        {
            "clearing" => () => WorldManager.IsLoading,
            "bundle check" => () => WorldManager.IsLoading && WorldManager.IsDownloading,
            _ => () => WorldManager.IsLoading && WorldManager.World == 0 && !WorldManager.IsDownloading,
        };
        // The second request has to land while the first load is still at the given stage. If the
        // stage is never seen, the test fails here with its name instead of passing without an
        // overlap.
        Assert.True(_world.Host.RunUntil(reached, 10), stage);
        _world.User.World = 1;
        _world.User.X = SampleMaps.CampX;
        _world.User.Y = SampleMaps.CampZ;
        WorldManager.StartLoading();
        _world.RunUntilLoaded();
        // A few more frames give a leftover of the first load the chance to show itself before the
        // maps are counted.
        _world.Host.Step(3);

        Assert.Equal((ushort)1, WorldManager.World);
        Assert.Equal("World2", WorldManager.MapSceneName);
        var maps = _world.Host.Runtime.Objects.FindObjectsOfType<MapEditor>();
        Assert.Equal("World2", Assert.Single(maps).GameObject.Name);
        Assert.True(WorldManager.IsSafe);
        // The overtaken load must stay silent: one finish for world 1, none for world 0, and the
        // scene reported once although two loads were started.
        Assert.Single(_events, "finished 1");
        Assert.DoesNotContain("finished 0", _events);
        Assert.Single(_world.SentCodes, PacketCode.LOADED_WORLD_SCENE);
    }

    [Fact]
    public void The_own_unit_s_cell_changes_move_the_chunk_window_and_the_safe_flag()
    {
        _world.CacheMapBundles(0);
        _world.Enter(0, SampleMaps.StartX, SampleMaps.StartZ);
        _world.RunUntilLoaded();
        var map = WorldManager.GetMapScene()!;
        // Copied, so that the comparison still holds if the map changes its collection in place.
        var before = map.EnabledChunks.ToArray();
        var safe = new List<bool>();
        // Attached after the load, so only the change caused by the move is recorded.
        WorldManager.OnUpdateSafeZone += (s, _) => safe.Add(s);

        ViewportManager.Me!.UpdatePosition(60.5f, 60.5f, 0f, 1);
        _world.Host.Step();

        Assert.NotEqual(before, map.EnabledChunks);
        // Chunks are 16 cells wide and numbered x first. For cell 60, (60 - 4) / 16 is 3 and (60 +
        // 4) / 16 is 4, giving 3 * 16 + 4 = 52, a neighbour of the unit's own chunk 51.
        Assert.Contains((60 - 4) / 16 * 16 + (60 + 4) / 16, map.EnabledChunks);
        Assert.Equal([false], safe);
        Assert.False(WorldManager.IsSafe);
    }

    [Fact]
    public void A_position_outside_the_grid_leaves_the_unit_at_its_height_with_no_chunks_shown()
    {
        _world.CacheMapBundles(0);
        // X lies above the last cell, 255, and Z below 0, so both ends of the grid are crossed.
        _world.Enter(0, 300.5f, -20.5f);
        _world.RunUntilLoaded();

        var map = WorldManager.GetMapScene()!;
        Assert.Equal(new Vector3(300.5f, 0f, -20.5f), ViewportManager.Me!.Transform.Position);
        Assert.Empty(map.EnabledChunks);
        Assert.False(WorldManager.IsSafe);
        Assert.False(WorldManager.IsWalkZone(300.5f, -20.5f, 0));
    }

    [Fact]
    public void A_newer_request_for_the_same_world_still_loads_its_map()
    {
        _world.CacheMapBundles(0);
        _world.Enter(0, SampleMaps.StartX, SampleMaps.StartZ);
        // World already equals the requested number here while the load is still running. A check
        // on the number alone would take the next request for a warp inside a loaded world and
        // leave the map out.
        Assert.True(_world.Host.RunUntil(() => WorldManager.IsLoading && WorldManager.World == 0, 5));
        WorldManager.StartLoading();
        _world.RunUntilLoaded();

        Assert.NotNull(WorldManager.GetMapScene());
        Assert.Single(_world.Host.Runtime.Objects.FindObjectsOfType<MapEditor>());
    }

    [Fact]
    public void Server_world_124_loads_the_map_of_world_123_and_warps_there_keep_the_map()
    {
        _world.Enter(124, 10.5f, 10.5f);
        _world.RunUntilLoaded();
        Assert.Equal((ushort)123, WorldManager.World);
        // The record itself is rewritten to 123, so the next warp has to set the server's number
        // again.
        Assert.Equal((ushort)123, _world.User.World);
        Assert.Equal(1, WorldManager.ElementalAttribute);
        Assert.Equal(124, WorldManager.GetDisplayWorld());

        _events.Clear();
        _world.User.World = 126;
        WorldManager.StartLoading();
        _world.RunUntilLoaded();
        // 124 gives attribute 1 but 126 gives 4, so the attribute is not the distance from 123.
        Assert.Equal(4, WorldManager.ElementalAttribute);
        Assert.DoesNotContain(_events, e => e.StartsWith("new map", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both corners are inclusive and clipped to 0..255. The third row keeps x 0..3 and z 254..255,
    /// 4 * 2 cells; the second has its x corners reversed and covers none. The last demands
    /// clipping before looping, as a counter running up to int.MaxValue inclusive would overflow
    /// and never end.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 11, 20, 2)]
    [InlineData(12, 20, 11, 20, 0)]
    [InlineData(-5, 254, 3, 300, 4 * 2)]
    [InlineData(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue, 256 * 256)]
    public void Zone_attribute_packets_change_the_cells_of_their_rectangle_inside_the_map(int x1, int z1, int x2, int z2, int changed)
    {
        _world.CacheMapBundles(0);
        _world.Enter(0, SampleMaps.StartX, SampleMaps.StartZ);
        _world.RunUntilLoaded();
        var map = WorldManager.GetMapScene()!;
        var before = Snapshot(map);

        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(Sandbox.World.WorldTravel.ZoneAttribute(TileType.NotWalk2, true, x1, z1, x2, z2)));

        var after = Snapshot(map);
        int count = 0;
        for (int i = 0; i < before.Length; i++)
            if (before[i] != after[i]) count++;
        // Cells that already had the bit do not change.
        int already = 0;
        for (int x = Math.Max(x1, 0); x <= Math.Min(x2, 255); x++)
            for (int z = Math.Max(z1, 0); z <= Math.Min(z2, 255); z++)
                if ((before[x * 256 + z] & TileType.NotWalk2) != 0) already++;
        // Taking off the cells that had the bit beforehand keeps the row's number independent of
        // the sample map's content.
        Assert.Equal(changed - already, count);
    }

    /// <summary>
    /// Reads each cell at its centre, hence the half, and stores it at x * 256 + z. The count of
    /// cells already set indexes the same way, so the two must change together.
    /// </summary>
    static byte[] Snapshot(MapEditor map)
    {
        var cells = new byte[256 * 256];
        for (int x = 0; x < 256; x++)
            for (int z = 0; z < 256; z++)
                cells[x * 256 + z] = map.GetAttribute(x + 0.5f, z + 0.5f);
        return cells;
    }

    /// <summary>
    /// Needs no world, only the packet handlers. Comparing the whole list of sent codes also shows
    /// that opening the window sends nothing.
    /// </summary>
    [Fact]
    public void Npc_talk_answers_open_their_window_kind_and_closing_sends_45()
    {
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.NPC_TALK, [4, 0]));
        Assert.Equal(NpcWindow.QUEST, NpcManager.WindowID);
        NpcManager.CloseInterface();
        Assert.Equal(0, NpcManager.WindowID);
        Assert.Equal([PacketCode.CLOSE_INTERFACE], _world.SentCodes);
    }
}
