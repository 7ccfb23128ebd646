/*
 * Holds an enhanced harmony option whose values are picked by level through GetValue.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemHarmonyEnhanced".</summary>
    public sealed class ItemHarmonyEnhanced
    {
        /// <summary>
        /// Its length depends on the row, unlike the fixed LevelCount of ItemHarmony, so use
        /// GetValue rather than assume a number of levels.
        /// </summary>
        readonly int[] _values;

        public ItemHarmonyEnhanced(LineReader line)
        {
            UniqueId = line.GetInt32();
            Type = line.GetInt32();
            Id = line.GetInt32();
            ValueType = line.GetInt32();
            _values = RowTail.PositiveInts(line);
        }

        public int UniqueId { get; }
        public int Type { get; }
        public int Id { get; }
        public int ValueType { get; }
        public IReadOnlyList<int> Values => _values;

        public int GetValue(int level) => RowTail.ByLevel(_values, level);
    }
}
