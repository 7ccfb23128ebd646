using System.Numerics;
using Client.World;

namespace Benchmarks.World;

/// <summary>
/// A strong textbook A*: flat per-cell arrays, and a binary min-heap of its own in one flat array
/// with decrease-key (each cell's heap position kept), each item one 64-bit key (F above, cell
/// below). The client's costs (10 straight, 18 diagonal), Manhattan estimate times ten and neighbour
/// order (rows of z, x within each); like the client it opens the target even when it cannot be
/// stepped on and stops as soon as the target is opened, so its routes end the same way. Ties on F
/// go to the lower cell index, not the client's heap order. The baseline the client's search is held
/// to: the same work done the plain way, well.
/// </summary>
internal sealed class TextbookHeapAStar
{
    const int Size = MapEditor.MAP_SIZE;
    const byte Open = 1, Closed = 2;
    readonly int[] _g = new int[Size * Size];
    readonly int[] _parent = new int[Size * Size];
    readonly byte[] _state = new byte[Size * Size];
    readonly int[] _position = new int[Size * Size];
    readonly long[] _heap = new long[Size * Size + 1];
    int _count;

    public List<Vector2>? Find(byte[][] grid, int sx, int sz, int tx, int tz)
    {
        if ((uint)sx >= Size || (uint)sz >= Size || (uint)tx >= Size || (uint)tz >= Size || (sx == tx && sz == tz))
            return null;
        Array.Clear(_state);
        _count = 0;
        int start = sx * Size + sz, target = tx * Size + tz;
        _g[start] = 0;
        _state[start] = Open;
        Lift(++_count, start);
        while (_count > 0)
        {
            int current = Pop();
            _state[current] = Closed;
            int cx = current / Size, cz = current % Size, g = _g[current];
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, z = cz + dz;
                    if ((uint)x >= Size || (uint)z >= Size)
                        continue;
                    int next = x * Size + z;
                    byte state = _state[next];
                    if (state == Closed || (next != target && (grid[x][z] & TileType.Blocked) != 0))
                        continue;
                    int cost = g + (dx != 0 && dz != 0 ? 18 : 10);
                    if (state == Open && cost >= _g[next])
                        continue;
                    _g[next] = cost;
                    _parent[next] = current;
                    if (next == target)
                        return Route(grid, start, target);
                    long item = (long)(cost + 10 * (Math.Abs(x - tx) + Math.Abs(z - tz))) << 32 | (uint)next;
                    if (state == Open)
                    {
                        Lift(_position[next], item);
                    }
                    else
                    {
                        _state[next] = Open;
                        Lift(++_count, item);
                    }
                }
        }
        return null;
    }

    void Lift(int v, long item)
    {
        var heap = _heap;
        while (v > 1 && heap[v >> 1] > item)
        {
            Place(v, heap[v >> 1]);
            v >>= 1;
        }
        Place(v, item);
    }

    int Pop()
    {
        var heap = _heap;
        long top = heap[1], item = heap[_count--];
        int n = _count, v = 1;
        while (true)
        {
            int child = 2 * v;
            if (child > n)
                break;
            if (child < n && heap[child + 1] < heap[child])
                child++;
            if (heap[child] >= item)
                break;
            Place(v, heap[child]);
            v = child;
        }
        Place(v, item);
        return (int)top;
    }

    void Place(int v, long item)
    {
        _heap[v] = item;
        _position[(int)item] = v;
    }

    // From the first step after the start to the target; a target that cannot be stepped on ends
    // the route at the cell before it.
    List<Vector2> Route(byte[][] grid, int start, int target)
    {
        var route = new List<Vector2>();
        if ((grid[target / Size][target % Size] & TileType.Blocked) == 0)
            route.Add(new Vector2(target / Size + 0.5f, target % Size + 0.5f));
        for (int cell = _parent[target]; cell != start; cell = _parent[cell])
            route.Add(new Vector2(cell / Size + 0.5f, cell % Size + 0.5f));
        route.Reverse();
        return route;
    }
}
