namespace Engine;

/// <summary>
/// Keyframed bone curves (translation, rotation, scale) by bone path, a length in seconds and
/// the events it carries at normalised times. Shared by every animator whose controller plays it.
/// </summary>
public sealed class AnimationClip
{
    readonly List<BoneCurve> _curves = new();
    readonly Dictionary<string, BoneCurve> _byBone = new(StringComparer.Ordinal);

    public AnimationClip(string name, float length)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Length = length > 0f && float.IsFinite(length) ? length : 1f;
    }

    public string Name { get; }
    public int NameHash { get; }

    /// <summary>Seconds; the time of the last key unless set otherwise.</summary>
    public float Length { get; set; }

    /// <summary>Whether a state made from this clip loops unless told otherwise.</summary>
    public bool Loop { get; set; } = true;

    public IReadOnlyList<BoneCurve> Curves => _curves;

    /// <summary>Events at normalised times (0 start, 1 end of the clip).</summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>The curve of a bone path, else the first curve of a bone of that name.</summary>
    public BoneCurve? FindCurve(string bone)
    {
        if (_byBone.TryGetValue(bone, out var curve))
            return curve;
        foreach (var c in _curves)
            if (c.Bone == bone)
                return c;
        return null;
    }

    /// <summary>The curve of a bone (its path, or a bare name: see <see cref="BonePaths"/>), added empty on first use.</summary>
    public BoneCurve Curve(string path)
    {
        if (!_byBone.TryGetValue(path, out var curve))
        {
            curve = new BoneCurve(path);
            _byBone[path] = curve;
            _curves.Add(curve);
        }
        return curve;
    }
}
