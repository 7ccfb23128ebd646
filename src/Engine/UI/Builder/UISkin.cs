using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Colours, sprites, font and sizes the builder gives the controls it makes. Null sprites draw
/// plain rectangles. Windows that have their own art make a copy with their sprites in.
/// </summary>
public sealed record UISkin
{
    public static readonly UISkin Default = new();

    public int FontId { get; init; }
    public float FontSize { get; init; } = 18f;
    public Color TextColor { get; init; } = new(0.93f, 0.93f, 0.93f);

    public Color PanelColor { get; init; } = new(0.12f, 0.13f, 0.16f, 0.94f);
    public Sprite? PanelSprite { get; init; }

    public Color ButtonColor { get; init; } = new(0.27f, 0.3f, 0.37f);
    public Color ButtonTextColor { get; init; } = Color.White;
    public Sprite? ButtonSprite { get; init; }

    public Color InputColor { get; init; } = new(0.95f, 0.95f, 0.95f);
    public Color InputTextColor { get; init; } = new(0.1f, 0.1f, 0.1f);
    public Color PlaceholderColor { get; init; } = new(0.45f, 0.45f, 0.45f);

    public Color ToggleBoxColor { get; init; } = new(0.95f, 0.95f, 0.95f);
    public Color CheckColor { get; init; } = new(0.16f, 0.5f, 0.9f);
    public Sprite? CheckSprite { get; init; }

    public Color TrackColor { get; init; } = new(0.3f, 0.3f, 0.33f);
    public Color FillColor { get; init; } = new(0.16f, 0.5f, 0.9f);
    public Color HandleColor { get; init; } = new(0.95f, 0.95f, 0.95f);

    public Color ItemColor { get; init; } = new(0.2f, 0.21f, 0.25f);
    public Color ItemHighlightColor { get; init; } = new(0.27f, 0.36f, 0.52f);

    /// <summary>Height of buttons, fields and rows in layout groups.</summary>
    public float ControlHeight { get; init; } = 34f;

    public float ScrollbarWidth { get; init; } = 12f;

    /// <summary>Side of a toggle's box.</summary>
    public float ToggleSize { get; init; } = 24f;

    public float HandleSize { get; init; } = 20f;

    public Vector2 DefaultControlSize => new(160f, ControlHeight);
}
