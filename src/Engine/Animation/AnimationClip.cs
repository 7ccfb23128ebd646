namespace Engine;

/// <summary>
/// Keyframed bone curves (translation, rotation, scale) by bone name, a length in seconds and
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

    public BoneCurve? FindCurve(string bone) => _byBone.GetValueOrDefault(bone);

    /// <summary>The curve of a bone, added empty on first use.</summary>
    public BoneCurve Curve(string bone)
    {
        if (!_byBone.TryGetValue(bone, out var curve))
        {
            curve = new BoneCurve(bone);
            _byBone[bone] = curve;
            _curves.Add(curve);
        }
        return curve;
    }
}
