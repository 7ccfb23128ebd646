/*
 * Works out which rows overlap the viewport, gives each a holder, places it, and runs scrolls
 * started by code. Row lengths live in _sizes; _starts is derived from them and rebuilt only while
 * _startsDirty is set, so code that changes a size or the count must set that flag.
 * RefreshVisibility drives the work: BindVisible moves holders between _visible and _recycled,
 * then MeasureMarked corrects the sizes of marked rows and binding is repeated. SmoothScrollTo
 * either jumps or stores an animation, which OnLateUpdate advances before it refreshes the rows.
 */
using System.Numerics;
using Engine.UI;

namespace Client.UI;

// Placement of the rows on screen and scrolling by code.
internal abstract partial class RecyclingListAdapter<THolder>
{
    /// <summary>
    /// One running scroll, between two scroll positions and timed in seconds of Time.RealTime.
    /// Duration is not zero here, since SmoothScrollTo turns that case into a jump;
    /// AdvanceAnimation divides by it.
    /// </summary>
    sealed class ScrollAnimation
    {
        public float From;
        public float To;
        public double Start;
        public float Duration;
        /// <summary>
        /// Gets the linear progress from 0 to 1, not the eased one. Returning false before 1 ends
        /// the scroll where it stands, without OnDone.
        /// </summary>
        public Func<float, bool>? OnProgress;
        public Action? OnDone;
    }

    ScrollAnimation? _animation;

    RectTransform ViewportRect => Viewport ?? RectTransform;

    Vector2 ViewportSize => ViewportRect.Rect.Size;

    float ViewportLength => Parameters.IsHorizontal ? ViewportSize.X : ViewportSize.Y;

    /// <summary>The length of all rows with padding and spacing.</summary>
    public float ContentSize
    {
        get
        {
            EnsureStarts();
            // EnsureStarts adds spacing after the last row too, so one is taken off: three rows of
            // 30 with spacing 2 and no padding give 96 - 2 = 94. An empty list has only its
            // padding.
            return _starts[_count] + Parameters.PaddingEnd - (_count > 0 ? Parameters.Spacing : 0f);
        }
    }

    /// <summary>
    /// Content shorter than the viewport gives 0, which also keeps the upper bound of the clamps
    /// from falling below their lower bound.
    /// </summary>
    float MaxScrollPosition => MathF.Max(0f, ContentSize - ViewportLength);

    /// <summary>How far the content is scrolled from its leading edge.</summary>
    public float ScrollPosition
    {
        get
        {
            if (Content is not { } content)
                return 0f;
            // Scrolling forward moves the content left (negative X) or up (positive Y);
            // SetScrollPosition applies the same signs in reverse.
            return Parameters.IsHorizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y;
        }
    }

    void SetScrollPosition(float position)
    {
        if (Content is not { } content)
            return;
        var p = content.AnchoredPosition;
        content.AnchoredPosition = Parameters.IsHorizontal ? p with { X = -position } : p with { Y = position };
    }

    /// <summary>
    /// Turns row sizes into running start offsets. The extra entry at _count holds the end of the
    /// rows, which ContentSize reads, so _starts must be one longer than _sizes.
    /// </summary>
    void EnsureStarts()
    {
        if (!_startsDirty)
            return;
        _startsDirty = false;
        float at = Parameters.PaddingStart, spacing = Parameters.Spacing;
        for (int i = 0; i < _count; i++)
        {
            _starts[i] = at;
            at += _sizes[i] + spacing;
        }
        _starts[_count] = at;
    }

