/*
 * Translates a preset into the anchor rectangle and pivot of a UI element, as fractions of the
 * parent with y = 1 at the top. Equal min and max pin the element to a point, while an axis where
 * they differ stretches with the parent.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Anchor presets: a point of the parent, a stretched edge band, or the whole parent. The pivot follows.</summary>
public enum UIAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
    /// <summary>
    /// These bands span the parent's width at a fixed height.
    /// </summary>
    StretchTop, StretchMiddle, StretchBottom,
    /// <summary>
    /// These span its height, so StretchCenter is a vertical band at x = 0.5 and StretchMiddle a
    /// horizontal one at y = 0.5.
    /// </summary>
    StretchLeft, StretchCenter, StretchRight,
    Stretch,
}

/// <summary>
/// Stretch has no arm of its own: it takes the default, as would an undefined value.
/// </summary>
internal static class UIAnchors
{
    /// <summary>(anchor min, anchor max, pivot) of a preset.</summary>
    public static (Vector2 Min, Vector2 Max, Vector2 Pivot) Of(UIAnchor a) => a switch
    {
        UIAnchor.TopLeft => (new(0, 1), new(0, 1), new(0, 1)),
        UIAnchor.Top => (new(0.5f, 1), new(0.5f, 1), new(0.5f, 1)),
        UIAnchor.TopRight => (new(1, 1), new(1, 1), new(1, 1)),
        UIAnchor.Left => (new(0, 0.5f), new(0, 0.5f), new(0, 0.5f)),
        UIAnchor.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
        UIAnchor.Right => (new(1, 0.5f), new(1, 0.5f), new(1, 0.5f)),
        UIAnchor.BottomLeft => (new(0, 0), new(0, 0), new(0, 0)),
        UIAnchor.Bottom => (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0)),
        UIAnchor.BottomRight => (new(1, 0), new(1, 0), new(1, 0)),
        UIAnchor.StretchTop => (new(0, 1), new(1, 1), new(0.5f, 1)),
        UIAnchor.StretchMiddle => (new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f)),
        UIAnchor.StretchBottom => (new(0, 0), new(1, 0), new(0.5f, 0)),
        UIAnchor.StretchLeft => (new(0, 0), new(0, 1), new(0, 0.5f)),
        UIAnchor.StretchCenter => (new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f)),
        UIAnchor.StretchRight => (new(1, 0), new(1, 1), new(1, 0.5f)),
        _ => (Vector2.Zero, Vector2.One, new(0.5f, 0.5f)),
    };
}
