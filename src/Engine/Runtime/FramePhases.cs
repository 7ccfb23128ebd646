using System.Diagnostics;

namespace Engine;

/// <summary>
/// Where the last frame's time went, step by step (the work handed over from other threads, the
/// scene manager with a stepped build, the components' callbacks, routines, animation, drawing):
/// a timestamp a step, read by a host that logs its slow frames.
/// </summary>
public sealed class FramePhases
{
    public enum Phase { MainThreadWork, Scenes, Starts, FixedSteps, Updates, Routines, Animation, LateUpdates, Destroys, Drawing, EndOfFrame }

    public const int Count = 11;

    readonly long[] _ticks = new long[Count];
    long _mark;

    long _slowestRoutineTicks;
    Routine? _slowestRoutine;

    internal void Begin()
    {
        Array.Clear(_ticks);
        (_slowestRoutine, _slowestRoutineTicks) = (null, 0);
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>The time since the last mark goes to <paramref name="phase"/>.</summary>
    internal void Mark(Phase phase)
    {
        long now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _mark;
        _mark = now;
    }

    /// <summary>A routine ran to its next wait from <paramref name="started"/> on: the frame keeps the longest such step.</summary>
    internal void RoutineStepped(Routine routine, long started)
    {
        long ticks = Stopwatch.GetTimestamp() - started;
        if (ticks > _slowestRoutineTicks)
            (_slowestRoutine, _slowestRoutineTicks) = (routine, ticks);
    }

    public double Milliseconds(Phase phase) => _ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    /// <summary>The frame's longest routine step: the method that made the routine (its owner's type before it), and its time.</summary>
    public (string Name, double Milliseconds)? SlowestRoutine => _slowestRoutine is { } r
        ? ($"{(r.Owner is { } owner ? owner.GetType().Name + "." : "")}{RoutineName(r.BodyType.Name)}", _slowestRoutineTicks * 1000.0 / Stopwatch.Frequency)
        : null;

    // An iterator's type is named "<Method>d__N".
    static string RoutineName(string type) => type.StartsWith('<') && type.IndexOf('>') is > 1 and var end ? type[1..end] : type;
}
