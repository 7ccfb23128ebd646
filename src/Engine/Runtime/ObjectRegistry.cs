namespace Engine;

/// <summary>Every live game object of a runtime, and the queue of objects to destroy at the end of the frame.</summary>
public sealed class ObjectRegistry
{
    readonly HashSet<GameObject> _objects = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<EngineObject> _destroying = new();
    readonly List<GameObject> _destroyingObjects = new();

    public int Count => _objects.Count;

    internal void Register(GameObject go) => _objects.Add(go);
    internal void Unregister(GameObject go) => _objects.Remove(go);
    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    /// <summary>Destroys what was asked for this frame; destroy callbacks may ask for more, which go too.</summary>
    internal void FlushDestroyQueue()
    {
        for (int guard = 0; guard < 64 && _destroyQueue.Count > 0; guard++)
        {
            _destroying.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            // The objects of one pass go as one teardown, so that none is half gone while another
            // of them still hears it is disabled.
            foreach (var obj in _destroying)
                if (obj is GameObject go)
                    _destroyingObjects.Add(go);
            GameObject.DestroyTrees(_destroyingObjects);
            foreach (var obj in _destroying)
                if (obj is Component c)
                    c.DestroyNow();
            _destroying.Clear();
            _destroyingObjects.Clear();
        }
    }

    /// <summary>The first live component of the type on any active object, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in _objects)
        {
            if (go.IsDestroyRequested || (!includeInactive && !go.ActiveInHierarchy))
                continue;
            var c = go.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var go in _objects)
        {
            if (go.IsDestroyRequested || (!includeInactive && !go.ActiveInHierarchy))
                continue;
            go.GetComponents(results);
        }
        return results;
    }

    public GameObject? Find(string name)
    {
        foreach (var go in _objects)
            if (go.Name == name && go.ActiveInHierarchy && !go.IsDestroyRequested)
                return go;
        return null;
    }

    internal List<GameObject> Snapshot() => new(_objects);
}
