using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Keeps the last picture of a scene that nothing moves in (a backdrop behind a form): while the
/// cameras, lights, fog, grading and every mesh renderer's mesh, place and surface stay as they
/// were, the frame copies that picture instead of drawing the meshes again. Scenes with anything
/// that changes on its own (skinned meshes, decals, sprites, lines, particles, extra passes) are
/// never kept, and the picture is let go as soon as such a scene shows.
/// </summary>
internal sealed class StillScene : IDisposable
{
    readonly List<Engine.Camera> _cameras = new();
    readonly List<Entry> _entries = new();
    readonly List<CameraEntry> _cameraEntries = new();
    readonly List<LightEntry> _lights = new();
    RenderTexture2D _target;
    bool _valid;
    (bool, float, float, Engine.Color?) _fog;
    (float, Vector3, Vector3, Vector3)? _grading;

    /// <summary>The bytes of the kept picture (colour and depth, four bytes a pixel each).</summary>
    public long TargetBytes => _target.Id == 0 ? 0 : (long)_target.Texture.Width * _target.Texture.Height * 8;

    /// <summary>
    /// Whether the scene can be kept: <paramref name="onlyMeshes"/> (nothing but meshes and text is drawn),
    /// none of them skinned, and the first camera drawing to the screen clears all of it.
    /// </summary>
    public bool CanKeep(RenderRegistry registry, bool onlyMeshes, int width, int height)
    {
        if (!onlyMeshes)
            return false;
        var meshes = registry.Renderers(RenderKind.Mesh);
        for (int i = 0; i < meshes.Count; i++)
            if (meshes[i] is SkinnedMeshRenderer)
                return false;
        registry.GetCamerasInOrder(_cameras);
        foreach (var c in _cameras)
        {
            if (c.TargetTexture is not null)
                continue;
            var r = c.PixelRect;
            return c.ClearFlags == CameraClearFlags.SolidColor && r.X <= 0 && r.Y <= 0 && r.Width >= width && r.Height >= height;
        }
        return true;
    }

    /// <summary>
    /// True when the scene changed since the kept picture was drawn (or none is kept): the scene is to
    /// be drawn now, into the picture, which this call starts drawing into. Call <see cref="End"/> either way.
    /// </summary>
    public bool Begin(RenderRegistry registry, int width, int height, PostProcessSettings? grading)
    {
        bool same = Remember(registry, width, height, grading);
        _drawing = !same || !_valid;
        if (!_drawing)
            return false;
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = RL.LoadRenderTexture(width, height);
            RL.SetTextureFilter(_target.Texture, Raylib_cs.TextureFilter.Point);
        }
        RL.BeginTextureMode(_target);
        return true;
    }

    bool _drawing;

    /// <summary>Ends drawing into the picture (when <see cref="Begin"/> started it) and copies the picture to the screen.</summary>
    public void End()
    {
        if (_drawing)
        {
            RL.EndTextureMode();
            _valid = true;
            _drawing = false;
        }
        int w = _target.Texture.Width, h = _target.Texture.Height;
        // The copy covers every pixel opaque, as the cameras' clears did.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Lets the kept picture go (a scene that cannot be kept is showing).</summary>
    public void Release()
    {
        if (_target.Id != 0)
            RL.UnloadRenderTexture(_target);
        _target = default;
        _valid = false;
    }

    /// <summary>Records what the scene is now; true when it is what was recorded last time.</summary>
    bool Remember(RenderRegistry registry, int width, int height, PostProcessSettings? grading)
    {
        bool same = _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height;

        registry.GetCamerasInOrder(_cameras);
        same &= Trim(_cameraEntries, _cameras.Count);
        for (int i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            same &= Put(_cameraEntries, i, new CameraEntry(c, c.TargetTexture is null, c.ViewMatrix, c.ProjectionMatrix, c.PixelRect,
                c.ClearFlags, c.BackgroundColor, c.CullingMask));
        }

        var lights = registry.AllLights;
        same &= Trim(_lights, lights.Count);
        for (int i = 0; i < lights.Count; i++)
            same &= Put(_lights, i, new LightEntry(lights[i].Type, lights[i].Color, lights[i].Intensity, lights[i].Direction));

        var fog = registry.Fog;
        var f = (fog.Enabled, fog.Start, fog.End, fog.Color);
        same &= f == _fog;
        _fog = f;

        (float, Vector3, Vector3, Vector3)? g = grading is null ? null : PostProcessGrading.Terms(grading);
        same &= g == _grading;
        _grading = g;

        var meshes = registry.Renderers(RenderKind.Mesh);
        same &= Trim(_entries, meshes.Count);
        for (int i = 0; i < meshes.Count; i++)
            same &= Put(_entries, i, Entry.Of(meshes[i]));
        return same;
    }

    /// <summary>Cuts the list to <paramref name="count"/>; true when it held that many already.</summary>
    static bool Trim<T>(List<T> kept, int count)
    {
        bool same = kept.Count == count;
        if (kept.Count > count)
            kept.RemoveRange(count, kept.Count - count);
        return same;
    }

    /// <summary>Stores the entry at <paramref name="i"/>; true when it equals what was there.</summary>
    static bool Put<T>(List<T> kept, int i, in T entry) where T : struct, IEquatable<T>
    {
        if (i >= kept.Count)
        {
            kept.Add(entry);
            return false;
        }
        if (kept[i].Equals(entry))
            return true;
        kept[i] = entry;
        return false;
    }

    readonly record struct CameraEntry(Engine.Camera Camera, bool Screen, Matrix4x4 View, Matrix4x4 Projection, Rect Rect,
        CameraClearFlags Clear, Engine.Color Background, int Mask);

    readonly record struct LightEntry(LightType Type, Engine.Color Color, float Intensity, Vector3 Direction);

    readonly record struct Entry(Renderer Renderer, Mesh? Mesh, int MeshVersion, Matrix4x4 World, int Layer,
        MaterialSurface Surface, int TextureVersions)
    {
        public static Entry Of(Renderer r)
        {
            var mesh = (r as MeshRenderer)?.Mesh;
            var material = r.DrawMaterial;
            var surface = material?.Surface ?? default;
            int versions = surface.Texture?.Version ?? 0;
            if (surface.Splat && material is not null)
                for (int i = 1; i < MaterialSurface.SplatLayers.Length; i++)
                    versions = versions * 31 + (material.GetTexture(MaterialSurface.SplatLayers[i])?.GetHashCode() ?? 0) * 7
                        + (material.GetTexture(MaterialSurface.SplatLayers[i])?.Version ?? 0);
            return new Entry(r, mesh, mesh?.Version ?? 0, r.Transform.LocalToWorld, r.GameObject.Layer, surface, versions);
        }
    }

    public void Dispose() => Release();
}
