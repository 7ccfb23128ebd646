using Engine;

namespace Client.Core;

/// <summary>
/// A manager component that creates itself on first use, on its own object that survives every
/// scene load. <see cref="Instance"/> is there for the whole run of an engine; once the instance has
/// heard the application quit, or its object was destroyed, it is gone for the rest of the run.
/// </summary>
internal abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    // The slot belongs to the run's context.
    static SingletonSlot<T> m_Slot => ClientContext.Current.Get<SingletonSlot<T>>();

    /// <summary>The instance, made on first use; throws outside a running engine or once the run has ended.</summary>
    public static T Instance => InstanceIfAlive ?? throw m_Slot.Unavailable("there is no running engine to place it in");

    /// <summary>
    /// The instance, or null outside a running engine, after the application quit and once its object
    /// was destroyed: for shutdown and teardown paths, where the manager may already be gone.
    /// </summary>
    public static T? InstanceIfAlive => m_Slot.Get(Create, static _ => { });

    static T? Create(EngineRuntime? runtime)
    {
        if (runtime is null)
            return null;
        var go = new GameObject(typeof(T).FullName + " (Singleton)");
        var instance = go.AddComponent<T>();
        // Deferred so that InitInstance never runs inside the Instance read that created it.
        instance.Invoke(instance.InitInstance);
        go.KeepAcrossSceneLoads();
        return instance;
    }

    protected virtual void InitInstance() { }

    protected virtual void DestroySingleton() { }

    protected sealed override void OnApplicationQuit() => m_Slot.ShuttingDown = true;

    protected sealed override void OnDestroyed()
    {
        if (!m_Slot.Holds((T)this))
            return;
        m_Slot.ShuttingDown = true;
        DestroySingleton();
    }
}
