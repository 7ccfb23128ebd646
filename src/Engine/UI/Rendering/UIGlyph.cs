using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One glyph of a text run. <see cref="Position"/> is the top-left corner of the glyph's em box
/// (a square of the run's size) in screen pixels, top-left origin: the backend draws the codepoint
/// there at the run's size, as its font metrics measured it.
/// </summary>
public struct UIGlyph
{
    public int Codepoint;
    public Vector2 Position;
    public Color Color;

    public UIGlyph(int codepoint, Vector2 position, Color color)
    {
        Codepoint = codepoint;
        Position = position;
        Color = color;
    }
}
