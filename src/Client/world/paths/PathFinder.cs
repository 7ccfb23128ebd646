using System.Numerics;

namespace Client.World;

/// <summary>
/// Walking routes over the loaded map's attribute grid: an A* search with a binary-heap open list,
/// integer costs (10 straight, 18 diagonal) and a Manhattan estimate. All working memory is
/// allocated once and cleared before each search, so a search allocates only the route it returns.
/// Main thread only: the arrays are shared.
/// </summary>
internal static class PathFinder
{
    public const int OPEN_LIST_SIZE = 65538;
    public const int LIST_SIZE = 257;
    public const int OPEN_PATH = 1;
    public const int CLOSED_PATH = 2;
    public const int GCOST_LOW = 10;
    public const int GCOST_HIGH = 18;

    const int GridSize = MapEditor.MAP_SIZE;

    // Open list: heap position -> item id, and item id -> cell and costs (ids and positions count from 1).
    static readonly int[] _openList = new int[OPEN_LIST_SIZE];
    static readonly int[] _openX = new int[OPEN_LIST_SIZE];
    static readonly int[] _openY = new int[OPEN_LIST_SIZE];
    static readonly int[] _fCost = new int[OPEN_LIST_SIZE];
    static readonly int[] _hCost = new int[OPEN_LIST_SIZE];
    // Item id -> heap position. Every cell is on the heap at most once, so this finds the same item
    // the scan of the heap for its cell would find, without the scan's quadratic cost on open ground.
    static readonly int[] _heapPosition = new int[OPEN_LIST_SIZE];

    // Per cell, indexed x * LIST_SIZE + z.
    static readonly int[] _whichList = new int[LIST_SIZE * LIST_SIZE];
    static readonly int[] _parentX = new int[LIST_SIZE * LIST_SIZE];
    static readonly int[] _parentY = new int[LIST_SIZE * LIST_SIZE];
    static readonly int[] _gCost = new int[LIST_SIZE * LIST_SIZE];
    static readonly int[] _itemOf = new int[LIST_SIZE * LIST_SIZE];

    static byte[][]? _grid;

    public static List<Vector2>? Get(Vector3 start, Vector3 end, bool me) => FindPath(start.X, start.Z, end.X, end.Z, me);

    /// <summary>The cell centres from the first step after the start cell to the target, or none.</summary>
    public static List<Vector2>? FindPath(float sX, float sY, float tX, float tY, bool me)
    {
        if (!float.IsFinite(sX) || !float.IsFinite(sY) || !float.IsFinite(tX) || !float.IsFinite(tY))
            return null;
        int sx = (int)MathF.Floor(sX), sy = (int)MathF.Floor(sY);
        int tx = (int)MathF.Floor(tX), ty = (int)MathF.Floor(tY);
        if (sx == tx && sy == ty)
            return null;
        // A start off the grid has no cell to stand on; the arrays cannot hold it.
        if ((uint)sx >= GridSize || (uint)sy >= GridSize)
            return null;
        _grid = WorldManager.GetMapScene()?._attributes;
        try
        {
            return Search(sx, sy, tx, ty);
        }
        finally
        {
            _grid = null;
        }
    }

    /// <summary>Whether the search may step on cell (x, y); with no map loaded none may.</summary>
    public static bool isWay(int x, int y, bool me)
    {
        var grid = _grid ?? WorldManager.GetMapScene()?._attributes;
        return grid is not null && (uint)x < GridSize && (uint)y < GridSize && (grid[x][y] & TileType.Blocked) == 0;
    }

