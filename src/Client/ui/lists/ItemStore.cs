namespace Client.UI;

/// <summary>
/// The ordered models of a recycling list. Every change here also tells the list, which then
/// redraws only the rows it shows.
/// </summary>
internal sealed class ItemStore<T>
{
    readonly List<T> _list = new();
    readonly IRecyclingList _view;
    readonly bool _keepVelocityOnCountChange;

    public ItemStore(IRecyclingList view, bool keepVelocityOnCountChange)
    {
        _view = view;
        _keepVelocityOnCountChange = keepVelocityOnCountChange;
    }

    /// <summary>The models; change them only through the store (or call <see cref="NotifyListChangedExternally"/>).</summary>
    public List<T> List => _list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public void InsertOne(int index, T model, bool freezeEndEdge = false)
    {
        _list.Insert(index, model);
        _view.InsertItems(index, 1, freezeEndEdge, _keepVelocityOnCountChange);
    }

    public void InsertOneAtStart(T model, bool freezeEndEdge = false) => InsertOne(0, model, freezeEndEdge);

    public void InsertOneAtEnd(T model, bool freezeEndEdge = false) => InsertOne(_list.Count, model, freezeEndEdge);

    public void InsertItems(int index, IEnumerable<T> models, bool freezeEndEdge = false)
    {
        int before = _list.Count;
        _list.InsertRange(index, models);
        int added = _list.Count - before;
        if (added > 0)
            _view.InsertItems(index, added, freezeEndEdge, _keepVelocityOnCountChange);
    }

    public void InsertItemsAtStart(IEnumerable<T> models, bool freezeEndEdge = false) => InsertItems(0, models, freezeEndEdge);

    public void InsertItemsAtEnd(IEnumerable<T> models, bool freezeEndEdge = false) => InsertItems(_list.Count, models, freezeEndEdge);

    public void RemoveOne(int index, bool freezeEndEdge = false) => RemoveItems(index, 1, freezeEndEdge);

    public void RemoveItems(int index, int count, bool freezeEndEdge = false)
    {
        _list.RemoveRange(index, count);
        _view.RemoveItems(index, count, freezeEndEdge, _keepVelocityOnCountChange);
    }

    public void ResetItems(IEnumerable<T> models, bool freezeEndEdge = false)
    {
        var copy = models.ToList();
        _list.Clear();
        _list.AddRange(copy);
        _view.ResetItems(_list.Count, freezeEndEdge, _keepVelocityOnCountChange);
    }

    /// <summary>The models were changed behind the store's back: the list starts over from the new count.</summary>
    public void NotifyListChangedExternally(bool freezeEndEdge = false) =>
        _view.ResetItems(_list.Count, freezeEndEdge, _keepVelocityOnCountChange);
}

/// <summary>The count operations a recycling list offers its model store.</summary>
internal interface IRecyclingList
{
    void ResetItems(int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false);
    void InsertItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false);
    void RemoveItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false);
}
