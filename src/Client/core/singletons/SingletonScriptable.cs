using Engine;

namespace Client.Core;

/// <summary>
/// A manager that is a data object, outside every scene, created on first use and kept for the
/// whole run. <see cref="Init"/> is never called here: the start-up data loading calls it once.
/// </summary>
public abstract class SingletonScriptable<T> : ScriptableAsset where T : SingletonScriptable<T>, new()
{
    // The slot belongs to the run's context.
    static SingletonSlot<T> m_Slot => ClientContext.Current.Get<SingletonSlot<T>>();

    public static T? Instance => m_Slot.Get(Create, static destroyed => destroyed.DestroySingleton());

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
