namespace Client.UI;

/// <summary>
/// A window that is also the only instance of its class in the running scene: a second copy
/// removes its own object when it is created, and the first keeps <see cref="Instance"/>.
/// </summary>
internal abstract class SingletonWindow<T> : UIWindow where T : SingletonWindow<T>
{
    /// <summary>The window; throws when the current scene has none.</summary>
    public static T Instance => SingleInstance<T>.Instance;

    /// <summary>The window, or null when the current scene was built without it or it was removed.</summary>
    public static T? InstanceIfPresent => SingleInstance<T>.IfPresent;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!SingleInstance<T>.Claim((T)this))
        {
            Destroy(GameObject);
            return;
        }
        InitInstance();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!SingleInstance<T>.Holds((T)this))
            return;
        DestroyInstance();
        SingleInstance<T>.Release((T)this);
    }

    protected virtual void InitInstance() { }

    protected virtual void DestroyInstance() { }

    public virtual void OnWorldChange() { }
}
