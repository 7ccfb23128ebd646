/*
 * Measures id lookups against tables generated in memory. Setup installs the generated text before
 * loading, because the load reads through that source, and then prepares the item ids so that
 * composing them is not timed. Each benchmark makes one pass of 4000 steps and returns a sum,
 * which keeps the lookups from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using Client.Data;

namespace Benchmarks.Data;

/// <summary>Lookups by id over a loaded sample set. The goal: none of them allocates.</summary>
[MemoryDiagnoser]
public class TableLookupBenchmarks
{
    const int Rows = 4000;
    readonly ushort[] _items = new ushort[Rows];

    [GlobalSetup]
    public void Setup()
    {
        GeneratedTables.WithRowsPerTable(Rows).InstallEmptied();
        DatabaseManager.Load();
        // Splits k into its low 7 bits and the rest: k = 300 gives Item.Get(44, 2), and the last,
        // 3999, gives Item.Get(31, 31).
        for (int k = 0; k < Rows; k++)
            _items[k] = Item.Get((byte)(k & 127), (ushort)(k >> 7));
        if (DatabaseManager.FailedTables.Count > 0)
            throw new InvalidOperationException("Sample tables failed: " + string.Join(", ", DatabaseManager.FailedTables));
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public int GetItemInfo()
    {
        int sum = 0;
        foreach (ushort id in _items)
            sum += DatabaseManager.GetItemInfo(id)!.Level;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public int GetItemModelAndColor()
    {
        int sum = 0;
        foreach (ushort id in _items)
            sum += DatabaseManager.GetItemModel(id) + DatabaseManager.GetItemColor(id);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public float GetColor()
    {
        float sum = 0;
        for (int id = 0; id < Rows; id++)
            sum += DatabaseManager.GetColor(id).R;
        return sum;
    }

    /// <summary>
    /// The buff id comes from the skill row, so one operation is two dependent lookups. Ids run
    /// from 1 to 4000 here, and a missing row throws.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Rows)]
    public int GetSkillAndBuff()
    {
        int sum = 0;
        for (int id = 1; id <= Rows; id++)
            sum += DatabaseManager.GetBuff(DatabaseManager.GetSkillInfo((ushort)id)!.BuffID)!.Item;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public int GetFormulaDataAndStack()
    {
        int sum = 0;
        for (int id = 0; id < Rows; id++)
            sum += DatabaseManager.GetFormulaData(1, id).Length + (DatabaseManager.GetItemStack(_items[id]) ? 1 : 0);
        return sum;
    }
}
