using Engine;

namespace Client.Core;

/// <summary>
/// A manager that is a data object, outside every scene, created on first use and kept for the
/// whole run. <see cref="Init"/> is never called here: the start-up data loading calls it once.
/// Only the end of the application takes it away.
/// </summary>
public abstract class SingletonScriptable<T> : ScriptableAsset where T : SingletonScriptable<T>, new()
{
    // The slot belongs to the run's context.
    static SingletonSlot<T> m_Slot => ClientContext.Current.Get<SingletonSlot<T>>();

    /// <summary>The manager, made on first use; throws once the application has ended it.</summary>
    public static T Instance => InstanceIfAlive ?? throw m_Slot.Unavailable();

    /// <summary>
    /// The manager, or null once the application has quit or the object was destroyed: for shutdown
    /// and teardown paths, where the manager may already be gone.
    /// </summary>
    public static T? InstanceIfAlive => m_Slot.Get(Create, static destroyed => destroyed.DestroySingleton());

    static T Create(EngineRuntime? runtime)
    {
        var instance = new T { Name = typeof(T).FullName + " (Scriptable)" };
        runtime?.App.QuitRequested += instance.EndOfRun;
        return instance;
    }

    // The end of the application destroys the data object.
    void EndOfRun() => m_Slot.EndRun((T)this, DestroySingleton);

    public virtual void Init() { }

    protected virtual void DestroySingleton() { }

    // Hooks kept for managers' scene and world changes; nothing calls them: scene-bound state is
    // reset through SceneLoader.OnLoadScene.
    public virtual void OnSceneChange() { }

    public virtual void OnWorldSceneLoad() { }
}
