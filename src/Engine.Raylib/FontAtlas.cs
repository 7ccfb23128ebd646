using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One font texture at one pixel size, with a codepoint → glyph index map (raylib's own lookup is a linear search).</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    const float OutlineAlpha = 0.8f;

    readonly Dictionary<int, int> _index = new();
    readonly bool _owned;
    Texture2D _outlined;
    bool _outlineTried;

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
        var (src, dst) = Quad(index, x, y, size);
        RL.DrawTexturePro(Font.Texture, src, dst, default, 0f, tint);
    }

    /// <summary>Where glyph <paramref name="index"/> lies in the atlas and on the screen (line box top-left at x, y).</summary>
    public (Rectangle Source, Rectangle Target) Quad(int index, float x, float y, float size)
    {
        var font = Font;
        float scale = size / font.BaseSize;
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        float pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var dst = new Rectangle(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale,
            src.Width * scale, src.Height * scale);
        return (src, dst);
    }

    /// <summary>Advance of a glyph of this atlas at <paramref name="size"/>.</summary>
    public float Advance(int index, float size)
    {
        var glyph = Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        return advance * size / Font.BaseSize;
    }

    /// <summary>
    /// The same atlas with a dark one-pixel outline baked around every glyph (white fill over
    /// black edge, tinted when drawn), so an outlined label is one quad per glyph. The plain
    /// texture when it cannot be made.
    /// </summary>
    public Texture2D OutlinedTexture
    {
        get
        {
            if (!_outlineTried)
            {
                _outlineTried = true;
                _outlined = BuildOutlined(Font.Texture);
            }
            return _outlined.Id != 0 ? _outlined : Font.Texture;
        }
    }

    static Texture2D BuildOutlined(Texture2D source)
    {
        var image = RL.LoadImageFromTexture(source);
        if (image.Data == null)
            return default;
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int w = image.Width, h = image.Height;
        var src = new ReadOnlySpan<byte>(image.Data, w * h * 4);
        var alpha = new byte[w * h];
        for (int i = 0; i < alpha.Length; i++)
            alpha[i] = src[i * 4 + 3];
        var dst = new Span<byte>(image.Data, w * h * 4);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                float fill = alpha[i] / 255f;
                // The plus-shaped neighbourhood: the outline the label used to draw as four shifted copies.
                int edge = alpha[i];
                if (x > 0) edge = Math.Max(edge, alpha[i - 1]);
                if (x + 1 < w) edge = Math.Max(edge, alpha[i + 1]);
                if (y > 0) edge = Math.Max(edge, alpha[i - w]);
                if (y + 1 < h) edge = Math.Max(edge, alpha[i + w]);
                float outline = edge / 255f * OutlineAlpha;
                float a = fill + outline * (1f - fill);
                byte white = a > 0f ? (byte)MathF.Round(255f * fill / a) : (byte)0;
                dst[i * 4] = dst[i * 4 + 1] = dst[i * 4 + 2] = white;
                dst[i * 4 + 3] = (byte)MathF.Round(a * 255f);
            }
        }
        long start = DrawWork.Start();
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        DrawWork.Done(DrawWork.Kind.GlyphAtlas, start);
        return texture;
    }

    /// <summary>The bytes of the glyph texture (grey and alpha, two a pixel) and of its outlined copy once made (four a pixel).</summary>
    public long TextureBytes =>
        (long)Font.Texture.Width * Font.Texture.Height * 2 + (_outlined.Id != 0 ? (long)_outlined.Width * _outlined.Height * 4 : 0);

    public void Dispose()
    {
        if (_outlined.Id != 0)
            RL.UnloadTexture(_outlined);
        if (_owned)
            RL.UnloadFont(Font);
    }
}
