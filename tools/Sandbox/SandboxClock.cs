using System.Diagnostics;

namespace Sandbox;

/// <summary>
/// The one time every timer of the Sandbox counts: the world's ticks, the servers' delayed answers,
/// the account service's delays, countdowns and waits. In real time (the interactive Sandbox) it is
/// the wall clock. Stepped, it stands still until <see cref="Advance"/> or <see cref="AdvanceTo"/>
/// moves it, and then runs what fell due on the caller's thread, in time order (ticks and timers
/// interleaved): a test steps it from the client's frames, so client and servers count one time.
/// </summary>
public sealed class SandboxClock
{
    readonly object _gate = new();
    readonly PriorityQueue<Timer, (TimeSpan Due, long Order)> _timers = new();
    readonly Stopwatch _wall = new();
    TimeSpan _now;
    long _order;
    int _failures;
    bool _advancing;

    SandboxClock(bool stepped)
    {
        IsStepped = stepped;
        if (!stepped) _wall.Start();
    }

    /// <summary>The wall clock.</summary>
    public static SandboxClock RealTime() => new(false);

    /// <summary>A clock that moves only when stepped.</summary>
    public static SandboxClock Stepped() => new(true);

    public bool IsStepped { get; }

    /// <summary>The time since the clock began.</summary>
    public TimeSpan Now
    {
        get
        {
            if (!IsStepped) return _wall.Elapsed;
            lock (_gate) return _now;
        }
    }

    /// <summary>Timers (recurring ones included) not yet run.</summary>
    public int PendingTimers
    {
        get
        {
            lock (_gate) return _timers.Count;
        }
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="delay"/> has passed, unless <paramref name="cancel"/> fires first.
    /// In real time it runs on the pool; stepped, on the thread that steps the clock.</summary>
    public void Later(TimeSpan delay, Action action, CancellationToken cancel = default)
    {
        if (!IsStepped)
        {
            _ = RunLaterAsync(delay, action, cancel);
            return;
        }
        // Never due: nothing to keep.
        if (delay == Timeout.InfiniteTimeSpan) return;
        Schedule(new Timer(action, TimeSpan.Zero, cancel), delay);
    }

    /// <summary>Runs <paramref name="action"/> every <paramref name="period"/> from one period on; stepped clocks only.</summary>
    public void Every(TimeSpan period, Action action, CancellationToken cancel = default)
    {
        if (!IsStepped) throw new InvalidOperationException("A recurring timer needs a stepped clock; in real time the caller keeps its own.");
        if (period <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(period));
        Schedule(new Timer(action, period, cancel), period);
    }

    /// <summary>Moves a stepped clock on by <paramref name="time"/>, running what falls due.</summary>
    public void Advance(TimeSpan time) => AdvanceTo(Now + time);

    /// <summary>Moves a stepped clock on to <paramref name="time"/> (never back), running every timer due
    /// by then in the order of its time, the clock standing at that time while it runs.</summary>
    public void AdvanceTo(TimeSpan time)
    {
        if (!IsStepped) throw new InvalidOperationException("The real-time clock moves by itself.");
        lock (_gate)
        {
            // A timer that steps the clock itself would run the queue out of order.
            if (_advancing) throw new InvalidOperationException("The clock is already being stepped.");
            _advancing = true;
        }
        try
        {
            while (true)
            {
                Timer timer;
                lock (_gate)
                {
                    if (!_timers.TryPeek(out timer!, out var at) || at.Due > time) break;
                    _timers.Dequeue();
                    if (at.Due > _now) _now = at.Due;
                    if (timer.Period > TimeSpan.Zero && !timer.Cancel.IsCancellationRequested)
                        _timers.Enqueue(timer, (at.Due + timer.Period, _order++));
                }
                if (!timer.Cancel.IsCancellationRequested) Run(timer.Action);
            }
            lock (_gate)
                if (time > _now) _now = time;
        }
        finally
        {
            lock (_gate) _advancing = false;
        }
    }

    /// <summary>Timers that threw so far (each is reported on the error stream, as a tick of the real-time world is).</summary>
    public int Failures => Volatile.Read(ref _failures);

    /// <summary>What the last timer that threw threw, or null.</summary>
    public Exception? LastFailure { get; private set; }

    // One timer is one boundary: its failure is reported and the clock goes on with the next.
    void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LastFailure = e;
            Interlocked.Increment(ref _failures);
            Console.Error.WriteLine($"Sandbox timer at {Now.TotalSeconds:0.000} s: {e}");
        }
    }

    void Schedule(Timer timer, TimeSpan delay)
    {
        if (delay < TimeSpan.Zero) delay = TimeSpan.Zero;
        lock (_gate) _timers.Enqueue(timer, (_now + delay, _order++));
    }

    async Task RunLaterAsync(TimeSpan delay, Action action, CancellationToken cancel)
    {
        try
        {
            await Task.Delay(delay, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            LastFailure = e;
            Interlocked.Increment(ref _failures);
            Console.Error.WriteLine($"Sandbox timer: {e}");
        }
    }

    sealed record Timer(Action Action, TimeSpan Period, CancellationToken Cancel);
}
