using Engine;

namespace Client.Core;

/// <summary>
/// A queue of work handed to the main thread, run a few items per fixed step. Nothing in the client
/// enqueues to it: the links hand their work over through their own queues.
/// </summary>
internal sealed class MainThreadDispatcher : Component
{
    public const int valueForLoopForQueue = 4;

    static readonly Queue<Action> executionQueue = new();

    public static MainThreadDispatcher? Instance { get; private set; }

    public static void Enqueue(IEnumerator<Wait> routine)
    {
        lock (executionQueue)
            executionQueue.Enqueue(() => Instance?.StartRoutine(routine));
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
        while (true)
        {
            yield return Wait.FixedStep;
            lock (executionQueue)
            {
                for (int i = 0; i < valueForLoopForQueue && executionQueue.Count > 0; i++)
                    executionQueue.Dequeue()();
            }
        }
    }
}
