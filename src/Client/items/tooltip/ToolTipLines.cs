using System.Globalization;
using System.Text;
using Client.Core;
using Engine;

namespace Client.Items;

/// <summary>
/// The ordered (text, colour) lines of one tooltip. The texts are written one after another into one
/// reused character buffer, and format items are filled straight into it, so building a tooltip makes
/// no string but the joined text. Language formats are data: one whose items do not match its
/// arguments is written as it stands.
/// </summary>
internal sealed class ToolTipLines
{
    readonly record struct Line(int Start, int Length, Color Color);

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        /// <summary>Parsed formats by the very string instance the language tables hold.</summary>
        public readonly Dictionary<string, CompositeFormat?> Formats = new(ReferenceEqualityComparer.Instance);
    }

    static State S => ClientContext.Current.Get<State>();

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // Room for the richest tooltips: a builder that has to grow adds chunks, and clearing a chunked
    // builder makes a new buffer on every build.
    readonly StringBuilder _chars = new(8192);
    readonly List<Line> _lines = new(64);
    readonly StringBuilder _joined = new(8192);

    public int Count => _lines.Count;

    /// <summary>The line at <paramref name="index"/> as a new string (for inspection, not for building).</summary>
    public (string Text, Color Color) this[int index]
    {
        get
        {
            var line = _lines[index];
            return (_chars.ToString(line.Start, line.Length), line.Color);
        }
    }

    public void Clear()
    {
        _chars.Clear();
        _lines.Clear();
    }

    public void AddBlank() => _lines.Add(new Line(_chars.Length, 0, Color.White));

    public void Add(string? text, Color color)
    {
        int start = _chars.Length;
        _chars.Append(text);
        _lines.Add(new Line(start, _chars.Length - start, color));
    }

    /// <summary>Starts a line whose text the caller appends to <see cref="Chars"/>; close it with <see cref="End"/>.</summary>
    public int Begin() => _chars.Length;

    public StringBuilder Chars => _chars;

    public void End(int start, Color color) => _lines.Add(new Line(start, _chars.Length - start, color));

    public void AddFormat<T0>(string format, Color color, T0 a0)
    {
        int start = _chars.Length;
        if (Parse(format, 1) is { } parsed)
        {
            try { _chars.AppendFormat(Invariant, parsed, a0); }
            catch (FormatException) { Fallback(start, format); }
        }
        else _chars.Append(format);
        End(start, color);
    }

    public void AddFormat<T0, T1>(string format, Color color, T0 a0, T1 a1)
    {
        int start = _chars.Length;
        if (Parse(format, 2) is { } parsed)
        {
            try { _chars.AppendFormat(Invariant, parsed, a0, a1); }
            catch (FormatException) { Fallback(start, format); }
        }
        else _chars.Append(format);
        End(start, color);
    }

    public void AddFormat<T0, T1, T2>(string format, Color color, T0 a0, T1 a1, T2 a2)
    {
        int start = _chars.Length;
        if (Parse(format, 3) is { } parsed)
        {
            try { _chars.AppendFormat(Invariant, parsed, a0, a1, a2); }
            catch (FormatException) { Fallback(start, format); }
        }
        else _chars.Append(format);
        End(start, color);
    }

    /// <summary>Appends the format filled with one argument to the open line.</summary>
    public void AppendFormat<T0>(string format, T0 a0)
    {
        int start = _chars.Length;
        if (Parse(format, 1) is { } parsed)
        {
            try { _chars.AppendFormat(Invariant, parsed, a0); }
            catch (FormatException) { Fallback(start, format); }
        }
        else _chars.Append(format);
    }

    public void AppendFormat<T0, T1>(string format, T0 a0, T1 a1)
    {
        int start = _chars.Length;
        if (Parse(format, 2) is { } parsed)
        {
            try { _chars.AppendFormat(Invariant, parsed, a0, a1); }
            catch (FormatException) { Fallback(start, format); }
        }
        else _chars.Append(format);
    }

    // A format that parsed can still fail on an argument's own format string ("{0:Q}").
    void Fallback(int start, string format)
    {
        _chars.Length = start;
        _chars.Append(format);
    }

    /// <summary>The parsed format, or null when the text is to be written as it stands: it has no
    /// format item, does not parse, or asks for more arguments than given.</summary>
    internal static CompositeFormat? Parse(string format, int arguments)
    {
        var formats = S.Formats;
        if (!formats.TryGetValue(format, out var parsed))
        {
            try
            {
                parsed = format.Contains('{') || format.Contains('}') ? CompositeFormat.Parse(format) : null;
            }
            catch (FormatException)
            {
                parsed = null;
            }
            formats[format] = parsed;
        }
        return parsed is not null && parsed.MinimumArgumentCount <= arguments ? parsed : null;
    }

    /// <summary>Joins the lines: blank lines as a bare line break, white text as it is, any other colour
    /// inside "&lt;color=#RRGGBB&gt;…&lt;/color&gt;"; every line ends with a line break.</summary>
    public StringBuilder Join()
    {
        _joined.Clear();
        foreach (var line in _lines)
        {
            if (line.Length == 0)
            {
                _joined.Append('\n');
                continue;
            }
            if (line.Color == Color.White)
            {
                _joined.Append(_chars, line.Start, line.Length).Append('\n');
                continue;
            }
            _joined.Append("<color=#");
            AppendHex(line.Color.R8);
            AppendHex(line.Color.G8);
            AppendHex(line.Color.B8);
            _joined.Append('>').Append(_chars, line.Start, line.Length).Append("</color>\n");
        }
        return _joined;
    }

    void AppendHex(byte value)
    {
        const string Digits = "0123456789ABCDEF";
        _joined.Append(Digits[value >> 4]).Append(Digits[value & 0xF]);
    }
}
