namespace Engine;

/// <summary>Where an animator is in a state. <see cref="NormalizedTime"/> counts loops: 1.5 is halfway through the second pass.</summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, float NormalizedTime, float Length, float Speed, bool Loop, string Tag)
{
    public int FullPathHash => ShortNameHash;
    public bool IsName(string name) => Animator.StringToHash(name) == ShortNameHash;
    public bool IsTag(string tag) => Tag == tag;
}
