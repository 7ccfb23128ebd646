using Engine;

namespace Client.Core;

/// <summary>
/// A manager component that creates itself on first use, on its own object that survives every
/// scene load. Once its instance has heard the application quit, or its object was destroyed,
/// <see cref="Instance"/> answers null for the rest of the run, so late callers during shutdown
/// never resurrect a manager.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static bool m_ShuttingDown;
    static readonly object m_Lock = new();
    static T? m_Instance;
    // The engine runtime the state belongs to: a new runtime is a new run (tests start many).
    static EngineRuntime? m_Run;

    public static T? Instance
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (runtime is not null && runtime != m_Run)
                StartRun(runtime);
            if (m_ShuttingDown)
                return null;
            lock (m_Lock)
            {
                if (m_Instance is { IsDestroyed: false })
                    return m_Instance;
                if (runtime is null)
                    return null;
                var go = new GameObject(typeof(T).FullName + " (Singleton)");
                var instance = go.AddComponent<T>();
                m_Instance = instance;
                // Deferred so that InitInstance never runs inside the Instance read that created it.
                instance.Invoke(instance.InitInstance);
                go.KeepAcrossSceneLoads();
                return instance;
            }
        }
    }

    static void StartRun(EngineRuntime runtime)
    {
        lock (m_Lock)
        {
            m_Run = runtime;
            m_Instance = null;
            m_ShuttingDown = false;
        }
    }

    protected virtual void InitInstance() { }

    protected virtual void DestroySingleton() { }

    protected sealed override void OnApplicationQuit() => m_ShuttingDown = true;

    protected sealed override void OnDestroyed()
    {
        if (m_Instance != this)
            return;
        m_ShuttingDown = true;
        DestroySingleton();
    }
}
