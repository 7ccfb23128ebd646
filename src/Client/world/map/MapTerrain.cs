using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.World;

/// <summary>
/// The terrain of a map as its scene data gives it: a height field of 257 × 257 samples (one per
/// cell corner) and up to four ground layers (grass, sand or paving, rock, dark earth) blended by
/// weights that follow height, slope, safe zones and walls. The engine's terrain holds the chunk
/// objects and the ground collider; chunk meshes are made when a chunk is first shown, with hole
/// cells left open. This is the one place that knows how chunks are drawn.
/// </summary>
internal sealed class MapTerrain
{
    public const int Samples = MapEditor.MAP_SIZE + 1;
    public const int TerrainLayer = 8;
    public const string MaskHolesProperty = "_MaskHoles";

    readonly float[] _heights;
    readonly float _minHeight, _maxHeight;
    Terrain? _terrain;

    public MapTerrain(float[] heights)
    {
        _heights = heights.Length == Samples * Samples ? heights : new float[Samples * Samples];
        _minHeight = _heights.Min();
        _maxHeight = _heights.Max();
    }

    /// <summary>Layer textures 0 to 3; a missing layer draws as layer 0.</summary>
    public Texture?[] Layers { get; init; } = [];

    public Texture? BasemapTexture { get; init; }

    public float HeightAt(int x, int z) => _heights[Math.Clamp(z, 0, Samples - 1) * Samples + Math.Clamp(x, 0, Samples - 1)];

