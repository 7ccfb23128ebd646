using System.Numerics;

namespace Client.World;

/// <summary>
/// Walking routes over the loaded map's attribute grid: an A* search with a binary-heap open list,
/// integer costs (10 straight, 18 diagonal) and a Manhattan estimate. All working memory is
/// allocated once and reused, so a search allocates only the route it returns. Main thread only:
/// the arrays are shared.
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

    /// <summary>What the search knows of one cell. One record per cell keeps a neighbour's data on
    /// one cache line; cells are laid out row by row along x, the order neighbours are visited in.</summary>
    struct Cell
    {
        public int State;   // the search's stamp plus OPEN_PATH or CLOSED_PATH; anything else is untouched
        public int G;
        public int Parent;  // cell index of the cell the best known route comes from
        public int Item;    // its item id on the open list
    }

    // Open list: heap position -> F and item id; item id -> heap position, cell and H (ids and
    // positions count from 1). Every cell is on the heap at most once, so the position index finds
    // the same item a scan of the heap for its cell would, without the scan's quadratic cost.
    static readonly HeapEntry[] _openList = new HeapEntry[OPEN_LIST_SIZE];
    static readonly int[] _heapPosition = new int[OPEN_LIST_SIZE];
    static readonly int[] _openCell = new int[OPEN_LIST_SIZE];
    static readonly int[] _hCost = new int[OPEN_LIST_SIZE];

    struct HeapEntry
    {
        public int F;
        public int Id;
    }

    static readonly Cell[] _cells = new Cell[LIST_SIZE * LIST_SIZE];
    // The grid's walkability in the cells' layout, copied at the start of each search.
    static readonly bool[] _walkable = new bool[LIST_SIZE * LIST_SIZE];

    // Each search stamps the cells it touches, so an earlier search's entries read as untouched
    // without a pass over every cell to clear them.
    static int _stamp;

    static byte[][]? _grid;

    static int Index(int x, int z) => z * LIST_SIZE + x;

    public static List<Vector2>? Get(Vector3 start, Vector3 end, bool me) => FindPath(start.X, start.Z, end.X, end.Z, me);

    /// <summary>The cell centres from the first step after the start cell to the target, or none.</summary>
    public static List<Vector2>? FindPath(float sX, float sY, float tX, float tY, bool me) =>
        FindPath(WorldManager.GetMapScene()?._attributes, sX, sY, tX, tY);

    /// <summary>The search over a grid of cell bytes indexed [x][z] (none: no cell is walkable).</summary>
    internal static List<Vector2>? FindPath(byte[][]? grid, float sX, float sY, float tX, float tY)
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
        _grid = grid;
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
    public static bool isWay(int x, int y, bool me) => IsWay(_grid ?? WorldManager.GetMapScene()?._attributes, x, y);

    static bool IsWay(byte[][]? grid, int x, int y) =>
        grid is not null && (uint)x < GridSize && (uint)y < GridSize && (grid[x][y] & TileType.Blocked) == 0;

    static void CopyWalkable(byte[][]? grid)
    {
        var walkable = _walkable;
        if (grid is null)
        {
            Array.Clear(walkable);
            return;
        }
        for (int x = 0; x < GridSize; x++)
        {
            var column = grid[x];
            for (int z = 0; z < GridSize; z++)
                walkable[z * LIST_SIZE + x] = (column[z] & TileType.Blocked) == 0;
        }
    }

    static int NextStamp()
    {
        _stamp += 4;
        if (_stamp > int.MaxValue - 8)
        {
            Array.Clear(_cells);
            _stamp = 4;
        }
        return _stamp;
    }

    static List<Vector2>? Search(int sx, int sy, int tx, int ty)
    {
        int stamp = NextStamp();
        CopyWalkable(_grid);
        var cells = _cells;
        var walkable = _walkable;
        int open = stamp + OPEN_PATH, closed = stamp + CLOSED_PATH;

        bool targetInGrid = (uint)tx < GridSize && (uint)ty < GridSize;
        int targetCell = targetInGrid ? Index(tx, ty) : -1;
        int startCell = Index(sx, sy);
        cells[startCell].G = 0;
        _openCell[1] = startCell;
        _hCost[1] = 0;
        Place(1, 1, 0);
        int n = 1, counter = 0;
        while (n != 0)
        {
            int parent = _openCell[_openList[1].Id];
            int px = parent % LIST_SIZE, py = parent / LIST_SIZE;
            cells[parent].State = closed;
            RemoveTop(ref n);

            int parentG = cells[parent].G;
            for (int z = py - 1; z <= py + 1; z++)
            {
                if ((uint)z >= GridSize)
                    continue;
                for (int x = px - 1; x <= px + 1; x++)
                {
                    if ((uint)x >= GridSize)
                        continue;
                    int cell = z * LIST_SIZE + x;
                    ref var c = ref cells[cell];
                    if (c.State == closed)
                        continue;
                    if (!walkable[cell] && cell != targetCell)
                        continue;
                    int g = parentG + (x != px && z != py ? GCOST_HIGH : GCOST_LOW);
                    if (c.State != open)
                    {
                        n++;
                        int id = ++counter;
                        int h = GCOST_LOW * (Math.Abs(x - tx) + Math.Abs(z - ty));
                        _openCell[id] = cell;
                        _hCost[id] = h;
                        c.G = g;
                        c.Parent = parent;
                        c.Item = id;
                        c.State = open;
                        Place(n, id, g + h);
                        SiftUp(n, strict: false);
                    }
                    else if (g < c.G)
                    {
                        c.Parent = parent;
                        c.G = g;
                        int position = _heapPosition[c.Item];
                        _openList[position].F = _hCost[c.Item] + g;
                        SiftUp(position, strict: true);
                    }
                }
            }
            if (targetInGrid && cells[targetCell].State == open)
                return BuildRoute(startCell, tx, ty);
        }
        return null;
    }

    // The last item fills the top and sinks; on equal F the child moves up.
    static void RemoveTop(ref int n)
    {
        n--;
        if (n == 0)
            return;
        var heap = _openList;
        var positions = _heapPosition;
        var item = heap[n + 1];
        int f = item.F;
        int u = 1;
        while (true)
        {
            int left = 2 * u, v = u, fv = f;
            if (left + 1 <= n)
            {
                if (fv >= heap[left].F) { v = left; fv = heap[left].F; }
                if (fv >= heap[left + 1].F) v = left + 1;
            }
            else if (left <= n && fv >= heap[left].F)
            {
                v = left;
            }
            if (v == u)
                break;
            heap[u] = heap[v];
            positions[heap[u].Id] = u;
            u = v;
        }
        heap[u] = item;
        positions[item.Id] = u;
    }

    // A new item moves above a parent of equal F; a re-costed one only above a greater F.
    static void SiftUp(int v, bool strict)
    {
        var heap = _openList;
        var positions = _heapPosition;
        var item = heap[v];
        int f = item.F;
        while (v != 1)
        {
            int up = v / 2;
            if (strict ? f >= heap[up].F : f > heap[up].F)
                break;
            heap[v] = heap[up];
            positions[heap[v].Id] = v;
            v = up;
        }
        heap[v] = item;
        positions[item.Id] = v;
    }

    static void Place(int position, int id, int f)
    {
        _openList[position] = new HeapEntry { F = f, Id = id };
        _heapPosition[id] = position;
    }

    // The start cell is never part of the route; an unwalkable target ends it at the cell before.
    static List<Vector2> BuildRoute(int startCell, int tx, int ty)
    {
        var cells = _cells;
        int targetCell = Index(tx, ty);
        int length = 0;
        for (int cell = cells[targetCell].Parent; cell != startCell; cell = cells[cell].Parent)
            length++;
        var route = new List<Vector2>(length + 1);
        if (_walkable[targetCell])
            route.Add(new Vector2(tx + 0.5f, ty + 0.5f));
        for (int cell = cells[targetCell].Parent; cell != startCell; cell = cells[cell].Parent)
            route.Add(new Vector2(cell % LIST_SIZE + 0.5f, cell / LIST_SIZE + 0.5f));
        route.Reverse();
        return route;
    }
}
