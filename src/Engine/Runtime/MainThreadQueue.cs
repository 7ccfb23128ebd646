namespace Engine;

/// <summary>
/// A locked queue through which other threads hand work to the main thread. The queue is
/// swapped out under the lock and run with the lock released, so work may enqueue more work.
/// </summary>
public sealed class MainThreadQueue
{
    readonly object _lock = new();
    List<Action> _pending = new();
    List<Action> _running = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
            _pending.Add(action);
    }

    internal void RunPending(EngineRuntime runtime)
    {
        lock (_lock)
        {
            if (_pending.Count == 0)
                return;
            (_pending, _running) = (_running, _pending);
        }
        foreach (var action in _running)
        {
            try { action(); }
            catch (Exception ex) { runtime.ReportException(ex, "main-thread work"); }
        }
        _running.Clear();
    }
}
