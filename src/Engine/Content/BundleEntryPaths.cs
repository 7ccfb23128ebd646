namespace Engine.Content;

/// <summary>
/// The entry names a bundle may hold: relative paths with forward slashes, no empty, "." or ".."
/// segments, no drive or absolute form and no control characters. Anything else could point outside
/// a folder the bundle were unpacked into, so it is never indexed.
/// </summary>
public static class BundleEntryPaths
{
    public const int MaxLength = 512;

    public static bool IsSafe(string path, out string reason)
    {
        reason = "";
        if (path.Length == 0) reason = "empty name";
        else if (path.Length > MaxLength) reason = "name too long";
        else if (path.Contains('\\')) reason = "backslash in name";
        else if (path[0] == '/') reason = "absolute path";
        else if (path.Contains(':')) reason = "drive or stream name";
        else if (path.Any(char.IsControl)) reason = "control character in name";
        else if (path.Split('/').Any(s => s.Length == 0 || s == "." || s == "..")) reason = "empty, '.' or '..' segment";
        return reason.Length == 0;
    }

    /// <summary>The full path of an entry under <paramref name="folder"/>, checked to stay inside it;
    /// throws for an unsafe entry name. For code that extracts entries to disk.</summary>
    public static string Resolve(string folder, string entryPath)
    {
        if (!IsSafe(entryPath, out var reason))
            throw new BundleFormatException($"Entry '{Printable(entryPath)}' refused: {reason}");
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, entryPath));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
            throw new BundleFormatException($"Entry '{Printable(entryPath)}' refused: outside its folder");
        return full;
    }

    /// <summary>The name with control characters shown as '?', safe to print.</summary>
    public static string Printable(string text) =>
        new(text.Take(MaxLength).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
