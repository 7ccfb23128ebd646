namespace Client.Core;

/// <summary>
/// A component placed in a scene whose first live copy becomes the instance; later copies remove
/// their whole object. It lives as long as its scene.
/// </summary>
internal abstract class SingletonSimple<T> : Engine.Component where T : SingletonSimple<T>
{
    sealed class State
    {
        public T? Instance;
    }

    // The instance belongs to the run's context.
    static State S => ClientContext.Current.Get<State>();

    static T? m_Instance { get => S.Instance; set => S.Instance = value; }

    /// <summary>The instance in the current scene; never creates one, and throws when the scene has none.</summary>
    public static T Instance => InstanceIfPresent ?? throw new InvalidOperationException(
        typeof(T).Name + " is not in the current scene (code that runs without it reads InstanceIfPresent).");

    /// <summary>
    /// The instance, or null when the current scene has none (a scene built without it, before it is
    /// made, or once its scene was unloaded).
    /// </summary>
    public static T? InstanceIfPresent => m_Instance is { IsDestroyed: false } ? m_Instance : null;

    protected sealed override void OnCreated()
    {
        if (InstanceIfPresent is not null)
        {
            Destroy(GameObject);
            return;
        }
        m_Instance = (T)this;
        InitInstance();
    }

    protected sealed override void OnDestroyed()
    {
        if (m_Instance != this)
            return;
        DestroyInstance();
        m_Instance = null;
    }

    protected virtual void InitInstance() { }

    protected virtual void DestroyInstance() { }

    // Hook kept for world changes; nothing calls it.
    public virtual void OnWorldChange() { }
}
