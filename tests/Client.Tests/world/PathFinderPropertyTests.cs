using Benchmarks.World;
using Client.World;
using CsCheck;

namespace Client.Tests.World;

/// <summary>
/// The search on random grids: walls and holes scattered at random densities, plus closed rings of
/// wall that cut islands out of the map, so that many targets cannot be reached.
/// </summary>
public sealed class PathFinderPropertyTests
{
    sealed record Case(int Seed, double Walls, int Rings, int Sx, int Sz, int Tx, int Tz)
    {
        public byte[][] Grid()
        {
            var random = new Random(Seed);
            var grid = new byte[256][];
            for (int x = 0; x < 256; x++)
            {
                grid[x] = new byte[256];
                for (int z = 0; z < 256; z++)
                    grid[x][z] = random.NextDouble() < Walls ? (random.Next(4) == 0 ? TileType.Hole : TileType.NotWalk) : (byte)0;
            }
            for (int i = 0; i < Rings; i++)
            {
                int x0 = random.Next(250), z0 = random.Next(250);
                int x1 = Math.Min(255, x0 + 2 + random.Next(60)), z1 = Math.Min(255, z0 + 2 + random.Next(60));
                for (int x = x0; x <= x1; x++)
                    grid[x][z0] = grid[x][z1] = TileType.NotWalk;
                for (int z = z0; z <= z1; z++)
                    grid[x0][z] = grid[x1][z] = TileType.NotWalk;
            }
            return grid;
        }
    }

    // Starts and targets near the rings' corners and the map's edges are as likely as any.
    static readonly Gen<Case> Cases =
        Gen.Select(Gen.Int, Gen.Double[0, 0.45], Gen.Int[0, 12], Gen.Int[0, 255], Gen.Int[0, 255], Gen.Int[-2, 257], Gen.Int[0, 255])
            .Select((seed, walls, rings, sx, sz, tx, tz) => new Case(seed, walls, rings, sx, sz, tx, tz));

    [Fact]
    public void Routes_equal_the_literal_search_and_reach_what_a_textbook_search_reaches()
    {
        // The search's arrays are shared: one thread.
        var heapSearch = new TextbookHeapAStar();
        Cases.Sample(c =>
        {
            var grid = c.Grid();
            var route = PathFinder.FindPath(grid, c.Sx + 0.5f, c.Sz + 0.5f, c.Tx + 0.5f, c.Tz + 0.5f);
            Assert.Equal(PathFinderReference.Find(grid, c.Sx, c.Sz, c.Tx, c.Tz), route);
            // The benchmark's strong textbook opens a target it cannot step on as the client does.
            Assert.Equal(heapSearch.Find(grid, c.Sx, c.Sz, c.Tx, c.Tz) is not null, route is not null);

            if (c.Sx == c.Tx && c.Sz == c.Tz)
                return;
            // The client opens a target it cannot step on, so the textbook search is shown the target
            // as open ground. Only reachability is compared: the estimate overrates diagonal steps, so
            // the two searches' tie-breaks can settle on routes of different lengths.
            if ((uint)c.Tx < 256)
                grid[c.Tx][c.Tz] = 0;
            Assert.Equal(TextbookAStar.Find(grid, c.Sx, c.Sz, c.Tx, c.Tz) is not null, route is not null);
        }, iter: 300, threads: 1);
    }
}
