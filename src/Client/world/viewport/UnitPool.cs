using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.World;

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
    static UnitPool() => ClientState.Register(typeof(UnitPool), Reset);

    /// <summary>Idle objects kept for each template; what leaves beyond this is destroyed.</summary>
    public const int MaxIdle = 256;

    static readonly Dictionary<string, Queue<WorldUnit>> _idle = new(StringComparer.Ordinal);
    static GameObject? _root;

    /// <summary>Idle objects of the template at <paramref name="path"/>.</summary>
    public static int IdleCount(string path) => Current() && _idle.TryGetValue(path, out var queue) ? queue.Count : 0;

    /// <summary>An idle unit of the template at <paramref name="path"/>, switched on under <paramref name="parent"/> at its origin; none when there is none.</summary>
    public static WorldUnit? Take(string path, Transform parent)
    {
        if (!Current() || !_idle.TryGetValue(path, out var queue))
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
        if (!_idle.TryGetValue(path, out var queue))
            _idle[path] = queue = new Queue<WorldUnit>();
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
        if (_root is { IsAlive: true } root && root.Runtime == EngineRuntime.Current)
            return true;
        _idle.Clear();
        _root = null;
        return false;
    }

    static GameObject? Root()
    {
        if (EngineRuntime.Current is null)
            return null;
        if (!Current())
        {
            _root = new GameObject("Units (Pool)");
            _root.KeepAcrossSceneLoads();
            _root.SetActive(false);
        }
        return _root;
    }

    /// <summary>Destroys the idle objects: the next entries build their units anew.</summary>
    public static void DestroyIdle()
    {
        if (Current())
            foreach (var queue in _idle.Values)
                foreach (var unit in queue)
                    EngineObject.Destroy(unit.GameObject);
        _idle.Clear();
    }

    internal static void Reset()
    {
        _idle.Clear();
        _root = null;
    }
}
