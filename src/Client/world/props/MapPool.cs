/*
 * Keeps returned prop instances switched off in one list per kind and id. Add appends at the end
 * and Get takes from the front, so the instance that has waited longest is lent first.
 */
namespace Client.World;

/// <summary>The hidden prop instances of a map by kind and id, waiting to be lent again.</summary>
public sealed class MapPool
{
    readonly Dictionary<MapPropType, Dictionary<int, List<MapPropPool>>> _pool = new();

    public void Add(MapPropType type, int id, MapPropPool? pool)
    {
        if (pool is null)
            return;
        pool.SceneObject.SetActive(false);
        if (!_pool.TryGetValue(type, out var byId))
            _pool[type] = byId = new Dictionary<int, List<MapPropPool>>();
        if (!byId.TryGetValue(id, out var list))
            byId[id] = list = [];
        list.Add(pool);
    }

    public MapPropPool? Get(MapPropType type, int id)
    {
        // An unknown kind, an unknown id and an emptied list all give null, so the caller must be
        // ready to go without a pooled instance.
        if (!_pool.TryGetValue(type, out var byId) || !byId.TryGetValue(id, out var list) || list.Count == 0)
            return null;
        var pool = list[0];
        list.RemoveAt(0);
        pool.SceneObject.SetActive(true);
        return pool;
    }

    public int Count(MapPropType type, int id) =>
        _pool.TryGetValue(type, out var byId) && byId.TryGetValue(id, out var list) ? list.Count : 0;

    public void Clean()
    {
        // Lent instances have left the lists, so this destroys only the waiting ones.
        foreach (var byId in _pool.Values)
            foreach (var list in byId.Values)
                foreach (var pool in list)
                    if (pool.SceneObject.IsAlive)
                        Engine.EngineObject.Destroy(pool.SceneObject);
        _pool.Clear();
    }
}
