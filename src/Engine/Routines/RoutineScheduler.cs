/*
 * Keeps started routines in one list and steps them as their waits are met. Start runs a body to
 * its first yield; the frame, fixed-step and end-of-frame passes then share Resume, which asks
 * Ready whether the wait is met in that phase and calls Step to run on to the next yield. Bodies
 * can start or stop routines during a pass, so entries are removed only while _walking is zero.
 */
namespace Engine;

/// <summary>
/// Resumes routines at their points in the frame. Routines whose owner is inactive are kept
/// but not resumed until it is active again.
/// </summary>
public sealed class RoutineScheduler
{
    readonly EngineRuntime _runtime;
    readonly List<Routine> _routines = new();
    /// <summary>
    /// Depth of Resume passes in progress; removing entries at any other value than zero would
    /// shift the indices a running loop relies on.
    /// </summary>
    int _walking;

    internal RoutineScheduler(EngineRuntime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    /// <summary>Runs the routine up to its first wait at once, then schedules it.</summary>
    public Routine Start(Component? owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // A body that ends or throws before its first yield is not listed; the caller gets a
        // routine already done.
        if (routine.Step(_runtime))
            _routines.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
        if (_walking == 0)
            _routines.RemoveAll(r => r.IsDone);
    }

    internal void ResumeFrame() => Resume(Phase.Frame);
    internal void ResumeFixed() => Resume(Phase.Fixed);
    internal void ResumeEndOfFrame() => Resume(Phase.EndOfFrame);

    enum Phase { Frame, Fixed, EndOfFrame }

    void Resume(Phase phase)
    {
        // Taken before the loop, so routines appended by a body during this pass wait for a later
        // one.
        int end = _routines.Count;
        bool anyDone = false;
        _walking++;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var r = _routines[i];
                if (r.IsDone)
                {
                    anyDone = true;
                    continue;
                }
                if (r.Owner is { } owner && (owner.IsDestroyed || !owner.IsActiveAndEnabled))
                {
                    // Stop does not set anyDone here, so the entry may stay listed until a later
                    // pass sweeps it.
                    if (owner.IsDestroyed)
                        r.Stop();
                    continue;
                }
                bool ready;
                try
                {
                    ready = Ready(r, phase);
                }
                catch (Exception ex)
                {
                    _runtime.ReportException(ex, "routine wait condition");
                    r.Stop();
                    anyDone = true;
                    continue;
                }
                if (!ready)
                    continue;
                long started = System.Diagnostics.Stopwatch.GetTimestamp();
                if (!r.Step(_runtime))
                    anyDone = true;
                _runtime.Phases.RoutineStepped(r, started);
            }
        }
        finally
        {
            _walking--;
        }
        if (anyDone && _walking == 0)
            _routines.RemoveAll(r => r.IsDone);
    }

    bool Ready(Routine r, Phase phase)
    {
        var time = _runtime.Time;
        var w = r.Current;
        switch (w.What)
        {
            // These two kinds return before the ArmedFrame test, so a FixedStep wait can resume
            // several times within one frame.
            case Wait.Kind.EndOfFrame:
                return phase == Phase.EndOfFrame;
            case Wait.Kind.FixedStep:
                return phase == Phase.Fixed;
            default:
                if (phase != Phase.Frame)
                    return false;
                break;
        }
        // A wait armed during this frame's update is never satisfied in the same frame.
        if (r.ArmedFrame == time.FrameCount)
            return false;
        // Seconds(0.5) armed at time 10 has WakeAt 10.5 and resumes on the first later frame whose
        // Time is at least that.
        return w.What switch
        {
            Wait.Kind.NextFrame => true,
            Wait.Kind.Seconds => time.Time >= r.WakeAt,
            Wait.Kind.RealSeconds => time.RealTime >= r.WakeAt,
            Wait.Kind.Until => ((Func<bool>)w.Target!)(),
            Wait.Kind.While => !((Func<bool>)w.Target!)(),
            Wait.Kind.Routine => ((Routine)w.Target!).IsDone,
            Wait.Kind.Operation => ((IAsyncOperation)w.Target!).IsDone,
            _ => true,
        };
    }
}
