using Engine.UI;

namespace Client.UI;

/// <summary>
/// The recycling list every long list of the client uses: an ordered list of row models shown
/// through a fixed handful of row objects. Models may be added before the view has started; they
/// wait in a pending list and are shown, in order, when it starts.
/// </summary>
internal sealed class UIScrollRect : RecyclingListAdapter<UIScrollViewHolder>
{
    const float SmoothScrollSeconds = 0.5f;

    readonly List<UIScrollViewItem> _temporaryList = new();
    ItemStore<UIScrollViewItem> _data = null!;

    /// <summary>Rows size themselves to their content and are measured by the second layout pass.</summary>
    internal bool IsContentFit;

    /// <summary>Raised once when the view starts, before the pending models are shown.</summary>
    public UIEvent StartEvent { get; } = new();

    public List<UIScrollViewItem> Data => IsInitialized ? _data.List : _temporaryList;

    public int Count => Data.Count;

    protected override void OnCreated()
    {
        base.OnCreated();
        _data = new ItemStore<UIScrollViewItem>(this, keepVelocityOnCountChange: true);
    }

    protected override void OnInitialized()
    {
        StartEvent.Invoke();
        if (_temporaryList.Count > 0)
            _data.InsertItemsAtStart(_temporaryList);
        _temporaryList.Clear();
    }

    public void AddItem(UIScrollViewItem item, bool at_end = true)
    {
        if (!IsInitialized)
        {
            if (at_end)
                _temporaryList.Add(item);
            else
                _temporaryList.Insert(0, item);
            return;
        }
        if (at_end)
            _data.InsertOneAtEnd(item);
        else
            _data.InsertOneAtStart(item);
    }

    /// <summary>Appends several models in one change of the list (cheaper than one by one in a long list).</summary>
    public void AddItems(IReadOnlyList<UIScrollViewItem> items)
    {
        if (items.Count == 0)
            return;
        if (!IsInitialized)
            _temporaryList.AddRange(items);
        else
            _data.InsertItemsAtEnd(items);
    }

    public void AddItemToIndex(UIScrollViewItem item, int index)
    {
        if (!IsInitialized)
            _temporaryList.Insert(Math.Clamp(index, 0, _temporaryList.Count), item);
        else
            _data.InsertOne(Math.Clamp(index, 0, _data.Count), item);
    }

    public void SetItems(IEnumerable<UIScrollViewItem> items)
    {
        if (!IsInitialized)
        {
            _temporaryList.Clear();
            _temporaryList.AddRange(items);
            return;
        }
        _data.ResetItems(items);
    }

    public void RemoveItem(UIScrollViewItem item)
    {
        if (!IsInitialized)
        {
            _temporaryList.Remove(item);
            return;
        }
        int index = _data.List.IndexOf(item);
        if (index >= 0)
            _data.RemoveOne(index);
    }

    public void RemoveItems()
    {
        if (!IsInitialized)
        {
            _temporaryList.Clear();
            return;
        }
        _data.List.Clear();
        _data.NotifyListChangedExternally();
    }

    /// <summary>The row that shows <paramref name="item"/> now, or null when it is off screen, absent, or the view has not started.</summary>
    public UIScrollViewHolder? GetHolder(UIScrollViewItem item)
    {
        if (!IsInitialized)
            return null;
        int index = _data.List.IndexOf(item);
        return index < 0 ? null : GetItemViewsHolderIfVisible(index);
    }

    /// <summary>Draws <paramref name="item"/> again when its row is on screen; otherwise it is drawn when it comes into view.</summary>
    public void UpdateHolder(UIScrollViewItem item) => GetHolder(item)?.UpdateView(item);

    public void ScrollToTop(bool smooth = false) => ScrollToIndex(0, smooth);

    public void ScrollToEnd(bool smooth = false) => ScrollToIndex(Count - 1, smooth);

    void ScrollToIndex(int index, bool smooth)
    {
        if (!IsInitialized || !IsActiveAndEnabled || _data.Count == 0)
            return;
        SmoothScrollTo(index, smooth ? SmoothScrollSeconds : 0f, 0f, 0f);
    }

    public void Stop()
    {
        if (IsInitialized && Enabled)
            Enabled = false;
    }

    public void Resume()
    {
        if (IsInitialized && !Enabled)
            Enabled = true;
    }

    protected override UIScrollViewHolder CreateViewsHolder(int itemIndex)
    {
        var template = Parameters.ItemPrefab ?? throw new InvalidOperationException($"The list '{GameObject.Name}' has no row template.");
        var holder = new UIScrollViewHolder();
        holder.Init(template, (Content ?? RectTransform).Transform, itemIndex, true, true);
        return holder;
    }

    protected override void UpdateViewsHolder(UIScrollViewHolder newOrRecycled)
    {
        var model = _data[newOrRecycled.ItemIndex];
        newOrRecycled.UpdateView(model);
        if (!IsContentFit)
            return;
        newOrRecycled.SetContentSizeFitter(false);
        if (model.HasPendingSizeChange)
            ScheduleViewsHolderForRebuild(newOrRecycled);
    }

    public void ScheduleViewsHolderForRebuild(UIScrollViewHolder holder)
    {
        holder.MarkForRebuild();
        ScheduleComputeVisibilityTwinPass(false);
    }

    protected override void OnItemSizeMeasured(UIScrollViewHolder holder)
    {
        base.OnItemSizeMeasured(holder);
        if ((uint)holder.ItemIndex < (uint)_data.Count)
            _data[holder.ItemIndex].HasPendingSizeChange = false;
        holder.SetContentSizeFitter(false);
    }

    protected override void OnItemIndexChangedDueInsertOrRemove(UIScrollViewHolder shiftedHolder, int oldIndex, bool wasInsert, int removeOrInsertIndex)
    {
        base.OnItemIndexChangedDueInsertOrRemove(shiftedHolder, oldIndex, wasInsert, removeOrInsertIndex);
        if (IsContentFit)
            ScheduleViewsHolderForRebuild(shiftedHolder);
    }

    protected override void RebuildLayoutDueToScrollViewSizeChange()
    {
        foreach (var model in _data.List)
            model.HasPendingSizeChange = true;
        base.RebuildLayoutDueToScrollViewSizeChange();
    }
}
