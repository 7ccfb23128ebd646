using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle by anchors,
/// pivot, anchored position and size delta. Local space has y up with the origin at the pivot;
/// the element's <see cref="Engine.Transform"/> carries the pivot's position in the parent, so
/// scale and rotation of the hierarchy apply as usual. The rectangle is worked out when read
/// and cached until a field, the parent's rectangle or the transform's local position changes;
/// moving the transform directly is taken as a new anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 _anchorMin = Half;
    Vector2 _anchorMax = Half;
    Vector2 _pivot = Half;
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100f, 100f);

    Rect _rect;
    bool _dirty = true;
    bool _placed;
    Rect _parentRectUsed;
    Vector2 _writtenLocal;
    Vector2 _movedLocal;
    bool _moved;
    int _rectVersion;

    Transform? _parentSeen;
    RectTransform? _parentRect;
    bool _parentKnown;
    UISystem? _system;

    internal readonly List<UIBehaviour> Behaviours = new(2);
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal RectMask? Mask;
    internal UICanvas? Canvas;
    internal LayoutGroup? LayoutGroup;

    Transform? _transform;
    Transform[] _childTransforms = Array.Empty<Transform>();
    RectTransform?[] _childRects = Array.Empty<RectTransform?>();
    int _childCount;

    /// <summary>The rectangle of <paramref name="go"/>, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => Find(go) ?? go.AddComponent<RectTransform>();

    /// <summary>The rectangle of <paramref name="go"/>, or null (cheaper than a general component search: it is usually first).</summary>
    public static RectTransform? Find(GameObject go)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RectTransform rt && !rt.IsDestroyed)
                return rt;
        return null;
    }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition
    {
        get
        {
            ResolveExternalMove();
            return _anchoredPosition;
        }
        set => Set(ref _anchoredPosition, value);
    }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { var ap = AnchoredPosition; return ap - _sizeDelta * _pivot; }
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition = _anchoredPosition + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { var ap = AnchoredPosition; return ap + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    /// <summary>The rectangle in local space (origin at the pivot). A negative size lays out as empty.</summary>
    public Rect Rect
    {
        get
        {
            EnsureFresh();
            return _rect;
        }
    }

    /// <summary>Grows whenever the rectangle's size or place in its parent changes.</summary>
    public int RectVersion
    {
        get
        {
            EnsureFresh();
            return _rectVersion;
        }
    }

    /// <summary>The element's transform, cached: the frame's walk reads it for every element.</summary>
    internal Transform CachedTransform => _transform ??= Transform;

    /// <summary>
    /// The rectangles of the children (null for children without one), in order. Kept between
    /// frames and checked against the transform's children by reference, so the walk does not
    /// search components; a change of children also asks a layout group here to lay out again.
    /// </summary>
    internal ReadOnlySpan<RectTransform?> ChildRects()
    {
        var children = CachedTransform.ChildList;
        int n = children.Count;
        bool same = n == _childCount;
        for (int i = 0; same && i < n; i++)
            same = ReferenceEquals(children[i], _childTransforms[i]) && _childRects[i] is not { IsDestroyed: true };
        if (!same)
        {
            if (_childTransforms.Length < n)
            {
                _childTransforms = new Transform[Math.Max(n, _childTransforms.Length * 2)];
                _childRects = new RectTransform?[_childTransforms.Length];
            }
            for (int i = 0; i < n; i++)
            {
                _childTransforms[i] = children[i];
                _childRects[i] = Find(children[i].GameObject);
            }
            Array.Clear(_childTransforms, n, _childCount > n ? _childCount - n : 0);
            Array.Clear(_childRects, n, _childCount > n ? _childCount - n : 0);
            _childCount = n;
            if (LayoutGroup is not null)
                UILayout.MarkForRebuild(this);
        }
        return _childRects.AsSpan(0, n);
    }

    /// <summary>The version as of the last refresh, for the frame's walk that has just refreshed it.</summary>
    internal int RectVersionAsRefreshed => _rectVersion;

    /// <summary>The parent's rectangle, or null at the top of the interface.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parent = CachedTransform.Parent;
            if (!_parentKnown || parent != _parentSeen)
            {
                var old = _parentRect;
                _parentSeen = parent;
                _parentRect = parent is null ? null : Find(parent.GameObject);
                if (_parentKnown)
                {
                    MarkRectDirty();
                    if (old is not null && old.IsAlive)
                        UILayout.MarkForRebuild(old);
                    UILayout.MarkForRebuild(this);
                }
                _parentKnown = true;
            }
            return _parentRect;
        }
    }

    internal UISystem System
    {
        get
        {
            if (_system is null || !_system.IsAlive)
                _system = UISystem.For(Runtime);
            return _system;
        }
    }

    void MarkRectDirty()
    {
        _dirty = true;
        Runtime.InterfaceStamp++;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        ResolveExternalMove();
        if (field == value)
            return;
        field = value;
        MarkRectDirty();
    }

    /// <summary>Sets the size on one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect is { } p ? p.Rect.Size : Vector2.Zero;
        var sd = _sizeDelta;
        if (axis == 0)
            sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else
            sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Anchors the element to one edge of its parent, <paramref name="inset"/> from it, with the given size across that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1f : 0f;
        var amin = _anchorMin; var amax = _anchorMax; var sd = _sizeDelta; var ap = AnchoredPosition;
        if (axis == 0)
        {
            amin.X = amax.X = anchor;
            sd.X = size;
            ap.X = end ? -inset - size * (1f - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            amin.Y = amax.Y = anchor;
            sd.Y = size;
            ap.Y = end ? -inset - size * (1f - _pivot.Y) : inset + size * _pivot.Y;
        }
        AnchorMin = amin; AnchorMax = amax; SizeDelta = sd; AnchoredPosition = ap;
    }

    /// <summary>Makes the element fill its parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>The four corners in local space, in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0);
        corners[1] = new Vector3(r.X, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    /// <summary>Bounds of the world corners: screen pixels with the origin at the bottom left for screen canvases.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Brings the cached rectangle up to date with the chain of parents.</summary>
    internal void EnsureFresh()
    {
        var parent = ParentRect;
        if (parent is not null)
        {
            parent.EnsureFresh();
            Refresh(parent._rect, true);
        }
        else
        {
            Refresh(default, false);
        }
    }

    /// <summary>Refresh given a parent whose own rectangle is already fresh (the frame's walk).</summary>
    internal bool RefreshUnder(RectTransform? parent)
    {
        _ = ParentRect;
        return parent is null ? Refresh(default, false) : Refresh(parent._rect, true);
    }

    /// <summary>True when the rectangle changed.</summary>
    bool Refresh(in Rect parentRect, bool hasParent)
    {
        SyncExternalMove();
        if (!_dirty && (!hasParent || parentRect == _parentRectUsed) && _placed == hasParent)
            return false;
        _dirty = false;
        _parentRectUsed = parentRect;
        _placed = hasParent;

        Vector2 size;
        bool moved = false;
        if (hasParent)
        {
            var pmin = parentRect.Min;
            var psize = parentRect.Size;
            var amin = pmin + _anchorMin * psize;
            var amax = pmin + _anchorMax * psize;
            size = amax - amin + _sizeDelta;
            var anchorReference = amin + (amax - amin) * _pivot;
            if (_moved)
                _anchoredPosition = _movedLocal - anchorReference;
            var local = anchorReference + _anchoredPosition;
            var lp = Transform.LocalPosition;
            moved = lp.X != local.X || lp.Y != local.Y;
            Transform.LocalPosition = new Vector3(local.X, local.Y, lp.Z);
            _writtenLocal = local;
        }
        else
        {
            size = _sizeDelta;
        }
        _moved = false;
        size = Vector2.Max(size, Vector2.Zero);
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        bool sizeChanged = rect.Size != _rect.Size || _rectVersion == 0;
        if (!moved && rect == _rect && _rectVersion != 0)
            return false;
        _rect = rect;
        _rectVersion++;
        if (sizeChanged)
            NotifyDimensionsChanged();
        return true;
    }

    /// <summary>
    /// Someone moved the transform itself (or re-parented it keeping its world place): remember
    /// the new local position; the next refresh turns it into the anchored position that puts
    /// the pivot there under the current anchors and parent.
    /// </summary>
    void SyncExternalMove()
    {
        if (!_placed)
            return;
        var lp = CachedTransform.LocalPosition;
        if (lp.X == _writtenLocal.X && lp.Y == _writtenLocal.Y)
            return;
        _movedLocal = new Vector2(lp.X, lp.Y);
        _writtenLocal = _movedLocal;
        _moved = true;
        MarkRectDirty();
    }

    void ResolveExternalMove()
    {
        SyncExternalMove();
        if (_moved)
            EnsureFresh();
    }

    void NotifyDimensionsChanged()
    {
        for (int i = 0; i < Behaviours.Count; i++)
        {
            var b = Behaviours[i];
            if (b.IsActiveAndEnabled)
                b.DimensionsChanged();
        }
    }

    internal void Register(UIBehaviour behaviour)
    {
        if (Behaviours.Contains(behaviour))
            return;
        Behaviours.Add(behaviour);
        switch (behaviour)
        {
            case Graphic g: Graphic ??= g; break;
            case CanvasGroup cg: Group ??= cg; break;
            case RectMask m: Mask ??= m; break;
            case UICanvas c: Canvas ??= c; break;
            case LayoutGroup lg: LayoutGroup ??= lg; break;
        }
    }

    internal void Unregister(UIBehaviour behaviour)
    {
        Behaviours.Remove(behaviour);
        if (Graphic == behaviour) Graphic = FindBehaviour<Graphic>();
        if (Group == behaviour) Group = FindBehaviour<CanvasGroup>();
        if (Mask == behaviour) Mask = FindBehaviour<RectMask>();
        if (Canvas == behaviour) Canvas = FindBehaviour<UICanvas>();
        if (LayoutGroup == behaviour) LayoutGroup = FindBehaviour<LayoutGroup>();
    }

    T? FindBehaviour<T>() where T : UIBehaviour
    {
        for (int i = 0; i < Behaviours.Count; i++)
            if (Behaviours[i] is T t)
                return t;
        return null;
    }

    protected override void OnCreated() => GameObject.IsInterface = true;

    protected override void OnEnabled() => UILayout.MarkForRebuild(this);

    protected override void OnDisabled()
    {
        if (ParentRect is { } parent && parent.IsAlive)
            UILayout.MarkForRebuild(parent);
    }
}

public enum RectEdge { Left, Right, Top, Bottom }
