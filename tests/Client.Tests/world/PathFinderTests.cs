using System.Numerics;
using Client.World;
using Sandbox.Content;

namespace Client.Tests.World;

public sealed class PathFinderTests : IDisposable
{
    readonly MapFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    void Load(params (int X, int Z, byte Bits)[] cells) => WorldManager.SetMapScene(_fixture.Map(MapFixture.Asset(cells)));

    static Vector2 C(int x, int z) => new(x + 0.5f, z + 0.5f);

    [Fact]
    public void Routes_on_small_grids_follow_the_search_exactly()
    {
        Load();
        Assert.Null(PathFinder.FindPath(10.2f, 10.7f, 10.9f, 10.1f, true));
        Assert.Equal([C(11, 10), C(12, 10)], PathFinder.FindPath(10, 10, 12, 10, true));

        Load((12, 10, TileType.NotWalk));
        // An unwalkable target ends the route next to it.
        Assert.Equal([C(11, 10)], PathFinder.FindPath(10, 10, 12, 10, true));
        var adjacent = PathFinder.FindPath(11, 10, 12, 10, true);
        Assert.NotNull(adjacent);
        Assert.Empty(adjacent);

        // No corner rule: the diagonal passes between two blocked cells.
        Load((11, 10, TileType.NotWalk), (10, 11, TileType.Hole));
        Assert.Equal([C(11, 11)], PathFinder.FindPath(10, 10, 11, 11, true));
    }

    [Fact]
    public void Without_a_map_only_a_target_next_to_the_start_is_reached()
    {
        Assert.Empty(PathFinder.FindPath(10, 10, 11, 11, true)!);
        Assert.Null(PathFinder.FindPath(10, 10, 14, 10, true));
        Assert.False(PathFinder.isWay(10, 10, true));
    }

