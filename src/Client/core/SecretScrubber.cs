using System.Text.RegularExpressions;

namespace Client.Core;

/// <summary>
/// Masks anything in a diagnostic text that looks like a credential, so a report or log line can never
/// carry a password, token or key even when an exception message quotes the request that failed.
/// </summary>
internal static partial class SecretScrubber
{
    public const string Mask = "***";

    // Non-backtracking keeps the scan linear: exception texts can be long runs of word characters.
    // A name that mentions a credential, then ':' or '=', then a quoted or bare value.
    [GeneratedRegex(
        """(?<name>[\w.-]*(?:password|passwd|pwd|passcode|token|secret|jwt|api[_-]?key|access[_-]?key|private[_-]?key|credential|session[_-]?id|authorization|auth)[\w.-]*)(?<sep>["']?\s*[:=]\s*)(?<value>"[^"]*"|'[^']*'|[^\s,;&"'}\]]+)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex NamedValue();

    // Bearer credentials and JSON web tokens standing on their own.
    [GeneratedRegex("""(?:\bBearer\s+[\w\-.~+/]+=*)|(?:\beyJ[\w-]{4,}\.[\w-]{4,}\.[\w-]*)""", RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex BareToken();

    public static string Scrub(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        // Bare tokens first, so "Authorization: Bearer x" loses the token and not just the word Bearer.
        var bare = BareToken().Replace(text, Mask);
        return NamedValue().Replace(bare, m => m.Groups["name"].Value + m.Groups["sep"].Value + Mask);
    }
}
