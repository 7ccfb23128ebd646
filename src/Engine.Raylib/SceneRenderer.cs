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
    Vector3 _lightDir, _lightColor, _ambient;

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
        _meshPass.BeginFrame();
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

    void DrawCamera(RenderRegistry registry, Engine.Camera camera, int width, int height)
    {
        var rect = camera.PixelRect;
        bool partial = rect.X > 0 || rect.Y > 0 || rect.Width < width || rect.Height < height;
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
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

        _meshPass.DrawOpaque(registry, camera);
        foreach (var pass in _opaquePasses)
            pass.Draw(registry, camera);
        _decals.Draw(registry, camera);
        Rlgl.DisableBackfaceCulling();
        _effects.Draw(registry, camera, eye);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _meshPass.DrawTransparent();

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
