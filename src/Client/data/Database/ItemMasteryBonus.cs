/*
 * Pairs a mastery bonus id, already read by the caller, with the bonus type and value from the
 * next two columns.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemMasteryBonus".</summary>
    public sealed class ItemMasteryBonus
    {
        public ItemMasteryBonus(int id, LineReader line)
        {
            Id = id;
            Type = line.GetUInt8();
            Value = line.GetInt32();
        }

        public int Id { get; }
        public byte Type { get; }
        public int Value { get; }
    }
}
