namespace Engine.Platform;

/// <summary>
/// Links that open the application. On the desktop they arrive on the command line (a URL handler
/// registered for the product's schemes starts the program with the link as an argument). Only
/// arguments of the form scheme://… with one of the accepted schemes count as links.
/// </summary>
public sealed class DeepLinks
{
    const int MaxLength = 8192;

    readonly HashSet<string> _schemes;

    /// <param name="schemes">The accepted schemes; empty accepts any scheme except file.</param>
    public DeepLinks(IEnumerable<string>? schemes = null) =>
        _schemes = new HashSet<string>(schemes ?? [], StringComparer.OrdinalIgnoreCase);

    /// <summary>The last link that opened the application, or the empty text.</summary>
    public string AbsoluteUrl { get; private set; } = "";

    /// <summary>Raised on the thread that delivered the link (the main thread at start-up).</summary>
    public event Action<string>? Activated;

    public int HandleCommandLine(IEnumerable<string> args)
    {
        int count = 0;
        foreach (var arg in args)
            if (Activate(arg)) count++;
        return count;
    }

    /// <summary>Delivers one link; false when the text is not an accepted link.</summary>
    public bool Activate(string link)
    {
        if (!IsLink(link)) return false;
        AbsoluteUrl = link;
        Activated?.Invoke(link);
        return true;
    }

    public bool IsLink(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength || text.Any(char.IsControl)) return false;
        int colon = text.IndexOf("://", StringComparison.Ordinal);
        if (colon <= 0 || !Uri.TryCreate(text, UriKind.Absolute, out var uri)) return false;
        if (uri.IsFile || uri.Scheme == Uri.UriSchemeFile) return false;
        return _schemes.Count == 0 || _schemes.Contains(uri.Scheme);
    }
}
