using System.Globalization;
using System.Text;
using Client.Core;
using Engine;

namespace Client.Data;

/// <summary>
/// The few text-building pieces the item names need: rich-text colour tags, money amounts and formatting
/// of language texts. Language texts are downloaded data, so a text whose format items are broken is
/// shown as it stands instead of failing the caller.
/// </summary>
internal static class ItemText
{
    /// <summary>The colour classes of the attribute preview (RRGGBB).</summary>
    public const string ExcellentColor = "1AFF80";
    public const string AncientColor = "66FFCC";
    public const string OptionColor = "80B2FF";

    /// <summary>"&lt;color=#RRGGBBAA&gt;text&lt;/color&gt;".</summary>
    public static string ColorTag(string text, Color color)
        => string.Create(CultureInfo.InvariantCulture, $"<color=#{color.R8:X2}{color.G8:X2}{color.B8:X2}{color.A8:X2}>{text}</color>");

    /// <summary>Appends "&lt;color=#RRGGBB&gt;text&lt;/color&gt;".</summary>
    public static StringBuilder AppendColor(StringBuilder builder, string text, string rrggbb)
        => builder.Append("<color=#").Append(rrggbb).Append('>').Append(text).Append("</color>");

    /// <summary>The full amount with "." between groups of three digits.</summary>
    public static string ConvertToString(long value)
    {
        if (value is >= -999 and <= 999) return value.ToString(CultureInfo.InvariantCulture);
        return value.ToString("0,0", CultureInfo.InvariantCulture).Replace(',', '.');
    }

    /// <summary>A short amount with "K", "M" or "MM"; amounts below 1000 (all negative ones too) stay whole.</summary>
    public static string ConvertToFormat(long value) => value switch
    {
        >= 1_000_000_000_000 => ConvertToString(value / 1_000_000_000_000) + "MM",
        >= 1_000_000 => ConvertToString(value / 1_000_000) + "M",
        >= 1000 => ConvertToString(value / 1000) + "K",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };
}
