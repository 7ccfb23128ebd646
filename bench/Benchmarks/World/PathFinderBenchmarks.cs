using BenchmarkDotNet.Attributes;
using Client.World;

namespace Benchmarks.World;

/// <summary>
/// Route search over the whole 256 x 256 grid, the client's search against a textbook A* on the
/// same grids. No path: a walled cell far from the start, which a plain search only gives up on
/// after expanding every other cell of the grid. Serpentine: a reachable target at the end of a
/// maze of corridors, so that even the client's search expands nearly the whole grid. A changed
/// grid: the first search after one cell changed, which rebuilds the search's copy of the grid.
/// Cup: a target inside a cup-shaped wall that opens away from the start, the worst case of a
/// search that heads straight for its target. Beside each, a textbook A* with dictionaries and
/// one on flat arrays (the fair baseline for the inner loop).
/// </summary>
[MemoryDiagnoser]
public class PathFinderBenchmarks
{
    byte[][] _open = null!;
    byte[][] _walled = null!;
    byte[][] _serpentine = null!;
    byte[][] _cup = null!;
    readonly TextbookArrayAStar _flat = new();

    [GlobalSetup]
    public void Setup()
    {
        _open = Grid();
        _walled = Grid();
        // A ring of walls around (240, 240): the target cell inside it is never reached.
        for (int i = 238; i <= 242; i++)
            foreach (int edge in new[] { 238, 242 })
            {
                _walled[i][edge] = TileType.NotWalk;
                _walled[edge][i] = TileType.NotWalk;
            }
        // Walls across the map every eight rows, open at the left and the right end by turns.
        _serpentine = Grid();
        for (int row = 1; row * 8 < MapEditor.MAP_SIZE; row++)
            for (int x = 0; x < MapEditor.MAP_SIZE; x++)
                if (row % 2 == 1 ? x < 252 : x > 3)
                    _serpentine[x][row * 8] = TileType.NotWalk;
        // A cup around (128, 128): its bottom at x = 100 faces the start at (20, 128), its mouth at x = 157.
        _cup = Grid();
        for (int i = 100; i <= 156; i++)
        {
            _cup[100][i] = TileType.NotWalk;
            _cup[i][100] = TileType.NotWalk;
            _cup[i][156] = TileType.NotWalk;
        }
        if (PathFinder.FindPath(_walled, 5.5f, 5.5f, 240.5f, 240.5f) is not null || TextbookAStar.Find(_walled, 5, 5, 240, 240) is not null)
            throw new InvalidOperationException("the walled target was reached");
        foreach (var (grid, sx, sz, tx, tz) in new[] { (_open, 5, 5, 250, 250), (_serpentine, 5, 5, 5, 252), (_cup, 20, 128, 128, 128) })
            if (PathFinder.FindPath(grid, sx + 0.5f, sz + 0.5f, tx + 0.5f, tz + 0.5f)?.Count is not { } count
                || count != TextbookAStar.Find(grid, sx, sz, tx, tz)?.Count || count != _flat.Find(grid, sx, sz, tx, tz)?.Count)
                throw new InvalidOperationException("the searches found routes of different lengths");
    }

    static byte[][] Grid()
    {
        var grid = new byte[MapEditor.MAP_SIZE][];
        for (int x = 0; x < grid.Length; x++)
            grid[x] = new byte[MapEditor.MAP_SIZE];
        return grid;
    }

    [Benchmark(Baseline = true)]
    public object? NoPath_PathFinder() => PathFinder.FindPath(_walled, 5.5f, 5.5f, 240.5f, 240.5f);

    [Benchmark]
    public object? NoPath_TextbookAStar() => TextbookAStar.Find(_walled, 5, 5, 240, 240);

    [Benchmark]
    public object? NoPath_ChangedGrid_PathFinder()
    {
        _walled[100][100] ^= TileType.NotWalk;
        return PathFinder.FindPath(_walled, 5.5f, 5.5f, 240.5f, 240.5f);
    }

    [Benchmark]
    public object? Serpentine_PathFinder() => PathFinder.FindPath(_serpentine, 5.5f, 5.5f, 5.5f, 252.5f);

    [Benchmark]
    public object? Serpentine_TextbookAStar() => TextbookAStar.Find(_serpentine, 5, 5, 5, 252);

    [Benchmark]
    public object? Serpentine_TextbookArrayAStar() => _flat.Find(_serpentine, 5, 5, 5, 252);

    [Benchmark]
    public object? Cup_PathFinder() => PathFinder.FindPath(_cup, 20.5f, 128.5f, 128.5f, 128.5f);

    [Benchmark]
    public object? Cup_TextbookAStar() => TextbookAStar.Find(_cup, 20, 128, 128, 128);

    [Benchmark]
    public object? Cup_TextbookArrayAStar() => _flat.Find(_cup, 20, 128, 128, 128);

    [Benchmark]
    public object? Diagonal_PathFinder() => PathFinder.FindPath(_open, 5.5f, 5.5f, 250.5f, 250.5f);

    [Benchmark]
    public object? Diagonal_TextbookAStar() => TextbookAStar.Find(_open, 5, 5, 250, 250);

    [Benchmark]
    public object? Diagonal_TextbookArrayAStar() => _flat.Find(_open, 5, 5, 250, 250);
}
