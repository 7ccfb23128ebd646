namespace Client.Data;

/// <summary>A list of item ids in file order that also answers membership without a walk.</summary>
internal sealed class ItemIdList
{
    readonly List<ushort> _ids = [];
    readonly HashSet<ushort> _set = [];

    /// <summary>The ids in file order.</summary>
    public IReadOnlyList<ushort> Ids => _ids;

    public int Count => _ids.Count;

    public void Add(ushort id)
    {
        _ids.Add(id);
        _set.Add(id);
    }

    /// <summary>Adds the id unless the list holds it already.</summary>
    public void AddDistinct(ushort id)
    {
        if (_set.Add(id))
            _ids.Add(id);
    }

    public bool Contains(ushort id) => _set.Contains(id);

    public void Clear()
    {
        _ids.Clear();
        _set.Clear();
    }
}
