using Engine;

namespace Client.Core;

/// <summary>
/// The static state of one singleton class: its instance, its lock and its shutting-down flag.
/// Once the flag is set no instance is handed out or made again, so late callers during shutdown
/// never resurrect a manager. The state belongs to one run: a new engine runtime (tests start
/// many) begins with a fresh slot.
/// </summary>
internal sealed class SingletonSlot<T> where T : EngineObject
{
    readonly object _lock = new();
    T? _instance;
    EngineRuntime? _run;

    public bool ShuttingDown { get; set; }

    public bool Holds(T candidate) => ReferenceEquals(_instance, candidate);

    /// <summary>
    /// The failure for a read of the instance that cannot be answered: the class has shut down, or
    /// (<paramref name="otherwise"/>) what else keeps it from being made.
    /// </summary>
    public InvalidOperationException Unavailable(string otherwise = "it could not be made") => new(
        typeof(T).Name + " has no instance: " + (ShuttingDown
            ? "the run has ended or its object was destroyed (shutdown paths read InstanceIfAlive)"
            : otherwise) + ".");

    /// <summary>
    /// The live instance, or a new one from <paramref name="create"/> when there is none. An
    /// instance destroyed behind the slot's back is handed to <paramref name="ended"/> and counts as
    /// the end of the class's run.
    /// </summary>
    public T? Get(Func<EngineRuntime?, T?> create, Action<T> ended)
    {
        var runtime = EngineRuntime.Current;
        if (runtime is not null && runtime != _run)
            StartRun(runtime);
        if (ShuttingDown)
            return null;
        lock (_lock)
        {
            if (_instance is { } existing)
            {
                if (!existing.IsDestroyed)
                    return existing;
                ShuttingDown = true;
                ended(existing);
                return null;
            }
            _instance = create(runtime);
            return _instance;
        }
    }

    /// <summary>
    /// The end of the application for a data-object singleton: the class shuts down, then
    /// <paramref name="destroy"/> lets the instance end its subscriptions and the object is destroyed.
    /// Nothing for an instance the slot does not hold or once the class has shut down.
    /// </summary>
    public void EndRun(T instance, Action destroy)
    {
        if (ShuttingDown || !Holds(instance))
            return;
        ShuttingDown = true;
        destroy();
        EngineObject.Destroy(instance);
    }

    void StartRun(EngineRuntime runtime)
    {
        lock (_lock)
        {
            _run = runtime;
            _instance = null;
            ShuttingDown = false;
        }
    }
}
