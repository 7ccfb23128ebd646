namespace Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>What a layout depends on besides the text itself.</summary>
internal readonly record struct TextSettings(
    int FontId, float FontSize, FontStyle FontStyle, float LineSpacing,
    HorizontalWrapMode HorizontalOverflow, VerticalWrapMode VerticalOverflow);

/// <summary>
/// Lines and pen positions of a parsed text at one size and width. Positions are measured from
/// the top-left of the text block, x right and y down; the label places the block in its
/// rectangle. Every visible character keeps an entry (also spaces and newlines) so that carets
/// can be placed between them.
/// </summary>
internal sealed class TextLayout
{
    public struct Glyph
    {
        public int Codepoint;
        public int Source;
        public int Style;
        public float X;
        public float Advance;
        public float Size;
        public int Line;
    }

    public struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Top;
        public float Height;
        public float MaxSize;
    }

    // Sized by the texts laid out: a label keeps three layouts, and a window holds thousands of labels.
    public Glyph[] Glyphs = [];
    public Line[] Lines = [];
    public int GlyphCount;
    public int LineCount;

    /// <summary>Widest line, without trailing spaces.</summary>
    public float Width;

    /// <summary>Height of the lines kept.</summary>
    public float Height;

    /// <summary>False when lines had to be dropped to fit the height, or a word had to be split to fit the width.</summary>
    public bool Fits;

    public float Scale;

    public void Compute(ParsedText text, in TextSettings s, IFontMetrics metrics, float scale, float maxWidth, float maxHeight)
    {
        Scale = scale;
        GlyphCount = 0;
        LineCount = 0;
        Fits = true;
        if (Glyphs.Length < text.Count)
            Array.Resize(ref Glyphs, Math.Max(text.Count, Glyphs.Length * 2));

        bool wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap && maxWidth > 0;
        int lineStart = 0;
        int lastSpace = -1;
        float x = 0;
        for (int i = 0; i < text.Count; i++)
        {
            int cp = text.Codepoints[i];
            var style = text.Styles[text.StyleIndex[i]];
            float size = (style.Size ?? s.FontSize) * scale;
            ref var g = ref Glyphs[i];
            g.Codepoint = cp;
            g.Source = text.Source[i];
            g.Style = text.StyleIndex[i];
            g.Size = size;
            GlyphCount = i + 1;

            if (cp == '\n')
            {
                g.X = x;
                g.Advance = 0;
                EndLine(lineStart, i + 1, s, metrics, scale);
                lineStart = i + 1;
                lastSpace = -1;
                x = 0;
                continue;
            }
            float advance = cp == '\r' ? 0 : metrics.GetAdvance(s.FontId, size, cp == '\t' ? ' ' : cp, s.FontStyle | style.Style);
            g.Advance = advance;

            if (wrap && x + advance > maxWidth + 0.001f && i > lineStart && !IsSpace(cp))
            {
                int breakAt;
                if (lastSpace >= lineStart)
                {
                    breakAt = lastSpace + 1;
                }
                else
                {
                    breakAt = i;
                    Fits = false;
                }
                EndLine(lineStart, breakAt, s, metrics, scale);
                lineStart = breakAt;
                lastSpace = -1;
                x = 0;
                for (int k = breakAt; k < i; k++)
                {
                    Glyphs[k].X = x;
                    x += Glyphs[k].Advance;
                }
            }
            g.X = x;
            x += advance;
            if (IsSpace(cp))
                lastSpace = i;
        }
        EndLine(lineStart, text.Count, s, metrics, scale);

        for (int l = 0; l < LineCount; l++)
            for (int k = Lines[l].Start; k < Lines[l].End; k++)
                Glyphs[k].Line = l;

        // Keep whole lines that fit the height; the first line always shows.
        if (s.VerticalOverflow == VerticalWrapMode.Truncate && maxHeight >= 0)
        {
            int keep = LineCount;
            while (keep > 1 && Lines[keep - 1].Top + Lines[keep - 1].Height > maxHeight + 0.001f)
                keep--;
            if (keep < LineCount || Lines[0].Height > maxHeight + 0.001f)
                Fits = false;
            LineCount = keep;
            GlyphCount = Lines[keep - 1].End;
        }

        Width = 0;
        for (int l = 0; l < LineCount; l++)
            Width = MathF.Max(Width, Lines[l].Width);
        var last = Lines[LineCount - 1];
        Height = last.Top + last.Height;
        if (wrap && Width > maxWidth + 0.001f)
            Fits = false;
    }

    static bool IsSpace(int cp) => cp == ' ' || cp == '\t';

    void EndLine(int start, int end, in TextSettings s, IFontMetrics metrics, float scale)
    {
        if (LineCount == Lines.Length)
            Array.Resize(ref Lines, Math.Max(1, Lines.Length * 2));
        float height = 0, maxSize = 0, width = 0;
        for (int k = start; k < end; k++)
        {
            ref var g = ref Glyphs[k];
            height = MathF.Max(height, metrics.GetLineHeight(s.FontId, g.Size));
            maxSize = MathF.Max(maxSize, g.Size);
        }
        if (end == start || height <= 0)
        {
            float size = s.FontSize * scale;
            height = MathF.Max(height, metrics.GetLineHeight(s.FontId, size));
            maxSize = MathF.Max(maxSize, size);
        }
        int visibleEnd = end;
        while (visibleEnd > start && (IsSpace(Glyphs[visibleEnd - 1].Codepoint) || Glyphs[visibleEnd - 1].Codepoint == '\n'))
            visibleEnd--;
        if (visibleEnd > start)
            width = Glyphs[visibleEnd - 1].X + Glyphs[visibleEnd - 1].Advance - Glyphs[start].X;

        float top = 0;
        if (LineCount > 0)
        {
            var prev = Lines[LineCount - 1];
            top = prev.Top + prev.Height * s.LineSpacing;
        }
        Lines[LineCount++] = new Line { Start = start, End = end, Width = width, Top = top, Height = height, MaxSize = maxSize };
    }
}
