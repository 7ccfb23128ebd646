using System.Numerics;
using Engine;

namespace Client.World;

public sealed partial class MapEditor
{
    /// <summary>Reads the grid from the attribute asset; a short asset fills what it holds and leaves
    /// the rest walkable, a missing one leaves the whole grid walkable.</summary>
    internal void LoadAttributes()
    {
        if (_attributes is null)
        {
            _attributes = new byte[MAP_SIZE][];
            for (int x = 0; x < MAP_SIZE; x++)
                _attributes[x] = new byte[MAP_SIZE];
        }
        var bytes = _attributesAsset;
        if (bytes is null || bytes.Length == 0)
            return;
        for (int z = 0; z < MAP_SIZE; z++)
        {
            for (int x = 0; x < MAP_SIZE; x++)
            {
                int offset = ATTRIBUTE_HEADER + MAP_SIZE * z + x;
                if (offset >= bytes.Length)
                    return;
                _attributes[x][z] = bytes[offset];
            }
        }
    }

    /// <summary>A cell's byte as the attribute asset holds it (what the grid starts from); 0 outside it.</summary>
    internal byte AssetCell(int x, int z)
    {
        int offset = ATTRIBUTE_HEADER + MAP_SIZE * z + x;
        return InGrid(x, z) && _attributesAsset is { } bytes && offset < bytes.Length ? bytes[offset] : (byte)0;
    }

    static bool InGrid(int x, int z) => (uint)x < MAP_SIZE && (uint)z < MAP_SIZE;

    public byte GetAttribute(float x, float z)
    {
        int cx = (int)MathF.Floor(x), cz = (int)MathF.Floor(z);
        return _attributes is { } grid && InGrid(cx, cz) ? grid[cx][cz] : TileType.NotWalk;
    }

    public bool IsSafeZone(float x, float z) => (GetAttribute(x, z) & TileType.Safe) != 0;

    public bool IsHoleZone(float x, float z) => (GetAttribute(x, z) & TileType.Hole) != 0;

    public bool IsWalkZone(float x, float z) => (GetAttribute(x, z) & TileType.Blocked) == 0;

    /// <summary>The point's cell and, for a footprint type, the four corners of a square around it
    /// (half a cell for type 1, a quarter for any other) must all be walkable.</summary>
    public bool IsWalkZone(float x, float z, int type)
    {
        if (!IsWalkZone(x, z))
            return false;
        if (type == 0)
            return true;
        float o = type == 1 ? 0.5f : 0.25f;
        return IsWalkZone(x + o, z + o) && IsWalkZone(x + o, z - o) && IsWalkZone(x - o, z + o) && IsWalkZone(x - o, z - o);
    }

    /// <summary>
    /// Whether a not-walkable cell lies on the straight cell line from one point to another. With
    /// <paramref name="target"/> the end cell is not tested (a target stands on it). A cell of the
    /// line off the grid is a wall; the line is tested on its own cells only.
    /// </summary>
    public bool IsWall(Vector3 coord1, Vector3 coord2, bool target)
    {
        // Cells in 64 bits: a far or broken coordinate saturates to the ends of int, and the
        // difference of two such cells does not fit in one. The walk leaves the grid within a
        // grid's width of steps, so a far end costs no more than a near one.
        long x1 = Cell(coord1.X), z1 = Cell(coord1.Z);
        long x2 = Cell(coord2.X), z2 = Cell(coord2.Z);
        long dx = x2 - x1, dz = z2 - z1;
        long stepX = dx < 0 ? -1 : 1, stepZ = dz < 0 ? -1 : 1;
        bool majorX = Math.Abs(dx) > Math.Abs(dz);
        long count = majorX ? Math.Abs(dx) : Math.Abs(dz);
        long minor = majorX ? Math.Abs(dz) : Math.Abs(dx);
        long half = count / 2;
        long cx = x1, cz = z1, err = 0;
        for (long i = 0; i <= count; i++)
        {
            if (cx < 0 || cz < 0 || cx >= MAP_SIZE || cz >= MAP_SIZE)
                return true;
            if (!(target && cx == x2 && cz == z2) && (GetAttribute((int)cx, (int)cz) & TileType.NotWalk) != 0)
                return true;
            bool minorStep = err + minor > half;
            err += minorStep ? minor - count : minor;
            if (majorX)
            {
                cx += stepX;
                if (minorStep) cz += stepZ;
            }
            else
            {
                cz += stepZ;
                if (minorStep) cx += stepX;
            }
        }
        return false;
    }

    // The cell of a coordinate, held within the range of int; one that is not a number is cell 0.
    static long Cell(float v) => float.IsNaN(v) ? 0 : (long)Math.Clamp(MathF.Floor(v), int.MinValue, (float)int.MaxValue);

    /// <summary>Sets (apply) or clears bits of one cell; a change outside the grid, or before the
    /// grid exists, is ignored.</summary>
    public void UpdateAttribute(float x, float z, byte attribute, bool apply)
    {
        int cx = (int)MathF.Floor(x), cz = (int)MathF.Floor(z);
        if (_attributes is not { } grid || !InGrid(cx, cz))
            return;
        byte before = grid[cx][cz];
        grid[cx][cz] = apply ? (byte)(before | attribute) : (byte)(before & ~attribute);
        if (((before ^ grid[cx][cz]) & TileType.Hole) != 0)
            UpdateHoles(cx, cz);
    }

    /// <summary>Redraws one cell of the hole mask; the band of cells 253 to 255 is always a hole.</summary>
    public void UpdateHoles(float x, float z)
    {
        if (_mapChunks.Length == 0 || _maskHolesTexture is not { } mask)
            return;
        int cx = (int)MathF.Floor(x), cz = (int)MathF.Floor(z);
        if (!InGrid(cx, cz))
            return;
        bool hole = cx >= 253 || cz >= 253 || IsHoleZone(cx, cz);
        mask.SetPixel(cx, cz, hole ? Color.Black : Color.White);
        if (GetChunk(cx, cz) is { } chunk)
        {
            chunk.MeshDirty = true;
            if (chunk.IsVisible)
                _terrain?.EnsureMesh(chunk, this);
        }
    }

    public bool IsGrass(float x, float z)
    {
        if (GetChunk(x, z) is not { } chunk)
            return false;
        int cx = (int)MathF.Floor(x), cz = (int)MathF.Floor(z);
        foreach (var grass in chunk.Grass)
            if (grass.X == cx && grass.Z == cz)
                return true;
        return false;
    }
}
