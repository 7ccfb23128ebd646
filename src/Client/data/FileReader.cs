using Client.Core;

namespace Client.Data;

/// <summary>
/// A tab-separated text table: one row per line feed, no header. Empty lines and lines that
/// start with "//" or "#" are left out.
/// </summary>
internal sealed class FileReader
{
    /// <summary>The bundle and folder every data table lives in.</summary>
    public const string DatabaseBundle = "database";
    public const string DatabaseFolder = "Database/";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<string, string, string, string?>? TextSource;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>
    /// Where table texts come from: (bundle, folder, file) to the whole text, or null when the
    /// bundle or the asset is not there. Start-up points it at the asset registry; while it is
    /// unset every table reads as missing.
    /// </summary>
    public static Func<string, string, string, string?> TextSource { get => S.TextSource ?? throw Hooks.NotSet("FileReader.TextSource"); set => S.TextSource = value; }

    string? _text;
    List<string>? _split;
    LineList? _lines;

    /// <summary>The data rows in file order; empty when the text was missing.</summary>
    public LineList Lines => _lines ??= BuildLines();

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
        string? text = string.IsNullOrEmpty(file) ? null : TextSource(assetBundle, path, file);
        ParseText(text);
    }

    public void Parse(IReadOnlyList<string>? lines)
    {
        var kept = new List<string>(lines?.Count ?? 0);
        if (lines is not null)
        {
            foreach (string line in lines)
            {
                if (line is not null && IsDataLine(line, 0, line.Length))
                    kept.Add(line);
            }
        }
        _text = null;
        _split = kept;
        _lines = null;
    }

    void ParseText(string? text)
    {
        _text = string.IsNullOrEmpty(text) ? null : text;
        _split = null;
        _lines = null;
    }

    /// <summary>
    /// Hands every row in order to <paramref name="read"/> through one reader that moves from
    /// line to line, finding the lines as it goes: for loaders, which never keep a row past its
    /// turn.
    /// </summary>
    internal void ForEachRow(Action<LineReader> read)
    {
        if (_split is not null)
        {
            foreach (string line in _split)
                read(new LineReader(line, 0, line.Length));
            return;
        }
        if (_text is null)
            return;
        LineReader? reader = null;
        for (int start = 0; start < _text.Length;)
        {
            int end = LineEnd(_text, start);
            if (IsDataLine(_text, start, end))
            {
                if (reader is null)
                    reader = new LineReader(_text, start, end);
                else
                    reader.MoveTo(start, end);
                read(reader);
            }
            start = end + 1;
        }
    }

    LineList BuildLines()
    {
        if (_split is not null)
            return new LineList(_split);
        if (_text is null)
            return LineList.Empty;
        var bounds = new int[(_text.AsSpan().Count('\n') + 1) * 2];
        int count = 0;
        for (int start = 0; start < _text.Length;)
        {
            int end = LineEnd(_text, start);
            if (IsDataLine(_text, start, end))
            {
                bounds[count * 2] = start;
                bounds[count * 2 + 1] = end;
                count++;
            }
            start = end + 1;
        }
        return new LineList(_text, bounds, count);
    }

    static int LineEnd(string text, int start)
    {
        int feed = text.AsSpan(start).IndexOf('\n');
        return feed < 0 ? text.Length : start + feed;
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
