namespace Engine;

/// <summary>The components that take part in each phase of the frame.</summary>
internal sealed class FrameLists
{
    struct Update : SlotList.IVisit
    {
        public readonly void Visit(Component c) { if (c.IsActiveAndEnabled) c.RunUpdate(); }
    }

    struct FixedUpdate : SlotList.IVisit
    {
        public readonly void Visit(Component c) { if (c.IsActiveAndEnabled) c.RunFixedUpdate(); }
    }

    struct LateUpdate : SlotList.IVisit
    {
        public readonly void Visit(Component c) { if (c.IsActiveAndEnabled) c.RunLateUpdate(); }
    }

    readonly SlotList _update = new(c => ref c.UpdateSlot);
    readonly SlotList _fixed = new(c => ref c.FixedSlot);
    readonly SlotList _late = new(c => ref c.LateSlot);
    readonly SlotList _start = new(c => ref c.StartSlot);
    readonly List<Component> _starting = new();
    int _startingNext;

    public int UpdateCount => _update.Count;

    public void Attach(Component c)
    {
        var cb = c.Callbacks;
        if (!c.HasStarted)
            _start.Add(c);
        if (cb.Has(ComponentCallbacks.Update)) _update.Add(c);
        if (cb.Has(ComponentCallbacks.FixedUpdate)) _fixed.Add(c);
        if (cb.Has(ComponentCallbacks.LateUpdate)) _late.Add(c);
    }

    public void Detach(Component c)
    {
        _start.Remove(c);
        _update.Remove(c);
        _fixed.Remove(c);
        _late.Remove(c);
    }

    /// <summary>Runs start on every component enabled since the last call; starts may enable more.</summary>
    public void RunStarts() => RunStarts(long.MaxValue);

    /// <summary>Runs starts as <see cref="RunStarts()"/> does until the timestamp <paramref name="deadline"/>
    /// passes (one start at least); false when some are left for the next call.</summary>
    public bool RunStarts(long deadline)
    {
        // A start may add components that must also start before their first update.
        for (int guard = 0; guard < 64;)
        {
            if (_startingNext >= _starting.Count)
            {
                _starting.Clear();
                _startingNext = 0;
                if (_start.Drain(_starting) == 0)
                    return true;
                guard++;
            }
            while (_startingNext < _starting.Count)
            {
                var c = _starting[_startingNext++];
                if (c.IsActiveAndEnabled)
                    c.RunStart();
                if (deadline != long.MaxValue && System.Diagnostics.Stopwatch.GetTimestamp() >= deadline)
                    return _startingNext >= _starting.Count && _start.Count == 0;
            }
        }
        _starting.Clear();
        _startingNext = 0;
        return true;
    }

    public void RunFixedUpdates() => _fixed.Walk(new FixedUpdate());
    public void RunUpdates() => _update.Walk(new Update());
    public void RunLateUpdates() => _late.Walk(new LateUpdate());
}
