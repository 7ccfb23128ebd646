using Client.Data;

namespace Benchmarks.Data;

/// <summary>
/// The column types of a generated table, found from its first rows, so that a benchmark can
/// read every field with the getter a row type would use.
/// </summary>
internal sealed class TableSchema
{
    public enum Kind : byte { Integer, Decimal, Text }

    const int ProbedRows = 64;

    public TableSchema(string text)
    {
        var kinds = new List<Kind>();
        var lines = FileReader.FromText(text).Lines;
        for (int row = 0; row < Math.Min(ProbedRows, lines.Count); row++)
        {
            var fields = lines[row].Entries ?? [];
            for (int c = 0; c < fields.Count; c++)
            {
                var kind = KindOf(fields[c]);
                if (c == kinds.Count)
                    kinds.Add(kind);
                else if (kind > kinds[c])
                    kinds[c] = kind;
            }
        }
        Columns = [.. kinds];
    }

    public Kind[] Columns { get; }

    /// <summary>Reads the row as a row type would: its columns in order, then any tail as text. Returns a checksum.</summary>
    public long Read(LineReader line)
    {
        long sum = 0;
        foreach (var kind in Columns)
        {
            sum += kind switch
            {
                Kind.Integer => line.GetInt32(),
                Kind.Decimal => (long)line.GetFloat(),
                _ => line.GetString().Length,
            };
        }
        while (!line.IsEmpty())
            sum += line.GetString().Length;
        return sum;
    }

    static Kind KindOf(string field)
    {
        var row = new LineReader([field]);
        try
        {
            row.GetInt32();
            return Kind.Integer;
        }
        catch (FormatException)
        {
        }
        try
        {
            new LineReader([field]).GetFloat();
            return Kind.Decimal;
        }
        catch (FormatException)
        {
            return Kind.Text;
        }
    }
}
