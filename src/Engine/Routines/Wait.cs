namespace Engine;

/// <summary>What a routine waits for before it resumes. A value type, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, Seconds, RealSeconds, Until, While, EndOfFrame, FixedStep, Routine, Operation }

    internal readonly Kind What;
    internal readonly double Amount;
    internal readonly object? Target;

    Wait(Kind what, double amount = 0, object? target = null)
    {
        What = what;
        Amount = amount;
        Target = target;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after this many seconds of game time (follows the time scale).</summary>
    public static Wait Seconds(double seconds) => new(Kind.Seconds, seconds);

    /// <summary>Resume after this many seconds of real time (ignores the time scale).</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Resume on the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resume on the first frame on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(Kind.While, 0, condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resume after the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Resume after the next fixed step.</summary>
    public static Wait FixedStep => new(Kind.FixedStep);

    /// <summary>Resume when another routine has finished.</summary>
    public static Wait For(Routine routine) => new(Kind.Routine, 0, routine ?? throw new ArgumentNullException(nameof(routine)));

    /// <summary>Resume when an asynchronous operation is done.</summary>
    public static Wait For(IAsyncOperation operation) => new(Kind.Operation, 0, operation ?? throw new ArgumentNullException(nameof(operation)));

    /// <summary>Resume when a task has completed (faulted or not); the routine reads its result itself.</summary>
    public static Wait For(Task task) => new(Kind.Operation, 0, new TaskOperation(task ?? throw new ArgumentNullException(nameof(task))));

    sealed class TaskOperation(Task task) : IAsyncOperation
    {
        public bool IsDone => task.IsCompleted;
        public float Progress => task.IsCompleted ? 1f : 0f;
    }
}

/// <summary>Something that finishes over frames: a scene load, an asset load, a download.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
