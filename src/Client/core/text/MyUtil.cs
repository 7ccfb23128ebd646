using System.Globalization;
using System.Text;
using Client.Data;
using Engine;

namespace Client.Core;

/// <summary>Durations, byte sizes and small conversions shown in texts.</summary>
internal static partial class MyUtil
{
    const int TextUnderOneMinute = 801;
    const int TextDay = 802, TextHour = 803, TextMinute = 804, TextSecond = 805;
    const int TextDays = 1281, TextHours = 1282, TextMinutes = 1283, TextSeconds = 1284;

    static readonly string[] ByteUnits = ["B", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <summary>
    /// The formatted text, built on the shared builder: a caller in the middle of building with it
    /// gets its own partial text in front, and the builder is empty afterwards.
    /// </summary>
    public static string BuildString(string str, params object?[] args)
    {
        StringBuilderManager.AppendFormat(str, args);
        return StringBuilderManager.ToString(true);
    }

    public static string SecToString(long time, bool seconds = false) => SecToString(time, true, true, true, seconds);

    /// <summary>A duration in words, with the units switched on; text 801 below one minute unless seconds are asked for.</summary>
    public static string SecToString(long time, bool is_day, bool is_hour, bool is_min = false, bool is_sec = false)
    {
        long h = time / 3600 % 24;
        long m = time / 60 % 60;
        if (m <= 0 && time <= 86399 && h <= 0 && !is_sec)
            return TextManager.GetText(TextUnderOneMinute);

        var pieces = new StringBuilder();
        if (time >= 86400 && is_day)
            AddPiece(pieces, time < 172800 ? TextDay : TextDays, time / 86400);
        if (h > 0 && is_hour)
            AddPiece(pieces, h == 1 ? TextHour : TextHours, h);
        if (m > 0 && is_min)
            AddPiece(pieces, m == 1 ? TextMinute : TextMinutes, m);
        long s = time % 60;
        if (s > 0 && is_sec)
            AddPiece(pieces, s == 1 ? TextSecond : TextSeconds, s);
        return pieces.ToString();
    }

    static void AddPiece(StringBuilder pieces, int textId, long value)
    {
        if (pieces.Length > 0)
            pieces.Append(' ');
        pieces.Append(TextFormat.Format(TextManager.GetText(textId), value));
    }

    /// <summary>A duration in words with one unit: days, else hours, else minutes (text 801 without any).</summary>
    public static string SecToStringSimple(long time)
    {
        if (time >= 86400)
            return SecToString(time, true, false, false, false);
        long h = time / 3600 % 24;
        if (h <= 0)
            return SecToString(time, false, false, time / 60 % 60 > 0, false);
        return SecToString(time, false, true, false, false);
    }

    /// <summary>A duration as a clock text: 45, 01:00, 01:01:01, 01:01:01:01; "00:00" for none.</summary>
    public static string SecToStringNoText(long time)
    {
        if (time <= 0)
            return "00:00";
        long d = time / 86400, h = time / 3600 % 24, m = time / 60 % 60, s = time % 60;
        var text = new StringBuilder();
        if (time >= 86400)
            Field(text, d, false);
        if (d > 0 || h > 0)
            Field(text, h, d > 0);
        if (m > 0 || h > 0 || d > 0)
            Field(text, m, h > 0 || d > 0);
        if (d > 0 || s > 0 || m > 0 || h > 0)
            Field(text, s, d > 0 || m > 0 || h > 0);
        return text.ToString();
    }

    static void Field(StringBuilder text, long value, bool separator)
    {
        if (separator)
            text.Append(':');
        text.Append(value.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>A byte count in the largest unit that keeps it at or above 1, with two decimals in the device's number format.</summary>
    public static string FormatByteSize(ulong bytes)
    {
        double value = bytes;
        int unit = 0;
        while (value >= 1024 && unit < ByteUnits.Length - 1)
        {
            value /= 1024;
            unit++;
        }
        return string.Format(CultureInfo.CurrentCulture, "{0:0.00} {1}", value, ByteUnits[unit]);
    }

    /// <summary>The characters before the first NUL (fixed-size server strings are padded with them).</summary>
    public static string FixString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        int nul = text.IndexOf('\0');
        return nul < 0 ? text : text[..nul];
    }

    public static int CheckNumberDigit(int value)
    {
        int digits = 0;
        for (; value > 0; value /= 10)
            digits++;
        return digits;
    }

    /// <summary>Red in the lowest byte, then green, then blue; 0 is white; always opaque.</summary>
    public static Color ToColor(uint color) => color == 0
        ? Color.White
        : Color.FromBytes((byte)color, (byte)(color >> 8), (byte)(color >> 16));

    public static string ToBase64(string text, int loop = 1)
    {
        for (int i = 0, n = Math.Max(1, loop); i < n; i++)
            text = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        return text;
    }

    /// <summary>The reverse of <see cref="ToBase64"/>; text that is not Base64 gives the empty text.</summary>
    public static string FromBase64(string text, int loop = 1)
    {
        try
        {
            for (int i = 0, n = Math.Max(1, loop); i < n; i++)
                text = Encoding.UTF8.GetString(Convert.FromBase64String(text));
            return text;
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }
}
