using System.Numerics;

namespace Engine.UI;

public sealed partial class UISystem
{
    enum RenderItemKind : byte { Graphic, PushClip, PopClip }

    struct RenderItem
    {
        public RenderItemKind Kind;
        public bool Raycast;
        public bool HasClip;
        public Graphic? Graphic;
        public Rect Clip;
    }

    /// <summary>What a branch inherits from the canvas groups above it.</summary>
    readonly struct GroupState(float alpha, bool blocksRaycasts)
    {
        public readonly float Alpha = alpha;
        public readonly bool BlocksRaycasts = blocksRaycasts;

        public GroupState Apply(CanvasGroup g) => g.IgnoreParentGroups
            ? new GroupState(g.Alpha, g.BlocksRaycasts)
            : new GroupState(Alpha * g.Alpha, BlocksRaycasts && g.BlocksRaycasts);
    }

    RenderItem[] _items = new RenderItem[256];
    int _itemCount;
    int _screenHeight;

    /// <summary>Something drawn differs from what the draw list holds: set by the walk, cleared when the list is rebuilt.</summary>
    bool _changedSinceDraw = true;

    /// <summary>Places root canvases on the screen and lists what draws as a root, in sort order.</summary>
    void CollectDrawRoots(int width, int height)
    {
        _drawRoots.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled || c.IsHiddenByParent)
                continue;
            bool root = c.IsRootCanvas;
            if (root)
                c.PlaceOnScreen(width, height);
            if (!root && !c.OverrideSorting)
                continue;
            // Insertion keeps equal sort orders in the order the canvases were enabled.
            int at = _drawRoots.Count;
            while (at > 0 && Before(c, _drawRoots[at - 1]))
                at--;
            _drawRoots.Insert(at, c);
        }
    }

    /// <summary>The graphics of the last walk in the order they draw (later ones over earlier ones), each with the scissor it draws under.</summary>
    internal IEnumerable<(Graphic Graphic, Rect? Clip)> DrawnGraphics()
    {
        for (int i = 0; i < _itemCount; i++)
            if (_items[i] is { Kind: RenderItemKind.Graphic, Graphic: { } graphic } item)
                yield return (graphic, item.HasClip ? item.Clip : null);
    }

    static bool Before(UICanvas a, UICanvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);

    void Gather(int screenHeight)
    {
        int previousCount = _itemCount;
        _itemCount = 0;
        _screenHeight = screenHeight;
        for (int i = 0; i < _drawRoots.Count; i++)
        {
            var canvas = _drawRoots[i];
            var rt = canvas.RectTransform;
            rt.EnsureFresh();
            var state = InheritedState(rt);
            Visit(rt, state, canvas.ReceivesPointer, default, false);
        }
        if (_itemCount != previousCount)
            _changedSinceDraw = true;
    }

    /// <summary>Groups above a canvas that draws as a root while nested (override sorting) still apply to it.</summary>
    static GroupState InheritedState(RectTransform rt)
    {
        float alpha = 1f;
        bool blocks = true;
        for (var t = rt.Transform.Parent; t is not null; t = t.Parent)
        {
            var g = RectTransform.Find(t.GameObject)?.Group;
            if (g is null || !g.IsActiveAndEnabled)
                continue;
            alpha *= g.Alpha;
            blocks &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups)
                break;
        }
        return new GroupState(alpha, blocks);
    }

    void Visit(RectTransform rt, GroupState state, bool pointer, Rect clip, bool hasClip)
    {
        if (rt.Group is { IsActiveAndEnabled: true } group)
            state = state.Apply(group);

        if (rt.Graphic is { IsActiveAndEnabled: true } graphic)
        {
            if (graphic.RefreshScreen(_screenHeight, state.Alpha, rt.RectVersionAsRefreshed))
                _changedSinceDraw = true;
            if (!hasClip || graphic.ScreenRect.Overlaps(clip))
            {
                ref var item = ref AddItem(RenderItemKind.Graphic, graphic, clip, hasClip);
                item.Raycast = pointer && state.BlocksRaycasts && graphic.RaycastTarget;
            }
        }

        bool masked = rt.Mask is { IsActiveAndEnabled: true };
        if (masked)
        {
            var r = ScreenBounds(rt, _screenHeight);
            clip = hasClip ? clip.Intersect(r) : r;
            hasClip = true;
            AddItem(RenderItemKind.PushClip, null, r, false);
        }

        var children = rt.ChildRects();
        for (int i = 0; i < children.Length; i++)
        {
            var child = children[i];
            if (child is null || !child.IsActiveAndEnabled)
                continue;
            bool childPointer = pointer;
            if (child.Canvas is { } nested)
            {
                if (!nested.IsActiveAndEnabled || nested.OverrideSorting)
                    continue;
                childPointer &= nested.ReceivesPointer;
            }
            child.RefreshUnder(rt);
            Visit(child, state, childPointer, clip, hasClip);
        }

        if (masked)
            AddItem(RenderItemKind.PopClip, null, default, false);
    }

    ref RenderItem AddItem(RenderItemKind kind, Graphic? graphic, Rect clip, bool hasClip)
    {
        if (_itemCount == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[_itemCount++];
        // The previous frame's item in this place tells whether the drawing changed.
        if (item.Kind != kind || !ReferenceEquals(item.Graphic, graphic) || item.HasClip != hasClip || item.Clip != clip)
            _changedSinceDraw = true;
        item.Kind = kind;
        item.Graphic = graphic;
        item.Clip = clip;
        item.HasClip = hasClip;
        item.Raycast = false;
        return ref item;
    }

    /// <summary>Screen bounds (top-left origin) of a rectangle.</summary>
    static Rect ScreenBounds(RectTransform rt, int screenHeight)
    {
        var w = rt.WorldRect;
        return new Rect(w.X, screenHeight - w.YMax, w.Width, w.Height);
    }

    /// <summary>The top-most raycast target at a screen point (top-left origin), as of the last refresh.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        for (int i = _itemCount - 1; i >= 0; i--)
        {
            ref readonly var item = ref _items[i];
            if (Hits(item, screenPosition))
                return item.Graphic;
        }
        return null;
    }

    /// <summary>Every raycast target at a screen point, top-most first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<Graphic> results)
    {
        for (int i = _itemCount - 1; i >= 0; i--)
        {
            ref readonly var item = ref _items[i];
            if (Hits(item, screenPosition))
                results.Add(item.Graphic!);
        }
    }

    bool Hits(in RenderItem item, Vector2 p)
    {
        if (item.Kind != RenderItemKind.Graphic || !item.Raycast)
            return false;
        if (item.HasClip && !item.Clip.Contains(p))
            return false;
        var g = item.Graphic!;
        if (!g.IsAlive || !g.ScreenRect.Contains(p))
            return false;
        return g.IsRaycastLocationValid(new Vector2(p.X, _screenHeight - p.Y));
    }
}
