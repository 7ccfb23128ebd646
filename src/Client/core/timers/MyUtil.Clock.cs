using System.Globalization;
using System.Text;

namespace Client.Core;

public static partial class MyUtil
{
    /// <summary>
    /// A duration as a clock text: days, hours, minutes and seconds with two digits each, leading
    /// zero fields left out ("45", "01:00", "01:01:01", "01:01:01:01"); "00:00" for nothing left.
    /// </summary>
    public static string SecToStringNoText(long time)
    {
        if (time <= 0)
            return "00:00";
        long d = time / 86400, h = time / 3600 % 24, m = time / 60 % 60, s = time % 60;
        var text = new StringBuilder(11);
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
}
