using Client.UI;

namespace Client.Items;

/// <summary>
/// A storage window that is the only one of its class: a second copy removes its own object as it
/// is created, and <see cref="Instance"/> keeps answering the first.
/// </summary>
internal abstract class SingletonInventory<T> : UISharedInventory where T : SingletonInventory<T>
{
    /// <summary>The window; never makes one, and throws when the current scene has none.</summary>
    public static T Instance => SingleInstance<T>.Instance;

    /// <summary>The window, or null when the current scene was built without it or it was removed.</summary>
    public static T? InstanceIfPresent => SingleInstance<T>.IfPresent;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!SingleInstance<T>.Claim((T)this))
            Destroy(GameObject);
        else
            InitInstance();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (SingleInstance<T>.Holds((T)this))
            DestroyInstance();
        SingleInstance<T>.Release((T)this);
    }

    protected virtual void InitInstance() { }

    protected virtual void DestroyInstance() { }

    public virtual void OnWorldChange() { }
}
