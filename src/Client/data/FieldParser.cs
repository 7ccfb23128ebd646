/*
 * Turns the text of one field into an integer within the caller's limits or a finite float.
 * ParseSigned and ParseUnsigned share ParseMagnitude, which splits off the sign and gathers the
 * digits in a ulong, and then apply sign and limits themselves. White space around a field is
 * ignored; an empty field is an error, not zero.
 */
using System.Globalization;

namespace Client.Data;

/// <summary>
/// Parses table fields straight from the text, without making substrings. Every failure is a
/// <see cref="FormatException"/> so that a table loader has one thing to catch.
/// </summary>
internal static class FieldParser
{
    /// <summary>
    /// The invariant culture's thousands separator is the comma, so "1,5" reads as 15.
    /// </summary>
    const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;
    const int MaxQuotedLength = 48;

    /// <summary>
    /// A character below tab gives a negative difference, which the cast turns into a large uint,
    /// so one comparison covers tab to carriage return.
    /// </summary>
    static bool IsWhite(char c) => c == ' ' || (uint)(c - '\t') <= '\r' - '\t';

    public static long ParseSigned(ReadOnlySpan<char> field, long min, long max)
    {
        ulong magnitude = ParseMagnitude(field, out bool negative);
        long value;
        if (negative)
        {
            // Exactly 2^63 is let through, since -2^63 is the lowest long.
            if (magnitude > 1UL << 63)
                throw OutOfRange(field);
            // Negates by wrapping: 5 becomes 2^64 - 5, which the cast reads as -5.
            value = unchecked((long)(0UL - magnitude));
        }
        else
        {
            if (magnitude > long.MaxValue)
                throw OutOfRange(field);
            value = (long)magnitude;
        }
        if (value < min || value > max)
            throw OutOfRange(field);
        return value;
    }

    public static ulong ParseUnsigned(ReadOnlySpan<char> field, ulong max)
    {
        ulong magnitude = ParseMagnitude(field, out bool negative);
        // "-0" is accepted as 0, while "-1" is out of range.
        if ((negative && magnitude != 0) || magnitude > max)
            throw OutOfRange(field);
        return magnitude;
    }

    public static float ParseFloat(ReadOnlySpan<char> field)
    {
        // The invariant culture keeps "0.5" meaning one half on every device; the first-character
        // test keeps the culture's words for infinity and not-a-number out of the tables.
        var trimmed = Trim(field);
        int first = trimmed.Length > 0 && (trimmed[0] == '-' || trimmed[0] == '+') ? 1 : 0;
        if (first >= trimmed.Length || !(char.IsAsciiDigit(trimmed[first]) || trimmed[first] == '.')
            || !float.TryParse(trimmed, FloatStyle, CultureInfo.InvariantCulture, out float value)
            || !float.IsFinite(value))
            throw new FormatException($"Not a decimal number: \"{Quote(field)}\"");
        return value;
    }

    static ulong ParseMagnitude(ReadOnlySpan<char> field, out bool negative)
    {
        var s = Trim(field);
        negative = false;
        int i = 0;
        if (s.Length > 0 && (s[0] == '-' || s[0] == '+'))
        {
            negative = s[0] == '-';
            i = 1;
        }
        if (i >= s.Length)
            throw new FormatException($"Not an integer: \"{Quote(field)}\"");

        ulong value = 0;
        for (; i < s.Length; i++)
        {
            uint digit = (uint)(s[i] - '0');
            if (digit > 9)
                throw new FormatException($"Not an integer: \"{Quote(field)}\"");
            // Tested before multiplying, because a wrapped product would go unnoticed: after
            // 1844674407370955161 a digit 5 still fits and gives ulong.MaxValue, a 6 raises.
            if (value >= ulong.MaxValue / 10 && (value > ulong.MaxValue / 10 || digit > ulong.MaxValue % 10))
                throw OutOfRange(field);
            value = value * 10 + digit;
        }
        return value;
    }

    static ReadOnlySpan<char> Trim(ReadOnlySpan<char> s)
    {
        int start = 0, end = s.Length;
        while (start < end && IsWhite(s[start]))
            start++;
        // Stopping at start leaves an all-white field empty, which both number parsers reject.
        while (end > start && IsWhite(s[end - 1]))
            end--;
        return s[start..end];
    }

    public static FormatException OutOfRange(ReadOnlySpan<char> field) =>
        new($"Number out of range: \"{Quote(field)}\"");

    /// <summary>
    /// A field of 60 characters is quoted as its first 48 and three dots.
    /// </summary>
    static string Quote(ReadOnlySpan<char> field) =>
        field.Length <= MaxQuotedLength ? field.ToString() : string.Concat(field[..MaxQuotedLength], "...");
}
