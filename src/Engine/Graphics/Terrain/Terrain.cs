using System.Numerics;

namespace Engine;

/// <summary>
/// A chunked terrain on its object: the ground collider over the whole height field (what ray
/// casts for ground height hit) and one child object per chunk with its mesh renderer, of which
/// only the chunks of the current window are active. The window is the 3 × 3 chunks around
/// <see cref="Follow"/> (or a position given to <see cref="ShowAround"/>), and it changes only
/// when that position enters another chunk; a map runtime with its own rule gives the chunk
/// list to <see cref="ShowChunks"/>. Chunk meshes are built the first time they are shown.
/// </summary>
public sealed class Terrain : Component
{
    readonly List<int> _visible = new();
    readonly List<int> _next = new();
    GameObject?[] _chunks = [];
    Mesh?[] _meshes = [];
    (int X, int Z) _centre = (int.MinValue, int.MinValue);

    public TerrainData? Data { get; private set; }
    public Material? Material { get; private set; }
    public TerrainCollider? Collider { get; private set; }

    /// <summary>The object whose chunk the window follows each frame (the own character); null leaves the window to the caller.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Chunks on each side of the centre chunk that are shown (1 gives 3 × 3).</summary>
    public int WindowRadius { get; set; } = 1;

    /// <summary>Indices of the chunks shown now, in the order they were listed.</summary>
    public IReadOnlyList<int> VisibleChunks => _visible;

    /// <summary>Raised with a chunk's index after it became visible (its mesh exists by then).</summary>
    public event Action<int>? ChunkShown;

    /// <summary>Raised with a chunk's index after it was hidden.</summary>
    public event Action<int>? ChunkHidden;

    /// <summary>The terrain material: up to four layer textures blended by the terrain's weights.</summary>
    public static Material CreateMaterial(params Texture[] layers)
    {
        var m = new Material(MaterialSurface.TerrainShader) { Name = "Terrain" };
        for (int i = 0; i < Math.Min(layers.Length, TerrainData.MaxLayers); i++)
            m.SetTexture(MaterialSurface.SplatLayers[i], layers[i]);
        return m;
    }

    /// <summary>Sets the ground up: collider and chunk objects (all hidden until a window is shown).</summary>
    public void Build(TerrainData data, Material material)
    {
        Clear();
        Data = data;
        Material = material;
        Collider = GameObject.GetComponent<TerrainCollider>() ?? GameObject.AddComponent<TerrainCollider>();
        Collider.Data = data.Heights;
        _chunks = new GameObject?[data.ChunkCount];
        _meshes = new Mesh?[data.ChunkCount];
        _centre = (int.MinValue, int.MinValue);
    }

    /// <summary>The chunk object of an index (created on first use, hidden until shown); null outside the map.</summary>
    public GameObject? ChunkObject(int index)
    {
        if (Data is not { } data || index < 0 || index >= _chunks.Length)
            return null;
        if (_chunks[index] is { IsAlive: true } existing)
            return existing;
        int cx = index / data.ChunksZ, cz = index % data.ChunksZ;
        var go = new GameObject($"Chunk {cx},{cz}", GameObject.Scene);
        go.Layer = GameObject.Layer;
        go.Transform.SetParent(Transform);
        go.SetActive(false);
        go.AddComponent<MeshRenderer>(r => r.SharedMaterial = Material);
        _chunks[index] = go;
        return go;
    }

    /// <summary>The mesh of a chunk, built on first use.</summary>
    public Mesh? ChunkMesh(int index)
    {
        if (Data is not { } data || index < 0 || index >= _meshes.Length)
            return null;
        return _meshes[index] ??= TerrainMesher.BuildChunk(data, index / data.ChunksZ, index % data.ChunksZ);
    }

    /// <summary>Shows the window around the chunk under a world position; true when the window changed.</summary>
    public bool ShowAround(Vector3 worldPosition)
    {
        if (Data is not { } data)
            return false;
        var local = Transform.InverseTransformPoint(worldPosition);
        var centre = data.ChunkAt(local.X, local.Z);
        if (centre == _centre)
            return false;
        _centre = centre;
        TerrainChunkWindow.Around(centre.X, centre.Z, data.ChunksX, data.ChunksZ, _next, WindowRadius);
        ShowChunks(_next);
        return true;
    }

    /// <summary>Makes exactly these chunks visible: the others are hidden first, then the new ones shown.</summary>
    public void ShowChunks(IReadOnlyList<int> chunks)
    {
        for (int i = _visible.Count - 1; i >= 0; i--)
        {
            int index = _visible[i];
            if (Contains(chunks, index))
                continue;
            _visible.RemoveAt(i);
            if (_chunks[index] is { IsAlive: true } go)
                go.SetActive(false);
            ChunkHidden?.Invoke(index);
        }
        for (int i = 0; i < chunks.Count; i++)
        {
            int index = chunks[i];
            if (index < 0 || index >= _chunks.Length || _visible.Contains(index))
                continue;
            var go = ChunkObject(index)!;
            go.GetComponent<MeshRenderer>()!.Mesh = ChunkMesh(index);
            go.SetActive(true);
            _visible.Add(index);
            ChunkShown?.Invoke(index);
        }
    }

    static bool Contains(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == value)
                return true;
        return false;
    }

    /// <summary>The world height of the ground under a world position (edge-clamped).</summary>
    public float GetHeight(Vector3 worldPosition) => Collider?.SampleHeight(worldPosition) ?? Transform.Position.Y;

    protected override void OnLateUpdate()
    {
        if (Follow is { } target && target.GameObject.IsAlive)
            ShowAround(target.Position);
    }

    void Clear()
    {
        foreach (var go in _chunks)
            if (go is { IsAlive: true })
                Destroy(go);
        _visible.Clear();
    }
}
