using Client.World;

namespace Sandbox.World;

/// <summary>
/// Walk checks on the server's grid (<see cref="WorldTravel.CellOf"/>): a point is open when its
/// cell has none of the refused bits. A client's step is checked every quarter cell along it
/// (<see cref="IsLineOpen"/>); the world's own walkers keep to lines whose every crossed cell is
/// open (<see cref="IsLineClear"/>), so no point of their walk ever lies on a refused cell.
/// </summary>
public sealed class WalkGrid(WorldTravel travel)
{
    /// <summary>The bits no walker may step on.</summary>
    public const byte Blocked = TileType.Blocked;

    /// <summary>Monsters keep out of safe zones too.</summary>
    public const byte BlockedForMonsters = TileType.Blocked | TileType.Safe;

    public bool IsOpen(ushort world, float x, float z, byte refused = Blocked) =>
        x >= 0f && z >= 0f && (travel.CellOf(world, (int)MathF.Floor(x), (int)MathF.Floor(z)) & refused) == 0;

    // Samples the segment every quarter cell: the walks checked here are a few cells long. A sample on
    // a cell corner is left out: the client's routes step diagonally past a wall's end, and such a
    // step only touches the corner of the wall's cell.
    public bool IsLineOpen(ushort world, float x1, float z1, float x2, float z2, byte refused = Blocked)
    {
        float length = MathF.Sqrt((x2 - x1) * (x2 - x1) + (z2 - z1) * (z2 - z1));
        int samples = Math.Max(1, (int)MathF.Ceiling(length * 4f));
        for (int i = 1; i <= samples; i++)
        {
            float t = (float)i / samples;
            float x = x1 + (x2 - x1) * t, z = z1 + (z2 - z1) * t;
            if (i < samples && IsCorner(x) && IsCorner(z))
                continue;
            if (!IsOpen(world, x, z, refused))
                return false;
        }
        return true;
    }

    static bool IsCorner(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-4f;

    /// <summary>True when every cell the segment passes through (corners included) is open.</summary>
    public bool IsLineClear(ushort world, float x1, float z1, float x2, float z2, byte refused = Blocked) =>
        CellsCrossed(x1, z1, x2, z2).All(c => IsCellOpen(world, c.X, c.Z, refused));

    /// <summary>The cells a segment passes through, from the first to the last; at a corner both side cells
    /// come too, since a walker's body brushes them.</summary>
    public static IEnumerable<(int X, int Z)> CellsCrossed(float x1, float z1, float x2, float z2)
    {
        int cx = (int)MathF.Floor(x1), cz = (int)MathF.Floor(z1);
        int ex = (int)MathF.Floor(x2), ez = (int)MathF.Floor(z2);
        yield return (cx, cz);
        float dx = x2 - x1, dz = z2 - z1;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        // Distances along the segment (0..1) to the next vertical and horizontal cell border.
        float tx = sx == 0 ? float.PositiveInfinity : ((sx > 0 ? cx + 1 : cx) - x1) / dx;
        float tz = sz == 0 ? float.PositiveInfinity : ((sz > 0 ? cz + 1 : cz) - z1) / dz;
        float stepX = sx == 0 ? float.PositiveInfinity : MathF.Abs(1f / dx);
        float stepZ = sz == 0 ? float.PositiveInfinity : MathF.Abs(1f / dz);
        for (int guard = 0; (cx != ex || cz != ez) && guard < 4 * SampleMapSize; guard++)
        {
            if (MathF.Abs(tx - tz) < 1e-6f)
            {
                yield return (cx + sx, cz);
                yield return (cx, cz + sz);
                cx += sx;
                cz += sz;
                tx += stepX;
                tz += stepZ;
            }
            else if (tx < tz)
            {
                cx += sx;
                tx += stepX;
            }
            else
            {
                cz += sz;
                tz += stepZ;
            }
            yield return (cx, cz);
        }
    }

    const int SampleMapSize = Sandbox.Content.SampleMap.Size;

    bool IsCellOpen(ushort world, int x, int z, byte refused) =>
        x >= 0 && z >= 0 && (travel.CellOf(world, x, z) & refused) == 0;
}
