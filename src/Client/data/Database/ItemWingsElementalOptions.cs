namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemWingsElementalOptions": one elemental wing option with its value per level.</summary>
    public sealed class ItemWingsElementalOptions
    {
        readonly int[] _values;

        public ItemWingsElementalOptions(int id, LineReader line)
        {
            Id = id;
            Type = line.GetUInt8();
            _values = RowTail.PositiveInts(line);
        }

        public int Id { get; }
        public byte Type { get; }
        public IReadOnlyList<int> Values => _values;

        public int GetValue(int level) => RowTail.ByLevel(_values, level);
    }
}