    static List<Vector2>? Search(int sx, int sy, int tx, int ty)
    {
        Array.Clear(_openList);
        Array.Clear(_openX);
        Array.Clear(_openY);
        Array.Clear(_fCost);
        Array.Clear(_hCost);
        Array.Clear(_whichList);
        Array.Clear(_parentX);
        Array.Clear(_parentY);
        Array.Clear(_gCost);

        bool targetInGrid = (uint)tx < GridSize && (uint)ty < GridSize;
        int targetCell = targetInGrid ? tx * LIST_SIZE + ty : -1;
        _openList[1] = 1;
        _openX[1] = sx;
        _openY[1] = sy;
        _heapPosition[1] = 1;
        int n = 1, counter = 0;
        while (n != 0)
        {
            int top = _openList[1];
            int px = _openX[top], py = _openY[top];
            int parent = px * LIST_SIZE + py;
            _whichList[parent] = CLOSED_PATH;
            RemoveTop(ref n);

            int parentG = _gCost[parent];
            for (int z = py - 1; z <= py + 1; z++)
            {
                if ((uint)z >= GridSize)
                    continue;
                for (int x = px - 1; x <= px + 1; x++)
                {
                    if ((uint)x >= GridSize)
                        continue;
                    int cell = x * LIST_SIZE + z;
                    int state = _whichList[cell];
                    if (state == CLOSED_PATH)
                        continue;
                    if (cell != targetCell && !isWay(x, z, true))
                        continue;
                    int g = parentG + (x != px && z != py ? GCOST_HIGH : GCOST_LOW);
                    if (state != OPEN_PATH)
                    {
                        n++;
                        int id = ++counter;
                        _openList[n] = id;
                        _heapPosition[id] = n;
                        _openX[id] = x;
                        _openY[id] = z;
                        _gCost[cell] = g;
                        _hCost[id] = GCOST_LOW * (Math.Abs(x - tx) + Math.Abs(z - ty));
                        _fCost[id] = g + _hCost[id];
                        _parentX[cell] = px;
                        _parentY[cell] = py;
                        _itemOf[cell] = id;
                        SiftUp(n, strict: false);
                        _whichList[cell] = OPEN_PATH;
                    }
                    else if (g < _gCost[cell])
                    {
                        _parentX[cell] = px;
                        _parentY[cell] = py;
                        _gCost[cell] = g;
                        int id = _itemOf[cell];
                        _fCost[id] = _hCost[id] + g;
                        SiftUp(_heapPosition[id], strict: true);
                    }
                }
            }
            if (targetInGrid && _whichList[targetCell] == OPEN_PATH)
                return BuildRoute(sx, sy, tx, ty);
        }
        return null;
    }

    static void RemoveTop(ref int n)
    {
        n--;
        Place(1, _openList[n + 1]);
        int u = 1;
        while (true)
        {
            int v = u;
            if (2 * u + 1 <= n)
            {
                if (_fCost[_openList[u]] >= _fCost[_openList[2 * u]]) v = 2 * u;
                if (_fCost[_openList[v]] >= _fCost[_openList[2 * u + 1]]) v = 2 * u + 1;
            }
            else if (2 * u <= n)
            {
                if (_fCost[_openList[u]] >= _fCost[_openList[2 * u]]) v = 2 * u;
            }
            if (v == u)
                return;
            Swap(u, v);
            u = v;
        }
    }

    // A new item moves above a parent of equal F; a re-costed one only above a greater F.
    static void SiftUp(int v, bool strict)
    {
        while (v != 1)
        {
            int f = _fCost[_openList[v]], parentF = _fCost[_openList[v / 2]];
            if (strict ? f >= parentF : f > parentF)
                return;
            Swap(v, v / 2);
            v /= 2;
        }
    }

    static void Swap(int a, int b)
    {
        int ia = _openList[a], ib = _openList[b];
        Place(a, ib);
        Place(b, ia);
    }

    static void Place(int position, int id)
    {
        _openList[position] = id;
        _heapPosition[id] = position;
    }

    static List<Vector2> BuildRoute(int sx, int sy, int tx, int ty)
    {
        int length = 0;
        for (int x = tx, z = ty; ;)
        {
            int cell = x * LIST_SIZE + z;
            int gx = _parentX[cell], gz = _parentY[cell];
            if (gx == sx && gz == sy)
                break;
            length++;
            (x, z) = (gx, gz);
        }
        bool targetWalkable = isWay(tx, ty, true);
        var route = new List<Vector2>(length + 1);
        if (targetWalkable)
            route.Add(new Vector2(tx + 0.5f, ty + 0.5f));
        for (int x = tx, z = ty; ;)
        {
            int cell = x * LIST_SIZE + z;
            int gx = _parentX[cell], gz = _parentY[cell];
            if (gx == sx && gz == sy)
                break;
            route.Add(new Vector2(gx + 0.5f, gz + 0.5f));
            (x, z) = (gx, gz);
        }
        route.Reverse();
        return route;
    }
}
