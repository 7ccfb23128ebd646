using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Keeps lent-back copies of one template and lends them out again, first in first out. Queued
/// copies stay alive, inactive and without a parent; a copy destroyed while queued (a scene change)
/// is skipped. The pool never destroys, has no bound and does not reset what a copy shows: the
/// caller redraws what it takes.
/// </summary>
public sealed class UIPool : ScriptableAsset
{
    readonly Queue<GameObject> _pool = new();

    /// <summary>What the pool makes copies of.</summary>
    public UITemplate? Template { get; set; }

    /// <summary>Copies waiting in the queue (destroyed ones included until they come up).</summary>
    public int QueuedCount => _pool.Count;

    /// <summary>A queued copy moved under <paramref name="parent"/> and switched on, or a new copy of the template.</summary>
    public GameObject? Get(Transform? parent = null)
    {
        while (_pool.TryDequeue(out var go))
        {
            if (!go.IsAlive)
                continue;
            if (parent is not null)
                go.Transform.SetParent(parent);
            go.SetActive(true);
            return go;
        }
        return Template?.Instantiate(parent);
    }

    /// <summary>A copy's <typeparamref name="T"/>; a copy without one goes back to the pool and the result is null.</summary>
    public T? Get<T>(Transform? parent = null) where T : class
    {
        var go = Get(parent);
        if (go is null)
            return null;
        if (go.GetComponent<T>() is { } component)
            return component;
        Add(go);
        return null;
    }

    public T? Get<T>(ScrollRect? scrollRect) where T : class =>
        scrollRect is null ? null : Get<T>(scrollRect.Content?.Transform);

    /// <summary>Lends a copy back: queued at the back, switched off and unparented.</summary>
    public void Add(GameObject? go)
    {
        if (go is null || !go.IsAlive)
            return;
        _pool.Enqueue(go);
        go.SetActive(false);
        go.Transform.SetParent(null);
    }

    public void Add(Component? component) => Add(component?.GameObject);

    /// <summary>Lends back every direct child of <paramref name="parent"/>, in child order.</summary>
    public void AddAll(Transform? parent)
    {
        if (parent is null)
            return;
        foreach (var child in parent.Children.ToArray())
            Add(child.GameObject);
    }

    public void AddAll(ScrollRect? scrollRect)
    {
        if (scrollRect?.Content is { } content)
            AddAll(content.Transform);
    }
}
