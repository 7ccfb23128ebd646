/*
 * Keeps one guardian option with its formula, value type and condition.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemGuardianOptionValue".</summary>
    public sealed class ItemGuardianOptionValue
    {
        public ItemGuardianOptionValue(LineReader line)
        {
            // Type and id are read here instead of being passed in, so the reader must still stand
            // at the row's first column.
            Type = line.GetUInt8();
            Id = line.GetUInt8();
            FormulaId = line.GetUInt8();
            ValueType = line.GetUInt8();
            Condition = line.GetInt32();
        }

        public byte Type { get; }
        public byte Id { get; }
        public byte FormulaId { get; }
        public byte ValueType { get; }
        public int Condition { get; }
    }
}
