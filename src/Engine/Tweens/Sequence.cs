namespace Engine.Tweens;

/// <summary>
/// Tweens and calls placed on one timeline: appended one after another, joined to start with the
/// previous one, or inserted at a time. The sequence plays its children itself, so they leave the
/// runner; killing the sequence kills them. Looping restarts the timeline (calls fire again) or
/// plays it backward (calls fire only forward).
/// </summary>
public sealed class Sequence : Tween
{
    struct Entry
    {
        public Tween Tween;
        public double Start;
        public bool Entered;
    }

    Entry[] _entries = new Entry[4];
    int _count;
    double _lastStart;

    public Sequence() : base(0f) { }

    /// <summary>Number of children on the timeline.</summary>
    public int Count => _count;

    /// <summary>Adds <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the last appended or inserted child.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration = (float)(Duration + Math.Max(0f, seconds));
        return this;
    }

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(callback));

    /// <summary>Adds a call at a time of the timeline.</summary>
    public Sequence InsertCallback(float at, Action callback) => Insert(at, new CallbackTween(callback));

    /// <summary>Adds <paramref name="tween"/> to start at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Owner is not null)
            throw new InvalidOperationException("A tween plays in one sequence at most.");
        if (tween.Loops < 0)
            tween.SetLoopsCore(1, tween.LoopType);
        tween.Owner = this;
        at = Math.Max(0, at);
        if (_count == _entries.Length)
            Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry { Tween = tween, Start = at };
        _lastStart = at;
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    protected override void ApplyProgress(float eased)
    {
        double time = eased * (double)Duration;
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (e.Tween.IsKilled)
                continue;
            double local = time - e.Start;
            if (local < 0)
            {
                if (e.Entered)
                {
                    e.Entered = false;
                    e.Tween.Rewind();
                }
                continue;
            }
            e.Entered = true;
            e.Tween.GotoTime(Math.Min(local, e.Tween.TotalDuration), true);
        }
    }

    private protected override bool ShowsStartOnRewind => false;

    internal override void Rewind()
    {
        RewindChildren();
        base.Rewind();
    }

    private protected override void OnLoopStarted()
    {
        if (LoopType == LoopType.Restart)
            RewindChildren();
    }

    void RewindChildren()
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            if (!e.Entered)
                continue;
            e.Entered = false;
            e.Tween.Rewind();
        }
    }

    private protected override void OnKilled()
    {
        for (int i = 0; i < _count; i++)
            _entries[i].Tween.Kill();
    }
}
