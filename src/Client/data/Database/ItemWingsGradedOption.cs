namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemWingsGradedOption": one graded wing option with its value per grade.</summary>
    public sealed class ItemWingsGradedOption
    {
        readonly int[] _values;

        public ItemWingsGradedOption(int id, LineReader line)
        {
            Id = id;
            _values = RowTail.PositiveInts(line);
        }

        public int Id { get; }
        public IReadOnlyList<int> Values => _values;
        public int OptionCount => _values.Length;

        public int GetValue(int level) => RowTail.ByLevel(_values, level);

        public int GetMaxValue() => GetValue(OptionCount - 1);
    }
}
