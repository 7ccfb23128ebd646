namespace Engine;

/// <summary>A named state of an animator: the clip length it plays (seconds), whether it loops, its own speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, float speed)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Length = length > 0f ? length : 1f;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    public int NameHash { get; }
    public float Length { get; set; }
    public bool Loop { get; set; }
    public float Speed { get; set; }
    public string Tag { get; set; } = string.Empty;

    public override string ToString() => Name;
}
