using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws what each enabled camera sees, in camera depth order: opaque meshes (culled, batched
/// and lit by the strongest directional light plus the ambient lights, in the distance fog),
/// the plugged-in opaque passes, ground decals, sprites, lines, trails and particles, then
/// transparent meshes far to near. Lists are kept between frames; drawing allocates nothing.
/// </summary>
internal sealed class SceneRenderer
{
    readonly ShaderSet _shaders;
    readonly MeshPass _meshPass;
    readonly DecalPass _decals;
    readonly EffectsPass _effects;
    readonly List<IScenePass> _opaquePasses = new();
    readonly List<Engine.Camera> _cameras = new();
    readonly GpuTextures _textures;
    readonly StaticWorldRecord _static = new();
    readonly StaticWorldPicture _picture = new();
    Vector3 _lightDir, _lightColor, _ambient;
    Engine.Camera? _pictured;
    bool _framePrepared;

    public SceneRenderer(ShaderSet shaders, GpuMeshes meshes, GpuTextures textures)
    {
        _shaders = shaders;
        _textures = textures;
        _meshPass = new MeshPass(shaders, meshes, textures);
        _decals = new DecalPass(textures);
        _effects = new EffectsPass(textures);
    }

    public int MeshesDrawn => _meshPass.MeshesDrawn;

    /// <summary>Draws skinned meshes with their bones; without it they show in the bind pose.</summary>
    public SkinnedRenderer? Skinned { get => _meshPass.Skinned; init => _meshPass.Skinned = value; }
    public int DrawCalls => _meshPass.DrawCalls;

    /// <summary>Bounds the geometry the driver queues; null, draws go out unbounded.</summary>
    public DriverQueue? Driver { get => _meshPass.Driver; set => _meshPass.Driver = value; }

    public bool Instancing { get => _meshPass.Instancing; set => _meshPass.Instancing = value; }
    public int DecalsDrawn => _decals.DecalsDrawn;

    /// <summary>Adds a drawing step to every camera's opaque stage (after static meshes).</summary>
    public void AddOpaquePass(IScenePass pass) => _opaquePasses.Add(pass);

    /// <summary>Draws every camera; <paramref name="gradeClears"/> stands in for a skipped post pass by grading the clear colours,
    /// and with <paramref name="gradeMeshes"/> the lit shaders grade the meshes too (<see cref="CanGradeInPlace"/>).</summary>
    public void Draw(RenderRegistry registry, int width, int height, PostProcessSettings? gradeClears = null, bool gradeMeshes = false)
    {
        if (!_framePrepared)
            _meshPass.BeginFrame();
        _framePrepared = false;
        _gradeClears = gradeClears;
        _shaders.SetGrading(gradeMeshes ? gradeClears : null);
        registry.GetCamerasInOrder(_cameras);
        if (_cameras.Count == 0)
        {
            RL.ClearBackground(Clear(Engine.Color.Black));
            return;
        }
        SetLights(registry);
        foreach (var camera in _cameras)
            if (camera.TargetTexture is null)
                DrawCamera(registry, camera, width, height);
    }

    /// <summary>The bytes of the static world's picture, once made.</summary>
    public long StaticPictureBytes => _picture.TargetBytes;

    /// <summary>
    /// Readies the static world's picture for this frame's <see cref="Draw"/>, which must draw into
    /// another render target (the post pass's) with no grading of its own: the first screen camera,
    /// when it clears the whole screen, then starts from a copy of the picture and draws only what is
    /// live over it (<see cref="StaticWorldRecord"/>). Draws the picture anew when it is out of date;
    /// call before the frame's target is bound. False: no picture this frame, everything is drawn.
    /// </summary>
    public bool PrepareStaticWorld(RenderRegistry registry, int width, int height)
    {
        _pictured = null;
        _meshPass.BeginFrame();
        _framePrepared = true;
        var camera = _picture.Available ? FirstScreenCamera(registry, width, height) : null;
        if (camera is null)
        {
            ReleaseStaticWorld();
            return false;
        }
        var use = _static.Update(registry, camera, width, height);
        if (use == StaticWorldUse.Off)
            return false;
        if (use == StaticWorldUse.Redraw)
        {
            SetLights(registry);
            _gradeClears = null;
            _shaders.SetGrading(null);
            _picture.BeginDrawing(width, height);
            DrawCamera(registry, camera, width, height, CameraPart.StaticWorld);
            _picture.EndDrawing();
        }
        _pictured = camera;
        return true;
    }

    /// <summary>Lets the static world's picture go (a frame that cannot use it is showing).</summary>
    public void ReleaseStaticWorld()
    {
        _pictured = null;
        _static.Invalidate();
        _picture.Release();
    }

    /// <summary>The first camera drawing to the screen, when it clears all of it; else null.</summary>
    Engine.Camera? FirstScreenCamera(RenderRegistry registry, int width, int height)
    {
        registry.GetCamerasInOrder(_cameras);
        foreach (var c in _cameras)
        {
            if (c.TargetTexture is not null)
                continue;
            var r = c.PixelRect;
            return c.ClearFlags == CameraClearFlags.SolidColor && r.X <= 0 && r.Y <= 0 && r.Width >= width && r.Height >= height ? c : null;
        }
        return null;
    }

    /// <summary>Draws the cameras that draw into render targets; runs before the screen is drawn.</summary>
    public void DrawTargets(RenderRegistry registry)
    {
        registry.GetCamerasInOrder(_cameras);
        bool lit = false;
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is not { } target)
                continue;
            if (!lit)
            {
                SetLights(registry);
                // What a camera draws into a texture is shown through the interface, which the pass never grades.
                _shaders.SetGrading(null);
                lit = true;
            }
            RL.BeginTextureMode(_textures.GetTarget(target));
            DrawCamera(registry, camera, target.Width, target.Height);
            RL.EndTextureMode();
        }
    }

    PostProcessSettings? _gradeClears;

    Raylib_cs.Color Clear(Engine.Color c) => (_gradeClears is { } p ? PostProcessGrading.Apply(p, c) : c).ToRaylib();

    /// <summary>Whether the registry holds anything a camera could draw (meshes, decals, sprites, lines, particles, extra passes).</summary>
    public bool HasGeometry(RenderRegistry registry)
    {
        if (_opaquePasses.Count > 0)
            return true;
        foreach (var kind in Kinds)
            if (kind != RenderKind.Text && registry.Renderers(kind).Count > 0)
                return true;
        return false;
    }

    static readonly RenderKind[] Kinds = Enum.GetValues<RenderKind>();

    /// <summary>Whether the registry draws nothing but meshes (and text, drawn apart): no decals, sprites, lines, particles or extra passes.</summary>
    public bool OnlyMeshes(RenderRegistry registry)
    {
        if (_opaquePasses.Count > 0)
            return false;
        foreach (var kind in Kinds)
            if (kind is not (RenderKind.Mesh or RenderKind.Text) && registry.Renderers(kind).Count > 0)
                return false;
        return true;
    }

    /// <summary>
    /// Whether the lit shaders can grade this frame exactly as the post pass would: everything
    /// drawn is an opaque mesh through a lit shader (what blends over other pixels, and what the
    /// plain shaders draw, would come out otherwise than grading the finished picture).
    /// </summary>
    public bool CanGradeInPlace(RenderRegistry registry)
    {
        if (_shaders.Lit is null || !OnlyMeshes(registry))
            return false;
        var meshes = registry.Renderers(RenderKind.Mesh);
        for (int i = 0; i < meshes.Count; i++)
            if (meshes[i].DrawMaterial is { } m && m.Surface.Blend != MaterialBlend.Opaque)
                return false;
        return true;
    }

    void SetLights(RenderRegistry registry)
    {
        var lights = registry.AllLights;
        if (lights.Count == 0)
        {
            // A scene without lights still shows its shapes.
            _lightDir = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.2f));
            _lightColor = new Vector3(0.45f);
            _ambient = new Vector3(0.55f);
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
        _lightDir = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        _lightColor = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        _ambient = ambient;
    }

    static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    /// <summary>What a camera's drawing covers: all it sees, the static world's picture alone, or what is live over a copy of that picture.</summary>
    enum CameraPart { All, StaticWorld, OverStaticWorld }

    void DrawCamera(RenderRegistry registry, Engine.Camera camera, int width, int height, CameraPart part = CameraPart.All)
    {
        var rect = camera.PixelRect;
        bool partial = rect.X > 0 || rect.Y > 0 || rect.Width < width || rect.Height < height;
        uint framebuffer = Rlgl.GetActiveFramebuffer();
        if (part == CameraPart.All && camera == _pictured && framebuffer != 0)
            part = CameraPart.OverStaticWorld;
        var meshes = part switch
        {
            CameraPart.StaticWorld => _static.Kept,
            CameraPart.OverStaticWorld => _static.Live,
            _ => registry.Renderers(RenderKind.Mesh),
        };
        if (part == CameraPart.OverStaticWorld)
        {
            // The copy brings the clear and the static world's colour and depth.
            _picture.CopyInto(framebuffer);
        }
        else if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            if (partial)
                RL.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
            RL.ClearBackground(Clear(camera.BackgroundColor));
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
        var fog = registry.Fog;
        var fogColor = fog.Color ?? camera.BackgroundColor;
        _shaders.SetFrame(_lightDir, _lightColor, _ambient, eye,
            new Vector4(fogColor.R, fogColor.G, fogColor.B, fog.Enabled ? 1f : 0f), new Vector2(fog.Start, fog.End));

        _meshPass.DrawOpaque(meshes, camera);
        if (part != CameraPart.StaticWorld)
        {
            foreach (var pass in _opaquePasses)
                pass.Draw(registry, camera);
            _decals.Draw(registry, camera);
            Rlgl.DisableBackfaceCulling();
            _effects.Draw(registry, camera, eye);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            _meshPass.DrawTransparent();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        if (partial)
            Rlgl.Viewport(0, 0, width, height);
    }
}
