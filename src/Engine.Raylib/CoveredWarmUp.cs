using RL = Raylib_cs.Raylib;
using Raylib_cs;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// While a loading screen hides a scene that is being filled, draws that scene now
/// and then into a small picture nobody sees: the meshes and textures are uploaded, and the software
/// rasteriser compiles the code for each way of drawing them, behind the cover rather than in the first
/// frames the player sees (those took 90 to 135 ms where a drawn frame takes 35 to 50 on a busy machine).
/// A draw follows a change in what there is to draw, at most every few frames.
/// </summary>
internal sealed class CoveredWarmUp : IDisposable
{
    const int Width = 160, Height = 90;

    /// <summary>Frames between two warm-up draws, so that a scene filled over many frames is not drawn in each.</summary>
    const int Spacing = 6;

    readonly UIDrawList _cover = new();
    bool _coverKept;
    int _held, _uploadsBefore;
    RenderTexture2D _target;
    int _drawnCount = -1;
    int _wait;

    /// <summary>Whether the covered scene has changed since the last warm-up draw and one is due.</summary>
    public bool Due(RenderRegistry registry)
    {
        if (_wait > 0)
        {
            _wait--;
            return false;
        }
        int count = 0;
        for (int kind = 0; kind <= (int)RenderKind.Decal; kind++)
            count += registry.Renderers((RenderKind)kind).Count;
        if (count == _drawnCount)
            return false;
        _drawnCount = count;
        _wait = Spacing;
        return true;
    }

    /// <summary>Draws <paramref name="draw"/> into the hidden picture.</summary>
    public void Draw(SceneRenderer scene, RenderRegistry registry, PostProcessSettings? grading, bool gradeMeshes)
    {
        if (_target.Id == 0)
            _target = RL.LoadRenderTexture(Width, Height);
        RL.BeginTextureMode(_target);
        scene.Draw(registry, Width, Height, grading, gradeMeshes);
        RL.EndTextureMode();
    }

    /// <summary>A loading cover is drawn this frame: its picture is kept for the frames after the last one.</summary>
    public void Covered(UIDrawList cover)
    {
        _cover.CopyFrom(cover);
        _coverKept = true;
        _held = 0;
    }

    /// <summary>
    /// No loading cover this frame: the next cover starts afresh, and the picture goes. In the first
    /// frames after a loading cover that show the world, returns the cover's last picture to draw over
    /// them: what the world shows in the cover's last steps and just after (a map's nearby objects,
    /// the interface around it) is drawn for the first time in those frames, and the uploads and the
    /// rasteriser's compiles for it make them long; under the cover that is no hitch the player sees.
    /// The cover stays while the frame before drew something for the first time, for a few frames at most.
    /// </summary>
    public UIDrawList? Uncovered(bool showsWorld)
    {
        _drawnCount = -1;
        _wait = 0;
        Dispose();
        if (!_coverKept)
            return null;
        // Read only right after a cover: the world's ordinary frames pass by with the one check above.
        int uploads = Uploads();
        bool hold = showsWorld && (_held == 0 || (uploads != _uploadsBefore && _held < MaxHeldFrames));
        if (!hold)
        {
            _coverKept = false;
            _held = 0;
            return null;
        }
        _held++;
        _uploadsBefore = uploads;
        return _cover;
    }

    const int MaxHeldFrames = 4;

    static int Uploads()
    {
        Span<int> counts = stackalloc int[DrawWork.Kinds];
        Span<long> ticks = stackalloc long[DrawWork.Kinds];
        DrawWork.Read(counts, ticks);
        return counts[(int)DrawWork.Kind.TextureUpload] + counts[(int)DrawWork.Kind.MeshUpload];
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            RL.UnloadRenderTexture(_target);
        _target = default;
    }
}
