using Client.Data;
using Sandbox.Content;

namespace Benchmarks.Data;

/// <summary>A generated table set served to the table reader from memory.</summary>
internal sealed class GeneratedTables
{
    readonly IReadOnlyDictionary<string, string> _files;

    GeneratedTables(IReadOnlyDictionary<string, string> files)
    {
        _files = files;
        Chars = files.Values.Sum(text => (long)text.Length);
        Rows = files.Values.Sum(text => text.AsSpan().Count('\n') - 1);
    }

    public long Chars { get; }
    public int Rows { get; }

    /// <summary>The sample tables with as many rows per table as bring the whole set near <paramref name="totalRows"/>.</summary>
    public static GeneratedTables WithRows(int totalRows)
    {
        var probe = new GeneratedTables(SampleTables.Build(1000));
        return new GeneratedTables(SampleTables.Build((int)(1000L * totalRows / probe.Rows)));
    }

    public static GeneratedTables WithRowsPerTable(int rows) => new(SampleTables.Build(rows));

    /// <summary>The sample tables with as many rows per table as bring the text near <paramref name="chars"/> characters.</summary>
    public static GeneratedTables WithSize(long chars)
    {
        var probe = new GeneratedTables(SampleTables.Build(1000));
        return new GeneratedTables(SampleTables.Build((int)(1000 * chars / probe.Chars)));
    }

    /// <summary>Serves this set to the table reader and empties the registry for a fresh load.</summary>
    public void InstallEmptied()
    {
        DatabaseManager.Reset();
        FileReader.TextSource = (_, _, file) => _files.GetValueOrDefault(file);
    }

    public IEnumerable<string> Texts => _files.Values;

    /// <summary>Every table with the column types of its rows.</summary>
    public (string Text, TableSchema Schema)[] WithSchemas() =>
        [.. _files.Values.Select(text => (text, new TableSchema(text)))];
}
