using Client.Core;
using Engine;

namespace Client.Items;

/// <summary>
/// The single instance of one concrete storage: made and initialised on first use, kept for the
/// rest of the run, and never made again once the application quits or the object is destroyed.
/// </summary>
internal abstract class SingletonStorage<T> : StorageManager where T : SingletonStorage<T>, new()
{
    // The slot belongs to the run's context.
    static SingletonSlot<T> m_Slot => ClientContext.Current.Get<SingletonSlot<T>>();

    /// <summary>The storage, made on first use; throws once the application has ended it.</summary>
    public static T Instance => InstanceIfAlive ?? throw m_Slot.Unavailable();

    /// <summary>
    /// The storage, or null once the application has quit or the object was destroyed: for shutdown
    /// and teardown paths, where the storage may already be gone.
    /// </summary>
    public static T? InstanceIfAlive => m_Slot.Get(Create, static destroyed => destroyed.DestroySingleton());

    static T Create(EngineRuntime? runtime)
    {
        var instance = new T { Name = typeof(T).Name + " (Scriptable)" };
        runtime?.App.QuitRequested += instance.EndOfRun;
        instance.Initialize();
        return instance;
    }

    void EndOfRun() => m_Slot.EndRun((T)this, DestroySingleton);
}
