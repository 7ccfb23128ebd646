using Client.Core;

namespace Client.Net;

/// <summary>
/// The locked queue through which socket threads hand connect results and socket errors to the main
/// thread. Any thread may enqueue; the main thread runs the queue once per frame with
/// <see cref="Drain"/>. Actions run with the lock released, so an action may enqueue more (they run in
/// the same drain) or close a link without blocking a socket thread that is queueing.
/// </summary>
public sealed class NetworkDispatcher
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly NetworkDispatcher Shared = new();
    }

    static State S => ClientContext.Current.Get<State>();

    readonly object _lock = new();
    List<Action> _executionQueue = [];
    List<Action> _running = [];
    bool _draining;

    /// <summary>The dispatcher both client links use.</summary>
    public static NetworkDispatcher Shared => S.Shared;

    /// <summary>Actions waiting for the next drain.</summary>
    public int Count
    {
        get { lock (_lock) return _executionQueue.Count; }
    }

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock) _executionQueue.Add(action);
    }

    public void Enqueue(Action<int> action, int error)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(() => action(error));
    }

    public void Enqueue(Action<InPacket> action, InPacket packet)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(() => action(packet));
    }

    /// <summary>The main thread's per-frame step: runs every queued action in order, again and again
    /// until the queue is empty. An action that throws is logged and the rest still run. Answers how
    /// many actions ran.</summary>
    public int Drain()
    {
        if (_draining) return 0; // an action that drains again must not run its successors twice
        _draining = true;
        int ran = 0;
        try
        {
            while (true)
            {
                lock (_lock)
                {
                    if (_executionQueue.Count == 0) return ran;
                    (_executionQueue, _running) = (_running, _executionQueue);
                }
                try
                {
                    foreach (var action in _running)
                    {
                        ran++;
                        try { action(); }
                        catch (Exception e) { Logger.LogException(e, false); }
                    }
                }
                finally
                {
                    _running.Clear();
                }
            }
        }
        finally
        {
            _draining = false;
        }
    }

    /// <summary>Drops every waiting action (the dispatcher's owner is going away).</summary>
    public void Clear()
    {
        lock (_lock) _executionQueue.Clear();
    }
}
