namespace Engine;

/// <summary>
/// A call an animation makes at a normalised time of its state (0 start, 1 end): a hit frame, a
/// footstep. <see cref="FunctionName"/> tells receivers what happened.
/// </summary>
public readonly record struct AnimationEvent(float Time, string FunctionName)
{
    public int IntParameter { get; init; }
    public float FloatParameter { get; init; }
    public string StringParameter { get; init; } = string.Empty;
}

/// <summary>A component on an animator's object that hears the animator's events.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(Animator animator, AnimatorState state, AnimationEvent animationEvent);
}
