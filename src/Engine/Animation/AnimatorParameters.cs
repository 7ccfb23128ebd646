namespace Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A test on one parameter; <see cref="AnimatorConditionMode.If"/> is true for a set bool or trigger.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}

/// <summary>
/// A move from one state (or from any state when <see cref="From"/> is null) to another, taken
/// when all conditions hold and, with an exit time, once the source state has played that far
/// (normalised). <see cref="Duration"/> is the cross-fade in seconds.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, float duration, float? exitTime, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Duration = Math.Max(0f, duration);
        ExitTime = exitTime;
        Conditions = conditions;
    }

    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public float Duration { get; }
    public float? ExitTime { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>For any-state transitions: may it start while already in its target state.</summary>
    public bool CanTransitionToSelf { get; set; }
}
