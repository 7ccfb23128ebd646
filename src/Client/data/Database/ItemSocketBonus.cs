/*
 * Keeps the two columns that follow the key of a socket bonus row; the key itself is not stored.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemSocketBonus".</summary>
    public sealed class ItemSocketBonus
    {
        public ItemSocketBonus(LineReader line)
        {
            ValueType = line.GetUInt8();
            Value = line.GetFloat();
        }

        public byte ValueType { get; }
        public float Value { get; }
    }
}
