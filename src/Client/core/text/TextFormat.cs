using System.Globalization;

namespace Client.Core;

/// <summary>
/// Fills the format items ({0}, {1:0.00}, …) of texts that come from the language tables. Those
/// texts are data: a text whose items do not match its arguments is shown as written instead of
/// failing the caller.
/// </summary>
internal static class TextFormat
{
    public static string Format(string? format, params object?[]? args) => Format(CultureInfo.InvariantCulture, format, args);

    public static string Format(IFormatProvider provider, string? format, params object?[]? args)
    {
        if (string.IsNullOrEmpty(format))
            return string.Empty;
        if (args is null || args.Length == 0)
            return format;
        try
        {
            return string.Format(provider, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
