using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Client.World;

/// <summary>
/// The route search's own copy of the attribute grid: which cells may be stepped on, in a layout
/// with a border of blocked cells around the map (so a neighbour never needs a bounds test), and the
/// connected areas of walkable cells, so a target that cannot be reached is answered without a
/// search. The copy is rebuilt only when a cell changed, whoever changed it: a search on the grid the
/// copy was taken from compares the cells around each cell it expands with the grid as it now
/// stands (<see cref="Watch"/>), and any other search, or an answer that the target cannot be
/// reached, compares the whole grid first.
/// </summary>
internal sealed class PathGrid
{
    const int Size = MapEditor.MAP_SIZE;

    /// <summary>Side of the bordered layout: cells -1 to 256 on each axis.</summary>
    public const int Width = Size + 2;

    /// <summary>Per bordered cell: 0 when the search may step on it, <see cref="Wall"/> when blocked or off the map.</summary>
    public readonly byte[] Walls = new byte[Width * Width];

    public const byte Wall = byte.MaxValue;

    /// <summary>Counts the rebuilds of the copy, so a search's own per-cell states know when the walls changed.</summary>
    public int Version { get; private set; }

    /// <summary>Per bordered cell: the number of its connected walkable area (8 neighbours), 0 when blocked.</summary>
    readonly int[] _area = new int[Width * Width];

    readonly int[] _queue = new int[Size * Size];
    readonly byte[] _snapshot = new byte[Size * Size];
    readonly int[] _columnLength = new int[Size];
    bool _built;
    bool _noGrid;
    // The grid the copy was last compared with, its columns then, and whether they held every cell
    // of the map.
    byte[][]? _source;
    readonly byte[]?[] _columns = new byte[Size][];
    bool _whole;

    // The eight neighbours' offsets in the bordered layout; never written, so every run shares it.
    static readonly int[] Around = [-Width - 1, -Width, -Width + 1, -1, 1, Width - 1, Width, Width + 1];

    public static int Index(int x, int z) => (z + 1) * Width + x + 1;

    public static int X(int index) => index % Width - 1;

    public static int Z(int index) => index / Width - 1;

    /// <summary>Brings the copy up to date with <paramref name="grid"/> (none: no cell is walkable);
    /// <paramref name="watched"/>: the grid was just given a watch.</summary>
    public void Refresh(byte[][]? grid, bool watched = false)
    {
        if (_built && Matches(grid))
        {
            // A grid just given a watch is the one remembered, with the same columns.
            if (!watched && (!ReferenceEquals(grid, _source) || grid is not null && !SameColumns(grid)))
                Remember(grid);
            return;
        }
        Snapshot(grid);
        BuildWalls();
        BuildAreas();
        _built = true;
        Version++;
    }

    /// <summary>Whether the copy is still what <paramref name="grid"/> holds, compared whole.</summary>
    public bool Matches(byte[][]? grid)
    {
        if (grid is null)
            return _noGrid;
        if (_noGrid)
            return false;
        ref byte snapshot = ref MemoryMarshal.GetArrayDataReference(_snapshot);
        for (int x = 0; x < Size; x++)
        {
            var column = Column(grid, x);
            if (column.Length != _columnLength[x])
                return false;
            ref byte copy = ref Unsafe.Add(ref snapshot, x * Size);
            if (column.Length == Size && Vector256.IsHardwareAccelerated)
            {
                if (!SameColumn(ref MemoryMarshal.GetReference(column), ref copy))
                    return false;
            }
            else if (!column.SequenceEqual(MemoryMarshal.CreateReadOnlySpan(ref copy, column.Length)))
            {
                return false;
            }
        }
        return true;
    }

    // A whole column at once, with one test at the end: the grid is compared before every search and
    // nearly always unchanged, so the early exits of a general comparison only cost.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool SameColumn(ref byte cell, ref byte copy)
    {
        var differs = Vector256<byte>.Zero;
        for (nuint at = 0; at < Size; at += 32)
            differs |= Vector256.LoadUnsafe(ref cell, at) ^ Vector256.LoadUnsafe(ref copy, at);
        return differs == Vector256<byte>.Zero;
    }

    // A grid shorter than the map (a malformed one) reads as blocked where it has no cell.
    static ReadOnlySpan<byte> Column(byte[][] grid, int x)
    {
        var column = x < grid.Length ? grid[x] : null;
        return column is null ? default : column.AsSpan(0, Math.Min(column.Length, Size));
    }

    void Snapshot(byte[][]? grid)
    {
        _noGrid = grid is null;
        Array.Clear(_columnLength);
        if (grid is not null)
        {
            for (int x = 0; x < Size; x++)
            {
                var column = Column(grid, x);
                column.CopyTo(_snapshot.AsSpan(x * Size));
                _columnLength[x] = column.Length;
            }
        }
        Remember(grid);
    }

    // Notes the grid the copy now matches, and its column arrays.
    void Remember(byte[][]? grid)
    {
        _source = grid;
        _whole = grid is not null;
        for (int x = 0; x < Size; x++)
        {
            _columns[x] = grid is not null && x < grid.Length ? grid[x] : null;
            _whole &= _columnLength[x] == Size;
        }
    }

    // Whether the grid holds the same column arrays as when the copy was taken (their cells may differ).
    bool SameColumns(byte[][] grid)
    {
        var columns = _columns;
        for (int x = 0; x < Size; x++)
            if (!ReferenceEquals(grid[x], columns[x]))
                return false;
        return true;
    }

