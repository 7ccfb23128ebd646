using System.Numerics;
using Engine;

namespace Client.Core;

/// <summary>
/// One pool: the instances of one template, idle ones kept inactive under the pool's parent object
/// (which survives scene loads). With a maximum, a full pool whose instances are all in use takes
/// back the one whose last spawn or return lies furthest back.
/// </summary>
internal sealed class PoolObject
{
    int _amount;
    int _maxCount;

    public PoolObject(string type, ObjectTemplate template, int amount, int maxCount)
    {
        Type = type;
        Template = template;
        _amount = amount;
        _maxCount = maxCount;
        Parent = new GameObject(template.Name + " (Pool)");
        Parent.Transform.LocalPosition = Vector3.Zero;
        Parent.Transform.LocalRotation = Quaternion.Identity;
        Parent.KeepAcrossSceneLoads();
        PreCreate();
    }

    /// <summary>The label that groups pools for <see cref="PoolManager.ClearPool"/>.</summary>
    public string Type { get; }

    public ObjectTemplate Template { get; }

    public GameObject Parent { get; }

    /// <summary>Every instance of the pool, idle or lent, in the order they joined.</summary>
    public List<PoolReference> PoolList { get; } = new();

    public int MaxCount
    {
        get => _maxCount;
        set => Resize(value, value);
    }

    /// <summary>A new maximum: the idle instances go, and <paramref name="amount"/> are made again in
    /// advance (the rest as they are asked for, up to the maximum).</summary>
    public void Resize(int maxCount, int amount)
    {
        _maxCount = maxCount;
        _amount = amount;
        RemoveNulledReferences();
        RemoveIdle(static (_, _) => true, 0f);
        PreCreate();
    }

    /// <summary>A new idle instance, or none when the template cannot be instantiated.</summary>
    public GameObject? Create()
    {
        var instance = TryInstantiate(Template);
        if (instance is null)
            return null;
        Join(instance);
        instance.SetActive(false);
        return instance;
    }

    /// <summary>Makes an instance made elsewhere a member; it stays active (it is in use).</summary>
    public void Add(GameObject? instance)
    {
        if (instance is null || instance.IsDestroyed)
            return;
        Join(instance);
    }

    /// <summary>The first idle instance in list order, or none.</summary>
    public PoolReference? GetObject()
    {
        foreach (var reference in PoolList)
            if (IsIdle(reference))
                return reference;
        return null;
    }

    /// <summary>An instance ready for use at the origin, or none (the caller then makes one).</summary>
    public GameObject? Spawn()
    {
        var p = GetObject();
        if (p is null)
        {
            if (_maxCount == -1 || PoolList.Count < _maxCount || PoolList.Count == 0)
                return null;
            p = Oldest();
        }
        if (p is null || IsGone(p))
            return null;
        var instance = p.GameObject;
        // A reused instance may still be on its way back: its pending return must not switch it
        // off under its new user.
        p.CancelDespawn();
        instance.SetActive(false);
        var transform = instance.Transform;
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = p.Scale;
        p.ActiveTime = PoolManager.Now;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Destroys every idle instance; true when the pool is then empty (its parent is destroyed too).</summary>
    public bool RemoveAll()
    {
        RemoveNulledReferences();
        RemoveIdle(static (_, _) => true, 0f);
        return DestroyWhenEmpty();
    }

    /// <summary>Destroys the idle instances idle for <paramref name="inactiveTime"/> seconds or more; true when the pool is then empty.</summary>
    public bool CleanUnusedPool(float now, float inactiveTime)
    {
        RemoveNulledReferences();
        RemoveIdle(static (r, limit) => r.ActiveTime <= limit, now - inactiveTime);
        return DestroyWhenEmpty();
    }

    /// <summary>Drops the entries whose instance other code destroyed.</summary>
    public void RemoveNulledReferences() => PoolList.RemoveAll(IsGone);

    internal static GameObject? TryInstantiate(ObjectTemplate? template)
    {
        if (template is null)
            return null;
        try
        {
            return template.Instantiate();
        }
        catch (Exception e)
        {
            Logger.LogException(e, false, "pool template " + template.Name);
            return null;
        }
    }

    void Join(GameObject instance)
    {
        var reference = instance.GetComponent<PoolReference>() ?? instance.AddComponent<PoolReference>();
        reference.Parent = Parent;
        reference.Scale = instance.Transform.LocalScale;
        instance.Transform.SetParent(Parent.Transform, keepWorld: false);
        reference.ActiveTime = PoolManager.Now;
        PoolList.Add(reference);
    }

    void PreCreate()
    {
        for (int i = 0; i < _amount; i++)
        {
            if (_maxCount != -1 && PoolList.Count >= _maxCount)
                break;
            if (Create() is null)
                break;
        }
    }

    PoolReference? Oldest()
    {
        PoolReference? oldest = null;
        foreach (var reference in PoolList)
            if (!IsGone(reference) && (oldest is null || reference.ActiveTime < oldest.ActiveTime))
                oldest = reference;
        return oldest;
    }

    void RemoveIdle(Func<PoolReference, float, bool> match, float argument)
    {
        for (int i = PoolList.Count - 1; i >= 0; i--)
        {
            var reference = PoolList[i];
            if (!IsIdle(reference) || !match(reference, argument))
                continue;
            PoolList.RemoveAt(i);
            EngineObject.Destroy(reference.GameObject);
        }
    }

    bool DestroyWhenEmpty()
    {
        if (PoolList.Count > 0)
            return false;
        EngineObject.Destroy(Parent);
        return true;
    }

    bool IsIdle(PoolReference reference) =>
        !IsGone(reference) && reference.Transform.Parent == Parent.Transform && !reference.GameObject.ActiveSelf;

    static bool IsGone(PoolReference reference) => !reference.IsAlive || !reference.GameObject.IsAlive;
}
