/*
 * Expands the open cell with the lowest cost plus estimate until the target leaves the queue, then
 * follows the parent links back to build the route; all state is local to the call.
 */
using System.Numerics;
using Client.World;

namespace Benchmarks.World;

/// <summary>A plain A* as textbooks write it (priority queue, dictionaries of scores and parents,
/// a closed set), with the client's costs and estimate, for comparison.</summary>
internal static class TextbookAStar
{
    public static List<Vector2>? Find(byte[][] grid, int sx, int sz, int tx, int tz)
    {
        const int size = MapEditor.MAP_SIZE;
        int start = sx * size + sz, target = tx * size + tz;
        var open = new PriorityQueue<int, int>();
        var g = new Dictionary<int, int> { [start] = 0 };
        var parent = new Dictionary<int, int>();
        var closed = new HashSet<int>();
        open.Enqueue(start, 0);
        while (open.TryDequeue(out int current, out _))
        {
            if (current == target)
                return Route(parent, start, target, size);
            // The queue cannot lower a priority, so a cheaper way queues the cell again and the
            // leftover copy is dropped here.
            if (!closed.Add(current))
                continue;
            int cx = current / size, cz = current % size;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, z = cz + dz;
                    // As uint, -1 becomes huge, so one comparison guards both edges before the
                    // grid is indexed.
                    if ((dx == 0 && dz == 0) || (uint)x >= size || (uint)z >= size || (grid[x][z] & TileType.Blocked) != 0)
                        continue;
                    int next = x * size + z;
                    if (closed.Contains(next))
                        continue;
                    int cost = g[current] + (dx != 0 && dz != 0 ? 18 : 10);
                    if (g.TryGetValue(next, out int known) && known <= cost)
                        continue;
                    g[next] = cost;
                    parent[next] = current;
                    // Stepping from (5, 5) to (6, 6) towards (250, 250) gives 18 + 10 * (244 +
                    // 244) = 4898.
                    open.Enqueue(next, cost + 10 * (Math.Abs(x - tx) + Math.Abs(z - tz)));
                }
        }
        return null;
    }

    static List<Vector2> Route(Dictionary<int, int> parent, int start, int target, int size)
    {
        var route = new List<Vector2>();
        // The start has no parent, so the walk stops before it; a start equal to the target gives
        // an empty list.
        for (int cell = target; cell != start; cell = parent[cell])
            route.Add(new Vector2(cell / size + 0.5f, cell % size + 0.5f));
        route.Reverse();
        return route;
    }
}
