namespace Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>How a control shows its state: a colour tint of its target graphic, or another sprite per state.</summary>
public enum Transition { None, ColorTint, SpriteSwap }

/// <summary>Tint colours per state, a multiplier over them and the fade time in seconds.</summary>
public record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled,
    float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200, 128));

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>Sprites shown per state by a sprite-swap control (none: the image's own sprite).</summary>
public record struct SpriteState(Sprite? Highlighted, Sprite? Pressed, Sprite? Selected, Sprite? Disabled)
{
    public readonly Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
