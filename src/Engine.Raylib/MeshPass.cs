using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws what a <see cref="MeshDrawQueue"/> kept for a camera: each opaque batch in one
/// instanced call (a lone mesh in a plain call), terrain with its layer blend, then the
/// transparent meshes far to near in their blend modes without writing depth.
/// </summary>
internal sealed unsafe class MeshPass
{
    readonly ShaderSet _shaders;
    readonly GpuMeshes _meshes;
    readonly GpuTextures _textures;
    readonly MeshDrawQueue _queue = new();
    Matrix4x4[] _instances = new Matrix4x4[256];

    public MeshPass(ShaderSet shaders, GpuMeshes meshes, GpuTextures textures)
    {
        _shaders = shaders;
        _meshes = meshes;
        _textures = textures;
    }

    public MeshDrawQueue Queue => _queue;

    /// <summary>Skins the queue's skinned renderers; without it they draw in their bind pose.</summary>
    public SkinnedRenderer? Skinned { get; set; }

    /// <summary>Told the triangles of every draw, so the driver never queues far ahead.</summary>
    public DriverQueue? Driver { get; set; }
    public int MeshesDrawn { get; private set; }
    public int DrawCalls { get; private set; }

    /// <summary>Batches of one mesh draw as one instanced call; off, every mesh is its own call (for comparing).</summary>
    public bool Instancing { get; set; } = true;

    public void BeginFrame()
    {
        MeshesDrawn = 0;
        DrawCalls = 0;
    }

    /// <summary>Draws the opaque ones of <paramref name="meshes"/> (the registry's mesh renderers, or a part of them) and keeps the transparent ones for <see cref="DrawTransparent"/>.</summary>
    public void DrawOpaque(IReadOnlyList<Renderer> meshes, Engine.Camera camera)
    {
        _queue.Collect(meshes, camera);
        var batches = _queue.Batches;
        for (int i = 0; i < batches.Count; i++)
            if (!batches[i].Surface.Splat)
                DrawBatch(batches[i]);
        var skinned = _queue.Skinned;
        for (int i = 0; i < skinned.Count; i++)
        {
            var r = skinned[i];
            var material = r.DrawMaterial;
            DrawSkinned(r, material?.Surface ?? PlainSurface, material);
        }
        // The ground goes last: what stands on it has filled the depth buffer, so the rasteriser skips
        // the layer blend wherever something covers it (only pixels at exactly equal depth could differ).
        for (int i = 0; i < batches.Count; i++)
            if (batches[i].Surface.Splat)
                DrawBatch(batches[i]);
    }

    void DrawBatch(MeshBatch b)
    {
        if (b.Count > 1 && Instancing && _shaders.Instanced is { } instanced)
            DrawInstanced(b, instanced);
        else
            for (int k = 0; k < b.Count; k++)
                DrawSingle(b.Mesh, b.Transforms[k], b.Surface, b.EffectsMaterial ?? b.Renderers[k].DrawMaterial, b.Colors[k]);
    }

    static readonly MaterialSurface PlainSurface = MaterialSurface.Read(new Engine.Material());

    void DrawSkinned(SkinnedMeshRenderer r, in MaterialSurface surface, Engine.Material? material)
    {
        if (Skinned is { } skinner && skinner.CanDraw(r))
        {
            if (skinner.Draw(r, surface, TextureOf(surface.Texture), surface.Color))
            {
                MeshesDrawn++;
                DrawCalls++;
                Driver?.Submitted(r.Mesh!.TriangleCount);
            }
            return;
        }
        DrawSingle(r.Mesh!, r.Transform.LocalToWorld, surface, material, surface.Color);
    }

    public void DrawTransparent()
    {
        var items = _queue.Transparent;
        if (items.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var current = (MaterialBlend)(-1);
        for (int i = 0; i < items.Count; i++)
        {
            var (r, mesh, _) = items[i];
            var material = r.DrawMaterial;
            var surface = material?.Surface ?? default;
            if (surface.Blend != current)
            {
                if ((int)current >= 0)
                    RL.EndBlendMode();
                RL.BeginBlendMode(surface.Blend == MaterialBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
                current = surface.Blend;
            }
            if (r is SkinnedMeshRenderer skinned && skinned.Mesh is { IsSkinned: true })
                DrawSkinned(skinned, surface, material);
            else
                DrawSingle(mesh, r.Transform.LocalToWorld, surface, material, surface.Color);
        }
        if ((int)current >= 0)
            RL.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    void DrawInstanced(MeshBatch b, LitProgram program)
    {
        if (!_meshes.TryGet(b.Mesh, out var gpu))
            return;
        int n = b.Count;
        if (_instances.Length < n)
            _instances = new Matrix4x4[Math.Max(n, _instances.Length * 2)];
        var transforms = CollectionsMarshal.AsSpan((List<Matrix4x4>)b.Transforms);
        for (int i = 0; i < n; i++)
        {
            var m = transforms[i];
            var c = b.Colors[i];
            // The projective column of an affine transform is free: it carries the instance colour.
            m.M14 = c.R;
            m.M24 = c.G;
            m.M34 = c.B;
            _instances[i] = Matrix4x4.Transpose(m);
        }
        program.SetSurface(b.Surface, splat: false);
        var target = program.Material;
        BindTexture(ref target, b.Surface.Texture);
        target.Maps[0].Color = Raylib_cs.Color.White;
        fixed (Matrix4x4* p = _instances)
            RL.DrawMeshInstanced(gpu, target, p, n);
        MeshesDrawn += n;
        DrawCalls++;
        Driver?.Submitted(b.Mesh.TriangleCount * n);
    }

    void DrawSingle(Engine.Mesh mesh, in Matrix4x4 world, in MaterialSurface surface, Engine.Material? material, Engine.Color color)
    {
        if (!_meshes.TryGet(mesh, out var gpu))
            return;
        Raylib_cs.Material target;
        if (_shaders.Lit is { } program)
        {
            program.SetSurface(surface, surface.Splat);
            target = program.Material;
        }
        else
        {
            target = _shaders.UnlitMaterial;
        }
        BindTexture(ref target, surface.Texture);
        if (surface.Splat && material is not null)
            for (int i = 1; i < TerrainData.MaxLayers; i++)
                target.Maps[i].Texture = TextureOf(material.GetTexture(MaterialSurface.SplatLayers[i]));
        target.Maps[0].Color = color.ToRaylib();
        RL.DrawMesh(gpu, target, world.ToRaylib());
        MeshesDrawn++;
        DrawCalls++;
        Driver?.Submitted(mesh.TriangleCount);
    }

    void BindTexture(ref Raylib_cs.Material target, Engine.Texture? texture) => target.Maps[0].Texture = TextureOf(texture);

    Texture2D TextureOf(Engine.Texture? texture)
    {
        var t = texture is not null ? _textures.Get(texture) : default;
        if (t.Id == 0)
            t = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return t;
    }
}
