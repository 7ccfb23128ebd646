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
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<string, PoolObject> Pool = new(StringComparer.Ordinal);
        public readonly List<string> Emptied = new();
        public float UnusedCheckTime;
        public EngineRuntime? Run;
        public bool IsCleanPoolOnTime = true;
        public float CleanPoolCheckTime = 30f;
        public float CleanPoolInactiveTime = 60f;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The periodic clean-up is on.</summary>
    public static bool IsCleanPoolOnTime { get => S.IsCleanPoolOnTime; set => S.IsCleanPoolOnTime = value; }

    /// <summary>Seconds of game time between clean-up checks.</summary>
    public static float CleanPoolCheckTime { get => S.CleanPoolCheckTime; set => S.CleanPoolCheckTime = value; }

    /// <summary>Seconds an instance must have been idle before the clean-up destroys it.</summary>
    public static float CleanPoolInactiveTime { get => S.CleanPoolInactiveTime; set => S.CleanPoolInactiveTime = value; }

    /// <summary>The number of pools.</summary>
    public static int Count => EnsureRun().Pool.Count;

    /// <summary>Game time in seconds, the clock of pool membership.</summary>
    internal static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0);

    /// <summary>Creates a pool under <paramref name="key"/> unless the template is missing or the key has one.</summary>
    public static void CreatePool(string type, string key, ObjectTemplate? template, int amount, int maxCount)
    {
        var pools = EnsureRun().Pool;
        if (template is null || key is null || pools.ContainsKey(key))
            return;
        pools[key] = new PoolObject(type, template, amount, maxCount);
    }

    public static PoolObject? Exist(string key)
    {
        var pools = EnsureRun().Pool;
        return key is not null && pools.TryGetValue(key, out var pool) ? pool : null;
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
        var s = EnsureRun();
        if (!s.IsCleanPoolOnTime)
            return;
        float now = Now;
        if (now - s.UnusedCheckTime < s.CleanPoolCheckTime)
            return;
        s.UnusedCheckTime = now;
        foreach (var (key, pool) in s.Pool)
            if (pool.CleanUnusedPool(now, s.CleanPoolInactiveTime))
                s.Emptied.Add(key);
        RemoveEmptied(s);
    }

    static void RemoveWhere(Func<PoolObject, bool> match)
    {
        var s = EnsureRun();
        foreach (var (key, pool) in s.Pool)
            if (match(pool) && pool.RemoveAll())
                s.Emptied.Add(key);
        RemoveEmptied(s);
    }

    static void RemoveEmptied(State s)
    {
        foreach (var key in s.Emptied)
            s.Pool.Remove(key);
        s.Emptied.Clear();
    }

    // Pools hold objects of one runtime; a run may start more than one (tests and tools do).
    static State EnsureRun()
    {
        var s = S;
        var runtime = EngineRuntime.Current;
        if (runtime is null || ReferenceEquals(runtime, s.Run))
            return s;
        s.Run = runtime;
        s.Pool.Clear();
        s.UnusedCheckTime = Now;
        return s;
    }
}
