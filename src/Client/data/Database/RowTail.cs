namespace Client.Data;

/// <summary>
/// The variable-length ends of table rows. Each tail is gathered in a reused buffer and kept as
/// an array of its exact length, so a row costs one allocation for its tail however long it is.
/// </summary>
internal static class RowTail
{
    /// <summary>Numbers by level up to the line end; the first value of 0 or less ends them unstored.</summary>
    public static int[] PositiveInts(LineReader line)
    {
        var values = Scratch<int>.Take();
        while (!line.IsEmpty())
        {
            int value = line.GetInt32();
            if (value <= 0)
                break;
            values.Add(value);
        }
        return values.ToArray();
    }

    /// <summary>Decimal numbers by level up to the line end; the first value of 0 or less ends them unstored.</summary>
    public static float[] PositiveFloats(LineReader line)
    {
        var values = Scratch<float>.Take();
        while (!line.IsEmpty())
        {
            float value = line.GetFloat();
            if (value <= 0)
                break;
            values.Add(value);
        }
        return values.ToArray();
    }

    /// <summary>Pairs of numbers up to the line end; a pair with a negative number ends them unstored.</summary>
    public static T[] NonNegativePairs<T>(LineReader line, Func<int, int, T> create)
    {
        var pairs = Scratch<T>.Take();
        while (!line.IsEmpty())
        {
            int first = line.GetInt32();
            int second = line.GetInt32();
            if (first < 0 || second < 0)
                break;
            pairs.Add(create(first, second));
        }
        return pairs.ToArray();
    }

    /// <summary>Values read to the line end, however they end.</summary>
    public static T[] ToEnd<T>(LineReader line, Func<LineReader, T> read)
    {
        var values = Scratch<T>.Take();
        while (!line.IsEmpty())
            values.Add(read(line));
        return values.ToArray();
    }

    /// <summary>The value stored for a level, or 0 when there is none.</summary>
    public static T ByLevel<T>(T[] values, int level) where T : struct =>
        (uint)level < (uint)values.Length ? values[level] : default;

    public static int[] Ints(LineReader line, int count)
    {
        var values = new int[count];
        for (int i = 0; i < count; i++)
            values[i] = line.GetInt32();
        return values;
    }

    static class Scratch<T>
    {
        [ThreadStatic]
        static List<T>? t_values;

        public static List<T> Take()
        {
            var values = t_values ??= new List<T>(32);
            values.Clear();
            return values;
        }
    }
}
