using Engine;

namespace Client.Core;

/// <summary>
/// A queue of work handed to the main thread, run a few items per fixed step. Nothing in the client
/// enqueues to it: the links hand their work over through their own queues.
/// </summary>
internal sealed class MainThreadDispatcher : Component
{
    public const int valueForLoopForQueue = 4;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Queue<Action> ExecutionQueue = new();
        public MainThreadDispatcher? Instance;
    }

    static State S => ClientContext.Current.Get<State>();

    public static MainThreadDispatcher? Instance { get => S.Instance; private set => S.Instance = value; }

    public static void Enqueue(IEnumerator<Wait> routine)
    {
        var queue = S.ExecutionQueue;
        lock (queue)
            queue.Enqueue(() => Instance?.StartRoutine(routine));
    }

    public static void Enqueue(Action action) => Enqueue(Once(action));

    public static void Execute(IEnumerator<Wait> routine) => Instance?.StartRoutine(routine);

    static IEnumerator<Wait> Once(Action action)
    {
        action();
        yield break;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart() => StartRoutine(Drain());

    IEnumerator<Wait> Drain()
    {
        var queue = S.ExecutionQueue;
        while (true)
        {
            yield return Wait.FixedStep;
            lock (queue)
            {
                for (int i = 0; i < valueForLoopForQueue && queue.Count > 0; i++)
                    queue.Dequeue()();
            }
        }
    }
}
