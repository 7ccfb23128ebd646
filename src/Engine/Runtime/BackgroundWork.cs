using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The work the engine has running off the main thread for a later frame to pick up: asset loads and
/// bundle requests. Only a host that keeps its frames in step with that work turns this on (see
/// <see cref="EngineRuntime.TrackBackgroundWork"/>); a game run never pays for it.
/// </summary>
public sealed class BackgroundWork
{
    readonly ConcurrentDictionary<Task, string> _running = new();
    readonly ConcurrentDictionary<object, Func<string?>> _watched = new();

    /// <summary>Counts <paramref name="task"/> as running until it has completed; <paramref name="what"/> names it in <see cref="Describe"/>.</summary>
    public void Track(Task task, string what)
    {
        if (task.IsCompleted) return;
        _running[task] = what;
        task.ContinueWith(static (t, state) => ((ConcurrentDictionary<Task, string>)state!).TryRemove(t, out _), _running,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Counts long-running work as pending whenever <paramref name="pending"/> names what a frame
    /// waits for (a video's next picture, say), until <see cref="Unwatch"/>.</summary>
    public void Watch(object owner, Func<string?> pending) => _watched[owner] = pending;

    public void Unwatch(object owner) => _watched.TryRemove(owner, out _);

    /// <summary>Tracked work still running.</summary>
    public int Count => _running.Count;

    /// <summary>What is still running, or null when nothing is.</summary>
    public string? Describe()
    {
        foreach (var pending in _watched.Values)
            if (pending() is { } waiting)
                return waiting;
        if (_running.IsEmpty) return null;
        var names = _running.Values.Take(5).ToList();
        return names.Count == 0 ? null : $"{_running.Count} off-thread load(s): {string.Join(", ", names)}{(_running.Count > names.Count ? ", ..." : "")}";
    }
}
