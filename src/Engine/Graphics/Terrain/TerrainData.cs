using System.Numerics;

namespace Engine;

/// <summary>
/// The ground of a map: a height field (one sample per cell corner, one cell per world unit by
/// default), split into square chunks of <see cref="ChunkCells"/> cells, with a blend of up to
/// four layer textures. <see cref="Splat"/> holds one weight set per height sample (red, green,
/// blue and alpha weigh layers 0 to 3); without it every sample is all layer 0.
/// </summary>
public sealed class TerrainData
{
    public const int MaxLayers = 4;

    public TerrainData(HeightField heights, int chunkCells = 16)
    {
        if (chunkCells < 1)
            throw new ArgumentOutOfRangeException(nameof(chunkCells));
        Heights = heights;
        ChunkCells = chunkCells;
    }

    public HeightField Heights { get; }
    public int ChunkCells { get; }

    /// <summary>Chunks along X and along Z (a partial last chunk counts).</summary>
    public int ChunksX => (Heights.Width - 1 + ChunkCells - 1) / ChunkCells;
    public int ChunksZ => (Heights.Depth - 1 + ChunkCells - 1) / ChunkCells;
    public int ChunkCount => ChunksX * ChunksZ;

    /// <summary>Layer weights per height sample, row by row along Z like the heights; null is all layer 0.</summary>
    public Color[]? Splat { get; set; }

    /// <summary>World units one repeat of a layer texture covers.</summary>
    public float LayerTiling { get; set; } = 4f;

    /// <summary>The index of chunk (x, z): x times <see cref="ChunksZ"/> plus z.</summary>
    public int ChunkIndex(int chunkX, int chunkZ) => chunkX * ChunksZ + chunkZ;

    /// <summary>The chunk holding a terrain-local point, clamped to the map.</summary>
    public (int X, int Z) ChunkAt(float localX, float localZ)
    {
        float chunkSize = ChunkCells * Heights.CellSize;
        int x = (int)MathF.Floor(localX / chunkSize);
        int z = (int)MathF.Floor(localZ / chunkSize);
        return (Math.Clamp(x, 0, ChunksX - 1), Math.Clamp(z, 0, ChunksZ - 1));
    }

    /// <summary>The surface normal at a sample, from its neighbours' heights (the same on both sides of a chunk border).</summary>
    public Vector3 NormalAt(int x, int z)
    {
        var h = Heights;
        float dx = h.At(x + 1, z) - h.At(x - 1, z);
        float dz = h.At(x, z + 1) - h.At(x, z - 1);
        float spanX = (Math.Min(x + 1, h.Width - 1) - Math.Max(x - 1, 0)) * h.CellSize;
        float spanZ = (Math.Min(z + 1, h.Depth - 1) - Math.Max(z - 1, 0)) * h.CellSize;
        return Vector3.Normalize(new Vector3(-dx / spanX, 1f, -dz / spanZ));
    }

    public Color WeightsAt(int x, int z)
    {
        if (Splat is not { } splat || splat.Length != Heights.Width * Heights.Depth)
            return new Color(1f, 0f, 0f, 0f);
        var w = splat[Math.Clamp(z, 0, Heights.Depth - 1) * Heights.Width + Math.Clamp(x, 0, Heights.Width - 1)];
        float sum = w.R + w.G + w.B + w.A;
        return sum > 1e-6f ? new Color(w.R / sum, w.G / sum, w.B / sum, w.A / sum) : new Color(1f, 0f, 0f, 0f);
    }
}