    /// <summary>The first row whose end lies past <paramref name="position"/>.</summary>
    int FirstEndingAfter(float position)
    {
        // Binary search over row ends, which needs current _starts. With rows of 30 and spacing 2
        // the ends are 30, 62 and 94, so position 30 gives row 1; past the last end the result is
        // _count.
        int lo = 0, hi = _count - 1, found = _count;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (_starts[mid] + _sizes[mid] > position)
            {
                found = mid;
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return found;
    }

    /// <summary>Binds rows to the models in view, reusing the rows that left it, then runs a pending second pass.</summary>
    protected void RefreshVisibility()
    {
        if (!IsInitialized || _refreshing)
            return;
        // Drawing a row can call back into the list; the flag turns a nested refresh into a no-op,
        // so _visible is not rebound in the middle of a pass.
        _refreshing = true;
        try
        {
            BindVisible();
            // New sizes can bring further rows into view that ask for measuring themselves, hence
            // the loop. The flag is cleared before each pass so such a request survives, and one
            // left after the last pass waits for the next refresh.
            for (int pass = 0; pass < MaxTwinPasses && _twinPassScheduled; pass++)
            {
                _twinPassScheduled = false;
                MeasureMarked();
                BindVisible();
            }
        }
        finally
        {
            _refreshing = false;
        }
    }

    void BindVisible()
    {
        EnsureStarts();
        UpdateContentSize();
        float from = ScrollPosition, to = from + ViewportLength;
        int first = FirstEndingAfter(from);
        // When nothing is in view, last ends up one below first; every holder is then recycled and
        // the binding loop is skipped.
        int last = first;
        while (last < _count && _starts[last] < to)
            last++;
        last--;

        for (int i = _visible.Count - 1; i >= 0; i--)
        {
            var holder = _visible[i];
            if (holder.ItemIndex < first || holder.ItemIndex > last)
            {
                _visible.RemoveAt(i);
                _recycled.Add(holder);
            }
        }

        if (first <= last)
        {
            // Sorted holders can be matched against the index range in one walk. With rows 3 and 4
            // kept and 2 to 5 in view, 2 is inserted before them and 5 after, while 3 and 4 are
            // not redrawn.
            _visible.Sort(static (a, b) => a.ItemIndex.CompareTo(b.ItemIndex));
            int next = 0;
            for (int index = first; index <= last; index++)
            {
                if (next < _visible.Count && _visible[next].ItemIndex == index)
                {
                    next++;
                    continue;
                }
                var holder = TakeHolder(index);
                _visible.Insert(next++, holder);
                UpdateViewsHolder(holder);
            }
        }

        // Switching off waits until binding is done, so a holder reused in the same pass stays
        // active throughout.
        foreach (var idle in _recycled)
            if (idle.Root.GameObject.ActiveSelf)
                idle.Root.GameObject.SetActive(false);
        // Kept rows were skipped above, but their starts may have changed through a measurement or
        // a count change.
        foreach (var holder in _visible)
            Place(holder);
    }

    THolder TakeHolder(int index)
    {
        THolder holder;
        if (_recycled.Count > 0)
        {
            // A row that showed this index before needs the least redrawing; otherwise any will do.
            int at = _recycled.Count - 1;
            for (int i = 0; i < _recycled.Count; i++)
                if (_recycled[i].ItemIndex == index)
                    at = i;
            holder = _recycled[at];
            _recycled.RemoveAt(at);
            holder.ItemIndex = index;
            if (!holder.Root.GameObject.ActiveSelf)
                holder.Root.GameObject.SetActive(true);
        }
        else
        {
            // The new holder must already carry this index, because Place looks up its start and
            // size by it.
            holder = CreateViewsHolder(index);
        }
        Place(holder);
        return holder;
    }

    void RecycleAll()
    {
        // The row objects stay active here; the next BindVisible reuses them or switches them off.
        _recycled.AddRange(_visible);
        _visible.Clear();
    }

    void Place(THolder holder)
    {
        var rt = holder.Root;
        float start = _starts[holder.ItemIndex], size = _sizes[holder.ItemIndex];
        if (Parameters.IsHorizontal)
        {
            rt.AnchorMin = new Vector2(0, 0);
            rt.AnchorMax = new Vector2(0, 1);
            rt.Pivot = new Vector2(0, 0.5f);
            // A marked row keeps its own size along the axis until MeasureMarked has read it.
            if (!holder.IsMarkedForRebuild)
                rt.SizeDelta = new Vector2(size, 0);
            rt.AnchoredPosition = new Vector2(start, 0);
        }
        else
        {
            rt.AnchorMin = new Vector2(0, 1);
            rt.AnchorMax = new Vector2(1, 1);
            rt.Pivot = new Vector2(0.5f, 1);
            if (!holder.IsMarkedForRebuild)
                rt.SizeDelta = new Vector2(0, size);
            rt.AnchoredPosition = new Vector2(0, -start);
        }
    }

    void UpdateContentSize()
    {
        if (Content is not { } content)
            return;
        float size = ContentSize;
        content.SizeDelta = Parameters.IsHorizontal ? new Vector2(size, 0) : new Vector2(0, size);
    }

    /// <summary>The second layout pass: each marked row sizes itself to its content once and keeps that size.</summary>
    void MeasureMarked()
    {
        int axis = Parameters.IsHorizontal ? 0 : 1;
        // Walks a copy, so an OnItemSizeMeasured override that changes _visible does not break the
        // loop.
        foreach (var holder in _visible.ToArray())
        {
            if (!holder.IsMarkedForRebuild)
                continue;
            UILayout.ForceRebuild(holder.Root);
            float measured = axis == 0 ? holder.Root.Rect.Width : holder.Root.Rect.Height;
            // With zero sizes and no spacing the starts would stop advancing, and BindVisible
            // would count all following such rows as in view.
            _sizes[holder.ItemIndex] = MathF.Max(1f, measured);
            _startsDirty = true;
            OnItemSizeMeasured(holder);
            // Covers an override that does not unmark the holder, which would otherwise be
            // measured again in later passes.
            if (holder.IsMarkedForRebuild)
                holder.UnmarkForRebuild();
        }
    }

    /// <summary>
    /// Scrolls so that the row's <paramref name="normalizedPositionOfItemPivotToUse"/> point sits
    /// <paramref name="normalizedOffsetFromViewportStart"/> of the viewport from its leading edge,
    /// over <paramref name="duration"/> seconds of real time (at once for 0). A running scroll is
    /// only replaced with <paramref name="overrideCurrentScrollingAnimation"/>; false when refused.
    /// </summary>
    public bool SmoothScrollTo(int itemIndex, float duration, float normalizedOffsetFromViewportStart = 0f, float normalizedPositionOfItemPivotToUse = 0f,
        Func<float, bool>? onProgress = null, Action? onDone = null, bool overrideCurrentScrollingAnimation = false)
    {
        // The unsigned comparison rejects negative indexes as well, since -1 becomes a huge value.
        if (!IsInitialized || (uint)itemIndex >= (uint)_count)
            return false;
        if (_animation is not null && !overrideCurrentScrollingAnimation)
            return false;
        EnsureStarts();
        // For a row of 32 starting at 640 in a viewport of 400, offset 0.5 and pivot 0.5 give 640
        // - 200 + 16 = 456, which centres it. Sizes known now are used, so rows not yet measured
        // count at their default.
        float target = _starts[itemIndex] - normalizedOffsetFromViewportStart * ViewportLength + normalizedPositionOfItemPivotToUse * _sizes[itemIndex];
        target = Math.Clamp(target, 0f, MaxScrollPosition);
        StopMovement();
        if (duration <= 0f)
        {
            _animation = null;
            SetScrollPosition(target);
            // Rows are bound at the new position before the callbacks run. The result of
            // onProgress is ignored here, as nothing is left to cancel.
            RefreshVisibility();
            onProgress?.Invoke(1f);
            onDone?.Invoke();
            return true;
        }
        _animation = new ScrollAnimation
        {
            From = ScrollPosition,
            To = target,
            Start = Time.RealTime,
            Duration = duration,
            OnProgress = onProgress,
            OnDone = onDone,
        };
        return true;
    }

    /// <summary>True while a scroll by code is under way.</summary>
    public bool IsScrollAnimating => _animation is not null;

    void AdvanceAnimation()
    {
        if (_animation is not { } a)
            return;
        float t = Math.Clamp((float)((Time.RealTime - a.Start) / a.Duration), 0f, 1f);
        // Smoothstep easing, slow at both ends: t = 0.25 gives 0.0625 * 2.5 = 0.15625, or 62.5 of
        // a 400 scroll.
        float eased = t * t * (3f - 2f * t);
        SetScrollPosition(a.From + (a.To - a.From) * eased);
        bool goOn = a.OnProgress?.Invoke(t) ?? true;
        if (t >= 1f || !goOn)
        {
            // Cleared before OnDone, so that callback can start another scroll without asking to
            // override this one.
            _animation = null;
            if (t >= 1f)
                a.OnDone?.Invoke();
        }
    }
}