    public static TheoryData<string, float, float> Unreachable => new()
    {
        { "outside the grid", 300.5f, 12.5f },
        { "far outside the grid", -1e9f, 3e9f },
        { "inside a walled island", 200.5f, 200.5f },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_target_that_cannot_be_reached_gives_no_route(string what, float x, float z)
    {
        // A ring of walls two cells thick around (200, 200) keeps its inside apart.
        var ring = new List<(int, int, byte)>();
        for (int i = 195; i <= 205; i++)
            foreach (int edge in new[] { 195, 196, 204, 205 })
            {
                ring.Add((i, edge, TileType.NotWalk));
                ring.Add((edge, i, TileType.NotWalk));
            }
        Load([.. ring]);
        Assert.True(PathFinder.FindPath(20.5f, 20.5f, x, z, true) is null, what);
    }

    [Fact]
    public void A_grid_changed_between_searches_is_searched_as_it_now_stands()
    {
        // A wall across the map with one gap at x = 128.
        var wall = Enumerable.Range(0, 256).Where(x => x != 128).Select(x => (x, 50, TileType.NotWalk)).ToArray();
        var map = _fixture.Map(MapFixture.Asset(wall));
        WorldManager.SetMapScene(map);
        var through = PathFinder.FindPath(100.5f, 20.5f, 100.5f, 80.5f, true);
        Assert.Contains(C(128, 50), through!);

        map.UpdateAttribute(128, 50, TileType.NotWalk, true);
        Assert.Null(PathFinder.FindPath(100.5f, 20.5f, 100.5f, 80.5f, true));
        map.UpdateAttribute(128, 50, TileType.NotWalk, false);
        Assert.Equal(through, PathFinder.FindPath(100.5f, 20.5f, 100.5f, 80.5f, true));
        // Whoever writes the grid, the next search sees it.
        map._attributes![128][50] = TileType.Hole;
        Assert.Null(PathFinder.FindPath(100.5f, 20.5f, 100.5f, 80.5f, true));
        map._attributes[128][50] = TileType.Safe;
        Assert.Equal(through, PathFinder.FindPath(100.5f, 20.5f, 100.5f, 80.5f, true));
    }

    [Fact]
    public void A_walled_or_holed_target_cell_is_approached_and_never_entered()
    {
        Load((40, 40, TileType.NotWalk), (60, 40, TileType.Hole));
        foreach (var target in new[] { C(40, 40), C(60, 40) })
        {
            var route = PathFinder.FindPath(30.5f, 40.5f, target.X, target.Y, true)!;
            Assert.DoesNotContain(target, route);
            Assert.True(Vector2.Distance(route[^1], target) < 1.5f);
        }
    }

    [Fact]
    public void A_route_out_of_the_sample_town_goes_through_a_wall_gap_and_never_onto_a_blocked_cell()
    {
        var vale = SampleMaps.Find(0);
        var cells = new List<(int, int, byte)>();
        for (int x = 0; x < 256; x++)
            for (int z = 0; z < 256; z++)
                if (vale.Cells[x, z] != 0)
                    cells.Add((x, z, vale.Cells[x, z]));
        Load([.. cells]);

        var route = PathFinder.FindPath(SampleMaps.StartX, SampleMaps.StartZ, 128.5f, 90.5f, true)!;

        Assert.Equal(C(128, 90), route[^1]);
        Assert.All(route, p => Assert.Equal(0, vale.Cells[(int)p.X, (int)p.Y] & TileType.Blocked));
        var crossing = route.First(p => (int)p.Y == SampleMaps.WallMin);
        Assert.InRange((int)crossing.X, 128 - SampleMaps.GateHalfWidth, 128 + SampleMaps.GateHalfWidth);
        // Neighbouring steps are one cell apart.
        for (int i = 1; i < route.Count; i++)
            Assert.True(Vector2.Distance(route[i - 1], route[i]) < 1.5f);
    }
}

public sealed class PathFinderEquivalenceTests
{
    [Fact]
    public void Routes_on_random_grids_equal_the_literal_search_step_for_step()
    {
        var random = new Random(23);
        for (int round = 0; round < 12; round++)
        {
            double walls = new[] { 0.02, 0.15, 0.3 }[round % 3];
            var grid = new byte[256][];
            for (int x = 0; x < 256; x++)
            {
                grid[x] = new byte[256];
                for (int z = 0; z < 256; z++)
                    grid[x][z] = random.NextDouble() < walls ? TileType.NotWalk : random.NextDouble() < 0.05 ? TileType.Hole : (byte)0;
            }
            // Searches run one after another on the shared arrays, as they do in the client.
            for (int i = 0; i < 4; i++)
            {
                int sx = random.Next(256), sz = random.Next(256), tx = random.Next(-2, 258), tz = random.Next(256);
                var expected = PathFinderReference.Find(grid, sx, sz, tx, tz);
                var actual = PathFinder.FindPath(grid, sx + 0.5f, sz + 0.5f, tx + 0.5f, tz + 0.5f);
                Assert.Equal(expected, actual);
            }
        }
    }

    [Fact]
    public void A_column_made_short_or_missing_between_searches_blocks_what_it_lost()
    {
        // A wall across the grid at z = 50 with one gap at x = 128; a column shorter than the map,
        // or none, reads as blocked where it has no cell.
        var grid = new byte[256][];
        for (int x = 0; x < 256; x++)
        {
            grid[x] = new byte[256];
            if (x != 128)
                grid[x][50] = TileType.NotWalk;
        }
        var whole = grid[128];
        var through = PathFinder.FindPath(grid, 100.5f, 20.5f, 100.5f, 80.5f);
        Assert.Contains(new Vector2(128.5f, 50.5f), through!);
        foreach (var column in new byte[]?[] { new byte[40], null, new byte[300] })
        {
            grid[128] = column!;
            var route = PathFinder.FindPath(grid, 100.5f, 20.5f, 100.5f, 80.5f);
            if (column is { Length: >= 256 })
                Assert.Equal(through, route);
            else
                Assert.Null(route);
            grid[128] = whole;
            Assert.Equal(through, PathFinder.FindPath(grid, 100.5f, 20.5f, 100.5f, 80.5f));
        }
    }

