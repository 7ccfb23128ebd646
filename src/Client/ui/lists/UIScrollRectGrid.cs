namespace Client.UI;

/// <summary>
/// The recycling grid of the client's slot and icon walls. Callers collect models with
/// <see cref="AddItem"/> and show them with <see cref="AddItems"/>; <see cref="SetItems"/> and
/// <see cref="RemoveItem"/> do both.
/// </summary>
internal sealed class UIScrollRectGrid : RecyclingGridAdapter<UIScrollViewHolderCell>
{
    readonly List<UIScrollViewItem> _dataList = new();
    ItemStore<UIScrollViewItem> _data = null!;

    /// <summary>Whether the content's end edge stays in place when the count changes; replaces the callers' flag.</summary>
    internal bool freezeContentEndEdgeOnCountChange;

    public List<UIScrollViewItem> Data => _dataList;

    public int Count => _dataList.Count;

    protected override void OnCreated()
    {
        base.OnCreated();
        _data = new ItemStore<UIScrollViewItem>(this, keepVelocityOnCountChange: true);
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        AddItems();
    }

    /// <summary>Collects a model; the grid shows it on the next <see cref="AddItems"/>.</summary>
    public void AddItem(UIScrollViewItem item) => _dataList.Add(item);

    /// <summary>Shows the collected models (once the grid has started).</summary>
    public void AddItems()
    {
        if (IsInitialized)
            _data.ResetItems(_dataList.ToList());
    }

    public void SetItems(IEnumerable<UIScrollViewItem> items)
    {
        _dataList.Clear();
        _dataList.AddRange(items);
        AddItems();
    }

    public void RemoveItem(UIScrollViewItem item)
    {
        _dataList.Remove(item);
        AddItems();
    }

    public void RemoveItems()
    {
        _dataList.Clear();
        if (!IsInitialized)
            return;
        _data.List.Clear();
        _data.NotifyListChangedExternally();
    }

    public UIScrollViewHolderCell? GetHolder(UIScrollViewItem item)
    {
        if (!IsInitialized)
            return null;
        int index = _dataList.IndexOf(item);
        return index < 0 ? null : GetCellViewsHolderIfVisible(index);
    }

    public void UpdateHolder(UIScrollViewItem item) => GetHolder(item)?.UpdateView(item);

    public override void Refresh(int cellsCount, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false) =>
        base.Refresh(_data.Count, freezeContentEndEdgeOnCountChange, keepVelocity);

    protected override UIScrollViewHolderCell CreateCell() => new();

    protected override void UpdateCellViewsHolder(UIScrollViewHolderCell cell) => cell.UpdateView(_data[cell.ItemIndex]);
}
