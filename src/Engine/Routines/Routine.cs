namespace Engine;

/// <summary>A running iterator that resumes across frames. Owned by a component, or by the runtime.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> _body;
    internal Wait Current;
    internal double WakeAt;
    internal long ArmedFrame;

    internal Routine(Component? owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        _body = body;
    }

    public Component? Owner { get; }

    /// <summary>The iterator's own type, whose name is the method that made it.</summary>
    internal Type BodyType => _body.GetType();
    public bool IsDone { get; private set; }

    /// <summary>Stops the routine; it never resumes again.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        try { _body.Dispose(); }
        catch { /* a faulty finally block must not take the frame down */ }
    }

    /// <summary>Runs the body to its next yield. Returns false when it has ended.</summary>
    internal bool Step(EngineRuntime runtime)
    {
        if (IsDone)
            return false;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, $"routine of {Owner?.GetType().Name ?? "runtime"}");
            more = false;
        }
        if (!more)
        {
            IsDone = true;
            return false;
        }
        Current = _body.Current;
        var time = runtime.Time;
        ArmedFrame = time.FrameCount;
        WakeAt = Current.What switch
        {
            Wait.Kind.Seconds => time.Time + Current.Amount,
            Wait.Kind.RealSeconds => time.RealTime + Current.Amount,
            _ => 0,
        };
        return true;
    }
}
