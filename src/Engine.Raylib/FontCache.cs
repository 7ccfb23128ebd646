using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// TTF text for the window. Glyph textures hold the codepoints texts have actually needed: a
/// text that asks for a codepoint not yet loaded adds it to the set, and the atlases are
/// rebuilt with the grown set at the start of the next frame (at most once per frame). Sizes
/// are rounded up to a few atlas sizes and scaled down when drawn. Advances are measured at one
/// reference size straight from the font file, so layout never waits for an atlas.
/// </summary>
internal sealed unsafe class FontCache : IFontMetrics, IDisposable
{
    static readonly int[] Sizes = [10, 12, 14, 16, 18, 20, 24, 28, 32, 40, 48, 64, 96];
    const int MetricSize = 64;
    const float LineHeightFactor = 1.2f;

    readonly EngineLog _log;
    readonly Face[] _faces = new Face[4];
    readonly HashSet<int> _glyphs = new();
    int[] _glyphArray = [];
    bool _grown;

    sealed class Face
    {
        public string Label = "built-in";
        public byte[]? Data;
        public readonly Dictionary<int, float> Advances = new();
        public readonly FontAtlas?[] Atlases = new FontAtlas?[Sizes.Length];
    }

    public FontCache(string? regularPath, EngineLog log)
    {
        _log = log;
        for (int cp = 32; cp < 127; cp++)
            _glyphs.Add(cp);
        _glyphArray = _glyphs.Order().ToArray();

        var regular = LoadFace(regularPath);
        if (regular.Data is null)
            log.Warning("No TTF font found; drawing text with the built-in bitmap font (ASCII only).");
        else
            log.Info($"Text font: {regular.Label}");
        _faces[0] = regular;
        _faces[(int)FontStyle.Bold] = Variant(regularPath, regular, ["-Bold"]);
        _faces[(int)FontStyle.Italic] = Variant(regularPath, regular, ["-Oblique", "-Italic"]);
        _faces[(int)FontStyle.BoldItalic] = Variant(regularPath, regular, ["-BoldOblique", "-BoldItalic"]);
    }

    public bool HasTrueType => _faces[0].Data is not null;

    /// <summary>Codepoints the atlases are built with.</summary>
    public int GlyphSetSize => _glyphs.Count;

    static Face LoadFace(string? path)
    {
        var face = new Face();
        if (path is null)
            return face;
        try
        {
            face.Data = File.ReadAllBytes(path);
            face.Label = path;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return face;
    }

    static Face Variant(string? regularPath, Face regular, string[] suffixes)
    {
        if (regularPath is null || regular.Data is null)
            return regular;
        var dir = Path.GetDirectoryName(regularPath) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(regularPath);
        foreach (var suffix in suffixes)
        {
            var candidate = Path.Combine(dir, stem + suffix + Path.GetExtension(regularPath));
            if (File.Exists(candidate) && LoadFace(candidate) is { Data: not null } face)
                return face;
        }
        return regular;
    }

    Face FaceFor(FontStyle style) => _faces[(int)style & 3];

    /// <summary>Rebuilds the atlases when texts needed new codepoints since the last frame.</summary>
    public void BeginFrame()
    {
        if (!_grown)
            return;
        _grown = false;
        _glyphArray = _glyphs.Order().ToArray();
        foreach (var face in _faces.Distinct())
        {
            for (int i = 0; i < face.Atlases.Length; i++)
            {
                if (face.Atlases[i] is not { } old)
                    continue;
                old.Dispose();
                face.Atlases[i] = Build(face, Sizes[i]);
            }
        }
    }

    /// <summary>Makes sure the codepoints of a text will be in the atlases (from the next frame on).</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Require(rune.Value);
    }

    public void Require(int codepoint)
    {
        if (codepoint >= 32 && _faces[0].Data is not null && _glyphs.Add(codepoint))
            _grown = true;
    }

    public float GetLineHeight(int fontId, float size) => size * LineHeightFactor;

