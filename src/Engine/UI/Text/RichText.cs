using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>The look of a run of characters as rich-text tags left it; null parts fall back to the label's own.</summary>
internal readonly record struct RunStyle(Color? Color, float? Size, FontStyle Style);

/// <summary>The visible characters of a text with the style of each and where it came from in the source.</summary>
internal sealed class ParsedText
{
    public int Count;
    // Sized by the texts parsed into it: most labels are a few characters long, and a window
    // holds thousands of them.
    public int[] Codepoints = [];
    public int[] Source = [];
    public int[] StyleIndex = [];
    public readonly List<RunStyle> Styles = new();
    public int SourceLength;

    /// <summary>Empties the text, with room for at least <paramref name="room"/> characters: exactly that
    /// the first time, at least twice the room after, so a text that keeps growing is not reallocated
    /// at every change.</summary>
    public void Clear(int room = 0)
    {
        Count = 0;
        Styles.Clear();
        SourceLength = 0;
        if (room <= Codepoints.Length)
            return;
        int size = Math.Max(room, Codepoints.Length * 2);
        Codepoints = new int[size];
        Source = new int[size];
        StyleIndex = new int[size];
    }

    /// <summary>Adds a character; the parse that adds it made room for its whole source first.</summary>
    public void Add(int codepoint, int source, int style)
    {
        Codepoints[Count] = codepoint;
        Source[Count] = source;
        StyleIndex[Count] = style;
        Count++;
    }
}

/// <summary>
/// Reads the rich-text tags &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt;, &lt;size=N&gt;,
/// &lt;b&gt; and &lt;i&gt; with their closing tags, &lt;br&gt; for a line break, and &lt;noparse&gt; whose text up to &lt;/noparse&gt; shows as
/// written. A tag that is not one of these, has a bad
/// value or closes nothing stays in the text as written; a tag left open runs to the end.
/// </summary>
internal static class RichText
{
    const float MaxSize = 1000f;

    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red,
        ["green"] = Color.FromBytes(0, 128, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["cyan"] = Color.Cyan,
        ["aqua"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["fuchsia"] = Color.Magenta,
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["teal"] = Color.FromBytes(0, 128, 128),
    };

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
            return Color.TryParseHex(value, out color);
        var lookup = Named.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out color);
    }

    public const string NoParseOpen = "<noparse>", NoParseClose = "</noparse>", LineBreak = "<br>";

    /// <summary>
    /// Wraps <paramref name="value"/> so that every character shows as written: text that is not the
    /// program's own (a player's chat line) can carry no tag. A closing mark inside the value is split
    /// so that it cannot end the literal early.
    /// </summary>
    public static string Escape(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return string.Empty;
        var escaped = new StringBuilder(value.Length + NoParseOpen.Length + NoParseClose.Length).Append(NoParseOpen);
        int from = 0;
        for (int at; (at = value.IndexOf(NoParseClose, from, StringComparison.OrdinalIgnoreCase)) >= 0; from = at + NoParseClose.Length)
        {
            // Its '<' stays inside, the rest of it follows outside (no tag can start without '<').
            escaped.Append(value, from, at - from + 1).Append(NoParseClose)
                .Append(value, at + 1, NoParseClose.Length - 1).Append(NoParseOpen);
        }
        return escaped.Append(value, from, value.Length - from).Append(NoParseClose).ToString();
    }

    static void AddLiteral(string text, int start, int stop, int style, ParsedText output)
    {
        int i = start;
        while (i < stop)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i, stop - i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = 1;
            }
            output.Add(rune.Value, i, style);
            i += used;
        }
    }

    public static void Parse(string text, bool rich, ParsedText output)
    {
        // A text has at most as many characters as its source has UTF-16 units.
        output.Clear(text.Length);
        output.SourceLength = text.Length;
        var colors = new ValueStack<Color>();
        var sizes = new ValueStack<float>();
        int bold = 0, italic = 0;
        output.Styles.Add(default);
        int style = 0;

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (rich && c == '<' && text.AsSpan(i).StartsWith(NoParseOpen, StringComparison.OrdinalIgnoreCase))
            {
                int close = text.IndexOf(NoParseClose, i + NoParseOpen.Length, StringComparison.OrdinalIgnoreCase);
                int stop = close < 0 ? text.Length : close;
                AddLiteral(text, i + NoParseOpen.Length, stop, style, output);
                i = close < 0 ? text.Length : close + NoParseClose.Length;
                continue;
            }
            if (rich && c == '<' && text.AsSpan(i).StartsWith(LineBreak, StringComparison.OrdinalIgnoreCase))
            {
                output.Add('\n', i, style);
                i += LineBreak.Length;
                continue;
            }
            if (rich && c == '<' && TryTag(text, i, ref colors, ref sizes, ref bold, ref italic, out int end))
            {
                var next = new RunStyle(colors.Top, sizes.Top, (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0));
                if (next != output.Styles[style])
                {
                    output.Styles.Add(next);
                    style = output.Styles.Count - 1;
                }
                i = end + 1;
                continue;
            }
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = 1;
            }
            output.Add(rune.Value, i, style);
            i += used;
        }
    }

    static bool TryTag(string text, int start, ref ValueStack<Color> colors, ref ValueStack<float> sizes, ref int bold, ref int italic, out int end)
    {
        end = -1;
        int close = -1;
        for (int j = start + 1; j < text.Length && j - start <= 64; j++)
        {
            if (text[j] == '<')
                return false;
            if (text[j] == '>')
            {
                close = j;
                break;
            }
        }
        if (close < 0)
            return false;
        var tag = text.AsSpan(start + 1, close - start - 1);
        end = close;

        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { italic++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return bold > 0 && bold-- > 0;
        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) return italic > 0 && italic-- > 0;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return colors.TryPop();
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return sizes.TryPop();

        if (TryValue(tag, "color", out var value))
        {
            if (!TryParseColor(value, out var color))
                return false;
            colors.Push(color);
            return true;
        }
        if (TryValue(tag, "size", out value))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0) || size > MaxSize)
                return false;
            sizes.Push(size);
            return true;
        }
        return false;
    }

    /// <summary>"name=value", the value optionally in quotes.</summary>
    static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=')
            return false;
        value = tag[(name.Length + 1)..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            value = value[1..^1];
        return value.Length > 0;
    }

    /// <summary>A small stack that allocates only when tags nest deeper than four.</summary>
    struct ValueStack<T> where T : struct
    {
        T _a, _b, _c, _d;
        List<T>? _more;
        int _count;

        public readonly T? Top => _count switch
        {
            0 => null,
            1 => _a,
            2 => _b,
            3 => _c,
            4 => _d,
            _ => _more![_count - 5],
        };

        public void Push(T value)
        {
            switch (_count)
            {
                case 0: _a = value; break;
                case 1: _b = value; break;
                case 2: _c = value; break;
                case 3: _d = value; break;
                default:
                    _more ??= new List<T>();
                    if (_more.Count > _count - 4)
                        _more[_count - 4] = value;
                    else
                        _more.Add(value);
                    break;
            }
            _count++;
        }

        public bool TryPop()
        {
            if (_count == 0)
                return false;
            _count--;
            return true;
        }
    }
}
