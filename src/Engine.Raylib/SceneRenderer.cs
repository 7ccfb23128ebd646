using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws what each enabled camera sees, in camera depth order: opaque meshes (lit by the
/// strongest directional light plus the ambient lights), sprites, lines, trails and particles,
/// then transparent meshes far to near. Lists are kept between frames; drawing allocates nothing.
/// </summary>
internal sealed unsafe class SceneRenderer
{
    readonly ShaderSet _shaders;
    readonly GpuMeshes _meshes;
    readonly GpuTextures _textures;
    readonly List<Engine.Camera> _cameras = new();
    readonly List<(float Distance, MeshRenderer Renderer)> _transparent = new();
    readonly Texture _softDot = SoftDot();

    public SceneRenderer(ShaderSet shaders, GpuMeshes meshes, GpuTextures textures)
    {
        _shaders = shaders;
        _meshes = meshes;
        _textures = textures;
    }

    public int MeshesDrawn { get; private set; }

    /// <summary>Draws skinned meshes with their bones; without it they show in the bind pose.</summary>
    public SkinnedRenderer? Skinned { get; init; }

    public void Draw(RenderRegistry registry, int width, int height)
    {
        MeshesDrawn = 0;
        registry.GetCamerasInOrder(_cameras);
        if (_cameras.Count == 0)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        SetLights(registry);
        foreach (var camera in _cameras)
            DrawCamera(registry, camera, width, height);
    }

    void SetLights(RenderRegistry registry)
    {
        var lights = registry.AllLights;
        if (lights.Count == 0)
        {
            // A scene without lights still shows its shapes.
            _shaders.SetLights(Vector3.Normalize(new Vector3(-0.3f, -1f, -0.2f)), new Vector3(0.45f), new Vector3(0.55f));
            return;
        }
        var ambient = Vector3.Zero;
        Engine.Light? sun = null;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type == LightType.Ambient)
                ambient += Rgb(l.Color) * l.Intensity;
            else if (sun is null || l.Intensity > sun.Intensity)
                sun = l;
        }
        var dir = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var color = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        _shaders.SetLights(dir, color, ambient);
    }

    static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    void DrawCamera(RenderRegistry registry, Engine.Camera camera, int width, int height)
    {
        var rect = camera.PixelRect;
        bool partial = rect.X > 0 || rect.Y > 0 || rect.Width < width || rect.Height < height;
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            if (partial)
                RL.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
            RL.ClearBackground(camera.BackgroundColor.ToRaylib());
            if (partial)
                RL.EndScissorMode();
        }

        Rlgl.DrawRenderBatchActive();
        if (partial)
            Rlgl.Viewport((int)rect.X, (int)(height - rect.Y - rect.Height), (int)rect.Width, (int)rect.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.ProjectionMatrix.ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.ViewMatrix.ToRaylib());
        Rlgl.EnableDepthTest();

        var eye = camera.Transform.Position;
        DrawMeshes(registry, camera, eye);
        Rlgl.DisableBackfaceCulling();
        DrawSprites(registry, camera);
        DrawRibbons(registry, camera, RenderKind.Line, eye);
        DrawRibbons(registry, camera, RenderKind.Trail, eye);
        DrawParticles(registry, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawTransparent();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        if (partial)
            Rlgl.Viewport(0, 0, width, height);
    }

    static bool Sees(Engine.Camera camera, Component c) => LayerMask.Contains(camera.CullingMask, c.GameObject.Layer);

    void DrawMeshes(RenderRegistry registry, Engine.Camera camera, Vector3 eye)
    {
        _transparent.Clear();
        var set = registry.Set(RenderKind.Mesh);
        for (int i = 0; i < set.Count; i++)
        {
            var r = (MeshRenderer)set[i];
            if (!Sees(camera, r))
                continue;
            if (r.DrawMaterial is { IsTransparent: true })
            {
                _transparent.Add((Vector3.DistanceSquared(eye, r.Transform.Position), r));
                continue;
            }
            DrawMesh(r);
        }
        _transparent.Sort(FarFirst.Instance);
    }

    void DrawTransparent()
    {
        if (_transparent.Count == 0)
            return;
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in _transparent)
            DrawMesh(r);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    void DrawMesh(MeshRenderer r)
    {
        if (r is SkinnedMeshRenderer skinned && Skinned?.Draw(skinned) == true)
        {
            MeshesDrawn++;
            return;
        }
        if (r.Mesh is not { } mesh || !_meshes.TryGet(mesh, out var gpu))
            return;
        var material = r.DrawMaterial;
        bool unlit = material is not null && material.ShaderName is Engine.Material.UnlitShader or "Particles" or "UI";
        var target = unlit || _shaders.Lit.Id == 0 ? _shaders.UnlitMaterial : _shaders.LitMaterial;
        target.Maps[0].Texture = material?.MainTexture is { } tex ? _textures.Get(tex) : default;
        if (target.Maps[0].Texture.Id == 0)
            target.Maps[0].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        target.Maps[0].Color = (material?.Color ?? Engine.Color.White).ToRaylib();
        RL.DrawMesh(gpu, target, r.Transform.LocalToWorld.ToRaylib());
        MeshesDrawn++;
    }

    void DrawSprites(RenderRegistry registry, Engine.Camera camera)
    {
        var set = registry.Set(RenderKind.Sprite);
        var camRight = camera.Transform.Right;
        var camUp = camera.Transform.Up;
        for (int i = 0; i < set.Count; i++)
        {
            var s = (SpriteRenderer)set[i];
            if (s.Sprite is not { } sprite || !Sees(camera, s))
                continue;
            var tex = _textures.Get(sprite.Texture);
            float ppu = s.PixelsPerUnit > 0f ? s.PixelsPerUnit : 100f;
            float w = sprite.Width / ppu, h = sprite.Height / ppu;
            float x0 = -sprite.Pivot.X * w, y0 = -sprite.Pivot.Y * h;
            var t = s.Transform;
            Vector3 Corner(float x, float y)
            {
                if (!s.Billboard)
                    return t.TransformPoint(new Vector3(x, y, 0f));
                var scale = t.LossyScale;
                return t.Position + camRight * (x * scale.X) + camUp * (y * scale.Y);
            }
            var region = sprite.Region;
            float tw = MathF.Max(1, sprite.Texture.Width), th = MathF.Max(1, sprite.Texture.Height);
            var uvMin = new Vector2(region.X / tw, region.Y / th);
            var uvMax = new Vector2(region.XMax / tw, region.YMax / th);
            if (s.FlipX)
                (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
            if (s.FlipY)
                (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
            var color = (s.Color * (s.DrawMaterial?.Color ?? Engine.Color.White)).ToRaylib();
            Immediate.Quad(tex.Id, Corner(x0, y0), Corner(x0 + w, y0), Corner(x0 + w, y0 + h), Corner(x0, y0 + h), uvMin, uvMax, color);
        }
    }

    void DrawRibbons(RenderRegistry registry, Engine.Camera camera, RenderKind kind, Vector3 eye)
    {
        var set = registry.Set(kind);
        for (int i = 0; i < set.Count; i++)
        {
            var r = (RibbonRenderer)set[i];
            int n = r.PointCount;
            if (n < 2 || !Sees(camera, r))
                continue;
            uint tex = _textures.Id(r.DrawMaterial?.MainTexture);
            var tint = r.DrawMaterial?.Color ?? Engine.Color.White;
            var prev = r.GetWorldPoint(0);
            var prevSide = Side(r, 0, eye);
            float prevF = r.GetPointFraction(0);
            for (int p = 1; p < n; p++)
            {
                var cur = r.GetWorldPoint(p);
                var side = Side(r, p, eye);
                float f = r.GetPointFraction(p);
                Immediate.Segment(tex,
                    prev - prevSide * (r.WidthAt(prevF) * 0.5f), prev + prevSide * (r.WidthAt(prevF) * 0.5f),
                    cur + side * (r.WidthAt(f) * 0.5f), cur - side * (r.WidthAt(f) * 0.5f),
                    (r.ColorAt(prevF) * tint).ToRaylib(), (r.ColorAt(f) * tint).ToRaylib());
                prev = cur;
                prevSide = side;
                prevF = f;
            }
        }
    }

    /// <summary>The direction across the strip at a point: perpendicular to the strip and to the view.</summary>
    static Vector3 Side(RibbonRenderer r, int index, Vector3 eye)
    {
        int n = r.PointCount;
        var a = r.GetWorldPoint(Math.Max(0, index - 1));
        var b = r.GetWorldPoint(Math.Min(n - 1, index + 1));
        var p = r.GetWorldPoint(index);
        var side = Vector3.Cross(b - a, eye - p);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
    }

    void DrawParticles(RenderRegistry registry, Engine.Camera camera)
    {
        var set = registry.Set(RenderKind.Particles);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        for (int i = 0; i < set.Count; i++)
        {
            var e = (ParticleEmitter)set[i];
            if (e.ParticleCount == 0 || !Sees(camera, e))
                continue;
            uint tex = _textures.Id(e.DrawMaterial?.MainTexture ?? _softDot);
            var tint = e.DrawMaterial?.Color ?? Engine.Color.White;
            bool local = e.SimulationSpace == ParticleSpace.Local;
            var toWorld = e.Transform.LocalToWorld;
            foreach (ref readonly var p in e.Particles)
            {
                var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                float half = e.SizeAt(p) * 0.5f;
                var dx = right * half;
                var dy = up * half;
                Immediate.Quad(tex, center - dx - dy, center + dx - dy, center + dx + dy, center - dx + dy,
                    Vector2.Zero, Vector2.One, (e.ColorAt(p) * tint).ToRaylib());
            }
        }
    }

    /// <summary>A round, soft-edged dot for particles without a texture of their own.</summary>
    static Texture SoftDot()
    {
        const int size = 32;
        var tex = new Texture("ParticleDot", size, size);
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = MathUtil.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * a * 255f);
            }
        }
        tex.Pixels = px;
        return tex;
    }

    sealed class FarFirst : IComparer<(float Distance, MeshRenderer Renderer)>
    {
        public static readonly FarFirst Instance = new();
        public int Compare((float Distance, MeshRenderer Renderer) a, (float Distance, MeshRenderer Renderer) b) => b.Distance.CompareTo(a.Distance);
    }
}
