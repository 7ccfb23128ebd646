using System.Runtime.CompilerServices;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What the interface draws this frame, in order: batches of textured triangles, text runs and
/// scissor pushes and pops, in screen pixels with the origin at the top left. Consecutive
/// triangles with the same texture (and runs with the same font, size and style) under the same
/// clip are merged into one command. The arrays are kept between frames, so rebuilding an
/// unchanged interface allocates nothing.
/// </summary>
public sealed class UIDrawList
{
    UIDrawCommand[] _commands = new UIDrawCommand[64];
    UIVertex[] _vertices = new UIVertex[1024];
    UIGlyph[] _glyphs = new UIGlyph[512];
    Rect[] _clipStack = new Rect[8];
    int _commandCount;
    int _vertexCount;
    int _glyphCount;
    int _clipDepth;

    public ReadOnlySpan<UIDrawCommand> Commands => _commands.AsSpan(0, _commandCount);
    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<UIGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public int CommandCount => _commandCount;
    public int VertexCount => _vertexCount;
    public int GlyphCount => _glyphCount;

    /// <summary>Size of the screen the list was built for.</summary>
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    /// <summary>Grows every time the list is rebuilt.</summary>
    public int Version { get; private set; }

    public bool HasClip => _clipDepth > 0;
    public Rect CurrentClip => _clipDepth > 0 ? _clipStack[_clipDepth - 1] : default;

    public void Clear()
    {
        _commandCount = 0;
        _vertexCount = 0;
        _glyphCount = 0;
        _clipDepth = 0;
        Version++;
    }

    /// <summary>Makes this list what <paramref name="other"/> holds (its arrays grow only when they must).</summary>
    public void CopyFrom(UIDrawList other)
    {
        Clear();
        if (_commands.Length < other._commandCount)
            _commands = new UIDrawCommand[other._commands.Length];
        if (_vertices.Length < other._vertexCount)
            _vertices = new UIVertex[other._vertices.Length];
        if (_glyphs.Length < other._glyphCount)
            _glyphs = new UIGlyph[other._glyphs.Length];
        other.Commands.CopyTo(_commands);
        other.Vertices.CopyTo(_vertices);
        other.Glyphs.CopyTo(_glyphs);
        _commandCount = other._commandCount;
        _vertexCount = other._vertexCount;
        _glyphCount = other._glyphCount;
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
    }

    /// <summary>Adds a textured (or, with a null texture, plain) quad of one colour.</summary>
    public void AddQuad(Rect screen, Texture? texture, Rect uv, Color color) =>
        AddQuad(screen.Min, new Vector2(screen.XMax, screen.Y), screen.Max, new Vector2(screen.X, screen.YMax),
            texture, uv, color, color, color, color);

    /// <summary>
    /// Adds a quad from its four corners, clockwise on screen from the top left, with a colour per
    /// corner; <paramref name="uv"/> maps its top-left corner to the quad's first corner.
    /// </summary>
    public void AddQuad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Texture? texture, Rect uv, Color cTopLeft, Color cTopRight, Color cBottomRight, Color cBottomLeft)
    {
        var span = ReserveTriangles(texture, 6);
        var a = new UIVertex(topLeft, uv.Min, cTopLeft);
        var b = new UIVertex(topRight, new Vector2(uv.XMax, uv.Y), cTopRight);
        var c = new UIVertex(bottomRight, uv.Max, cBottomRight);
        var d = new UIVertex(bottomLeft, new Vector2(uv.X, uv.YMax), cBottomLeft);
        span[0] = a; span[1] = b; span[2] = c;
        span[3] = a; span[4] = c; span[5] = d;
    }

    public void AddTriangle(Texture? texture, in UIVertex a, in UIVertex b, in UIVertex c)
    {
        var span = ReserveTriangles(texture, 3);
        span[0] = a; span[1] = b; span[2] = c;
    }

    /// <summary>Adds ready-made triangles (a multiple of three vertices).</summary>
    public void AddTriangles(Texture? texture, ReadOnlySpan<UIVertex> vertices)
    {
        if (vertices.Length == 0)
            return;
        vertices.CopyTo(ReserveTriangles(texture, vertices.Length));
    }

    /// <summary>Room for <paramref name="count"/> vertices at the end of the current (or a new) batch.</summary>
    public Span<UIVertex> ReserveTriangles(Texture? texture, int count)
    {
        EnsureVertices(count);
        ref var last = ref LastCommand(UIDrawCommandType.Triangles);
        if (!Unsafe.IsNullRef(ref last) && ReferenceEquals(last.Texture, texture))
        {
            last.Count += count;
        }
        else
        {
            ref var c = ref Append(UIDrawCommandType.Triangles);
            c.Texture = texture;
            c.Start = _vertexCount;
            c.Count = count;
        }
        var span = _vertices.AsSpan(_vertexCount, count);
        _vertexCount += count;
        return span;
    }

    /// <summary>Adds one glyph to the current (or a new) text run of this font, size and style.</summary>
    public void AddGlyph(int fontId, float size, FontStyle style, in UIGlyph glyph)
    {
        if (_glyphCount == _glyphs.Length)
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        ref var last = ref LastCommand(UIDrawCommandType.Text);
        if (!Unsafe.IsNullRef(ref last) && last.FontId == fontId && last.FontSize == size && last.Style == style)
        {
            last.Count++;
        }
        else
        {
            ref var c = ref Append(UIDrawCommandType.Text);
            c.Start = _glyphCount;
            c.Count = 1;
            c.FontId = fontId;
            c.FontSize = size;
            c.Style = style;
        }
        _glyphs[_glyphCount++] = glyph;
    }

    /// <summary>Clips what follows to <paramref name="screen"/> met with the clip already in force.</summary>
    public void PushClip(Rect screen)
    {
        var clip = _clipDepth > 0 ? _clipStack[_clipDepth - 1].Intersect(screen) : screen;
        if (_clipDepth == _clipStack.Length)
            Array.Resize(ref _clipStack, _clipStack.Length * 2);
        _clipStack[_clipDepth++] = clip;
        Append(UIDrawCommandType.PushClip);
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
            return;
        _clipDepth--;
        Append(UIDrawCommandType.PopClip);
    }

    ref UIDrawCommand Append(UIDrawCommandType type)
    {
        if (_commandCount == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[_commandCount++];
        c = default;
        c.Type = type;
        c.HasClip = _clipDepth > 0;
        c.Clip = CurrentClip;
        return ref c;
    }

    /// <summary>The last command when it is of this type (and so shares the clip in force), else a null ref.</summary>
    ref UIDrawCommand LastCommand(UIDrawCommandType type)
    {
        if (_commandCount == 0 || _commands[_commandCount - 1].Type != type)
            return ref Unsafe.NullRef<UIDrawCommand>();
        return ref _commands[_commandCount - 1];
    }

    void EnsureVertices(int more)
    {
        if (_vertexCount + more <= _vertices.Length)
            return;
        int size = _vertices.Length;
        while (size < _vertexCount + more)
            size *= 2;
        Array.Resize(ref _vertices, size);
    }
}
