using Engine;

namespace Client.UI;

/// <summary>Sprites of a control that can also be "active"; none keeps the image's own sprite.</summary>
internal record struct SpriteStateExtended(
    Sprite? highlightedSprite,
    Sprite? pressedSprite,
    Sprite? activeSprite,
    Sprite? activeHighlightedSprite,
    Sprite? activePressedSprite,
    Sprite? disabledSprite)
{
    public readonly Sprite? For(UITab.VisualState state) => state switch
    {
        UITab.VisualState.Highlighted => highlightedSprite,
        UITab.VisualState.Pressed => pressedSprite,
        UITab.VisualState.Active => activeSprite,
        UITab.VisualState.ActiveHighlighted => activeHighlightedSprite,
        UITab.VisualState.ActivePressed => activePressedSprite,
        UITab.VisualState.Disabled => disabledSprite,
        _ => null,
    };
}
