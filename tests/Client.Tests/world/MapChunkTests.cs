/*
 * Exercises the map's 16 by 16 terrain chunks: which are shown around a position, what height the
 * ground reports, what a coordinate change announces and which material is drawn. MapFixture
 * supplies the attribute grid and a slope rising along x. Most tests call the map directly, while
 * the channel test goes through WorldManager, which passes the position on to the fixture's map.
 */
using System.Numerics;
using Client.World;

namespace Client.Tests.World;

public sealed class MapChunkTests : IDisposable
{
    readonly MapFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A chunk's index is 16 * x + z, so 35 decodes to (2, 3). Sorting makes the comparison
    /// independent of the order in which chunks were enabled.
    /// </summary>
    static IEnumerable<(int X, int Z)> Shown(MapEditor map) =>
        map.EnabledChunks.Select(i => (i / 16, i % 16)).OrderBy(c => c.Item1).ThenBy(c => c.Item2);

    /// <summary>
    /// Both ends are inclusive, and pairs come out by x, then z, to match the order of Shown.
    /// </summary>
    static IEnumerable<(int X, int Z)> Window(int x1, int x2, int z1, int z2) =>
        from x in Enumerable.Range(x1, x2 - x1 + 1) from z in Enumerable.Range(z1, z2 - z1 + 1) select (x, z);

    [Fact]
    public void Only_the_three_by_three_chunks_around_the_shifted_cell_are_shown()
    {
        var map = _fixture.Map(MapFixture.Asset(), MapFixture.Slope());
        Assert.Equal(256, map.Chunks.Count);
        Assert.All(map.Chunks, c => Assert.False(c.ParentObject!.ActiveSelf));
        var loaded = new List<(int, int, int, int)>();
        MapEditor.OnLoadChunk += (x1, z1, x2, z2) => loaded.Add((x1, z1, x2, z2));

        // The shown block is centred on chunk (1, 2), although 30 / 16 is 1: the z coordinate is
        // shifted before it is divided.
        map.HandleUpdateCoordinate(new Vector2(20, 30));
        Assert.Equal(Window(0, 2, 1, 3), Shown(map));
        Assert.Equal(9, map.Chunks.Count(c => c.IsVisible && c.ParentObject!.ActiveSelf && c.ChunkMesh!.Mesh is not null));
        // The event gives the lower corner, then the upper one: chunk (1, 2) covers x 16 to 32 and
        // z 32 to 48.
        Assert.Contains((16, 32, 32, 48), loaded);

        loaded.Clear();
        map.HandleUpdateCoordinate(new Vector2(36, 30));
        Assert.Equal(Window(1, 3, 1, 3), Shown(map));
        // Moving one column keeps six chunks and loads just the new column x = 3; column 0 is
        // hidden.
        Assert.Equal(3, loaded.Count);
        Assert.False(map.Chunks[0 * 16 + 2].IsVisible);

        map.HandleUpdateCoordinate(new Vector2(250, 250));
        // Around the last chunk, (15, 15), four of the nine positions exist, and the rest are
        // clipped.
        Assert.Equal(Window(14, 15, 14, 15), Shown(map));
        Assert.Equal(4, map.Chunks.Count(c => c.IsVisible));

        map.HandleUpdateCoordinate(new Vector2(-40, 10));
        Assert.Empty(map.EnabledChunks);
        Assert.DoesNotContain(map.Chunks, c => c.IsVisible);
    }

    [Fact]
    public void Ground_height_follows_the_terrain_and_extra_colliders_come_first()
    {
        var map = _fixture.Map(MapFixture.Asset(), MapFixture.Slope());
        Assert.Equal(new Vector3(50.5f, 5.05f, 7f), map.GetHeight(50.5f, 7f), new Vector3Comparer(1e-3f));
        // x = 300 is off the grid, so the position comes back with its own height.
        Assert.Equal(new Vector3(300f, 9f, 7f), map.GetHeight(new Vector3(300f, 9f, 7f)));

        var bridge = _fixture.Host.CreateObject("Bridge");
        bridge.Transform.Position = new Vector3(50f, 8f, 7f);
        var box = bridge.AddComponent<Engine.BoxCollider>(b => b.Size = new Vector3(4f, 1f, 4f));
        map._colliders.Add(box);
        // The box is centred at 8 and is 1 high, so its top at 8.5 wins over the terrain's 5.05.
        Assert.Equal(8.5f, map.GetHeight(50.5f, 7f).Y, 3);
    }

    [Fact]
    public void Every_cell_change_raises_the_position_and_safe_channels_even_when_safety_stays()
    {
        var map = _fixture.Map(MapFixture.Asset((10, 10, TileType.Safe), (11, 10, TileType.Safe)), MapFixture.Slope());
        var positions = new List<Vector2>();
        var safe = new List<bool>();
        _fixture.Position.OnEventRaised += positions.Add;
        _fixture.SafeZone.OnEventRaised += safe.Add;

        WorldManager.ChangeCoordinate(10.5f, 10.5f);
        WorldManager.ChangeCoordinate(11.5f, 10.5f);
        WorldManager.ChangeCoordinate(12.5f, 10.5f);

        Assert.Equal([new Vector2(10.5f, 10.5f), new Vector2(11.5f, 10.5f), new Vector2(12.5f, 10.5f)], positions);
        // The second true repeats the first, which shows that the channel is raised per cell
        // change and not per change of safety.
        Assert.Equal([true, true, false], safe);
        Assert.False(WorldManager.IsSafe);
        Assert.NotEmpty(map.EnabledChunks);
    }

    [Fact]
    public void The_map_display_setting_switches_every_chunk_between_terrain_and_base_map()
    {
        var map = _fixture.Map(MapFixture.Asset(), MapFixture.Slope());
        Assert.All(map.Chunks, c => Assert.Same(map._terrainMaterial, c.ChunkMesh!.SharedMaterial));
        map.HandleMapState(false);
        Assert.All(map.Chunks, c => Assert.Same(map._basemapMaterial, c.ChunkMesh!.SharedMaterial));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within a tolerance cannot be given matching hashes in general, so all share one
        /// and Equals decides.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
