using System.Numerics;

namespace Engine.UI;

/// <summary>A glyph in a graphic's local space: the top-left corner of its em box (y up), with its run's font.</summary>
public struct MeshGlyph
{
    public int Codepoint;
    public Vector2 Position;
    public Color Color;
    public int FontId;
    public float Size;
    public FontStyle Style;
}

/// <summary>
/// The geometry a graphic draws, in its local space (y up, origin at the pivot): triangles with
/// one texture and, for text, glyphs. Kept and reused by the graphic until it changes.
/// Texture coordinates follow the draw list: (0, 0) is the texture's top-left.
/// </summary>
public sealed class GraphicMesh
{
    // Sized when first built: a graphic of a window never shown builds nothing.
    UIVertex[] _vertices = Array.Empty<UIVertex>();
    MeshGlyph[] _glyphs = Array.Empty<MeshGlyph>();
    int _vertexCount;
    int _glyphCount;

    public int VertexCount => _vertexCount;
    public int GlyphCount => _glyphCount;
    public Span<UIVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public Span<MeshGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public void Clear()
    {
        _vertexCount = 0;
        _glyphCount = 0;
    }

    public void AddTriangle(in UIVertex a, in UIVertex b, in UIVertex c)
    {
        Ensure(ref _vertices, _vertexCount + 3);
        _vertices[_vertexCount++] = a;
        _vertices[_vertexCount++] = b;
        _vertices[_vertexCount++] = c;
    }

    /// <summary>An axis-aligned quad from its bottom-left to its top-right corner; <paramref name="uv"/> in texture space (top-left origin).</summary>
    public void AddQuad(Vector2 min, Vector2 max, Rect uv, Color color)
    {
        var bl = new UIVertex(min, new Vector2(uv.X, uv.YMax), color);
        var tl = new UIVertex(new Vector2(min.X, max.Y), uv.Min, color);
        var tr = new UIVertex(max, new Vector2(uv.XMax, uv.Y), color);
        var br = new UIVertex(new Vector2(max.X, min.Y), uv.Max, color);
        AddTriangle(bl, tl, tr);
        AddTriangle(bl, tr, br);
    }

    public void AddGlyph(in MeshGlyph glyph)
    {
        Ensure(ref _glyphs, _glyphCount + 1);
        _glyphs[_glyphCount++] = glyph;
    }

    /// <summary>
    /// Puts copies of everything in front (drawn first, so below): one per offset, recoloured;
    /// with <paramref name="useGraphicAlpha"/> each copy keeps its original's alpha times the colour's.
    /// </summary>
    public void AddCopiesBelow(ReadOnlySpan<Vector2> offsets, Color color, bool useGraphicAlpha)
    {
        int n = _vertexCount, g = _glyphCount, copies = offsets.Length;
        if (copies == 0)
            return;
        Ensure(ref _vertices, n * (copies + 1));
        Array.Copy(_vertices, 0, _vertices, n * copies, n);
        for (int c = 0; c < copies; c++)
        {
            for (int i = 0; i < n; i++)
            {
                var v = _vertices[n * copies + i];
                v.Position += offsets[c];
                v.Color = Recolour(v.Color, color, useGraphicAlpha);
                _vertices[n * c + i] = v;
            }
        }
        _vertexCount = n * (copies + 1);

        Ensure(ref _glyphs, g * (copies + 1));
        Array.Copy(_glyphs, 0, _glyphs, g * copies, g);
        for (int c = 0; c < copies; c++)
        {
            for (int i = 0; i < g; i++)
            {
                var glyph = _glyphs[g * copies + i];
                glyph.Position += offsets[c];
                glyph.Color = Recolour(glyph.Color, color, useGraphicAlpha);
                _glyphs[g * c + i] = glyph;
            }
        }
        _glyphCount = g * (copies + 1);
    }

    static Color Recolour(Color original, Color effect, bool useGraphicAlpha) =>
        useGraphicAlpha ? effect with { A = effect.A * original.A } : effect;

    static void Ensure<T>(ref T[] array, int size)
    {
        if (array.Length >= size)
            return;
        // Six vertices: the quad most graphics are.
        int next = Math.Max(array.Length * 2, 6);
        while (next < size)
            next *= 2;
        Array.Resize(ref array, next);
    }
}