    public float GetAdvance(int fontId, float size, int codepoint, FontStyle style)
    {
        if (codepoint < 32)
            return 0f;
        var face = FaceFor(style);
        if (!face.Advances.TryGetValue(codepoint, out var advance))
        {
            advance = MeasureAdvance(face, codepoint);
            face.Advances[codepoint] = advance;
            Require(codepoint);
        }
        return advance * size / MetricSize;
    }

    float MeasureAdvance(Face face, int codepoint)
    {
        if (face.Data is null)
        {
            var atlas = AtlasFor(face, MetricSize);
            return atlas.TryGetGlyph(codepoint, out var i) || atlas.TryGetGlyph('?', out i) ? atlas.Advance(i, MetricSize) : MetricSize * 0.5f;
        }
        fixed (byte* data = face.Data)
        {
            int cp = codepoint;
            var glyphs = RL.LoadFontData(data, face.Data.Length, MetricSize, &cp, 1, FontType.Default);
            if (glyphs is null)
                return MetricSize * 0.5f;
            float advance = glyphs[0].AdvanceX;
            RL.UnloadFontData(glyphs, 1);
            return advance;
        }
    }

    public float MeasureWidth(string text, float size, FontStyle style = FontStyle.Normal)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += GetAdvance(0, size, rune.Value, style);
        return width;
    }

    /// <summary>Draws one glyph with the top-left of its em box at (x, y).</summary>
    public void DrawGlyph(int codepoint, float x, float y, float size, FontStyle style, Raylib_cs.Color tint)
    {
        if (codepoint <= 32)
            return;
        var atlas = AtlasFor(FaceFor(style), size);
        if (!atlas.TryGetGlyph(codepoint, out int index))
        {
            Require(codepoint);
            if (!atlas.TryGetGlyph('?', out index))
                return;
        }
        atlas.Draw(index, x, y, size, tint);
    }

    /// <summary>Draws a string on one line from its top-left corner.</summary>
    public void DrawString(string text, float x, float y, float size, Raylib_cs.Color tint, FontStyle style = FontStyle.Normal)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            DrawGlyph(rune.Value, x, y, size, style, tint);
            x += GetAdvance(0, size, rune.Value, style);
        }
    }

    /// <summary>The atlas text of this size and style is drawn from (replaced when the glyph set grows).</summary>
    public FontAtlas AtlasFor(float size, FontStyle style = FontStyle.Normal) => AtlasFor(FaceFor(style), size);

    FontAtlas AtlasFor(Face face, float size)
    {
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= size)
            {
                slot = i;
                break;
            }
        }
        return face.Atlases[slot] ??= Build(face, Sizes[slot]);
    }

    FontAtlas Build(Face face, int size)
    {
        if (face.Data is null)
            return new FontAtlas(RL.GetFontDefault(), owned: false);
        var font = RL.LoadFontFromMemory(".ttf", face.Data, size, _glyphArray, _glyphArray.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            _log.Warning($"Font '{face.Label}' could not be rasterised at {size}px; using the built-in font.");
            face.Data = null;
            return new FontAtlas(RL.GetFontDefault(), owned: false);
        }
        RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        return new FontAtlas(font, owned: true);
    }

    /// <summary>Glyph atlases made and the bytes of their textures (and of their outlined copies).</summary>
    public (int Count, long Bytes) Totals()
    {
        int count = 0;
        long bytes = 0;
        foreach (var face in _faces.Distinct())
            foreach (var atlas in face.Atlases)
                if (atlas is not null)
                {
                    count++;
                    bytes += atlas.TextureBytes;
                }
        return (count, bytes);
    }

    public void Dispose()
    {
        foreach (var face in _faces.Distinct())
        {
            for (int i = 0; i < face.Atlases.Length; i++)
            {
                face.Atlases[i]?.Dispose();
                face.Atlases[i] = null;
            }
        }
    }
}
