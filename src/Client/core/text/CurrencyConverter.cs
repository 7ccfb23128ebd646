using System.Globalization;

namespace Client.Core;

/// <summary>
/// Money texts: full amounts with "." between thousands, short ones with "K", "M" and "MM". The
/// grouping is the same in every language, so an amount reads alike in every window and every chat.
/// </summary>
internal static class CurrencyConverter
{
    const long Thousand = 1000, Million = 1_000_000, Trillion = 1_000_000_000_000;

    public static string ConvertToString(long value)
    {
        if (value is >= -999 and <= 999)
            return value.ToString(CultureInfo.InvariantCulture);
        return value.ToString("0,0", CultureInfo.InvariantCulture).Replace(',', '.');
    }

    /// <summary>Negative amounts are never shortened.</summary>
    public static string ConvertToFormat(long value)
    {
        if (value >= Trillion)
            return ConvertToString(value / Trillion) + "MM";
        if (value >= Million)
            return ConvertToString(value / Million) + "M";
        if (value >= Thousand)
            return ConvertToString(value / Thousand) + "K";
        return value.ToString(CultureInfo.InvariantCulture);
    }
}
