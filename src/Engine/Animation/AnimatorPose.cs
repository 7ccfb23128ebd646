using System.Numerics;

namespace Engine;

public sealed partial class Animator
{
    readonly Dictionary<string, Transform> _boneNames = new(StringComparer.Ordinal);
    readonly HashSet<string> _duplicateNames = new(StringComparer.Ordinal);
    readonly Dictionary<string, Transform> _bonePaths = new(StringComparer.Ordinal);
    readonly List<(string Path, Transform Bone)> _boneOrder = new();
    Transform?[] _bones = [];
    BonePose[] _rest = [];
    BonePose[] _pose = [];
    BonePose[] _layerPose = [];
    BonePose[] _fadePose = [];
    bool[] _written = [];
    bool _bound;

    /// <summary>Whether the animator writes poses to its bones each frame (off: it only keeps time).</summary>
    public bool ApplyPose { get; set; } = true;

    /// <summary>
    /// The first bone of that name below the animator's object (exact, case-sensitive, depth-first),
    /// or null. A name several bones share is logged once.
    /// </summary>
    public Transform? FindBone(string name)
    {
        if (!_bound)
            Bind();
        if (_duplicateNames.Contains(name))
            DuplicateBoneNames.Report(this, name);
        return _boneNames.GetValueOrDefault(name);
    }

    /// <summary>Forgets the bones found, so the next frame looks them up again (after the hierarchy changed).</summary>
    public void Rebind() => Unbind();

    void Unbind()
    {
        _bound = false;
        _boneNames.Clear();
        _duplicateNames.Clear();
        _bonePaths.Clear();
        _boneOrder.Clear();
    }

    void Bind()
    {
        Unbind();
        _bound = true;
        Collect(Transform, "");
        int n = _controller?.Bones.Count ?? 0;
        _bones = new Transform?[n];
        _rest = new BonePose[n];
        _pose = new BonePose[n];
        _layerPose = new BonePose[n];
        _fadePose = new BonePose[n];
        _written = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var bone = Resolve(_controller!.Bones[i]);
            _bones[i] = bone;
            _rest[i] = bone is null ? BonePose.Identity : new BonePose(bone.LocalPosition, bone.LocalRotation, bone.LocalScale);
        }
        foreach (var l in _layers)
        {
            l.Covers = new bool[n];
            for (int i = 0; i < n; i++)
                l.Covers[i] = _bones[i] is { } b && (l.Mask?.Covers(b, Transform) ?? true);
        }
    }

    /// <summary>
    /// The bone a curve's path names: the bone at that path below this object, else the first
    /// (depth-first) whose path ends with it, as when the model sits deeper than the animator or
    /// the clip names its bones by name alone. Several candidates are logged once.
    /// </summary>
    Transform? Resolve(string path)
    {
        if (_bonePaths.TryGetValue(path, out var exact))
            return exact;
        Transform? found = null;
        foreach (var (p, bone) in _boneOrder)
        {
            if (!BonePaths.EndsWith(p, path))
                continue;
            if (found is not null)
            {
                DuplicateBoneNames.Report(this, path);
                break;
            }
            found = bone;
        }
        return found;
    }

    void Collect(Transform t, string path)
    {
        // The animator's own object is not one of its bones, so a bone named like it binds below.
        // A model attached below with an animator of its own (a pet, a mount) keeps its bones to itself.
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.GetComponent<Animator>() is not null)
                continue;
            var name = child.GameObject.Name;
            int earlier = 0;
            for (int k = 0; k < i; k++)
                if (t.GetChild(k).GameObject.Name == name)
                    earlier++;
            var childPath = BonePaths.Join(path, BonePaths.Step(name, earlier));
            if (!_boneNames.TryAdd(name, child))
                _duplicateNames.Add(name);
            _bonePaths.TryAdd(childPath, child);
            _boneOrder.Add((childPath, child));
            Collect(child, childPath);
        }
    }

    /// <summary>Samples and blends the states' clips and writes the pose to the bones.</summary>
    public void Evaluate()
    {
        // Controllers without clips (interface animators) only keep time.
        if (_controller is null || !ApplyPose || _controller.Bones.Count == 0)
            return;
        if (!_bound || _bones.Length != _controller.Bones.Count)
            Bind();
        int n = _bones.Length;
        if (n == 0)
            return;
        Array.Copy(_rest, _pose, n);
        SampleLayer(_layers[0], _pose, markWritten: false);
        for (int li = 1; li < _layers.Length; li++)
        {
            var l = _layers[li];
            if (l.Current is null || l.Weight <= 0f)
                continue;
            Array.Copy(_rest, _layerPose, n);
            Array.Clear(_written);
            SampleLayer(l, _layerPose, markWritten: true);
            var covers = l.Covers;
            for (int i = 0; i < n; i++)
                if (_written[i] && covers[i])
                    _pose[i] = BonePose.Blend(_pose[i], _layerPose[i], l.Weight);
        }
        for (int i = 0; i < n; i++)
            _bones[i]?.SetLocalPose(_pose[i].Position, _pose[i].Rotation, _pose[i].Scale);
    }

    /// <summary>The pose the last <see cref="Evaluate"/> wrote, by controller bone slot.</summary>
    public ReadOnlySpan<BonePose> CurrentPose => _pose;

    void SampleLayer(AnimatorLayerState l, BonePose[] into, bool markWritten)
    {
        if (l.Current is not { } current)
            return;
        Sample(current, l.CurrentTime, into, markWritten);
        if (l.Next is not { } next)
            return;
        int n = _bones.Length;
        Array.Copy(_rest, _fadePose, n);
        Sample(next, l.NextTime, _fadePose, markWritten);
        float w = l.FadeWeight;
        for (int i = 0; i < n; i++)
            into[i] = BonePose.Blend(into[i], _fadePose[i], w);
    }

    void Sample(AnimatorState state, float normalized, BonePose[] into, bool markWritten)
    {
        if (state.Clip is not { } clip)
            return;
        float phase = state.Loop ? normalized - MathF.Floor(normalized) : MathUtil.Clamp01(normalized);
        float t = phase * clip.Length;
        var curves = clip.Curves;
        var slots = state.Slots;
        for (int c = 0; c < curves.Count && c < slots.Length; c++)
        {
            var curve = curves[c];
            ref var p = ref into[slots[c]];
            if (curve.HasPosition)
                p.Position = curve.SamplePosition(t);
            if (curve.HasRotation)
                p.Rotation = curve.SampleRotation(t);
            if (curve.HasScale)
                p.Scale = curve.SampleScale(t);
            if (markWritten)
                _written[slots[c]] = true;
        }
    }
}
