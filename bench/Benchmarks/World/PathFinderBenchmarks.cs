using BenchmarkDotNet.Attributes;
using Client.World;

namespace Benchmarks.World;

/// <summary>
/// Route search over the whole 256 x 256 grid. The worst case is a target that cannot be reached:
/// a walled cell far from the start, so every other cell of the grid is expanded before the
/// search gives up. The client's search is measured against a textbook A* on the same grid.
/// </summary>
[MemoryDiagnoser]
public class PathFinderBenchmarks
{
    byte[][] _open = null!;
    byte[][] _walled = null!;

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
        if (PathFinder.FindPath(_walled, 5.5f, 5.5f, 240.5f, 240.5f) is not null || TextbookAStar.Find(_walled, 5, 5, 240, 240) is not null)
            throw new InvalidOperationException("the walled target was reached");
        if (PathFinder.FindPath(_open, 5.5f, 5.5f, 250.5f, 250.5f)?.Count != TextbookAStar.Find(_open, 5, 5, 250, 250)?.Count)
            throw new InvalidOperationException("the two searches found routes of different lengths");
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
    public object? Diagonal_PathFinder() => PathFinder.FindPath(_open, 5.5f, 5.5f, 250.5f, 250.5f);

    [Benchmark]
    public object? Diagonal_TextbookAStar() => TextbookAStar.Find(_open, 5, 5, 250, 250);
}
