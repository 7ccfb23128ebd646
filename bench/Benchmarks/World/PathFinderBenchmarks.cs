using BenchmarkDotNet.Attributes;
using Client.World;

namespace Benchmarks.World;

/// <summary>
/// Route search over the whole 256 x 256 grid, the client's search against textbook A*s on the
/// same grids (<see cref="RouteShapes"/>). No path: a walled cell far from the start, which a plain
/// search only gives up on after expanding every other cell of the grid. A changed grid: the first
/// search after one cell changed, which rebuilds the search's copy of the grid. Beside each shape a
/// textbook A* with dictionaries, one on flat arrays with the framework's queue, and one with a
/// binary heap of its own in flat arrays (the strong baseline for the inner loop).
/// </summary>
[MemoryDiagnoser]
public class PathFinderBenchmarks
{
    byte[][] _walled = null!;
    RouteShapes.Shape _diagonal = null!, _serpentine = null!, _cup = null!, _spiral = null!, _uTrap = null!;
    readonly TextbookArrayAStar _flat = new();
    readonly TextbookHeapAStar _heap = new();

    [GlobalSetup]
    public void Setup()
    {
        _walled = RouteShapes.Walled();
        if (PathFinder.FindPath(_walled, 5.5f, 5.5f, 240.5f, 240.5f) is not null || TextbookAStar.Find(_walled, 5, 5, 240, 240) is not null
            || _heap.Find(_walled, 5, 5, 240, 240) is not null)
            throw new InvalidOperationException("the walled target was reached");
        _diagonal = RouteShapes.Diagonal();
        _serpentine = RouteShapes.Serpentine();
        _cup = RouteShapes.Cup();
        _spiral = RouteShapes.Spiral();
        _uTrap = RouteShapes.UTrap();
        foreach (var shape in new[] { _diagonal, _serpentine, _cup, _spiral, _uTrap })
        {
            var route = Client(shape);
            if (route is null || !RouteShapes.SameCost(shape, route, _heap.Find(shape.Grid, shape.Sx, shape.Sz, shape.Tx, shape.Tz))
                || route.Count != TextbookAStar.Find(shape.Grid, shape.Sx, shape.Sz, shape.Tx, shape.Tz)?.Count
                || route.Count != _flat.Find(shape.Grid, shape.Sx, shape.Sz, shape.Tx, shape.Tz)?.Count)
                throw new InvalidOperationException($"the searches found different routes on the {shape.Name}");
        }
    }

    static List<System.Numerics.Vector2>? Client(RouteShapes.Shape s) => PathFinder.FindPath(s.Grid, s.Sx + 0.5f, s.Sz + 0.5f, s.Tx + 0.5f, s.Tz + 0.5f);

    List<System.Numerics.Vector2>? Heap(RouteShapes.Shape s) => _heap.Find(s.Grid, s.Sx, s.Sz, s.Tx, s.Tz);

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
    public object? Serpentine_PathFinder() => Client(_serpentine);

    [Benchmark]
    public object? Serpentine_TextbookAStar() => TextbookAStar.Find(_serpentine.Grid, 5, 5, 5, 252);

    [Benchmark]
    public object? Serpentine_TextbookArrayAStar() => _flat.Find(_serpentine.Grid, 5, 5, 5, 252);

    [Benchmark]
    public object? Serpentine_TextbookHeapAStar() => Heap(_serpentine);

    [Benchmark]
    public object? Cup_PathFinder() => Client(_cup);

    [Benchmark]
    public object? Cup_TextbookAStar() => TextbookAStar.Find(_cup.Grid, 20, 128, 128, 128);

    [Benchmark]
    public object? Cup_TextbookArrayAStar() => _flat.Find(_cup.Grid, 20, 128, 128, 128);

    [Benchmark]
    public object? Cup_TextbookHeapAStar() => Heap(_cup);

    [Benchmark]
    public object? Diagonal_PathFinder() => Client(_diagonal);

    [Benchmark]
    public object? Diagonal_TextbookAStar() => TextbookAStar.Find(_diagonal.Grid, 5, 5, 250, 250);

    [Benchmark]
    public object? Diagonal_TextbookArrayAStar() => _flat.Find(_diagonal.Grid, 5, 5, 250, 250);

    [Benchmark]
    public object? Diagonal_TextbookHeapAStar() => Heap(_diagonal);

    [Benchmark]
    public object? Spiral_PathFinder() => Client(_spiral);

    [Benchmark]
    public object? Spiral_TextbookHeapAStar() => Heap(_spiral);

    [Benchmark]
    public object? UTrap_PathFinder() => Client(_uTrap);

    [Benchmark]
    public object? UTrap_TextbookHeapAStar() => Heap(_uTrap);
}
