using System.Globalization;

namespace Client.Events.Activities;

/// <summary>How the hunting log writes its numbers: "," between thousands whatever the language, and
/// times as hours, minutes and seconds of a day.</summary>
internal static class HuntingLogFormat
{
    public static string Date(int year, int month, int day) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}/{1:00}/{2}", day, month, year);

    /// <summary>The seconds as hh:mm:ss of a day; whole days are not counted in the hours. Empty for a negative time.</summary>
    public static string Time(int seconds) =>
        seconds < 0 ? "" : TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    public static string Whole(double value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string TwoDecimals(double value) => value.ToString("#,0.00", CultureInfo.InvariantCulture);

    /// <summary>The graph's value axis: 100 for small values, else a quarter, half, three quarters or
    /// whole of the next power of ten from 1000 up that lies above the value.</summary>
    public static double ClosestPowerOfTen(double v)
    {
        if (v <= -1) return -1;
        if (v <= 100) return 100;
        double d = 1000;
        while (v > d) d *= 10;
        foreach (var f in (ReadOnlySpan<double>)[0.25, 0.5, 0.75])
            if (f * d > v) return f * d;
        return d;
    }
}