    [Fact]
    public void A_grid_written_in_place_between_searches_is_searched_as_it_now_stands()
    {
        // One grid, kept as the map keeps it and written between searches the way any code may:
        // cells on the last route, cells anywhere, a ring of walls closed or opened around the next
        // target, a column swapped for a changed copy. Open ground and a maze, near and far targets
        // in every direction; each search must equal the literal one on the grid as it then stands.
        var random = new Random(41);
        foreach (double walls in new[] { 0.0, 0.02, 0.3 })
        {
            var grid = new byte[256][];
            for (int x = 0; x < 256; x++)
            {
                grid[x] = new byte[256];
                for (int z = 0; z < 256; z++)
                    grid[x][z] = random.NextDouble() < walls ? TileType.NotWalk : (byte)0;
            }
            List<Vector2>? last = null;
            bool ringClosed = false;
            for (int i = 0; i < 60; i++)
            {
                int sx = random.Next(256), sz = random.Next(256);
                int reach = i % 3 == 0 ? 256 : 40;
                int tx = Math.Clamp(sx + random.Next(-reach, reach + 1), 0, 255), tz = Math.Clamp(sz + random.Next(-reach, reach + 1), 0, 255);
                switch (random.Next(5))
                {
                    case 0 when last is { Count: > 0 }:
                        for (int k = 0; k < 3; k++)
                        {
                            var cell = last[random.Next(last.Count)];
                            grid[(int)cell.X][(int)cell.Y] ^= TileType.NotWalk;
                        }
                        break;
                    case 1:
                        for (int k = 0; k < 20; k++)
                            grid[random.Next(256)][random.Next(256)] ^= TileType.NotWalk;
                        break;
                    case 2:
                        ringClosed = !ringClosed;
                        tx = Math.Clamp(tx, 2, 253);
                        tz = Math.Clamp(tz, 2, 253);
                        for (int d = -2; d <= 2; d++)
                            foreach (var (x, z) in new[] { (tx + d, tz - 2), (tx + d, tz + 2), (tx - 2, tz + d), (tx + 2, tz + d) })
                                grid[x][z] = ringClosed ? TileType.NotWalk : (byte)0;
                        break;
                    case 3:
                        int column = random.Next(256);
                        var copy = (byte[])grid[column].Clone();
                        copy[random.Next(256)] ^= TileType.NotWalk;
                        grid[column] = copy;
                        break;
                }
                var expected = PathFinderReference.Find(grid, sx, sz, tx, tz);
                last = PathFinder.FindPath(grid, sx + 0.5f, sz + 0.5f, tx + 0.5f, tz + 0.5f);
                Assert.Equal(expected, last);
            }
        }
    }

    [Fact]
    public void Hundreds_of_searches_on_one_grid_from_and_to_walled_cells_equal_the_literal_search()
    {
        // The search keeps its cell states from one search to the next on an unchanged grid and
        // renews them only now and then: near and far targets, a quarter of the starts and targets
        // on walls, well past the point where it renews them.
        var random = new Random(7);
        var grid = new byte[256][];
        for (int x = 0; x < 256; x++)
        {
            grid[x] = new byte[256];
            for (int z = 0; z < 256; z++)
                grid[x][z] = random.NextDouble() < 0.25 ? TileType.NotWalk : (byte)0;
        }
        for (int i = 0; i < 400; i++)
        {
            int sx = random.Next(256), sz = random.Next(256);
            int reach = i % 50 == 0 ? 256 : 12;
            int tx = Math.Clamp(sx + random.Next(-reach, reach + 1), 0, 255), tz = Math.Clamp(sz + random.Next(-reach, reach + 1), 0, 255);
            var expected = PathFinderReference.Find(grid, sx, sz, tx, tz);
            Assert.Equal(expected, PathFinder.FindPath(grid, sx + 0.5f, sz + 0.5f, tx + 0.5f, tz + 0.5f));
        }
    }
}
