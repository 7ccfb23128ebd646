namespace Client.UI;

/// <summary>
/// A window that is also the only instance of its class in the running scene: a second copy
/// removes its own object when it is created, and the first keeps <see cref="Instance"/>.
/// </summary>
internal abstract class SingletonWindow<T> : UIWindow where T : SingletonWindow<T>
{
    static T? m_Instance;

    public static T? Instance => m_Instance is { IsDestroyed: false } instance ? instance : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        m_Instance = (T)this;
        InitInstance();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (m_Instance != this)
            return;
        DestroyInstance();
        m_Instance = null;
    }

    protected virtual void InitInstance() { }

    protected virtual void DestroyInstance() { }

    public virtual void OnWorldChange() { }
}
