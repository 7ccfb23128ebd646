using BenchmarkDotNet.Attributes;
using Client.Data;

namespace Benchmarks.Data;

/// <summary>
/// Reading the data tables at start-up. The goals: the reader takes in at least 300 MB of table
/// text a second, and the 51 tables of a 200,000-row set load in under 300 ms.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmarks
{
    GeneratedTables _large = null!;
    (string Text, TableSchema Schema)[] _largeSchemas = null!;
    GeneratedTables _rows = null!;

    [GlobalSetup]
    public void Setup()
    {
        _large = GeneratedTables.WithSize(50_000_000);
        _largeSchemas = _large.WithSchemas();
        _rows = GeneratedTables.WithRows(200_000);
        Console.WriteLine($"// 50 MB set: {_large.Chars:N0} characters, {_large.Rows:N0} rows");
        Console.WriteLine($"// 200k set: {_rows.Chars:N0} characters, {_rows.Rows:N0} rows");
    }

    /// <summary>
    /// The reader alone on the 50 MB set: every table split into rows and every field read with
    /// the getter of its column, as the row types read them, through the loaders' moving row
    /// reader. Its rate is the reading rate.
    /// </summary>
    [Benchmark]
    public long ReadEveryField_50MB()
    {
        long sum = 0;
        foreach (var (text, schema) in _largeSchemas)
            FileReader.FromText(text).ForEachRow(line => sum += schema.Read(line));
        return sum;
    }

    [IterationSetup(Target = nameof(LoadAll_50MB))]
    public void InstallLarge() => _large.InstallEmptied();

    /// <summary>The whole 50 MB set through the reader into rows, containers and indexes.</summary>
    [Benchmark]
    public void LoadAll_50MB() => DatabaseManager.Load();

    [IterationSetup(Target = nameof(LoadAll_200kRows))]
    public void InstallRows() => _rows.InstallEmptied();

    [Benchmark]
    public void LoadAll_200kRows() => DatabaseManager.Load();
}