    /// <summary>
    /// A watch over <paramref name="grid"/> for a search that skips the whole comparison: given only
    /// when the copy was last compared with this very grid, it still holds the same column arrays and
    /// every one of them held the whole map. Without one (<see cref="Watch.On"/> false) the grid must
    /// be refreshed before the search.
    /// </summary>
    public Watch Watching(byte[][]? grid) =>
        _built && _whole && grid is not null && ReferenceEquals(grid, _source) && SameColumns(grid) ? new Watch(_columns, _snapshot) : default;

    /// <summary>
    /// Compares the cells a search reads with the copy, straight from the grid's columns (the same
    /// arrays as when the copy was taken, every one whole; nothing replaces them during a search):
    /// the search reads the eight neighbours of each cell it expands and nothing else, so a search
    /// that checks each expanded cell's surroundings first sees every changed cell it could step on.
    /// Only the blocked bits are compared; the rest do not change a route.
    /// </summary>
    internal readonly ref struct Watch
    {
        const uint Blocked3 = TileType.Blocked * 0x010101u;
        readonly ref byte[] _columns;
        readonly ref byte _copy;
        public readonly bool On;

        public Watch(byte[]?[] columns, byte[] copy)
        {
            _columns = ref MemoryMarshal.GetArrayDataReference(columns)!;
            _copy = ref MemoryMarshal.GetArrayDataReference(copy);
            On = true;
        }

        /// <summary>Whether cell (x, z) of the map and its neighbours on it are as the copy has them.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Unchanged(int x, int z)
        {
            // Three bytes of each of three columns, read four at a time from z - 1: z + 2 must lie on
            // the map as well, so the map's outer columns and its first and last two rows go the slow way.
            if ((uint)(x - 1) >= Size - 2 || (uint)(z - 1) >= Size - 3)
                return UnchangedAtEdge(x, z);
            nint column = x - 1, row = z - 1, at = column * Size + row;
            uint differs = Differs(column, row, at) | Differs(column + 1, row, at + Size) | Differs(column + 2, row, at + 2 * Size);
            return (differs & Blocked3) == 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        uint Differs(nint column, nint row, nint at) =>
            Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Unsafe.Add(ref _columns, column)), row))
            ^ Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref _copy, at));

        [MethodImpl(MethodImplOptions.NoInlining)]
        bool UnchangedAtEdge(int x, int z)
        {
            for (int cx = Math.Max(x - 1, 0); cx <= Math.Min(x + 1, Size - 1); cx++)
            {
                var column = Unsafe.Add(ref _columns, cx);
                for (int cz = Math.Max(z - 1, 0); cz <= Math.Min(z + 1, Size - 1); cz++)
                    if (((column[cz] ^ Unsafe.Add(ref _copy, cx * Size + cz)) & TileType.Blocked) != 0)
                        return false;
            }
            return true;
        }
    }

    void BuildWalls()
    {
        Array.Fill(Walls, Wall);
        if (_noGrid)
            return;
        for (int x = 0; x < Size; x++)
        {
            var column = _snapshot.AsSpan(x * Size, _columnLength[x]);
            for (int z = 0; z < column.Length; z++)
                Walls[Index(x, z)] = (column[z] & TileType.Blocked) == 0 ? (byte)0 : Wall;
        }
    }

    void BuildAreas()
    {
        var area = _area;
        var walls = Walls;
        var queue = _queue;
        Array.Clear(area);
        int next = 0;
        for (int z = 0; z < Size; z++)
        {
            for (int i = Index(0, z), end = i + Size; i < end; i++)
            {
                if (walls[i] != 0 || area[i] != 0)
                    continue;
                int label = ++next, head = 0, tail = 0;
                area[i] = label;
                queue[tail++] = i;
                while (head < tail)
                {
                    int cell = queue[head++];
                    Spread(cell - Width - 1, label, ref tail);
                    Spread(cell - Width, label, ref tail);
                    Spread(cell - Width + 1, label, ref tail);
                    Spread(cell - 1, label, ref tail);
                    Spread(cell + 1, label, ref tail);
                    Spread(cell + Width - 1, label, ref tail);
                    Spread(cell + Width, label, ref tail);
                    Spread(cell + Width + 1, label, ref tail);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Spread(int cell, int label, ref int tail)
    {
        if (Walls[cell] == 0 && _area[cell] == 0)
        {
            _area[cell] = label;
            _queue[tail++] = cell;
        }
    }

    /// <summary>
    /// Whether a search from <paramref name="start"/> would ever open <paramref name="target"/>
    /// (bordered indices of cells on the map). The search expands the start and every walkable cell
    /// connected to a walkable neighbour of it, and opens any cell next to one it expands, walkable
    /// or not: so the target is reached when it lies next to the start, or when it or a neighbour
    /// belongs to an area that touches the start.
    /// </summary>
    public bool CanReach(int start, int target)
    {
        int dx = X(target) - X(start), dz = Z(target) - Z(start);
        if (dx is >= -1 and <= 1 && dz is >= -1 and <= 1)
            return true;
        Span<int> startAreas = stackalloc int[9];
        int count = 0;
        startAreas[count++] = _area[start];
        foreach (int step in Around)
            startAreas[count++] = _area[start + step];
        if (Touches(startAreas, _area[target]))
            return true;
        foreach (int step in Around)
            if (Touches(startAreas, _area[target + step]))
                return true;
        return false;
    }

    static bool Touches(ReadOnlySpan<int> areas, int area) => area != 0 && areas.Contains(area);
}
