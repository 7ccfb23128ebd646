using Engine;

namespace Client.Core;

/// <summary>
/// A manager component that creates itself on first use, on its own object that survives every
/// scene load. Once its instance has heard the application quit, or its object was destroyed,
/// <see cref="Instance"/> answers null for the rest of the run.
/// </summary>
internal abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    // The slot belongs to the run's context.
    static SingletonSlot<T> m_Slot => ClientContext.Current.Get<SingletonSlot<T>>();

    public static T? Instance => m_Slot.Get(Create, static _ => { });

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
