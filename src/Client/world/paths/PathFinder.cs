using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Client.Core;

namespace Client.World;

/// <summary>
/// Walking routes over the loaded map's attribute grid: an A* search with a binary-heap open list,
/// integer costs (10 straight, 18 diagonal) and a Manhattan estimate. All working memory is
/// allocated once for a run and reused without clearing, so a search allocates only the route it
/// returns. A target that no route can reach is answered from the grid's connected areas without
/// searching. Main thread only: the arrays are shared by the searches of one run.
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
    const int W = PathGrid.Width;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly PathGrid Grid = new();

        /// <summary>
        /// Per cell, in the grid's bordered layout, its state in the current search: walls keep
        /// <see cref="PathGrid.Wall"/>; a cell this search opened holds <see cref="OpenMark"/>, one it
        /// closed the mark plus one, and any smaller value is untouched. Each search takes the next
        /// pair of marks, so the states of earlier searches need no clearing; the walls are copied in
        /// again only when the marks run out or the grid changed. A node (cost, parent) and a heap
        /// position are read only for cells the search has opened, so they need no clearing either.
        /// </summary>
        public readonly byte[] Cells = new byte[W * W];
        public byte OpenMark = LastOpenMark;
        public int CellsGridVersion = -1;
        public readonly Node[] Nodes = new Node[W * W];

        /// <summary>Per cell on the open list, its heap position, kept only once the search has
        /// re-costed a cell (until then a re-costed item is found by scanning the heap for its key);
        /// kept apart from the nodes, since the heap writes it at every move and touches nothing else
        /// of a cell.</summary>
        public readonly int[] Positions = new int[W * W];

        /// <summary>The open list: heap position -> key (F above, cell below; position 1 is the top,
        /// 0 unused). Every cell is on it at most once, so a cell's position, or the first place of its
        /// key, finds the same item a scan for the cell would.</summary>
        public readonly long[] OpenList = new long[OPEN_LIST_SIZE];
    }

    // Marks run 1/2, 3/4, ... up to 253/254, below the walls' 255.
    const byte FirstOpenMark = 1, LastOpenMark = PathGrid.Wall - 2;

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Per cell: the cost of the best known route to it and the cell it comes from.</summary>
    struct Node
    {
        public int G;
        public int Parent;
    }

    // An item of the open list is one 64-bit key, F in the upper half and the cell in the lower
    // (both never negative), moved with one load and one store. F(a) < f exactly when a < f << 32,
    // so the heap compares keys against bounds made from F without taking them apart.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long Key(int f, int cell) => (long)f << 32 | (uint)cell;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long Below(int f) => (long)f << 32;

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
        // A start off the grid has no cell to stand on; a target off it is never opened, since the
        // search never steps off the grid.
        if ((uint)sx >= GridSize || (uint)sy >= GridSize || (uint)tx >= GridSize || (uint)ty >= GridSize)
            return null;
        var s = S;
        int start = PathGrid.Index(sx, sy), target = PathGrid.Index(tx, ty);
        // The grid the copy came from is watched cell by cell as the search reads it; any other is
        // compared whole first. Only a copy just compared may say that the target cannot be reached,
        // and a search that finds a changed cell starts again on a fresh copy.
        var watch = s.Grid.Watching(grid);
        if (!watch.On)
            s.Grid.Refresh(grid);
        while (true)
        {
            if (s.Grid.CanReach(start, target))
            {
                int outcome = Search(s, grid, start, target, tx, ty, watch, out var route);
                if (outcome != Changed)
                    return route;
            }
            else if (!watch.On)
            {
                return null;
            }
            s.Grid.Refresh(grid, watch.On);
            watch = default;
        }
    }

    /// <summary>Whether the search may step on cell (x, y); with no map loaded none may.</summary>
    public static bool isWay(int x, int y, bool me) => IsWay(WorldManager.GetMapScene()?._attributes, x, y);

    static bool IsWay(byte[][]? grid, int x, int y) =>
        grid is not null && (uint)x < GridSize && (uint)y < GridSize && x < grid.Length && grid[x] is { } column
        && y < column.Length && (column[y] & TileType.Blocked) == 0;

    // The search's loops are written once and built for each of two settings, each a switch known
    // when the code is compiled:
    // - whether the heap keeps every item's position up to date at every move (TKept). Open ground
    //   rarely re-costs a cell, and there the position stores cost more than finding the few
    //   re-costed items by their keys; a maze re-costs most cells. So a search starts without
    //   positions and keeps them from its first re-cost on (both heaps move the same items to the
    //   same places);
    // - whether the search compares the surroundings of each cell it expands with the grid (TWatched).
    interface ISwitch
    {
        static abstract bool On { get; }
    }

    struct Yes : ISwitch
    {
        public static bool On => true;
    }

    struct No : ISwitch
    {
        public static bool On => false;
    }

    /// <summary>How many cells a watched search expands before it compares the whole grid once
    /// instead and goes on unwatched: about what the one comparison costs.</summary>
    const int WatchedExpansions = 512;

    const int Exhausted = 0, Reached = 1, Recosted = 2, Changed = 3, WatchSpent = 4;

    // The hot loop walks its arrays without bounds checks, which cost a good part of a full-grid
    // search: cells are indices of the bordered layout (a neighbour of a walkable cell is at worst
    // a border cell), and heap positions never pass the count of cells on the map plus one.
    static int Search(State s, byte[][]? grid, int start, int target, int tx, int ty, PathGrid.Watch watch, out List<Vector2>? route)
    {
        var walls = s.Grid.Walls;
        if (s.CellsGridVersion != s.Grid.Version || s.OpenMark == LastOpenMark)
        {
            walls.CopyTo(s.Cells);
            s.CellsGridVersion = s.Grid.Version;
            s.OpenMark = FirstOpenMark;
        }
        else
        {
            s.OpenMark += 2;
        }
        byte open = s.OpenMark;
        ref byte cells = ref MemoryMarshal.GetArrayDataReference(s.Cells);
        ref Node nodes = ref MemoryMarshal.GetArrayDataReference(s.Nodes);
        ref long heap = ref MemoryMarshal.GetArrayDataReference(s.OpenList);
        ref int pos = ref MemoryMarshal.GetArrayDataReference(s.Positions);
        // The target is opened even when it cannot be stepped on: the route ends next to it. A
        // start or target on a wall gets its wall back after the search.
        Unsafe.Add(ref cells, target) = 0;
        Unsafe.Add(ref nodes, start).G = 0;
        Unsafe.Add(ref heap, 1) = Key(0, start);
        int n = 1, budget = WatchedExpansions;
        bool kept = false;
        int outcome = watch.On
            ? Expand<No, Yes>(ref cells, ref nodes, ref heap, ref pos, open, target, tx, ty, watch, ref budget, ref n)
            : Expand<No, No>(ref cells, ref nodes, ref heap, ref pos, open, target, tx, ty, default, ref budget, ref n);
        while (outcome is Recosted or WatchSpent)
        {
            if (outcome == Recosted)
            {
                for (int i = 1; i <= n; i++)
                    Unsafe.Add(ref pos, (int)Unsafe.Add(ref heap, i)) = i;
                kept = true;
            }
            else if (s.Grid.Matches(grid))
            {
                watch = default;
            }
            else
            {
                outcome = Changed;
                break;
            }
            outcome = (kept, watch.On) switch
            {
                (true, true) => Expand<Yes, Yes>(ref cells, ref nodes, ref heap, ref pos, open, target, tx, ty, watch, ref budget, ref n),
                (true, false) => Expand<Yes, No>(ref cells, ref nodes, ref heap, ref pos, open, target, tx, ty, default, ref budget, ref n),
                _ => Expand<No, No>(ref cells, ref nodes, ref heap, ref pos, open, target, tx, ty, default, ref budget, ref n),
            };
        }
        route = outcome == Reached ? BuildRoute(s, start, target, tx, ty) : null;
        s.Cells[start] |= walls[start];
        s.Cells[target] |= walls[target];
        return outcome;
    }

    // Expands cells until the target is opened or the open list runs dry; without positions, also
    // stops after the expansion that re-costed a cell; watched, before expanding a cell whose
    // surroundings changed and once its budget of watched expansions is spent. Never inlined:
    // inside its caller the expansion loses its registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static int Expand<TKept, TWatched>(ref byte cells, ref Node nodes, ref long heap, ref int pos, byte open, int target, int tx, int ty, PathGrid.Watch watch, ref int budget, ref int count)
        where TKept : struct, ISwitch
        where TWatched : struct, ISwitch
    {
        byte closed = (byte)(open + 1);
        int n = count;
        bool recosted = false;
        // The heap position the last new item was lifted to the top from, while nothing else has
        // changed the list since; 0 otherwise.
        nint lifted = 0;
        int outcome = Exhausted;
        while (n != 0)
        {
            if (TWatched.On && --budget < 0)
            {
                outcome = WatchSpent;
                break;
            }
            int parent = (int)Unsafe.Add(ref heap, 1);
            Unsafe.Add(ref cells, parent) = closed;
            if (!TKept.On && lifted == n)
                RemoveLifted<TKept>(ref heap, ref pos, ref n);
            else
                RemoveTop<TKept>(ref heap, ref pos, ref n);
            lifted = 0;

            int g = Unsafe.Add(ref nodes, parent).G;
            int px = PathGrid.X(parent), pz = PathGrid.Z(parent);
            if (TWatched.On && !watch.Unchanged(px, pz))
            {
                outcome = Changed;
                break;
            }
            // Estimates of the three columns and rows around the parent.
            int hx0 = Math.Abs(px - 1 - tx), hx1 = Math.Abs(px - tx), hx2 = Math.Abs(px + 1 - tx);
            int hz0 = Math.Abs(pz - 1 - ty), hz1 = Math.Abs(pz - ty), hz2 = Math.Abs(pz + 1 - ty);
            // Neighbours row by row along x, as the search has always visited them.
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent - W - 1, parent, g + GCOST_HIGH, GCOST_LOW * (hx0 + hz0), ref n, ref recosted, ref lifted);
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent - W, parent, g + GCOST_LOW, GCOST_LOW * (hx1 + hz0), ref n, ref recosted, ref lifted);
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent - W + 1, parent, g + GCOST_HIGH, GCOST_LOW * (hx2 + hz0), ref n, ref recosted, ref lifted);
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent - 1, parent, g + GCOST_LOW, GCOST_LOW * (hx0 + hz1), ref n, ref recosted, ref lifted);
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent + 1, parent, g + GCOST_LOW, GCOST_LOW * (hx2 + hz1), ref n, ref recosted, ref lifted);
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent + W - 1, parent, g + GCOST_HIGH, GCOST_LOW * (hx0 + hz2), ref n, ref recosted, ref lifted);
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent + W, parent, g + GCOST_LOW, GCOST_LOW * (hx1 + hz2), ref n, ref recosted, ref lifted);
            Visit<TKept>(ref cells, ref nodes, ref heap, ref pos, open, parent + W + 1, parent, g + GCOST_HIGH, GCOST_LOW * (hx2 + hz2), ref n, ref recosted, ref lifted);
            // The target counts as reached as soon as it is opened.
            if (Unsafe.Add(ref cells, target) == open)
            {
                outcome = Reached;
                break;
            }
            if (!TKept.On && recosted)
            {
                outcome = Recosted;
                break;
            }
        }
        count = n;
        return outcome;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Visit<TKept>(ref byte cells, ref Node nodes, ref long heap, ref int pos, byte open, int cell, int parent, int g, int h, ref int n, ref bool recosted, ref nint lifted)
        where TKept : struct, ISwitch
    {
        ref byte at = ref Unsafe.Add(ref cells, cell);
        if (at < open)
        {
            at = open;
            ref var node = ref Unsafe.Add(ref nodes, cell);
            node.G = g;
            node.Parent = parent;
            n++;
            // A new item moves above a parent of equal F. Without positions, one that heads the list
            // is noted as lifted from the end.
            long key = Key(g + h, cell), bound = Below(g + h);
            if (TKept.On)
            {
                SiftUp<TKept>(ref heap, ref pos, n, key, bound);
            }
            else if (Unsafe.Add(ref heap, 1) >= bound)
            {
                Place<TKept>(ref heap, ref pos, ClearToTop<TKept>(ref heap, ref pos, n), key);
                lifted = n;
            }
            else
            {
                Place<TKept>(ref heap, ref pos, ClearUp<TKept>(ref heap, ref pos, n, bound), key);
            }
        }
        else if (at == open)
        {
            ref var node = ref Unsafe.Add(ref nodes, cell);
            if (g >= node.G)
                return;
            int v;
            if (TKept.On)
            {
                v = Unsafe.Add(ref pos, cell);
            }
            else
            {
                // The item's key is its old F (the same estimate) and the cell, which no other has.
                v = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref heap, 1), n).IndexOf(Key(node.G + h, cell)) + 1;
                recosted = true;
            }
            node.G = g;
            node.Parent = parent;
            if (!TKept.On)
                lifted = 0;
            // A re-costed one only above a greater F.
            SiftUp<TKept>(ref heap, ref pos, v, Key(g + h, cell), Below(g + h + 1));
        }
    }

    // Removes the top when it is the new item last lifted there from position n, with nothing else
    // changed since. The usual removal would sink the item from position n from the top, and on the
    // way just lifted each item is no greater than its sibling and than the sinking item: so the
    // sinking follows that way back down and puts each item back where it was, which needs no
    // comparison of the items and no wait for one. Only equal F parts it from the way: the sinking
    // prefers the right child on equal F, so where the way goes to a left child whose sibling has
    // the same F, the sibling moves up instead and the sinking goes on from there as usual; and at
    // the end a right child's left sibling of the same F moves up in its place.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void RemoveLifted<TKept>(ref long heap, ref int pos, ref int n) where TKept : struct, ISwitch
    {
        nint v = n;
        n--;
        if (v == 1)
            return;
        long item = Unsafe.Add(ref heap, v);
        int levels = BitOperations.Log2((uint)v);
        nint hole = 1;
        for (int level = levels - 1; level > 0; level--)
        {
            nint child = v >> level;
            nint sibling = child + 1;
            if ((child & 1) == 0 && SameF(Unsafe.Add(ref heap, child), Unsafe.Add(ref heap, sibling)))
            {
                Move<TKept>(ref heap, ref pos, sibling, hole);
                Sink<TKept>(ref heap, ref pos, sibling, item, v - 1);
                return;
            }
            Move<TKept>(ref heap, ref pos, child, hole);
            hole = child;
        }
        if ((v & 1) != 0 && SameF(Unsafe.Add(ref heap, v - 1), item))
        {
            Move<TKept>(ref heap, ref pos, v - 1, hole);
            hole = v - 1;
        }
        Place<TKept>(ref heap, ref pos, hole, item);
    }

    // Moves the item at heap position from to position to (its old place is left as it is).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Move<TKept>(ref long heap, ref int pos, nint from, nint to) where TKept : struct, ISwitch =>
        Place<TKept>(ref heap, ref pos, to, Unsafe.Add(ref heap, from));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool SameF(long a, long b) => (ulong)(a ^ b) >> 32 == 0;

    // The last item fills the top and sinks; on equal F the child moves up.
    static void RemoveTop<TKept>(ref long heap, ref int pos, ref int n) where TKept : struct, ISwitch
    {
        n--;
        if (n == 0)
            return;
        Sink<TKept>(ref heap, ref pos, 1, Unsafe.Add(ref heap, n + 1), n);
    }

    // Sinks an item from the hole at heap position hole, below every child whose F is not above its own.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Sink<TKept>(ref long heap, ref int pos, nint hole, long item, nint count) where TKept : struct, ISwitch
    {
        long above = Below((int)(item >> 32) + 1);
        // The loop walks the position of the children; their parent is at half of it. Positions
        // are native-width: the step from one level to the next is the sinking's critical path, and
        // a sign extension or a second address sum in it costs a cycle at every level.
        nint child = 2 * hole;
        while (true)
        {
            long moved;
            nint next;
            if (child < count)
            {
                // The right child unless the left has the smaller F, chosen without a branch: which
                // child wins is a coin toss the processor cannot foresee. Keys are never negative, so
                // the difference's sign says which (-1: the left).
                long left = Unsafe.Add(ref heap, child), right = Unsafe.Add(ref heap, child + 1);
                long takeLeft = ((left | uint.MaxValue) - right) >> 63;
                // Both children's children are known before the keys arrive, and the choice between
                // them is picked the way the key is, in two single-cycle steps (an address sum with
                // three parts takes two cycles on the chain).
                nint leftChildren = 2 * child, rightChildren = leftChildren + 2;
                next = rightChildren ^ ((leftChildren ^ rightChildren) & (nint)takeLeft);
                moved = right ^ ((left ^ right) & takeLeft);
            }
            else if (child == count)
            {
                moved = Unsafe.Add(ref heap, child);
                next = 2 * child;
            }
            else
            {
                break;
            }
            if (moved >= above)
                break;
            Place<TKept>(ref heap, ref pos, child >> 1, moved);
            child = next;
        }
        Place<TKept>(ref heap, ref pos, child >> 1, item);
    }

    // Puts an item at heap position v and lifts it past every parent whose key is not below the bound.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void SiftUp<TKept>(ref long heap, ref int pos, nint v, long item, long bound) where TKept : struct, ISwitch
    {
        if (Unsafe.Add(ref heap, 1) >= bound)
            v = ClearToTop<TKept>(ref heap, ref pos, v);
        else
            v = ClearUp<TKept>(ref heap, ref pos, v, bound);
        Place<TKept>(ref heap, ref pos, v, item);
    }

    // Most new items on open ground head the list: when the top is not below the bound, no parent on
    // the way is, and the way moves down a place without a comparison, two places a step. Returns
    // the top's place.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static nint ClearToTop<TKept>(ref long heap, ref int pos, nint v) where TKept : struct, ISwitch
    {
        while (v >= 4)
        {
            nint up = v >> 1, upper = v >> 2;
            long above = Unsafe.Add(ref heap, up), higher = Unsafe.Add(ref heap, upper);
            Unsafe.Add(ref heap, v) = above;
            Unsafe.Add(ref heap, up) = higher;
            if (TKept.On)
            {
                Unsafe.Add(ref pos, (int)above) = (int)v;
                Unsafe.Add(ref pos, (int)higher) = (int)up;
            }
            v = upper;
        }
        if (v != 1)
            Move<TKept>(ref heap, ref pos, 1, v);
        return 1;
    }

    // Moves down each parent on the way up from v whose key is not below the bound; returns the
    // place left for the item.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static nint ClearUp<TKept>(ref long heap, ref int pos, nint v, long bound) where TKept : struct, ISwitch
    {
        while (v != 1)
        {
            nint up = v >> 1;
            long above = Unsafe.Add(ref heap, up);
            if (above < bound)
                break;
            Unsafe.Add(ref heap, v) = above;
            if (TKept.On)
                Unsafe.Add(ref pos, (int)above) = (int)v;
            v = up;
        }
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Place<TKept>(ref long heap, ref int pos, nint v, long item) where TKept : struct, ISwitch
    {
        Unsafe.Add(ref heap, v) = item;
        if (TKept.On)
            Unsafe.Add(ref pos, (int)item) = (int)v;
    }

    // The start cell is never part of the route; an unwalkable target ends it at the cell before.
    // The parents are walked once, from the target back, and each cell's centre is written from the
    // end of the positions (which the finished search no longer needs) backwards, so the route lies
    // there in order: the centres are worked out while the walk waits for the next parent. A route
    // longer than the positions hold as points is walked twice instead.
    static List<Vector2> BuildRoute(State s, int start, int target, int tx, int ty)
    {
        var points = MemoryMarshal.Cast<int, Vector2>(s.Positions.AsSpan());
        ref Node nodes = ref MemoryMarshal.GetArrayDataReference(s.Nodes);
        int first = points.Length;
        if (s.Grid.Walls[target] == 0)
            points[--first] = new Vector2(tx + 0.5f, ty + 0.5f);
        for (int cell = Unsafe.Add(ref nodes, target).Parent; cell != start; cell = Unsafe.Add(ref nodes, cell).Parent)
        {
            if (first == 0)
                return WalkTwice(s, start, target, tx, ty);
            points[--first] = Centre(cell);
        }
        var route = new List<Vector2>(points.Length - first);
        CollectionsMarshal.SetCount(route, points.Length - first);
        points[first..].CopyTo(CollectionsMarshal.AsSpan(route));
        return route;
    }

    static List<Vector2> WalkTwice(State s, int start, int target, int tx, int ty)
    {
        var nodes = s.Nodes;
        bool walkable = s.Grid.Walls[target] == 0;
        int length = walkable ? 1 : 0;
        for (int cell = nodes[target].Parent; cell != start; cell = nodes[cell].Parent)
            length++;
        var route = new List<Vector2>(length);
        CollectionsMarshal.SetCount(route, length);
        var points = CollectionsMarshal.AsSpan(route);
        if (walkable)
            points[--length] = new Vector2(tx + 0.5f, ty + 0.5f);
        for (int cell = nodes[target].Parent; cell != start; cell = nodes[cell].Parent)
            points[--length] = Centre(cell);
        return route;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector2 Centre(int cell) => new(PathGrid.X(cell) + 0.5f, PathGrid.Z(cell) + 0.5f);
}
