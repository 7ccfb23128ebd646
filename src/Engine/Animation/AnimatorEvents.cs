namespace Engine;

public sealed partial class Animator
{
    // A frame that jumps many loops at once (a long stall) raises each event at most this often.
    const int MaxLoopsPerStep = 4;

    /// <summary>
    /// Raises the events of a state whose normalised time moved from <paramref name="from"/> to
    /// <paramref name="to"/>: an event at time e fires once for every pass k with from ≤ k + e &lt; to,
    /// so a looping state raises it once per loop and a frame boundary never raises it twice. A
    /// one-shot state that reaches its end also raises the events at 1.
    /// </summary>
    void RaiseEvents(AnimatorState state, float from, float to)
    {
        if (to <= from || (state.Events.Count == 0 && (state.Clip is null || state.Clip.Events.Count == 0)))
            return;
        RaiseList(state, state.Events, from, to);
        if (state.Clip is { } clip)
            RaiseList(state, clip.Events, from, to);
    }

    void RaiseList(AnimatorState state, List<AnimationEvent> events, float from, float to)
    {
        if (events.Count == 0)
            return;
        bool reachedEnd = !state.Loop && to >= 1f;
        int first = (int)MathF.Floor(from), last = (int)MathF.Floor(to);
        if (last - first > MaxLoopsPerStep)
            first = last - MaxLoopsPerStep;
        for (int k = first; k <= last; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                float at = k + e.Time;
                if ((at >= from && at < to) || (reachedEnd && k == 0 && e.Time >= 1f && from < 1f))
                    Fire(state, e);
            }
        }
    }

    void Fire(AnimatorState state, AnimationEvent e)
    {
        EventFired?.Invoke(this, state, e);
        _receivers.Clear();
        GameObject.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++)
        {
            try { _receivers[i].OnAnimationEvent(this, state, e); }
            catch (Exception ex) { Runtime.ReportException(ex, $"animation event '{e.FunctionName}' on '{GameObject.Name}'"); }
        }
        _receivers.Clear();
    }
}
