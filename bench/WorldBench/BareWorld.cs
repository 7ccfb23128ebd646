/*
 * Gives a plain raylib baseline for the engine's frame times over one scene. The constructor needs
 * an open window and a scene already built: it walks the render registry, uploads meshes, loads
 * shaders and flattens what it finds into lists of items, labels and decals. Run then replays
 * those lists each frame, with opaque meshes first, then decals, blended meshes and labels. Mesh
 * transforms and poses are frozen, while label positions and decal grids are read from the live
 * scene. Dispose frees meshes, shaders and bone memory, so it comes after the last Run.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WorldBench;

/// <summary>
/// The same world as the engine drew, drawn the way a plain raylib program would: every mesh in
/// its own call through the same lit shader (skinned ones through raylib's GPU skinning with the
/// same vertex shader), the decals as quads, the labels with DrawTextEx. It reads the scene once
/// (what a hand-written program would hold in its own arrays; the figures keep the pose they had
/// then, as it samples no animation) and then times only its drawing.
/// </summary>
internal sealed unsafe class BareWorld : IDisposable
{
    /// <summary>
    /// Bones is the address of native matrices owned through _bones, with only the first BoneCount
    /// filled; zero marks an unskinned mesh.
    /// </summary>
    readonly record struct Item(Raylib_cs.Mesh Mesh, Matrix4x4 World, Raylib_cs.Color Color, Texture2D[] Textures, bool Splat, MaterialBlend Blend,
        nint Bones = 0, int BoneCount = 0);
    readonly record struct Label(Engine.Transform Transform, string Text, float Size, Raylib_cs.Color Color);

    readonly List<Item> _items = new();
    readonly List<Label> _labels = new();
    readonly List<GroundDecal> _decals = new();
    readonly Dictionary<Engine.Mesh, Raylib_cs.Mesh> _uploaded = new();
    readonly List<nint> _bones = new();
    readonly Shader _shader;
    readonly Shader _skinShader;
    Raylib_cs.Material _material;
    Raylib_cs.Material _skinMaterial;
    readonly Font _font;
    readonly Camera3D _camera;
    readonly Raylib_cs.Color _sky;
    /// <summary>
    /// Scratch grid refilled for each decal; 64 points hold at most 8 a side.
    /// </summary>
    readonly Vector3[] _points = new Vector3[64];
    readonly Texture2D _white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    readonly GpuTextures _textures;

    public BareWorld(EngineRuntime runtime, string? fontPath)
    {
        var registry = RenderRegistry.For(runtime);
        _textures = new GpuTextures(runtime.Log);
        foreach (var r in registry.Renderers(RenderKind.Mesh))
        {
            var m = (MeshRenderer)r;
            if (m.Mesh is not { } mesh)
                continue;
            // Renderers that share an engine mesh share one upload.
            if (!_uploaded.TryGetValue(mesh, out var gpu))
                _uploaded[mesh] = gpu = GpuMeshes.Upload(mesh);
            nint bones = 0;
            int boneCount = 0;
            if (m is SkinnedMeshRenderer skinned && mesh.IsSkinned)
            {
                var skin = new Matrix4x4[SkinnedShaders.MaxBones];
                boneCount = skinned.GetSkinMatrices(skin);
                // Native memory keeps its address, so the raw pointer can stay in the item across
                // frames without pinning.
                bones = (nint)NativeMemory.AlignedAlloc((nuint)(sizeof(Matrix4x4) * SkinnedShaders.MaxBones), 16);
                // raylib holds translation in the fourth column, System.Numerics in the fourth
                // row, hence the transpose here and for the world matrix below.
                for (int i = 0; i < boneCount; i++)
                    ((Matrix4x4*)bones)[i] = Matrix4x4.Transpose(skin[i]);
                _bones.Add(bones);
            }
            var s = m.DrawMaterial?.Surface ?? new Engine.Material().Surface;
            var textures = new Texture2D[4];
            for (int i = 0; i < 4; i++)
            {
                // A splat material fills all four slots with its layers, any other only slot 0.
                // Empty slots get white, which leaves a colour multiplied by it unchanged.
                var t = s.Splat ? m.DrawMaterial!.GetTexture(MaterialSurface.SplatLayers[i]) : i == 0 ? s.Texture : null;
                textures[i] = t is null ? _white : _textures.Get(t);
            }
            // With an identity world matrix, a skinned item's bone matrices must carry its
            // vertices all the way to world space.
            var world = bones != 0 ? Matrix4x4.Identity : Matrix4x4.Transpose(m.Transform.LocalToWorld);
            _items.Add(new Item(gpu, world, s.Color.ToRaylib(), textures, s.Splat, s.Blend, bones, boneCount));
        }
        foreach (var r in registry.Renderers(RenderKind.Text))
        {
            var t = (TextMesh)r;
            _labels.Add(new Label(t.Transform, t.Text, t.FontSize, t.Color.ToRaylib()));
        }
        foreach (var r in registry.Renderers(RenderKind.Decal))
            _decals.Add((GroundDecal)r);

        _shader = RL.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        // raylib finds texture0 to texture2 by name on its own. DrawMesh binds material map 3
        // through the roughness slot, so without this the fourth splat layer would not reach its
        // sampler.
        _shader.Locs[(int)ShaderLocationIndex.MapRoughness] = RL.GetShaderLocation(_shader, "texture3");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
        _skinShader = RL.LoadShaderFromMemory(SkinnedShaders.Vertex, Shaders.LitFragment);
        _skinMaterial = RL.LoadMaterialDefault();
        _skinMaterial.Shader = _skinShader;
        var cam = registry.MainCamera!;
        _camera = new Camera3D(cam.Transform.Position, cam.Transform.Position + cam.Transform.Forward, cam.Transform.Up, cam.FieldOfView, Raylib_cs.CameraProjection.Perspective);
        _sky = cam.BackgroundColor.ToRaylib();
        var fog = registry.Fog;
        var fogColor = fog.Color ?? cam.BackgroundColor;
        Set("lightDir", Vector3.Normalize(Vector3.Transform(-Vector3.UnitZ, SunRotation(registry))), ShaderUniformDataType.Vec3);
        Set("lightColor", new Vector3(1f, 0.95f, 0.85f), ShaderUniformDataType.Vec3);
        Set("ambientColor", new Vector3(0.30f, 0.32f, 0.38f), ShaderUniformDataType.Vec3);
        Set("viewPos", cam.Transform.Position, ShaderUniformDataType.Vec3);
        // The fourth component is the fog switch, 1 for on and 0 for off; the colour falls back to
        // the camera's background.
        Set("fogColor", new Vector4(fogColor.R, fogColor.G, fogColor.B, fog.Enabled ? 1f : 0f), ShaderUniformDataType.Vec4);
        Set("fogRange", new Vector2(fog.Start, fog.End), ShaderUniformDataType.Vec2);
        Set("rimPower", 2f, ShaderUniformDataType.Float);
        _font = fontPath is null ? RL.GetFontDefault() : RL.LoadFontEx(fontPath, 13, null, 0);
    }

    /// <summary>
    /// Takes the first light that is not ambient. With none, the identity rotation leaves the light
    /// shining along -Z.
    /// </summary>
    static Quaternion SunRotation(RenderRegistry registry)
    {
        foreach (var l in registry.AllLights)
            if (l.Type != LightType.Ambient)
                return l.Transform.Rotation;
        return Quaternion.Identity;
    }

    /// <summary>
    /// Uniform locations belong to one shader program, so the name is looked up in each; both must
    /// get the same values for skinned and rigid meshes to be lit alike.
    /// </summary>
    void Set<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged
    {
        RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, name), value, type);
        RL.SetShaderValue(_skinShader, RL.GetShaderLocation(_skinShader, name), value, type);
    }

    /// <summary>
    /// -2 means not looked up yet. raylib answers -1 for a missing uniform, so the lookup runs once
    /// even then.
    /// </summary>
    int _splatLoc = -2;

    /// <summary>Draws <paramref name="frames"/> frames as fast as it can; the milliseconds of each.</summary>
    public List<double> Run(int frames, string? screenshot = null)
    {
        if (_splatLoc == -2)
            _splatLoc = RL.GetShaderLocation(_shader, "splat");
        var times = new List<double>(frames);
        for (int f = 0; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            RL.ClearBackground(_sky);
            RL.BeginMode3D(_camera);
            DrawMeshes(MaterialBlend.Opaque);
            DrawDecals();
            RL.BeginBlendMode(BlendMode.Alpha);
            // Blended meshes are still tested against the depth buffer but do not write to it, so
            // they cannot hide one another.
            Rlgl.DisableDepthMask();
            DrawMeshes(MaterialBlend.Alpha);
            RL.EndBlendMode();
            RL.BeginBlendMode(BlendMode.Additive);
            DrawMeshes(MaterialBlend.Additive);
            RL.EndBlendMode();
            // Clearing depth obeys this mask too: left off, the next frame's clear would keep the
            // old depth.
            Rlgl.EnableDepthMask();
            RL.EndMode3D();
            foreach (var label in _labels)
            {
                var at = label.Transform.Position;
                // A point behind the camera would still project to a place on the screen. Looking
                // along -Z from the origin, a label at (0, 0, 5) gives -5 and is skipped.
                if (Vector3.Dot(at - _camera.Position, Vector3.Normalize(_camera.Target - _camera.Position)) <= 0f)
                    continue;
                var screen = RL.GetWorldToScreen(at, _camera);
                var size = RL.MeasureTextEx(_font, label.Text, label.Size, 0f);
                RL.DrawTextEx(_font, label.Text, screen - size * 0.5f, label.Size, 0f, label.Color);
            }
            if (screenshot is not null && f == frames - 1)
            {
                // Text waits in raylib's batch, so it is flushed before the pixels are read, and
                // that happens before EndDrawing swaps the buffers. The picture's cost falls into
                // the last frame's time.
                Rlgl.DrawRenderBatchActive();
                var image = RL.LoadImageFromScreen();
                RL.ExportImage(image, screenshot);
                RL.UnloadImage(image);
            }
            RL.EndDrawing();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    void DrawMeshes(MaterialBlend blend)
    {
        foreach (var item in _items)
        {
            if (item.Blend != blend)
                continue;
            // A struct copy: the bone pointer set on it stays out of _uploaded, so UnloadMesh
            // never meets memory that Dispose frees itself.
            var mesh = item.Mesh;
            var material = _material;
            if (item.Bones != 0)
            {
                mesh.BoneMatrices = (Matrix4x4*)item.Bones;
                mesh.BoneCount = item.BoneCount;
                material = _skinMaterial;
            }
            else
            {
                // A uniform keeps its value between draws, so it is written for plain items as
                // well as splat ones.
                RL.SetShaderValue(_shader, _splatLoc, item.Splat ? 1 : 0, ShaderUniformDataType.Int);
            }
            // Copies of a material share one native Maps array. Every slot and the colour are
            // rewritten for each item, or the previous item's would show.
            for (int i = 0; i < 4; i++)
                material.Maps[i].Texture = item.Textures[i];
            material.Maps[0].Color = item.Color;
            RL.DrawMesh(mesh, material, item.World);
        }
    }

    void DrawDecals()
    {
        // Queued vertices are drawn with the state in force when the batch is flushed, so earlier
        // ones go out before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.Alpha);
        foreach (var d in _decals)
        {
            int n = d.PointsPerSide;
            d.BuildGrid(_points);
            var tex = _textures.Get(DecalTextures.For(d.Shape));
            var c = d.Color.ToRaylib();
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // The grid is row by row, n points a side, with texture coordinates from 0 to 1. For n
            // = 3 the step is 0.5 and there are 4 quads; the one at i = 1, j = 0 joins points 1,
            // 2, 5 and 4.
            float step = 1f / (n - 1);
            for (int j = 0; j + 1 < n; j++)
            {
                for (int i = 0; i + 1 < n; i++)
                {
                    Vertex(_points[j * n + i], i * step, j * step);
                    Vertex(_points[j * n + i + 1], (i + 1) * step, j * step);
                    Vertex(_points[(j + 1) * n + i + 1], (i + 1) * step, (j + 1) * step);
                    Vertex(_points[(j + 1) * n + i], i * step, (j + 1) * step);
                }
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        RL.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        // rlgl stores the current texture coordinate with each vertex, so it has to be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        // Goes through the uploads, not the items, as several items may hold the same mesh.
        foreach (var m in _uploaded.Values)
            RL.UnloadMesh(m);
        RL.UnloadShader(_shader);
        RL.UnloadShader(_skinShader);
        foreach (var b in _bones)
            NativeMemory.AlignedFree((void*)b);
    }
}
