namespace Engine.UI;

public enum UIDrawCommandType
{
    /// <summary>Triangles: <see cref="UIDrawCommand.Count"/> vertices (a multiple of 3) from <see cref="UIDrawCommand.Start"/>.</summary>
    Triangles,

    /// <summary>A text run: <see cref="UIDrawCommand.Count"/> glyphs from <see cref="UIDrawCommand.Start"/>, one font, size and style.</summary>
    Text,

    /// <summary>A scissor begins: clip everything that follows to <see cref="UIDrawCommand.Clip"/> (already met with the outer clip).</summary>
    PushClip,

    /// <summary>A scissor ends: the clip becomes <see cref="UIDrawCommand.Clip"/> again, or none when <see cref="UIDrawCommand.HasClip"/> is false.</summary>
    PopClip,
}

/// <summary>
/// One step of the draw list. Every command carries the scissor in force (screen pixels, top-left
/// origin) so a backend may either follow the push/pop commands or compare clips.
/// </summary>
public struct UIDrawCommand
{
    public UIDrawCommandType Type { readonly get; internal set; }

    /// <summary>Texture of a triangles batch; null means untextured (a white texture).</summary>
    public Texture? Texture { readonly get; internal set; }

    /// <summary>First vertex (triangles) or glyph (text).</summary>
    public int Start { readonly get; internal set; }

    /// <summary>Number of vertices (triangles) or glyphs (text).</summary>
    public int Count { readonly get; internal set; }

    public int FontId { readonly get; internal set; }
    public float FontSize { readonly get; internal set; }
    public FontStyle Style { readonly get; internal set; }

    /// <summary>The scissor in force (for push/pop: the scissor from now on).</summary>
    public Rect Clip { readonly get; internal set; }

    public bool HasClip { readonly get; internal set; }
}
