/*
 * Holds one tint per visual state of a tab and picks among them by state; the multiplier and fade
 * time are carried along for the caller to apply.
 */
using Engine;

namespace Client.UI;

/// <summary>Tint colours of a control that can also be "active" (a tab that is on), with a multiplier and a fade time.</summary>
internal record struct ColorBlockExtended(
    Color normalColor,
    Color highlightedColor,
    Color pressedColor,
    Color activeColor,
    Color activeHighlightedColor,
    Color activePressedColor,
    Color disabledColor,
    float colorMultiplier = 1f,
    float fadeDuration = 0.1f)
{
    /// <summary>
    /// Multiplier and fade time come from the parameter defaults, 1 and 0.1;
    /// default(ColorBlockExtended) bypasses those and leaves both at 0.
    /// </summary>
    public static readonly ColorBlockExtended Default = new(
        Color.White,
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(235, 235, 235),
        Color.White,
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(200, 200, 200, 128));

    /// <summary>
    /// Any state without its own arm falls back to normalColor instead of throwing.
    /// </summary>
    public readonly Color For(UITab.VisualState state) => state switch
    {
        UITab.VisualState.Highlighted => highlightedColor,
        UITab.VisualState.Pressed => pressedColor,
        UITab.VisualState.Active => activeColor,
        UITab.VisualState.ActiveHighlighted => activeHighlightedColor,
        UITab.VisualState.ActivePressed => activePressedColor,
        UITab.VisualState.Disabled => disabledColor,
        _ => normalColor,
    };
}
