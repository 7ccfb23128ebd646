using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.World;

/// <summary>
/// The terrain of a map as its scene data gives it: a height field of 257 × 257 samples (one per
/// cell corner), the ground textures and the colours they are blended with. It makes the 256
/// chunks (a ground collider each, always; the mesh only when a chunk is first shown, so that a map
/// loads within a frame) and the hole mask. This is the one place that knows how chunks are drawn.
/// </summary>
internal sealed class MapTerrain
{
    public const int Samples = MapEditor.MAP_SIZE + 1;
    public const int TerrainLayer = 8;
    public const string MaskHolesProperty = "_MaskHoles";

    /// <summary>World units per repeat of the ground texture.</summary>
    const float TextureTiling = 4f;

    readonly float[] _heights;
    float _minHeight, _maxHeight;

    public MapTerrain(float[] heights)
    {
        _heights = heights.Length == Samples * Samples ? heights : new float[Samples * Samples];
        _minHeight = _heights.Min();
        _maxHeight = _heights.Max();
    }

    public Texture? GroundTexture { get; init; }
    public Texture? BasemapTexture { get; init; }
    public Color LowColor { get; init; } = new(0.42f, 0.55f, 0.28f);
    public Color HighColor { get; init; } = new(0.55f, 0.52f, 0.47f);
    public Color SafeColor { get; init; } = new(0.72f, 0.64f, 0.50f);
    public Color WallColor { get; init; } = new(0.38f, 0.35f, 0.33f);

    public float HeightAt(int x, int z) => _heights[Math.Clamp(z, 0, Samples - 1) * Samples + Math.Clamp(x, 0, Samples - 1)];

