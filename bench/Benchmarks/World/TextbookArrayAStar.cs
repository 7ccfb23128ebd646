using System.Numerics;
using Client.World;

namespace Benchmarks.World;

/// <summary>
/// A textbook A* on flat arrays: per cell its cost, parent and closed flag (cleared before each
/// search), the framework's binary-style priority queue as the open list with stale items skipped,
/// the client's costs and estimate. The fair baseline for the client's search's inner loop.
/// </summary>
internal sealed class TextbookArrayAStar
{
    const int Size = MapEditor.MAP_SIZE;
    readonly int[] _g = new int[Size * Size];
    readonly int[] _parent = new int[Size * Size];
    readonly bool[] _closed = new bool[Size * Size];
    readonly PriorityQueue<int, int> _open = new(Size * Size);

    public List<Vector2>? Find(byte[][] grid, int sx, int sz, int tx, int tz)
    {
        Array.Fill(_g, int.MaxValue);
        Array.Clear(_closed);
        _open.Clear();
        int start = sx * Size + sz, target = tx * Size + tz;
        _g[start] = 0;
        _open.Enqueue(start, 0);
        while (_open.TryDequeue(out int current, out _))
        {
            if (current == target)
                return Route(start, target);
            if (_closed[current])
                continue;
            _closed[current] = true;
            int cx = current / Size, cz = current % Size;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, z = cz + dz;
                    if ((dx == 0 && dz == 0) || (uint)x >= Size || (uint)z >= Size || (grid[x][z] & TileType.Blocked) != 0)
                        continue;
                    int next = x * Size + z;
                    if (_closed[next])
                        continue;
                    int cost = _g[current] + (dx != 0 && dz != 0 ? 18 : 10);
                    if (cost >= _g[next])
                        continue;
                    _g[next] = cost;
                    _parent[next] = current;
                    _open.Enqueue(next, cost + 10 * (Math.Abs(x - tx) + Math.Abs(z - tz)));
                }
        }
        return null;
    }

    List<Vector2> Route(int start, int target)
    {
        var route = new List<Vector2>();
        for (int cell = target; cell != start; cell = _parent[cell])
            route.Add(new Vector2(cell / Size + 0.5f, cell % Size + 0.5f));
        route.Reverse();
        return route;
    }
}
