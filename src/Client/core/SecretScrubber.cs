using System.Text.RegularExpressions;

namespace Client.Core;

/// <summary>
/// Masks anything in a diagnostic text that looks like a credential, so a report or log line can never
/// carry a password, token or key even when an exception message quotes the request that failed. It
/// errs towards masking: a harmless word after "token is" costs less than a password in a report.
/// </summary>
internal static partial class SecretScrubber
{
    public const string Mask = "***";

    // A word that names a credential; "pass" and "pw" cover password, passwd, passcode and pwd, "key"
    // every kind of key (sessionKey, api_key, a bare key).
    const string Names = """(?:pass|pw|token|secret|jwt|key|credential|session[_-]?id|cookie|authorization|auth)""";

    // Non-backtracking keeps the scan linear: exception texts can be long runs of word characters.
    // A name that mentions a credential, then ':' or '=' (or their percent-encoded forms; possibly after a quote, or an escaped one, as
    // in JSON quoted inside a message) or prose ("is", "was"), then a value: quoted (escapes honoured,
    // an unterminated quote runs to the end of the line) or bare.
    [GeneratedRegex(
        """(?<name>[\w.-]*""" + Names + """[\w.-]*)(?<sep>\\?["']?\s*(?:[:=]|%3[ad])\s*|\s+(?:is|was)\s+)(?<value>\\"(?:[^\\\r\n]|\\[^"\r\n])*(?:\\")?|"(?:[^"\\\r\n]|\\.)*"?|'(?:[^'\\\r\n]|\\.)*'?|[^\s,;&"'}\]<>]+)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex NamedValue();

    // An XML element whose name mentions a credential: its text goes.
    [GeneratedRegex(
        """(?<open><(?<tag>[\w:.-]*""" + Names + """[\w:.-]*)(?:\s[^<>]*)?>)(?<value>[^<]*)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex XmlElement();

    // Bearer and Basic credentials, JSON web tokens standing on their own, and the user-info of an
    // address (scheme://user:password@host).
    [GeneratedRegex(
        """(?:\b(?:Bearer|Basic)\s+[\w\-.~+/]+=*)|(?:\beyJ[\w-]{4,}\.[\w-]{4,}\.[\w-]*)|(?:(?<=://)[^/\s@]+@)""",
        RegexOptions.CultureInvariant)]
    private static partial Regex BareToken();

    public static string Scrub(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        // Bare tokens first, so "Authorization: Bearer x" loses the token and not just the word Bearer.
        var bare = BareToken().Replace(text, m => m.Value.EndsWith('@') ? Mask + "@" : Mask);
        var elements = XmlElement().Replace(bare, m => m.Groups["open"].Value + Mask);
        return NamedValue().Replace(elements, m => m.Groups["name"].Value + m.Groups["sep"].Value + Mask);
    }
}
