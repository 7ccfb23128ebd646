using System.Numerics;

namespace Engine;

/// <summary>
/// Triangle geometry: positions, normals, texture coordinates, optional vertex colours and
/// indices (three per triangle, counter-clockwise seen from the front). The backend uploads it
/// on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    Vector3[] _vertices = [];
    Vector3[] _normals = [];
    Vector2[] _uvs = [];
    Color[]? _colors;
    int[] _indices = [];
    BoneWeight4[]? _boneWeights;
    Matrix4x4[] _bindPoses = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; RecalculateBounds(); Changed(); }
    }

    public Vector3[] Normals { get => _normals; set { _normals = value ?? []; Changed(); } }
    public Vector2[] Uvs { get => _uvs; set { _uvs = value ?? []; Changed(); } }
    public Color[]? Colors { get => _colors; set { _colors = value; Changed(); } }
    public int[] Indices { get => _indices; set { _indices = value ?? []; Changed(); } }

    /// <summary>Per vertex, up to four bones (indices into the renderer's bone list) and their weights; null for a rigid mesh.</summary>
    public BoneWeight4[]? BoneWeights { get => _boneWeights; set { _boneWeights = value; Changed(); } }

    /// <summary>Per bone, the inverse of its world pose when the mesh was bound (mesh space to bone space).</summary>
    public Matrix4x4[] BindPoses { get => _bindPoses; set => _bindPoses = value ?? []; }

    public bool IsSkinned => _boneWeights is not null && _bindPoses.Length > 0;

    /// <summary>The bytes of the mesh's arrays (positions, normals, coordinates, colours, indices, weights, bind poses).</summary>
    public long ArrayBytes =>
        _vertices.LongLength * 12 + _normals.LongLength * 12 + _uvs.LongLength * 8 + (_colors?.LongLength ?? 0) * 16
        + _indices.LongLength * 4 + (_boneWeights?.LongLength ?? 0) * 32 + _bindPoses.LongLength * 64;

    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;
    public Bounds Bounds { get; private set; }

    /// <summary>Grows with every change so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Simpler stand-ins for when the mesh covers little of the screen: a level is drawn while
    /// the object's height on screen, as a fraction of the view height, is below its limit
    /// (the level with the smallest limit above that height wins).
    /// </summary>
    public MeshLod[] Lods { get; set; } = [];

    /// <summary>The mesh to draw for an object this high on screen (fraction of the view height).</summary>
    public Mesh ForScreenHeight(float fraction)
    {
        var chosen = this;
        float best = float.PositiveInfinity;
        foreach (var lod in Lods)
        {
            if (fraction < lod.BelowScreenHeight && lod.BelowScreenHeight < best)
            {
                chosen = lod.Mesh;
                best = lod.BelowScreenHeight;
            }
        }
        return chosen;
    }

    /// <summary>Owned by the backend: its uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    void Changed() => Version++;

    /// <summary>Sets all arrays at once (one version step).</summary>
    public void SetData(Vector3[] vertices, Vector3[]? normals, Vector2[]? uvs, int[] indices, Color[]? colors = null)
    {
        _vertices = vertices;
        _normals = normals ?? [];
        _uvs = uvs ?? [];
        _indices = indices;
        _colors = colors;
        if (_normals.Length == 0 && _indices.Length > 0)
            ComputeNormals();
        RecalculateBounds();
        Changed();
    }

    /// <summary>Why the mesh cannot be drawn, or null when it can.</summary>
    public string? Validate()
    {
        int n = _vertices.Length;
        if (n == 0 || _indices.Length == 0)
            return "it has no triangles";
        if (_indices.Length % 3 != 0)
            return $"{_indices.Length} indices is not a whole number of triangles";
        if (_normals.Length != 0 && _normals.Length != n)
            return $"{_normals.Length} normals for {n} vertices";
        if (_uvs.Length != 0 && _uvs.Length != n)
            return $"{_uvs.Length} texture coordinates for {n} vertices";
        if (_colors is not null && _colors.Length != n)
            return $"{_colors.Length} colours for {n} vertices";
        if (_boneWeights is not null)
        {
            if (_boneWeights.Length != n)
                return $"{_boneWeights.Length} bone weights for {n} vertices";
            foreach (var w in _boneWeights)
                if (w.MaxIndex >= _bindPoses.Length || w.MinIndex < 0)
                    return $"a vertex names bone {(w.MinIndex < 0 ? w.MinIndex : w.MaxIndex)}, outside its {_bindPoses.Length} bind poses";
        }
        foreach (var i in _indices)
            if ((uint)i >= (uint)n)
                return $"index {i} is outside its {n} vertices";
        return null;
    }

    public void RecalculateNormals()
    {
        ComputeNormals();
        Changed();
    }

    void ComputeNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int t = 0; t + 2 < _indices.Length; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length)
                continue;
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }
}
