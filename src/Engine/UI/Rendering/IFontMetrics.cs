namespace Engine.UI;

/// <summary>Bold and italic, as asked for by rich-text tags or a label's own style.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>
/// How wide glyphs are and how tall lines are, per font id and size. The backend answers with the
/// real fonts it draws with; headless runs use <see cref="MonospaceFontMetrics"/>. Measuring is
/// kerning-free: the width of a run is the sum of its advances.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one codepoint, in pixels at <paramref name="size"/>.</summary>
    float GetAdvance(int fontId, float size, int codepoint, FontStyle style);

    /// <summary>Distance between the tops of two consecutive lines at <paramref name="size"/>.</summary>
    float GetLineHeight(int fontId, float size);
}
