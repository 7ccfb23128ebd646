using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Uploads engine meshes on first use and again when they change; the upload lives in the
/// mesh's backend handle. A mesh with more vertices than 16-bit indices can reach is uploaded
/// without indices (one vertex per corner).
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    readonly EngineLog _log;
    readonly List<Uploaded> _owned = new();

    public GpuMeshes(EngineLog log) => _log = log;

    sealed class Uploaded
    {
        public RlMesh Mesh;
        public int Version;
        public bool Valid;
        public long GpuBytes;
        public WeakReference<Engine.Mesh>? Source;
    }

    /// <summary>Meshes uploaded, the bytes of their GPU buffers, and of the arrays their engine meshes hold on the managed heap.</summary>
    public (int Count, long GpuBytes, long SourceBytes) Totals()
    {
        long gpu = 0, source = 0;
        foreach (var up in _owned)
        {
            gpu += up.GpuBytes;
            if (up.Source is not null && up.Source.TryGetTarget(out var mesh))
                source += mesh.ArrayBytes;
        }
        return (_owned.Count, gpu, source);
    }

    /// <summary>The uploaded mesh, or false when the mesh cannot be drawn (reported once per version).</summary>
    public bool TryGet(Engine.Mesh mesh, out RlMesh uploaded)
    {
        if (mesh.BackendHandle is Uploaded up && up.Version == mesh.Version)
        {
            uploaded = up.Mesh;
            return up.Valid;
        }
        if (mesh.BackendHandle is Uploaded old)
        {
            if (old.Valid)
                RL.UnloadMesh(old.Mesh);
            _owned.Remove(old);
        }
        var fresh = new Uploaded { Version = mesh.Version, Source = new(mesh) };
        mesh.BackendHandle = fresh;
        if (mesh.Validate() is { } problem)
        {
            _log.Warning($"Mesh '{mesh.Name}' is not drawn: {problem}.");
            uploaded = default;
            return false;
        }
        long start = DrawWork.Start();
        fresh.Mesh = Upload(mesh);
        DrawWork.Done(DrawWork.Kind.MeshUpload, start);
        fresh.GpuBytes = BufferBytes(mesh);
        fresh.Valid = true;
        _owned.Add(fresh);
        uploaded = fresh.Mesh;
        return true;
    }

    internal static RlMesh Upload(Engine.Mesh mesh)
    {
        var indices = mesh.Indices;
        bool indexed = mesh.VertexCount <= ushort.MaxValue;
        int count = indexed ? mesh.VertexCount : indices.Length;
        var m = new RlMesh(count, indices.Length / 3);
        m.AllocVertices();
        m.AllocTexCoords();
        m.AllocNormals();
        if (mesh.Colors is not null)
            m.AllocColors();
        if (indexed)
            m.AllocIndices();
        var weights = mesh.BoneWeights;
        if (weights is not null)
        {
            // Freed by raylib with the mesh, so they come from its allocator.
            m.BoneIds = (byte*)RL.MemAlloc((uint)(count * 4));
            m.BoneWeights = (float*)RL.MemAlloc((uint)(count * 4 * sizeof(float)));
        }

        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : indices[i];
            var p = verts[src];
            var n = normals.Length > 0 ? normals[src] : Vector3.UnitY;
            var uv = uvs.Length > 0 ? uvs[src] : Vector2.Zero;
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X;
            m.Normals[i * 3 + 1] = n.Y;
            m.Normals[i * 3 + 2] = n.Z;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            if (weights is not null)
            {
                var w = weights[src];
                m.BoneIds[i * 4] = (byte)w.Index0;
                m.BoneIds[i * 4 + 1] = (byte)w.Index1;
                m.BoneIds[i * 4 + 2] = (byte)w.Index2;
                m.BoneIds[i * 4 + 3] = (byte)w.Index3;
                m.BoneWeights[i * 4] = w.Weight0;
                m.BoneWeights[i * 4 + 1] = w.Weight1;
                m.BoneWeights[i * 4 + 2] = w.Weight2;
                m.BoneWeights[i * 4 + 3] = w.Weight3;
            }
            if (colors is not null)
            {
                var c = colors[src];
                m.Colors[i * 4] = c.R8;
                m.Colors[i * 4 + 1] = c.G8;
                m.Colors[i * 4 + 2] = c.B8;
                m.Colors[i * 4 + 3] = c.A8;
            }
        }
        if (indexed)
            for (int i = 0; i < indices.Length; i++)
                m.Indices[i] = (ushort)indices[i];
        RL.UploadMesh(ref m, false);
        FreeCopies(ref m);
        return m;
    }

    /// <summary>
    /// Frees the vertex attributes an uploaded mesh keeps on the CPU side: drawing reads only its GPU
    /// buffers, and the engine mesh keeps its own arrays for what reads them (ray casts, bounds, a new
    /// upload). The indices stay: raylib draws a mesh indexed only while it holds them.
    /// </summary>
    static void FreeCopies(ref RlMesh m)
    {
        RL.MemFree(m.Vertices);
        RL.MemFree(m.TexCoords);
        RL.MemFree(m.Normals);
        RL.MemFree(m.Colors);
        RL.MemFree(m.BoneIds);
        RL.MemFree(m.BoneWeights);
        m.Vertices = m.TexCoords = m.Normals = m.BoneWeights = null;
        m.Colors = m.BoneIds = null;
    }

    /// <summary>The bytes of the vertex attributes and indices a mesh takes on the GPU.</summary>
    static long BufferBytes(Engine.Mesh mesh)
    {
        long perVertex = 3 * 4 + 2 * 4 + 3 * 4;
        if (mesh.Colors is not null)
            perVertex += 4;
        if (mesh.BoneWeights is not null)
            perVertex += 4 + 4 * 4;
        bool indexed = mesh.VertexCount <= ushort.MaxValue;
        return indexed ? perVertex * mesh.VertexCount + mesh.Indices.Length * (long)sizeof(ushort) : perVertex * mesh.Indices.Length;
    }

    public void Dispose()
    {
        foreach (var up in _owned)
            RL.UnloadMesh(up.Mesh);
        _owned.Clear();
    }
}
