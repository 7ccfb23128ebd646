namespace Engine.Tweens;

/// <summary>
/// Something that changes over time: after an optional delay it plays its duration once, a number
/// of times or forever (restarting or going back and forth), with an easing curve, on game time or
/// real time. A tween made through <see cref="Tweening"/> plays at once, driven by the runtime's
/// <see cref="TweenRunner"/>; advancing it allocates nothing. Killed or finished tweens leave the
/// runner; <see cref="Restart"/> brings a finished one back.
/// </summary>
public abstract class Tween
{
    double _elapsed;
    long _loop = -1;
    bool _paused;

    protected Tween(float duration) => Duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>Loops to play; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Played on real time: it keeps its pace whatever the game's time scale.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>What the tween animates, for <see cref="Tweening.Kill"/>; the link when none is set.</summary>
    public object? Target { get; private set; }

    /// <summary>The object whose destruction kills the tween; while it is inactive the tween waits (unless told otherwise).</summary>
    public GameObject? Link { get; private set; }

    public bool PausedWhileLinkInactive { get; private set; } = true;

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Neither killed nor finished.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    public bool IsPlaying => IsActive && !_paused;

    /// <summary>Seconds played since the start, delay included.</summary>
    public double Elapsed => _elapsed;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Delay plus every loop; infinite for a tween that loops forever.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Raised after each frame's new value.</summary>
    public Action? Updated { get; set; }

    /// <summary>Raised at the end of every loop, the last included.</summary>
    public Action? StepCompleted { get; set; }

    /// <summary>Raised once when the last loop ends (never for a tween that loops forever).</summary>
    public Action? Completed { get; set; }

    /// <summary>Raised once when the tween is killed.</summary>
    public Action? Killed { get; set; }

    internal TweenRunner? Runner { get; set; }
    internal bool InRunner { get; set; }

    /// <summary>The sequence that plays this tween; a tween in a sequence is not advanced by the runner.</summary>
    public Sequence? Owner { get; internal set; }

    internal void SetDelayCore(float seconds) => Delay = MathF.Max(0f, float.IsNaN(seconds) ? 0f : seconds);

    internal void SetLoopsCore(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void SetEaseCore(Ease ease) => Ease = ease;
    internal void SetIgnoreTimeScaleCore(bool ignore) => IgnoreTimeScale = ignore;
    internal void SetTargetCore(object? target) => Target = target;

    internal void SetLinkCore(GameObject? link, bool pauseWhileInactive)
    {
        Link = link;
        PausedWhileLinkInactive = pauseWhileInactive;
    }

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end (firing its completion).</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete)
            Complete();
        IsKilled = true;
        OnKilled();
        Killed?.Invoke();
    }

    /// <summary>Jumps to the end of the last loop (the end of the current loop for a tween that loops forever) and finishes.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        if (Loops < 0)
        {
            long loop = Math.Max(0, _loop);
            ApplyProgress(Easing.Evaluate(Ease, EndOf(loop)));
            IsComplete = true;
            StepCompleted?.Invoke();
            Completed?.Invoke();
            return;
        }
        GotoTime(TotalDuration, true);
    }

    /// <summary>Plays again from the start (back into the runner when it had left it).</summary>
    public void Restart()
    {
        if (IsKilled)
            return;
        Rewind();
        _paused = false;
        if (Owner is null && !InRunner)
            Runner?.Add(this);
    }

    /// <summary>Advances by a frame of the tween's own clock.</summary>
    internal void Advance(float delta)
    {
        if (IsPlaying)
            GotoTime(_elapsed + delta, true);
    }

    /// <summary>Puts the tween at a time since its start (delay included); events fire only when <paramref name="fire"/>.</summary>
    internal void GotoTime(double time, bool fire)
    {
        _elapsed = Math.Max(0.0, time);
        double played = _elapsed - Delay;
        if (played < 0)
            return;
        long loop;
        double local;
        bool done;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            local = 1;
            done = Loops >= 0;
        }
        else
        {
            loop = (long)Math.Floor(played / Duration);
            local = (played - loop * (double)Duration) / Duration;
            done = Loops >= 0 && loop >= Loops;
            if (done)
            {
                loop = Loops - 1;
                local = 1;
            }
        }

        if (_loop >= 0 && loop > _loop)
        {
            // The loop that just ended reaches its end first, so nothing on the way is skipped.
            ApplyProgress(Easing.Evaluate(Ease, EndOf(_loop)));
            CompletedLoops = (int)Math.Min(int.MaxValue, loop);
            if (fire)
                StepCompleted?.Invoke();
            OnLoopStarted();
        }
        else if (loop < _loop)
        {
            CompletedLoops = (int)loop;
        }
        _loop = loop;

        float p = (float)local;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            p = 1f - p;
        ApplyProgress(Easing.Evaluate(Ease, p));
        if (fire)
            Updated?.Invoke();

        if (done && !IsComplete)
        {
            IsComplete = true;
            CompletedLoops = Loops;
            if (fire)
            {
                StepCompleted?.Invoke();
                Completed?.Invoke();
            }
        }
        else if (!done)
        {
            IsComplete = false;
        }
    }

    float EndOf(long loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 0f : 1f;

    /// <summary>Back to the moment before the start: not complete, no loop played, the start value shown.</summary>
    internal virtual void Rewind()
    {
        _elapsed = 0;
        _loop = -1;
        CompletedLoops = 0;
        IsComplete = false;
        if (Delay <= 0f && ShowsStartOnRewind)
            ApplyProgress(Easing.Evaluate(Ease, 0f));
    }

    /// <summary>Whether rewinding shows the start value at once (calls must wait for their time instead).</summary>
    private protected virtual bool ShowsStartOnRewind => true;

    /// <summary>Shows the eased progress of the current loop (0 = start value, 1 = end value).</summary>
    protected abstract void ApplyProgress(float eased);

    /// <summary>A new loop begins.</summary>
    private protected virtual void OnLoopStarted() { }

    private protected virtual void OnKilled() { }
}
