namespace Client.Data;

/// <summary>The variable-length ends of table rows.</summary>
internal static class RowTail
{
    /// <summary>Numbers by level up to the line end; the first value of 0 or less ends them unstored.</summary>
    public static List<int> PositiveInts(LineReader line)
    {
        var values = new List<int>();
        while (!line.IsEmpty())
        {
            int value = line.GetInt32();
            if (value <= 0)
                break;
            values.Add(value);
        }
        return values;
    }

    /// <summary>Decimal numbers by level up to the line end; the first value of 0 or less ends them unstored.</summary>
    public static List<float> PositiveFloats(LineReader line)
    {
        var values = new List<float>();
        while (!line.IsEmpty())
        {
            float value = line.GetFloat();
            if (value <= 0)
                break;
            values.Add(value);
        }
        return values;
    }

    /// <summary>Pairs of numbers up to the line end; a pair with a negative number ends them unstored.</summary>
    public static List<T> NonNegativePairs<T>(LineReader line, Func<int, int, T> create)
    {
        var pairs = new List<T>();
        while (!line.IsEmpty())
        {
            int first = line.GetInt32();
            int second = line.GetInt32();
            if (first < 0 || second < 0)
                break;
            pairs.Add(create(first, second));
        }
        return pairs;
    }

    /// <summary>The value stored for a level, or 0 when there is none.</summary>
    public static T ByLevel<T>(List<T> values, int level) where T : struct =>
        (uint)level < (uint)values.Count ? values[level] : default;

    public static int[] Ints(LineReader line, int count)
    {
        var values = new int[count];
        for (int i = 0; i < count; i++)
            values[i] = line.GetInt32();
        return values;
    }
}
