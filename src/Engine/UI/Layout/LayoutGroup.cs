using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Base of the groups that arrange their children: padding, child alignment, the list of
/// children that take part, and the totals the group offers to its own parent.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    RectOffset _padding;
    TextAnchor _childAlignment = TextAnchor.UpperLeft;
    readonly List<RectTransform> _children = new();
    Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset Padding { get => _padding; set { if (_padding != value) { _padding = value; SetDirty(); } } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { if (_childAlignment != value) { _childAlignment = value; SetDirty(); } } }

    /// <summary>The children placed by the last calculation, in order.</summary>
    protected List<RectTransform> RectChildren => _children;

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = RectTransform.Find(children[i].GameObject);
            if (child is not null && LayoutUtility.TakesPartInLayout(child))
                _children.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = min; _totalPreferred.X = preferred; _totalFlexible.X = flexible;
        }
        else
        {
            _totalMin.Y = min; _totalPreferred.Y = preferred; _totalFlexible.Y = flexible;
        }
    }

    /// <summary>0, 0.5 or 1 along the axis, from the child alignment.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts along the axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        float surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the left (x) or top (y) edge with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, pos, size);

    /// <summary>Places a child keeping its own size on the axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos) =>
        SetChildAlongAxis(child, axis, pos, axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);

    protected void SetDirty() => UILayout.MarkForRebuild(RectTransform);

    protected override void OnEnabled() => SetDirty();
    protected override void OnDisabled() => SetDirty();
    protected override void OnRectTransformDimensionsChange() => SetDirty();
}
