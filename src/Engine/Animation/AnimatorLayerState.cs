namespace Engine;

/// <summary>Where one layer of an animator is: its state and time, the state it fades to, and its weight.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorState? Current;
    public float CurrentTime;
    public AnimatorState? Next;
    public float NextTime;
    public float FadeDuration;
    public float FadeElapsed;
    public float Weight = 1f;
    public AvatarMask? Mask;

    /// <summary>Per controller bone slot: whether the layer's mask lets it move that bone.</summary>
    public bool[] Covers = [];

    public float FadeWeight => Next is null || FadeDuration <= 0f ? 0f : MathUtil.Clamp01(FadeElapsed / FadeDuration);

    public void Clear()
    {
        Current = null;
        Next = null;
        CurrentTime = NextTime = FadeDuration = FadeElapsed = 0f;
    }
}
