/*
 * Lays out children in a line for subclasses, which pass the axis and whether the line is
 * vertical. CalcAlongAxis folds the children's sizes into totals kept by the base class;
 * SetChildrenAlongAxis reads those totals back and divides the group's real size, so the
 * calculation must come first on each axis. Along the line sizes add up, while across it each
 * child is fitted separately. Both methods get child sizes through GetChildSizes with the same
 * flags, which keeps totals and shares consistent.
 */
namespace Engine.UI;

/// <summary>Children in a row or a column, with spacing, optional size control and force-expand.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    bool _childForceExpandWidth = true;
    bool _childForceExpandHeight = true;
    bool _childControlWidth = true;
    bool _childControlHeight = true;

    public float Spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; SetDirty(); } } }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { if (_childForceExpandWidth != value) { _childForceExpandWidth = value; SetDirty(); } } }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { if (_childForceExpandHeight != value) { _childForceExpandHeight = value; SetDirty(); } } }

    /// <summary>With this set the group sizes its children from their layout sizes; without, it only places them.</summary>
    public bool ChildControlWidth { get => _childControlWidth; set { if (_childControlWidth != value) { _childControlWidth = value; SetDirty(); } } }
    public bool ChildControlHeight { get => _childControlHeight; set { if (_childControlHeight != value) { _childControlHeight = value; SetDirty(); } } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when the axis runs across the line: height for a row, width for a column.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the line the largest child decides: minimums of 30 and 50 with padding 10
                // give 60.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // Each child added a spacing, one more than there are gaps. An empty group added none and
        // offers just its padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps preferred at or above the minimum, so the divisor for minMaxLerp is positive
        // whenever the two differ.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var rect = RectTransform.Rect;
        float size = axis == 0 ? rect.Width : rect.Height;
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;

        if (alongOtherAxis)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                float max = flexible > 0 ? size : preferred;
                // Fits the child to the inner space within its own limits. With size 200 and
                // padding 20, a child of minimum 50 and preferred 100 gets 180 if flexible, else
                // 100. With an inner space of 40 it still gets 50 and overflows.
                float required = inner < min ? min : inner > max ? max : inner;
                float start = GetStartOffset(axis, required);
                if (control)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - ChildSize(child, axis)) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float totalPreferred = GetTotalPreferredSize(axis);
        float totalFlexible = GetTotalFlexibleSize(axis);
        float totalMin = GetTotalMinSize(axis);
        // Both terms include padding, so the surplus is purely spare space.
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // With no flexible child the whole block moves by the alignment. Padding is subtracted
            // because GetStartOffset adds it again. Otherwise the surplus is shared by weight: 60
            // spare over weights 1 and 2 gives 20 and 40.
            if (totalFlexible == 0)
                pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else if (totalFlexible > 0)
                flexibleMultiplier = surplus / totalFlexible;
        }
        // How far children grow from minimum to preferred: size 150 between totals of 100 and 200
        // gives 0.5, so a child of 20 to 60 gets 40. Below the total minimum it stays 0 and the
        // children overflow.
        float minMaxLerp = 0;
        if (totalMin != totalPreferred)
            minMaxLerp = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            float childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (control)
                SetChildAlongAxis(child, axis, pos, childSize);
            else
                SetChildAlongAxis(child, axis, pos + (childSize - ChildSize(child, axis)) * alignment);
            // Advances by the slot, not by the child's own size, so an uncontrolled child does not
            // shift the slots after it.
            pos += childSize + _spacing;
        }
    }

    static float ChildSize(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;

    static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        // Minimum and preferred are equal here, so the slot never shrinks below the child's
        // current size.
        if (!control)
        {
            min = ChildSize(child, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Gives each child a weight of at least 1; a larger weight of its own is kept.
        if (expand)
            flexible = MathF.Max(flexible, 1);
    }
}
