namespace Client.Items;

/// <summary>
/// A storage window that is the only one of its class: a second copy removes its own object as it
/// is created, and <see cref="Instance"/> keeps answering the first.
/// </summary>
internal abstract class SingletonInventory<T> : UISharedInventory where T : SingletonInventory<T>
{
    static T? m_Instance;

    /// <summary>The window, or none; never makes one.</summary>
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
