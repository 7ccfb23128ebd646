using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A scroll view over a long list that makes only as many row objects as the viewport shows and
/// binds models to them while the user scrolls. Rows are placed one after another along the
/// scroll axis (top to bottom, or left to right) at their own sizes; a row that sizes itself to
/// its content is measured in a second layout pass when its holder is marked for rebuild.
/// Derived views create holders and draw a model into one; the count operations keep the rows on
/// screen in step with the models.
/// </summary>
internal abstract partial class RecyclingListAdapter<THolder> : ScrollRect, IRecyclingList where THolder : ItemViewsHolder
{
    const int MaxTwinPasses = 4;

    readonly List<THolder> _visible = new();
    readonly List<THolder> _recycled = new();
    float[] _sizes = new float[16];
    float[] _starts = new float[17];
    int _count;
    bool _startsDirty = true;
    bool _twinPassScheduled;
    bool _refreshing;
    Vector2 _lastViewportSize;

    public RecyclingListParams Parameters { get; set; } = new();

    /// <summary>True once the view has started; before that the count operations must not be used.</summary>
    public bool IsInitialized { get; private set; }

    public int ItemsCount => _count;

    /// <summary>The holders on screen, by item index.</summary>
    public IReadOnlyList<THolder> VisibleItems => _visible;

    /// <summary>Row objects made so far (on screen and waiting for reuse).</summary>
    public int CreatedHoldersCount => _visible.Count + _recycled.Count;

    /// <summary>A new holder with its row object for <paramref name="itemIndex"/>.</summary>
    protected abstract THolder CreateViewsHolder(int itemIndex);

    /// <summary>Draws the model at the holder's item index into a new or recycled holder.</summary>
    protected abstract void UpdateViewsHolder(THolder newOrRecycled);

    /// <summary>A holder on screen now shows another index because models were inserted or removed before it.</summary>
    protected virtual void OnItemIndexChangedDueInsertOrRemove(THolder shiftedHolder, int oldIndex, bool wasInsert, int removeOrInsertIndex) { }

    /// <summary>A marked holder was measured in the second layout pass; its size is taken from here on.</summary>
    protected virtual void OnItemSizeMeasured(THolder holder) => holder.UnmarkForRebuild();

    /// <summary>The viewport changed size: rows on screen are drawn again.</summary>
    protected virtual void RebuildLayoutDueToScrollViewSizeChange()
    {
        _startsDirty = true;
        foreach (var holder in _visible)
            UpdateViewsHolder(holder);
        RefreshVisibility();
    }

    protected override void OnStart() => Initialize();

    /// <summary>The adapter's own start: the content is set up for the axis and the view counts as started.</summary>
    void Initialize()
    {
        if (IsInitialized)
            return;
        Vertical = !Parameters.IsHorizontal;
        Horizontal = Parameters.IsHorizontal;
        if (Content is { } content)
        {
            if (Parameters.IsHorizontal)
            {
                content.AnchorMin = new Vector2(0, 0);
                content.AnchorMax = new Vector2(0, 1);
                content.Pivot = new Vector2(0, 0.5f);
            }
            else
            {
                content.AnchorMin = new Vector2(0, 1);
                content.AnchorMax = new Vector2(1, 1);
                content.Pivot = new Vector2(0.5f, 1);
            }
            content.AnchoredPosition = Vector2.Zero;
        }
        IsInitialized = true;
        _lastViewportSize = ViewportSize;
        OnInitialized();
        RefreshVisibility();
    }

    /// <summary>Runs once, right after the view has started: the count operations may be used from here on.</summary>
    protected virtual void OnInitialized() { }

    protected override void OnLateUpdate()
    {
        if (!IsInitialized)
        {
            base.OnLateUpdate();
            return;
        }
        if (_animation is not null)
            StopMovement();
        base.OnLateUpdate();
        AdvanceAnimation();
        var viewport = ViewportSize;
        if (viewport != _lastViewportSize)
        {
            _lastViewportSize = viewport;
            RebuildLayoutDueToScrollViewSizeChange();
        }
        RefreshVisibility();
    }

