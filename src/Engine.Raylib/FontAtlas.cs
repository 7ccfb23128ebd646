using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One font texture at one pixel size, with a codepoint → glyph index map (raylib's own lookup is a linear search).</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    readonly Dictionary<int, int> _index = new();
    readonly bool _owned;

    public FontAtlas(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (int i = 0; i < font.GlyphCount; i++)
            _index[font.Glyphs[i].Value] = i;
    }

    public Font Font { get; }

    public bool TryGetGlyph(int codepoint, out int index) => _index.TryGetValue(codepoint, out index);

    /// <summary>Draws glyph <paramref name="index"/> with the top-left of its line box at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public void Draw(int index, float x, float y, float size, Raylib_cs.Color tint)
    {
        var font = Font;
        float scale = size / font.BaseSize;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        float pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var dst = new Rectangle(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale,
            src.Width * scale, src.Height * scale);
        RL.DrawTexturePro(font.Texture, src, dst, default, 0f, tint);
    }

    /// <summary>Advance of a glyph of this atlas at <paramref name="size"/>.</summary>
    public float Advance(int index, float size)
    {
        var glyph = Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        return advance * size / Font.BaseSize;
    }

    public void Dispose()
    {
        if (_owned)
            RL.UnloadFont(Font);
    }
}
