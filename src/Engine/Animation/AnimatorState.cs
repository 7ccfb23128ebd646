namespace Engine;

/// <summary>
/// A named state of an animator: the clip it plays (none for a state that only keeps time), its
/// length in seconds, whether it loops, its own speed and the events it raises.
/// </summary>
public sealed class AnimatorState
{
    readonly AnimatorController? _controller;
    AnimationClip? _clip;

    internal AnimatorState(string name, float length, bool loop, float speed, AnimatorController? controller = null)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Length = length > 0f ? length : 1f;
        Loop = loop;
        Speed = speed;
        _controller = controller;
    }

    public string Name { get; }
    public int NameHash { get; }
    public float Length { get; set; }
    public bool Loop { get; set; }
    public float Speed { get; set; }
    public string Tag { get; set; } = string.Empty;

    /// <summary>The clip sampled in this state; setting one also takes its length.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null)
                Length = value.Length;
            Slots = value is null || _controller is null ? [] : _controller.SlotsOf(value);
            _controller?.ClipsChanged();
        }
    }

    /// <summary>Events of this state at normalised times, besides those of its clip.</summary>
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>For each curve of the clip, its bone's slot in the controller's bone table.</summary>
    internal int[] Slots { get; private set; } = [];

    public override string ToString() => Name;
}
