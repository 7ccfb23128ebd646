namespace Engine.UI;

/// <summary>
/// Something that has a size of its own to offer to layout: the minimum, the preferred and the
/// share of spare space it takes (flexible). Values below zero mean "no opinion". Inputs are
/// worked out children first, width before height, so a height may depend on the final width.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>The element with the highest priority on an object wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Sets sizes and places, parents before children, width before height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller of its own rectangle (a content-size fitter); runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>A controller of its children's rectangles.</summary>
public interface ILayoutGroup : ILayoutController { }

/// <summary>An element that asks layout groups to leave it alone.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}

/// <summary>Inner margins of a layout group, in the group's units.</summary>
public record struct RectOffset(int Left, int Right, int Top, int Bottom)
{
    public RectOffset(int all) : this(all, all, all, all) { }
    public readonly int Horizontal => Left + Right;
    public readonly int Vertical => Top + Bottom;
}

/// <summary>Where content sits inside a rectangle: rows from the top, columns from the left.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