    /// <summary>The terrain a map scene's fields name, or none when they name no height field.</summary>
    public static MapTerrain? Read(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "heights") is not { } name)
            return null;
        var heights = Decode(context.Assets?.Resolve<byte[]>(name));
        return new MapTerrain(heights)
        {
            GroundTexture = context.Asset<Texture>(TemplateFields.OptionalString(fields, "groundTexture")),
            BasemapTexture = context.Asset<Texture>(TemplateFields.OptionalString(fields, "basemapTexture")),
            LowColor = TemplateFields.Color(fields, "lowColor", new Color(0.42f, 0.55f, 0.28f)),
            HighColor = TemplateFields.Color(fields, "highColor", new Color(0.55f, 0.52f, 0.47f)),
            SafeColor = TemplateFields.Color(fields, "safeColor", new Color(0.72f, 0.64f, 0.50f)),
            WallColor = TemplateFields.Color(fields, "wallColor", new Color(0.38f, 0.35f, 0.33f)),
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
        var terrain = new Material { Name = "Terrain", MainTexture = GroundTexture };
        var basemap = new Material { Name = "TerrainBasemap", MainTexture = BasemapTexture ?? GroundTexture };
        return (terrain, basemap);
    }

    public Chunk[] CreateChunks(Transform root, Material material)
    {
        const int n = MapEditor.CHUNKS_PER_SIDE, tiles = MapEditor.TERRAIN_CHUNK_TILES;
        var chunks = new Chunk[n * n];
        for (int cx = 0; cx < n; cx++)
        {
            for (int cz = 0; cz < n; cz++)
            {
                var go = new GameObject($"Chunk_{cx}_{cz}", root.GameObject.Scene) { Layer = TerrainLayer };
                go.Transform.SetParent(root);
                go.Transform.LocalPosition = new Vector3(cx * tiles, 0f, cz * tiles);
                var field = new float[(tiles + 1) * (tiles + 1)];
                for (int z = 0; z <= tiles; z++)
                    for (int x = 0; x <= tiles; x++)
                        field[z * (tiles + 1) + x] = HeightAt(cx * tiles + x, cz * tiles + z);
                var collider = go.AddComponent<TerrainCollider>(c => c.Data = new HeightField(tiles + 1, tiles + 1, 1f, field));
                var renderer = go.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
                chunks[cx * n + cz] = new Chunk
                {
                    collider = collider, ParentObject = go, ChunkMesh = renderer, CellX = cx * tiles, CellZ = cz * tiles,
                };
            }
        }
        return chunks;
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

    /// <summary>Builds (or rebuilds after a hole change) the chunk's mesh: hole cells are left open,
    /// the ground colour follows height, slope, safe zones and walls.</summary>
    public void EnsureMesh(Chunk chunk, MapEditor map)
    {
        if (!chunk.MeshDirty || chunk.ChunkMesh is not { } renderer)
            return;
        chunk.MeshDirty = false;
        const int tiles = MapEditor.TERRAIN_CHUNK_TILES, side = tiles + 1;
        var vertices = new Vector3[side * side];
        var uvs = new Vector2[side * side];
        var colors = new Color[side * side];
        for (int z = 0; z < side; z++)
        {
            for (int x = 0; x < side; x++)
            {
                int wx = chunk.CellX + x, wz = chunk.CellZ + z, i = z * side + x;
                vertices[i] = new Vector3(x, HeightAt(wx, wz), z);
                uvs[i] = new Vector2(wx / TextureTiling, wz / TextureTiling);
                colors[i] = GroundColor(map, wx, wz);
            }
        }
        var indices = new List<int>(tiles * tiles * 6);
        for (int z = 0; z < tiles; z++)
        {
            for (int x = 0; x < tiles; x++)
            {
                int wx = chunk.CellX + x, wz = chunk.CellZ + z;
                if (wx >= 253 || wz >= 253 || map.IsHoleZone(wx, wz))
                    continue;
                int i00 = z * side + x, i10 = i00 + 1, i01 = i00 + side, i11 = i01 + 1;
                // The same split as the height field's collider, so the drawn ground and the height agree.
                indices.AddRange([i00, i01, i10, i10, i01, i11]);
            }
        }
        var mesh = renderer.Mesh ?? new Mesh($"Terrain_{chunk.CellX}_{chunk.CellZ}");
        mesh.SetData(vertices, null, uvs, indices.ToArray(), colors);
        mesh.RecalculateNormals();
        renderer.Mesh = mesh;
    }

    Color GroundColor(MapEditor map, int x, int z)
    {
        float range = _maxHeight - _minHeight;
        float t = range > 1e-3f ? (HeightAt(x, z) - _minHeight) / range : 0f;
        float slope = MathF.Abs(HeightAt(x + 1, z) - HeightAt(x - 1, z)) + MathF.Abs(HeightAt(x, z + 1) - HeightAt(x, z - 1));
        var color = Color.Lerp(LowColor, HighColor, MathUtilClamp(t * t + slope * 0.25f));
        // A corner takes the look of the cells around it: town paving, rocky walls.
        int safe = 0, wall = 0;
        for (int dz = -1; dz <= 0; dz++)
            for (int dx = -1; dx <= 0; dx++)
            {
                byte cell = map.GetAttribute(x + dx, z + dz);
                if ((cell & TileType.Safe) != 0) safe++;
                if ((cell & (TileType.NotWalk | TileType.NotWalk2)) != 0) wall++;
            }
        color = Color.Lerp(color, SafeColor, safe / 4f);
        color = Color.Lerp(color, WallColor, wall / 4f * 0.8f);
        // A little per-corner variation keeps large flat areas from looking painted.
        float noise = (((x * 73856093) ^ (z * 19349663)) & 1023) / 1023f * 0.08f - 0.04f;
        return new Color(Clamp(color.R + noise), Clamp(color.G + noise), Clamp(color.B + noise), 1f);
    }

    static float MathUtilClamp(float v) => Engine.MathUtil.Clamp01(v);

    static float Clamp(float v) => Math.Clamp(v, 0f, 1f);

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
