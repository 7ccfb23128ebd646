namespace Engine.Raylib;

/// <summary>What a frame does with the kept picture of the static world.</summary>
internal enum StaticWorldUse
{
    /// <summary>No picture: every mesh is drawn as usual (the view changed since the last frame, or nothing is static yet).</summary>
    Off,

    /// <summary>The picture is drawn anew from <see cref="StaticWorldRecord.Kept"/>, then used.</summary>
    Redraw,

    /// <summary>The picture drawn earlier is good: only <see cref="StaticWorldRecord.Live"/> is drawn over it.</summary>
    Use,
}

/// <summary>
/// Splits one camera's mesh renderers into the static opaque world (kept in a picture of colour and
/// depth) and what is drawn live over it each frame, and says when the picture must be drawn again.
/// A renderer is kept once it has stood unchanged (mesh, place, layer, surface, textures) for
/// <see cref="SettleFrames"/> frames; skinned and transparent renderers never are. The picture is
/// drawn again when a kept renderer changes, goes (disabled, destroyed) or one more settles, and when
/// the camera's view, the screen size, the lights, the fog or the in-place grading change; after such
/// a view change it waits for one frame that equals the one before, so a moving camera draws as
/// usual instead of drawing the picture every frame. New renderers are drawn live until they settle,
/// and anything live may change freely without touching the picture.
/// </summary>
internal sealed class StaticWorldRecord
{
    sealed class Track
    {
        public MeshState State;
        public int StillFrames;
        public bool Kept;
        public int SeenFrame;
    }

    readonly Dictionary<Renderer, Track> _tracks = new();
    readonly List<Renderer> _kept = new();
    readonly List<Renderer> _live = new();
    readonly List<Renderer> _gone = new();
    readonly KeptLighting _lighting = new();
    CameraState? _camera;
    (int, int) _size;
    int _frame;
    bool _valid;

    public StaticWorldRecord(int settleFrames = 90) => SettleFrames = Math.Max(1, settleFrames);

    /// <summary>
    /// Frames a renderer stands unchanged before it goes into the picture (90 by default, 3 s at 30 fps): each
    /// one kept and then moved costs two pictures, and small things that stop a while and go on (a stand-in's
    /// emblem) cost nearly nothing drawn live.
    /// </summary>
    public int SettleFrames { get; }

    /// <summary>The renderers in the picture (after <see cref="Update"/>).</summary>
    public IReadOnlyList<Renderer> Kept => _kept;

    /// <summary>The mesh renderers drawn over the picture each frame; with <see cref="StaticWorldUse.Off"/> every mesh renderer.</summary>
    public IReadOnlyList<Renderer> Live => _live;

    /// <summary>Lets the picture go: the next frame that uses it draws it again.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>Records this frame's scene as <paramref name="camera"/> sees it and decides what the frame does with the picture.</summary>
    public StaticWorldUse Update(RenderRegistry registry, Engine.Camera camera, int width, int height, PostProcessSettings? grading = null)
    {
        _frame++;
        bool viewSame = RecordView(registry, camera, width, height, grading);
        bool keptSame = RecordMeshes(registry);
        if (!viewSame || !keptSame)
            _valid = false;
        if (!viewSame || _kept.Count == 0)
        {
            // A view that changed this frame may change again next frame (a walking camera): draw as usual.
            _valid = false;
            _live.Clear();
            var meshes = registry.Renderers(RenderKind.Mesh);
            for (int i = 0; i < meshes.Count; i++)
                _live.Add(meshes[i]);
            return StaticWorldUse.Off;
        }
        if (_valid)
            return StaticWorldUse.Use;
        _valid = true;
        return StaticWorldUse.Redraw;
    }

    bool RecordView(RenderRegistry registry, Engine.Camera camera, int width, int height, PostProcessSettings? grading)
    {
        var cam = CameraState.Of(camera);
        bool same = _camera == cam;
        _camera = cam;
        same &= _size == (width, height);
        _size = (width, height);
        same &= _lighting.Record(registry, grading);
        return same;
    }

    /// <summary>Follows every mesh renderer's state; true when the kept set and every kept renderer are as they were.</summary>
    bool RecordMeshes(RenderRegistry registry)
    {
        bool same = true;
        _kept.Clear();
        _live.Clear();
        var meshes = registry.Renderers(RenderKind.Mesh);
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!_tracks.TryGetValue(r, out var t))
            {
                t = new Track { State = MeshState.Of(r), StillFrames = -1 };
                _tracks[r] = t;
            }
            t.SeenFrame = _frame;
            if (!CanKeep(r))
            {
                same &= !t.Kept;
                t.Kept = false;
                t.StillFrames = 0;
                _live.Add(r);
                continue;
            }
            var state = MeshState.Of(r);
            if (state.Equals(t.State))
                t.StillFrames++;
            else
            {
                t.State = state;
                t.StillFrames = 0;
                same &= !t.Kept;
                t.Kept = false;
            }
            if (!t.Kept && t.StillFrames >= SettleFrames)
            {
                t.Kept = true;
                same = false;
            }
            (t.Kept ? _kept : _live).Add(r);
        }
        // Renderers that left the registry (disabled, destroyed) are forgotten; a kept one takes its pixels with it.
        if (_tracks.Count > meshes.Count)
        {
            foreach (var (r, t) in _tracks)
                if (t.SeenFrame != _frame)
                {
                    same &= !t.Kept;
                    _gone.Add(r);
                }
            foreach (var r in _gone)
                _tracks.Remove(r);
            _gone.Clear();
        }
        return same;
    }

    /// <summary>Skinned renderers move with their bones and transparent ones blend over what is behind them: never kept.</summary>
    static bool CanKeep(Renderer r) =>
        r is MeshRenderer and not SkinnedMeshRenderer && (r.DrawMaterial?.Surface.Blend ?? MaterialBlend.Opaque) == MaterialBlend.Opaque;
}
