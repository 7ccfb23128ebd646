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
    readonly List<MeshState> _entries = new();
    readonly List<CameraState> _cameraEntries = new();
    readonly KeptLighting _lighting = new();
    RenderTexture2D _target;
    bool _valid;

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
        same &= KeptStates.Trim(_cameraEntries, _cameras.Count);
        for (int i = 0; i < _cameras.Count; i++)
            same &= KeptStates.Put(_cameraEntries, i, CameraState.Of(_cameras[i]));

        same &= _lighting.Record(registry, grading);

        var meshes = registry.Renderers(RenderKind.Mesh);
        same &= KeptStates.Trim(_entries, meshes.Count);
        for (int i = 0; i < meshes.Count; i++)
            same &= KeptStates.Put(_entries, i, MeshState.Of(meshes[i]));
        return same;
    }

    public void Dispose() => Release();
}
