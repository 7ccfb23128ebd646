using System.Numerics;
using Client.World;

namespace Benchmarks.World;

/// <summary>The grids the route searches are measured and compared on, each with its start and target cell.</summary>
internal static class RouteShapes
{
    internal sealed record Shape(string Name, byte[][] Grid, int Sx, int Sz, int Tx, int Tz);

    const int Size = MapEditor.MAP_SIZE;

    /// <summary>Open ground, corner to corner.</summary>
    public static Shape Diagonal() => new("diagonal", Grid(), 5, 5, 250, 250);

    /// <summary>Walls across the map every eight rows, open at the left and the right end by turns:
    /// a maze of corridors that even the client's search expands nearly whole.</summary>
    public static Shape Serpentine()
    {
        var grid = Grid();
        for (int row = 1; row * 8 < Size; row++)
            for (int x = 0; x < Size; x++)
                if (row % 2 == 1 ? x < 252 : x > 3)
                    grid[x][row * 8] = TileType.NotWalk;
        return new("serpentine", grid, 5, 5, 5, 252);
    }

    /// <summary>A target inside a cup-shaped wall around (128, 128) that opens away from the start:
    /// its bottom at x = 100 faces the start at (20, 128), its mouth at x = 157. The worst case of a
    /// search that heads straight for its target.</summary>
    public static Shape Cup()
    {
        var grid = Grid();
        for (int i = 100; i <= 156; i++)
        {
            grid[100][i] = TileType.NotWalk;
            grid[i][100] = TileType.NotWalk;
            grid[i][156] = TileType.NotWalk;
        }
        return new("cup", grid, 20, 128, 128, 128);
    }

    /// <summary>Square rings around the centre every six cells, each with one gap, on the far side
    /// from the last one's: the route from the centre to a corner winds through every ring.</summary>
    public static Shape Spiral()
    {
        var grid = Grid();
        const int centre = 128;
        for (int ring = 1, r = 6; r < centre - 2; ring++, r += 6)
        {
            for (int i = centre - r; i <= centre + r; i++)
            {
                grid[i][centre - r] = grid[i][centre + r] = TileType.NotWalk;
                grid[centre - r][i] = grid[centre + r][i] = TileType.NotWalk;
            }
            int gapX = ring % 2 == 1 ? centre + r : centre - r;
            grid[gapX][centre] = grid[gapX][centre + 1] = 0;
        }
        return new("spiral", grid, centre, centre, 2, 2);
    }

    /// <summary>The start inside a U whose bottom faces the target: the search fills the U before it
    /// goes round.</summary>
    public static Shape UTrap()
    {
        var grid = Grid();
        for (int i = 60; i <= 196; i++)
            grid[180][i] = TileType.NotWalk;
        for (int x = 80; x <= 180; x++)
            grid[x][60] = grid[x][196] = TileType.NotWalk;
        return new("U-trap", grid, 150, 128, 240, 128);
    }

    /// <summary>A ring of walls around (240, 240): the target cell inside it is never reached.</summary>
    public static byte[][] Walled()
    {
        var grid = Grid();
        for (int i = 238; i <= 242; i++)
            foreach (int edge in new[] { 238, 242 })
            {
                grid[i][edge] = TileType.NotWalk;
                grid[edge][i] = TileType.NotWalk;
            }
        return grid;
    }

    /// <summary>Whether two routes from the shape's start have the same number of steps and cost.</summary>
    public static bool SameCost(Shape shape, IReadOnlyList<Vector2>? a, IReadOnlyList<Vector2>? b) =>
        a is not null && b is not null && a.Count == b.Count && Cost(shape, a) == Cost(shape, b);

    static int Cost(Shape shape, IReadOnlyList<Vector2> route)
    {
        int cost = 0, x = shape.Sx, z = shape.Sz;
        foreach (var point in route)
        {
            int nx = (int)point.X, nz = (int)point.Y;
            cost += nx != x && nz != z ? 18 : 10;
            (x, z) = (nx, nz);
        }
        return cost;
    }

    static byte[][] Grid()
    {
        var grid = new byte[Size][];
        for (int x = 0; x < grid.Length; x++)
            grid[x] = new byte[Size];
        return grid;
    }
}
