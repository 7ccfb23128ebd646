using System.Numerics;

namespace Engine;

/// <summary>
/// What one camera draws of the mesh renderers, decided without a GPU: renderers outside the
/// camera's culling mask or view volume are left out, each kept one picks its level of detail
/// from its height on screen, opaque ones are grouped into <see cref="MeshBatch"/>es and
/// transparent ones are listed far to near. Lists are kept between frames: collecting the same
/// scene again allocates nothing.
/// </summary>
public sealed class MeshDrawQueue
{
    const int MaxKeptBatches = 4096;

    readonly record struct BatchKey(Mesh Mesh, Texture? Texture, bool Unlit, Material? Effects);

    public readonly record struct TransparentItem(MeshRenderer Renderer, Mesh Mesh, float DistanceSquared);

    readonly Dictionary<BatchKey, MeshBatch> _byKey = new();
    readonly List<MeshBatch> _batches = new();
    readonly List<TransparentItem> _transparent = new();
    readonly List<SkinnedMeshRenderer> _skinned = new();

    /// <summary>Opaque batches in the order their first renderer was met.</summary>
    public IReadOnlyList<MeshBatch> Batches => _batches;

    /// <summary>Transparent renderers, farthest first, each with the mesh chosen for it.</summary>
    public IReadOnlyList<TransparentItem> Transparent => _transparent;

    /// <summary>Opaque skinned renderers: each is drawn with its own bones, never batched.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> Skinned => _skinned;

    /// <summary>Renderers left out by the view volume in the last collection.</summary>
    public int Culled { get; private set; }

    /// <summary>Renderers kept in the last collection.</summary>
    public int Visible { get; private set; }

    public void Collect(IReadOnlyList<Renderer> meshes, Camera camera)
    {
        foreach (var b in _batches)
            b.Clear();
        _batches.Clear();
        _transparent.Clear();
        _skinned.Clear();
        if (_byKey.Count > MaxKeptBatches)
            _byKey.Clear();
        Culled = 0;
        Visible = 0;

        var frustum = Frustum.FromViewProjection(camera.ViewProjection);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // World height seen at distance 1 (perspective) or in all (orthographic).
        float viewHeight = camera.Projection == CameraProjection.Perspective
            ? 2f * MathF.Tan(Math.Clamp(camera.FieldOfView, 0.01f, 179f) * MathUtil.Deg2Rad * 0.5f)
            : 2f * MathF.Max(camera.OrthographicSize, 1e-4f);
        int mask = camera.CullingMask;

        for (int i = 0; i < meshes.Count; i++)
        {
            if (meshes[i] is not MeshRenderer r || r.Mesh is not { } mesh || !LayerMask.Contains(mask, r.GameObject.Layer))
                continue;
            var world = r.Transform.LocalToWorld;
            var box = Frustum.Transform(mesh.Bounds, world);
            if (!frustum.Intersects(box))
            {
                Culled++;
                continue;
            }
            Visible++;
            if (mesh.Lods.Length > 0)
            {
                float size = 2f * box.Extents.Length();
                float depth = camera.Projection == CameraProjection.Perspective
                    ? MathF.Max(Vector3.Dot(box.Center - eye, forward), 1e-3f)
                    : 1f;
                mesh = mesh.ForScreenHeight(size / (viewHeight * depth));
            }

            var material = r.DrawMaterial;
            var surface = material?.Surface ?? DefaultSurface;
            if (surface.Blend != MaterialBlend.Opaque)
            {
                _transparent.Add(new TransparentItem(r, mesh, Vector3.DistanceSquared(eye, box.Center)));
                continue;
            }
            if (r is SkinnedMeshRenderer skinned && skinned.Mesh is { IsSkinned: true })
            {
                _skinned.Add(skinned);
                continue;
            }
            var key = new BatchKey(mesh, surface.Texture, surface.Unlit, surface.HasEffects ? material : null);
            if (!_byKey.TryGetValue(key, out var batch))
            {
                batch = new MeshBatch(mesh, surface, key.Effects);
                _byKey[key] = batch;
            }
            if (batch.Count == 0)
            {
                batch.Surface = surface;
                _batches.Add(batch);
            }
            batch.Add(r, world, surface.Color);
        }
        _transparent.Sort(FarFirst.Instance);
    }

    static readonly MaterialSurface DefaultSurface = MaterialSurface.Read(new Material());

    sealed class FarFirst : IComparer<TransparentItem>
    {
        public static readonly FarFirst Instance = new();
        public int Compare(TransparentItem a, TransparentItem b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    }
}
