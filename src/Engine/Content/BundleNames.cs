namespace Engine.Content;

/// <summary>
/// Bundle names arrive from the network and become folder names in the cache, so they are checked
/// first: no path separators, no "." or "..", no leading dot, no drive marks, no control or other
/// characters a file name cannot hold, and a bounded length.
/// </summary>
public static class BundleNames
{
    public const int MaxLength = 128;

    static readonly char[] Invalid = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    public static bool IsValid(string? name) => Check(name) is null;

    /// <summary>Throws <see cref="ArgumentException"/> naming the rule the name broke.</summary>
    public static string Validate(string? name)
    {
        var problem = Check(name);
        if (problem is not null)
            throw new ArgumentException($"Bundle name '{BundleEntryPaths.Printable(name ?? "")}' refused: {problem}", nameof(name));
        return name!;
    }

    static string? Check(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "empty";
        if (name.Length > MaxLength) return "too long";
        if (name[0] == '.') return "begins with a dot";
        if (name.Contains("..", StringComparison.Ordinal)) return "contains '..'";
        if (name.Any(char.IsControl)) return "control character";
        if (name.IndexOfAny(Invalid) >= 0) return "separator or reserved character";
        if (char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1])) return "surrounding blanks";
        return null;
    }
}
