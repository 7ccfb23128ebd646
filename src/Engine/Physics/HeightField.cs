using System.Numerics;

namespace Engine;

/// <summary>
/// A grid of heights: <see cref="Width"/> samples along local X and <see cref="Depth"/> along
/// local Z, <see cref="CellSize"/> apart, starting at the local origin. Each cell is two
/// triangles split along the diagonal from (x+1, z) to (x, z+1); heights between samples follow
/// those triangles, so a sampled height and a ray cast agree.
/// </summary>
public sealed class HeightField
{
    public HeightField(int width, int depth, float cellSize, float[] heights)
    {
        if (width < 2 || depth < 2)
            throw new ArgumentException("A height field needs at least 2 × 2 samples.");
        if (heights.Length != width * depth)
            throw new ArgumentException($"A {width} × {depth} height field needs {width * depth} heights, got {heights.Length}.");
        if (!(cellSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(cellSize));
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Heights = heights;
        RecalculateRange();
    }

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }

    /// <summary>Row by row along Z: the height of sample (x, z) is at z * Width + x. Call <see cref="RecalculateRange"/> after changes.</summary>
    public float[] Heights { get; }

    public float MinHeight { get; private set; }
    public float MaxHeight { get; private set; }
    public float SizeX => (Width - 1) * CellSize;
    public float SizeZ => (Depth - 1) * CellSize;

    public void RecalculateRange()
    {
        MinHeight = float.PositiveInfinity;
        MaxHeight = float.NegativeInfinity;
        foreach (var h in Heights)
        {
            MinHeight = MathF.Min(MinHeight, h);
            MaxHeight = MathF.Max(MaxHeight, h);
        }
    }

    public float At(int x, int z) => Heights[Math.Clamp(z, 0, Depth - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The surface height at a local position; positions outside are clamped to the edge.</summary>
    public float GetHeight(float localX, float localZ)
    {
        float gx = Math.Clamp(localX / CellSize, 0f, Width - 1);
        float gz = Math.Clamp(localZ / CellSize, 0f, Depth - 1);
        int x = Math.Min((int)gx, Width - 2);
        int z = Math.Min((int)gz, Depth - 2);
        float fx = gx - x, fz = gz - z;
        float h00 = At(x, z), h10 = At(x + 1, z), h01 = At(x, z + 1), h11 = At(x + 1, z + 1);
        return fx + fz <= 1f
            ? h00 + (h10 - h00) * fx + (h01 - h00) * fz
            : h11 + (h01 - h11) * (1f - fx) + (h10 - h11) * (1f - fz);
    }

    /// <summary>Ray against the surface in local space (unit direction). Walks the cells the ray crosses, nearest first.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var box = Bounds.FromMinMax(new Vector3(0f, MinHeight - 1e-3f, 0f), new Vector3(SizeX, MaxHeight + 1e-3f, SizeZ));
        float tStart;
        if (box.Contains(origin))
            tStart = 0f;
        else if (!box.IntersectRay(new Ray(origin, direction), out tStart, out _))
            return false;

        var p = origin + direction * tStart;
        int cx = Math.Clamp((int)(p.X / CellSize), 0, Width - 2);
        int cz = Math.Clamp((int)(p.Z / CellSize), 0, Depth - 2);
        int stepX = direction.X > 0f ? 1 : direction.X < 0f ? -1 : 0;
        int stepZ = direction.Z > 0f ? 1 : direction.Z < 0f ? -1 : 0;
        float NextBoundary(float pos, int cell, int step) => (cell + (step > 0 ? 1 : 0)) * CellSize - pos;
        float tMaxX = stepX == 0 ? float.PositiveInfinity : tStart + NextBoundary(p.X, cx, stepX) / direction.X;
        float tMaxZ = stepZ == 0 ? float.PositiveInfinity : tStart + NextBoundary(p.Z, cz, stepZ) / direction.Z;
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.X);
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Z);

        for (int guard = Width + Depth + 2; guard > 0; guard--)
        {
            if (HitCell(cx, cz, origin, direction, out distance, out normal))
                return true;
            if (tMaxX < tMaxZ)
            {
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (cx < 0 || cz < 0 || cx > Width - 2 || cz > Depth - 2 || (stepX == 0 && stepZ == 0))
                return false;
        }
        return false;
    }

    bool HitCell(int x, int z, Vector3 o, Vector3 d, out float distance, out Vector3 normal)
    {
        var p00 = new Vector3(x * CellSize, At(x, z), z * CellSize);
        var p10 = new Vector3((x + 1) * CellSize, At(x + 1, z), z * CellSize);
        var p01 = new Vector3(x * CellSize, At(x, z + 1), (z + 1) * CellSize);
        var p11 = new Vector3((x + 1) * CellSize, At(x + 1, z + 1), (z + 1) * CellSize);
        bool a = Triangle(o, d, p00, p01, p10, out float ta, out var na);
        bool b = Triangle(o, d, p10, p01, p11, out float tb, out var nb);
        if (a && (!b || ta <= tb))
        {
            distance = ta;
            normal = na;
            return true;
        }
        distance = tb;
        normal = nb;
        return b;
    }

    /// <summary>Möller–Trumbore, both faces; the normal returned faces up (+Y) as terrain does.</summary>
    static bool Triangle(Vector3 o, Vector3 d, Vector3 v0, Vector3 v1, Vector3 v2, out float t, out Vector3 normal)
    {
        normal = Vector3.Normalize(Vector3.Cross(v1 - v0, v2 - v0));
        if (normal.Y < 0f)
            normal = -normal;
        return RayTriangle.Intersect(o, d, v0, v1, v2, out t);
    }
}
