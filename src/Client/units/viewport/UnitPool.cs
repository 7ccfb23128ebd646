using System.Numerics;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The unit objects of the built-in templates that left the view, kept switched off for the next
/// unit of their template: a busy view then takes a ready object for an entry instead of building
/// six objects and their components, and gives nothing to the collector when it leaves. A returned
/// object is put back the way its template builds it and its unit forgets its last life; the oldest
/// returned is lent first, so a late reference to a unit that left finds it idle rather than
/// standing for another. Objects of one run only; main thread only.
/// </summary>
internal static class UnitPool
{
    /// <summary>Idle objects kept for each template; what leaves beyond this is destroyed.</summary>
    public const int MaxIdle = 256;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<string, Queue<WorldUnit>> Idle = new(StringComparer.Ordinal);
        public GameObject? Root;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Idle objects of the template at <paramref name="path"/>.</summary>
    public static int IdleCount(string path) => Current() && S.Idle.TryGetValue(path, out var queue) ? queue.Count : 0;

    /// <summary>An idle unit of the template at <paramref name="path"/>, switched on under <paramref name="parent"/> at its origin; none when there is none.</summary>
    public static WorldUnit? Take(string path, Transform parent)
    {
        if (!Current() || !S.Idle.TryGetValue(path, out var queue))
            return null;
        while (queue.TryDequeue(out var unit))
        {
            if (!unit.IsAlive || !unit.GameObject.IsAlive)
                continue;
            var transform = unit.Transform;
            transform.SetParent(parent, keepWorld: false);
            transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
            unit.IsPooled = false;
            unit.GameObject.SetActive(true);
            return unit;
        }
        return null;
    }

    /// <summary>
    /// Takes back the object of a unit that left (its models and effects released already): put
    /// back as built and kept, or destroyed when it is not of a built-in template, cannot be put
    /// back or its template's idle objects are full.
    /// </summary>
    public static void Return(WorldUnit unit)
    {
        var go = unit.GameObject;
        if (!go.IsAlive)
            return;
        if (unit.Template is not { } path || Root() is not { } root || IdleCount(path) >= MaxIdle || !Recycle(unit))
        {
            EngineObject.Destroy(go);
            return;
        }
        unit.IsPooled = true;
        go.SetActive(false);
        go.Transform.SetParent(root.Transform, keepWorld: false);
        var idle = S.Idle;
        if (!idle.TryGetValue(path, out var queue))
            idle[path] = queue = new Queue<WorldUnit>();
        queue.Enqueue(unit);
    }

    // A fault while the object is put back costs only that object: it is destroyed instead of kept.
    static bool Recycle(WorldUnit unit)
    {
        try
        {
            unit.ForgetLife();
            return UnitTemplates.Restore(unit);
        }
        catch (Exception e)
        {
            Logger.LogException(e, false, "unit pool return of " + unit.GameObject.Name);
            return false;
        }
    }

    // The idle objects belong to the run that made them; a new run (tests start many) begins empty.
    static bool Current()
    {
        var s = S;
        if (s.Root is { IsAlive: true } root && root.Runtime == EngineRuntime.Current)
            return true;
        s.Idle.Clear();
        s.Root = null;
        return false;
    }

    static GameObject? Root()
    {
        if (EngineRuntime.Current is null)
            return null;
        var s = S;
        if (!Current())
        {
            s.Root = new GameObject("Units (Pool)");
            s.Root.KeepAcrossSceneLoads();
            s.Root.SetActive(false);
        }
        return s.Root;
    }

    /// <summary>Destroys the idle objects: the next entries build their units anew.</summary>
    public static void DestroyIdle()
    {
        var idle = S.Idle;
        if (Current())
            foreach (var queue in idle.Values)
                foreach (var unit in queue)
                    EngineObject.Destroy(unit.GameObject);
        idle.Clear();
    }
}
