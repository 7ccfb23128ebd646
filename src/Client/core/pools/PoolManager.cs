using Engine;

namespace Client.Core;

/// <summary>
/// The object pools by key. Instances go back to their pool instead of being destroyed and are lent
/// out again; idle instances nobody needed for a while are destroyed by the periodic clean-up, and a
/// pool left empty disappears. Pools belong to one run: a new engine runtime starts without any.
/// Main thread only.
/// </summary>
internal static class PoolManager
{
    static readonly Dictionary<string, PoolObject> _pool = new(StringComparer.Ordinal);
    static readonly List<string> _emptied = new();
    static float _unusedCheckTime;
    static EngineRuntime? _run;

    /// <summary>The periodic clean-up is on.</summary>
    public static bool IsCleanPoolOnTime { get; set; } = true;

    /// <summary>Seconds of game time between clean-up checks.</summary>
    public static float CleanPoolCheckTime { get; set; } = 30f;

    /// <summary>Seconds an instance must have been idle before the clean-up destroys it.</summary>
    public static float CleanPoolInactiveTime { get; set; } = 60f;

    /// <summary>The number of pools.</summary>
    public static int Count
    {
        get
        {
            EnsureRun();
            return _pool.Count;
        }
    }

    /// <summary>Game time in seconds, the clock of pool membership.</summary>
    internal static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0);

    /// <summary>Creates a pool under <paramref name="key"/> unless the template is missing or the key has one.</summary>
    public static void CreatePool(string type, string key, ObjectTemplate? template, int amount, int maxCount)
    {
        EnsureRun();
        if (template is null || key is null || _pool.ContainsKey(key))
            return;
        _pool[key] = new PoolObject(type, template, amount, maxCount);
    }

    public static PoolObject? Exist(string key)
    {
        EnsureRun();
        return key is not null && _pool.TryGetValue(key, out var pool) ? pool : null;
    }

    /// <summary>An instance from the pool, or none (no pool, or the pool has to grow).</summary>
    public static GameObject? Spawn(string key) => Exist(key)?.Spawn();

    /// <summary>A pooled instance, or a new one of the template that joins the pool of the key (when there is one).</summary>
    public static GameObject? Create(string key, ObjectTemplate? template)
    {
        if (Spawn(key) is { } spawned)
            return spawned;
        var instance = PoolObject.TryInstantiate(template);
        if (instance is not null)
            AddToPool(key, instance);
        return instance;
    }

    public static void AddToPool(string key, GameObject? instance) => Exist(key)?.Add(instance);

    /// <summary>Returns a pooled instance to its pool; destroys any other after <paramref name="time"/> seconds.</summary>
    public static void Despawn(GameObject? instance, float time)
    {
        if (instance is null || instance.IsDestroyed)
            return;
        if (instance.GetComponent<PoolReference>() is { } reference)
            reference.Despawn(time);
        else
            EngineObject.Destroy(instance, time);
    }

    public static void Despawn(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        Despawn(component.GameObject, 0f);
    }

    /// <summary>Empties every pool of the type label of its idle instances; pools left empty go.</summary>
    public static void ClearPool(string type) => RemoveWhere(pool => pool.Type == type);

    public static void ClearAllPools() => RemoveWhere(static _ => true);

    /// <summary>The periodic clean-up, called every frame; it looks at most once per <see cref="CleanPoolCheckTime"/>.</summary>
    public static void CleanUnusedPool()
    {
        EnsureRun();
        if (!IsCleanPoolOnTime)
            return;
        float now = Now;
        if (now - _unusedCheckTime < CleanPoolCheckTime)
            return;
        _unusedCheckTime = now;
        foreach (var (key, pool) in _pool)
            if (pool.CleanUnusedPool(now, CleanPoolInactiveTime))
                _emptied.Add(key);
        RemoveEmptied();
    }

    static void RemoveWhere(Func<PoolObject, bool> match)
    {
        EnsureRun();
        foreach (var (key, pool) in _pool)
            if (match(pool) && pool.RemoveAll())
                _emptied.Add(key);
        RemoveEmptied();
    }

    static void RemoveEmptied()
    {
        foreach (var key in _emptied)
            _pool.Remove(key);
        _emptied.Clear();
    }

    // Pools hold objects of one runtime; tests and tools start many runtimes in one process.
    static void EnsureRun()
    {
        var runtime = EngineRuntime.Current;
        if (runtime is null || ReferenceEquals(runtime, _run))
            return;
        _run = runtime;
        _pool.Clear();
        _unusedCheckTime = Now;
    }
}
