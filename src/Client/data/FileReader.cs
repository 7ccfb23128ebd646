namespace Client.Data;

/// <summary>
/// A tab-separated text table: one row per line feed, no header. Empty lines and lines that
/// start with "//" or "#" are left out.
/// </summary>
public sealed class FileReader
{
    /// <summary>The bundle and folder every data table lives in.</summary>
    public const string DatabaseBundle = "database";
    public const string DatabaseFolder = "Database/";

    /// <summary>
    /// Where table texts come from: (bundle, folder, file) to the whole text, or null when the
    /// bundle or the asset is not there. Start-up points it at the asset registry; while it is
    /// unset every table reads as missing.
    /// </summary>
    public static Func<string, string, string, string?>? TextSource { get; set; }

    /// <summary>The data rows in file order; empty when the text was missing.</summary>
    public List<LineReader> Lines { get; private set; } = [];

    /// <summary>A data table of bundle "database", folder "Database/".</summary>
    public FileReader(string file) : this(DatabaseBundle, DatabaseFolder, file)
    {
    }

    public FileReader(string assetBundle, string path, string file) => Load(assetBundle, path, file);

    /// <summary>Rows of lines the caller already split.</summary>
    public FileReader(IReadOnlyList<string>? lines) => Parse(lines);

    FileReader()
    {
    }

    /// <summary>Rows of a text the caller already holds; a missing or empty text gives no rows.</summary>
    public static FileReader FromText(string? text)
    {
        var reader = new FileReader();
        reader.ParseText(text);
        return reader;
    }

    public void Load(string assetBundle, string path, string file)
    {
        string? text = string.IsNullOrEmpty(file) ? null : TextSource?.Invoke(assetBundle, path, file);
        ParseText(text);
    }

    public void Parse(IReadOnlyList<string>? lines)
    {
        Lines = new List<LineReader>(lines?.Count ?? 0);
        if (lines is null)
            return;
        foreach (string line in lines)
        {
            if (line is not null && IsDataLine(line, 0, line.Length))
                Lines.Add(new LineReader(line, 0, line.Length));
        }
    }

    void ParseText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Lines = [];
            return;
        }
        var all = text.AsSpan();
        Lines = new List<LineReader>(all.Count('\n') + 1);
        int start = 0;
        while (start < text.Length)
        {
            int feed = all[start..].IndexOf('\n');
            int end = feed < 0 ? text.Length : start + feed;
            if (IsDataLine(text, start, end))
                Lines.Add(new LineReader(text, start, end));
            start = end + 1;
        }
    }

    // Only the very first characters count: a blank before "#" keeps the line.
    static bool IsDataLine(string text, int start, int end)
    {
        if (end <= start)
            return false;
        char first = text[start];
        return first != '#' && !(first == '/' && end - start >= 2 && text[start + 1] == '/');
    }
}