    // ---- count operations ----

    public void ResetItems(int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        if (!IsInitialized)
            return;
        float before = ContentSize;
        RecycleAll();
        _count = Math.Max(0, count);
        EnsureCapacity(_count);
        Array.Fill(_sizes, Parameters.DefaultItemSize, 0, _count);
        _startsDirty = true;
        AfterCountChange(before, contentPanelEndEdgeStationary, keepVelocity);
    }

    public void InsertItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        if (!IsInitialized || count <= 0)
            return;
        index = Math.Clamp(index, 0, _count);
        float before = ContentSize;
        EnsureCapacity(_count + count);
        Array.Copy(_sizes, index, _sizes, index + count, _count - index);
        Array.Fill(_sizes, Parameters.DefaultItemSize, index, count);
        _count += count;
        _startsDirty = true;
        foreach (var holder in _visible)
        {
            if (holder.ItemIndex < index)
                continue;
            int old = holder.ItemIndex;
            holder.ItemIndex += count;
            OnItemIndexChangedDueInsertOrRemove(holder, old, true, index);
        }
        AfterCountChange(before, contentPanelEndEdgeStationary, keepVelocity);
    }

    public void RemoveItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        if (!IsInitialized || count <= 0 || index < 0 || index >= _count)
            return;
        count = Math.Min(count, _count - index);
        float before = ContentSize;
        Array.Copy(_sizes, index + count, _sizes, index, _count - index - count);
        _count -= count;
        _startsDirty = true;
        for (int i = _visible.Count - 1; i >= 0; i--)
        {
            var holder = _visible[i];
            if (holder.ItemIndex < index)
                continue;
            if (holder.ItemIndex < index + count)
            {
                _visible.RemoveAt(i);
                _recycled.Add(holder);
                continue;
            }
            int old = holder.ItemIndex;
            holder.ItemIndex -= count;
            OnItemIndexChangedDueInsertOrRemove(holder, old, false, index);
        }
        AfterCountChange(before, contentPanelEndEdgeStationary, keepVelocity);
    }

    void AfterCountChange(float contentBefore, bool endEdgeStationary, bool keepVelocity)
    {
        if (!keepVelocity)
            StopMovement();
        float position = ScrollPosition;
        if (endEdgeStationary)
            position += ContentSize - contentBefore;
        SetScrollPosition(Math.Clamp(position, 0f, MaxScrollPosition));
        RefreshVisibility();
    }

    void EnsureCapacity(int count)
    {
        if (_sizes.Length >= count)
            return;
        int size = Math.Max(count, _sizes.Length * 2);
        Array.Resize(ref _sizes, size);
        Array.Resize(ref _starts, size + 1);
    }

    // ---- queries ----

    /// <summary>The holder that shows <paramref name="itemIndex"/> now, or null when that row is off screen.</summary>
    public THolder? GetItemViewsHolderIfVisible(int itemIndex)
    {
        foreach (var holder in _visible)
            if (holder.ItemIndex == itemIndex)
                return holder;
        return null;
    }

    /// <summary>The size of a row along the scroll axis (measured, or the default).</summary>
    public float GetItemSize(int itemIndex) => (uint)itemIndex < (uint)_count ? _sizes[itemIndex] : 0f;

    /// <summary>Where a row begins along the scroll axis, from the content's leading edge.</summary>
    public float GetItemStart(int itemIndex)
    {
        EnsureStarts();
        return _starts[Math.Clamp(itemIndex, 0, _count)];
    }

    /// <summary>Asks for the second layout pass: marked rows are measured and the positions worked out again.</summary>
    public void ScheduleComputeVisibilityTwinPass(bool preferContentEndEdge = false) => _twinPassScheduled = true;
}
