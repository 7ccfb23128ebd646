/*
 * Reads one socket option: three type bytes, then a value per level that runs to the line end or
 * to the first value of 0 or less.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemSocket": one socket option with its value per level.</summary>
    public sealed class ItemSocket
    {
        readonly float[] _values;

        public ItemSocket(byte id, LineReader line)
        {
            Id = id;
            Type = line.GetUInt8();
            SubType = line.GetUInt8();
            ValueType = line.GetUInt8();
            _values = RowTail.PositiveFloats(line);
        }

        public byte Id { get; }
        public byte Type { get; }
        public byte SubType { get; }
        public byte ValueType { get; }
        public IReadOnlyList<float> Values => _values;

        /// <summary>
        /// Level 0 is the first stored value; a negative level or one past the end gives 0.
        /// </summary>
        public float GetValue(int level) => RowTail.ByLevel(_values, level);
    }
}
