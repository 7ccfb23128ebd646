using Engine;

namespace Client.Core;

/// <summary>
/// A manager that is a data object, outside every scene, created on first use and kept for the
/// whole run. <see cref="Init"/> is never called here: the start-up data loading calls it once.
/// </summary>
public abstract class SingletonScriptable<T> : ScriptableAsset where T : SingletonScriptable<T>, new()
{
    static bool m_ShuttingDown;
    static readonly object m_Lock = new();
    static T? m_Instance;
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
                if (m_Instance is { } existing)
                {
                    if (!existing.IsDestroyed)
                        return existing;
                    // Destroyed by hand: it counts as gone for good, as at the end of the run.
                    existing.EndInstance();
                    return null;
                }
                var instance = new T { Name = typeof(T).FullName + " (Scriptable)" };
                m_Instance = instance;
                runtime?.App.QuitRequested += instance.EndInstance;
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

    void EndInstance()
    {
        if (m_ShuttingDown || m_Instance != this)
            return;
        m_ShuttingDown = true;
        DestroySingleton();
        Destroy(this);
    }

    public virtual void Init() { }

    protected virtual void DestroySingleton() { }

    // Hooks kept for managers' scene and world changes; nothing calls them: scene-bound state is
    // reset through SceneLoader.OnLoadScene.
    public virtual void OnSceneChange() { }

    public virtual void OnWorldSceneLoad() { }
}