    /// <summary>The terrain a map scene's fields name, or none when they name no height field.</summary>
    public static MapTerrain? Read(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "heights") is not { } name)
            return null;
        var layers = new List<Texture?>();
        if (TemplateFields.TryGet(fields, "layers", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var layer in list.EnumerateArray().Take(TerrainData.MaxLayers))
                layers.Add(layer.ValueKind == JsonValueKind.String ? context.Asset<Texture>(layer.GetString()) : null);
        return new MapTerrain(Decode(context.Assets?.Resolve<byte[]>(name)))
        {
            Layers = [.. layers],
            BasemapTexture = context.Asset<Texture>(TemplateFields.OptionalString(fields, "basemapTexture")),
        };
    }

    /// <summary>Little-endian f32 samples, row by row along z; anything but a whole field is flat ground.</summary>
    public static float[] Decode(byte[]? bytes)
    {
        var heights = new float[Samples * Samples];
        if (bytes is null || bytes.Length != heights.Length * 4)
            return heights;
        for (int i = 0; i < heights.Length; i++)
        {
            float h = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 4));
            heights[i] = float.IsFinite(h) ? h : 0f;
        }
        return heights;
    }

    public (Material Terrain, Material Basemap) CreateMaterials()
    {
        var present = Layers.Where(t => t is not null).Cast<Texture>().ToArray();
        var layers = Enumerable.Range(0, Math.Max(1, Layers.Length)).Select(i => Layers.ElementAtOrDefault(i) ?? present.FirstOrDefault())
            .Where(t => t is not null).Cast<Texture>().ToArray();
        var terrain = Terrain.CreateMaterial(layers);
        var basemap = new Material { Name = "TerrainBasemap", MainTexture = BasemapTexture ?? present.FirstOrDefault() };
        return (terrain, basemap);
    }

    /// <summary>The engine terrain under the map's root and one chunk record per terrain chunk (index = x · 16 + z).</summary>
    public Chunk[] CreateChunks(Transform root, Material material, MapEditor map)
    {
        var go = new GameObject("Terrain", root.GameObject.Scene) { Layer = TerrainLayer };
        go.Transform.SetParent(root);
        _terrain = go.AddComponent<Terrain>();
        _terrain.Build(new TerrainData(new HeightField(Samples, Samples, 1f, _heights)) { Splat = Weights(map) }, material);
        var chunks = new Chunk[_terrain.Data!.ChunkCount];
        for (int i = 0; i < chunks.Length; i++)
        {
            var chunkObject = _terrain.ChunkObject(i)!;
            chunks[i] = new Chunk
            {
                collider = _terrain.Collider,
                ParentObject = chunkObject,
                ChunkMesh = chunkObject.GetComponent<MeshRenderer>(),
                CellX = i / MapEditor.CHUNKS_PER_SIDE * MapEditor.TERRAIN_CHUNK_TILES,
                CellZ = i % MapEditor.CHUNKS_PER_SIDE * MapEditor.TERRAIN_CHUNK_TILES,
            };
        }
        return chunks;
    }

    // The grid is read when the scene begins to run, after the chunks are made: the weights read
    // the attribute asset directly so that paving and walls show from the first frame.
    Color[] Weights(MapEditor map)
    {
        var weights = new Color[Samples * Samples];
        float range = _maxHeight - _minHeight;
        for (int z = 0; z < Samples; z++)
            for (int x = 0; x < Samples; x++)
            {
                float t = range > 1e-3f ? (HeightAt(x, z) - _minHeight) / range : 0f;
                float slope = MathF.Abs(HeightAt(x + 1, z) - HeightAt(x - 1, z)) + MathF.Abs(HeightAt(x, z + 1) - HeightAt(x, z - 1));
                float rock = Math.Clamp(t * t * 1.5f + slope * 0.35f - 0.1f, 0f, 1f);
                int safe = 0, wall = 0, hole = 0;
                for (int dz = -1; dz <= 0; dz++)
                    for (int dx = -1; dx <= 0; dx++)
                    {
                        byte cell = map.AssetCell(x + dx, z + dz);
                        if ((cell & TileType.Safe) != 0) safe++;
                        if ((cell & (TileType.NotWalk | TileType.NotWalk2)) != 0) wall++;
                        if ((cell & TileType.Hole) != 0) hole++;
                    }
                float paving = safe / 4f, dark = Math.Max(wall / 4f, hole / 4f * 0.8f);
                float grass = Math.Max(0f, 1f - rock - paving - dark);
                weights[z * Samples + x] = new Color(grass, paving, rock * (1f - paving), dark);
            }
        return weights;
    }

    /// <summary>White ground, black holes; the outer band of cells 253 to 255 is always a hole.</summary>
    public Texture CreateHoleMask()
    {
        const int size = MapEditor.MAP_SIZE;
        var mask = Texture.Solid("MaskHoles", size, size, Color.White);
        mask.Filter = TextureFilter.Point;
        for (int i = 0; i < size; i++)
            for (int j = 253; j < size; j++)
            {
                mask.SetPixel(i, j, Color.Black);
                mask.SetPixel(j, i, Color.Black);
            }
        return mask;
    }

    /// <summary>Builds (or rebuilds after a hole change) the chunk's mesh with hole cells left open.</summary>
    public void EnsureMesh(Chunk chunk, MapEditor map)
    {
        if (!chunk.MeshDirty || chunk.ChunkMesh is not { } renderer || _terrain?.Data is not { } data)
            return;
        chunk.MeshDirty = false;
        const int tiles = MapEditor.TERRAIN_CHUNK_TILES;
        var mesh = TerrainMesher.BuildChunk(data, chunk.CellX / tiles, chunk.CellZ / tiles);
        // The mesher writes six indices per cell, row by row along z.
        var indices = mesh.Indices;
        var kept = new List<int>(indices.Length);
        for (int cell = 0; cell * 6 < indices.Length; cell++)
        {
            int x = chunk.CellX + cell % tiles, z = chunk.CellZ + cell / tiles;
            if (x >= 253 || z >= 253 || map.IsHoleZone(x, z))
                continue;
            kept.AddRange(indices.AsSpan(cell * 6, 6).ToArray());
        }
        if (kept.Count != indices.Length)
            mesh.Indices = kept.ToArray();
        renderer.Mesh = mesh;
    }

    /// <summary>Lets go of the chunk meshes (the chunk objects go with the scene).</summary>
    public void ReleaseMeshes(Chunk[] chunks)
    {
        foreach (var chunk in chunks)
        {
            if (chunk.ChunkMesh is { IsAlive: true } renderer)
                renderer.Mesh = null;
            chunk.MeshDirty = true;
        }
    }
}
