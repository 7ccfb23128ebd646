/*
 * Finds a route over a 256 by 256 tile grid with A* on a binary heap, as the yardstick for
 * PathFinder in the equivalence tests. Heap slots in open hold item ids; ox, oy, F and H are
 * indexed by id, while which, G and the parents are indexed by cell. Each round closes the item at
 * the root, opens or improves its neighbours, then looks whether the target has been opened. Order
 * among equal F values can decide the route, so the comparisons and the neighbour order are part
 * of the result.
 */
using System.Numerics;
using Client.World;

namespace Client.Tests.World;

/// <summary>
/// The route search written the slow, literal way: every array cleared before a search, F read
/// through the item id, an improved item found by scanning the heap for its cell, swaps in place.
/// The client's search must give exactly the same routes.
/// </summary>
internal static class PathFinderReference
{
    public static List<Vector2>? Find(byte[][] grid, int sx, int sy, int tx, int ty)
    {
        if (sx == tx && sy == ty)
            return null;
        var open = new int[65538]; var ox = new int[65538]; var oy = new int[65538]; var F = new int[65538]; var H = new int[65538];
        // In which, 0 is an unseen cell, 1 a cell in the heap and 2 a closed cell, which is not
        // opened again.
        var which = new int[257, 257]; var parX = new int[257, 257]; var parY = new int[257, 257]; var G = new int[257, 257];
        bool Way(int x, int z) => (uint)x < 256 && (uint)z < 256 && (grid[x][z] & TileType.Blocked) == 0;
        void Swap(int a, int b) => (open[a], open[b]) = (open[b], open[a]);
        open[1] = 1; ox[1] = sx; oy[1] = sy;
        int n = 1, counter = 0;
        while (n != 0)
        {
            int px = ox[open[1]], py = oy[open[1]];
            which[px, py] = 2;
            n--;
            open[1] = open[n + 1];
            for (int u = 1; ;)
            {
                int v = u;
                if (2 * u + 1 <= n)
                {
                    // With >=, an item sinks below a child of equal F, and of two equal children
                    // the right one wins.
                    if (F[open[u]] >= F[open[2 * u]]) v = 2 * u;
                    if (F[open[v]] >= F[open[2 * u + 1]]) v = 2 * u + 1;
                }
                else if (2 * u <= n && F[open[u]] >= F[open[2 * u]]) v = 2 * u;
                if (v == u) break;
                Swap(u, v);
                u = v;
            }
            for (int z = py - 1; z <= py + 1; z++)
                for (int x = px - 1; x <= px + 1; x++)
                {
                    if (x is -1 or 256 || z is -1 or 256 || which[x, z] == 2) continue;
                    // The target is let through even when blocked, so that a route can end beside
                    // it.
                    if (!(x == tx && z == ty) && !Way(x, z)) continue;
                    int step = Math.Abs(x - px) == 1 && Math.Abs(z - py) == 1 ? 18 : 10;
                    if (which[x, z] != 1)
                    {
                        n++;
                        int id = ++counter;
                        open[n] = id; ox[id] = x; oy[id] = z;
                        G[x, z] = G[px, py] + step;
                        // H can overestimate: a diagonal neighbour of the target gets 20 while the
                        // step costs 18, so the route need not be the cheapest.
                        H[id] = 10 * (Math.Abs(x - tx) + Math.Abs(z - ty));
                        F[id] = G[x, z] + H[id];
                        parX[x, z] = px; parY[x, z] = py;
                        // A new item rises past equal F; the improved item below rises only past a
                        // larger one.
                        for (int v = n; v != 1 && F[open[v]] <= F[open[v / 2]]; v /= 2) Swap(v, v / 2);
                        which[x, z] = 1;
                    }
                    else if (G[px, py] + step < G[x, z])
                    {
                        parX[x, z] = px; parY[x, z] = py;
                        G[x, z] = G[px, py] + step;
                        int t = 1;
                        while (ox[open[t]] != x || oy[open[t]] != z) t++;
                        F[open[t]] = H[open[t]] + G[x, z];
                        for (; t != 1 && F[open[t]] < F[open[t / 2]]; t /= 2) Swap(t, t / 2);
                    }
                }
            // The search stops once the target is opened, not when it is taken from the heap.
            if ((uint)tx < 256 && (uint)ty < 256 && which[tx, ty] == 1)
            {
                var route = new List<Vector2>();
                // A blocked target is left out, so one next to the start gives an empty list, not
                // null.
                if (Way(tx, ty)) route.Add(new Vector2(tx + 0.5f, ty + 0.5f));
                for (int cx = tx, cz = ty; ;)
                {
                    int gx = parX[cx, cz], gz = parY[cx, cz];
                    if (gx == sx && gz == sy) break;
                    route.Add(new Vector2(gx + 0.5f, gz + 0.5f));
                    (cx, cz) = (gx, gz);
                }
                route.Reverse();
                return route;
            }
        }
        return null;
    }
}
