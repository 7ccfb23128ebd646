/*
 * Ties two earring link numbers to a list of bonus options, read from a table row after its id.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemEarringBonus": options granted by a pair of linked earrings.</summary>
    public sealed class ItemEarringBonus
    {
        public ItemEarringBonus(int id, LineReader line)
        {
            Id = id;
            // The two links come before the pairs in the row; reading them later would shift the
            // columns taken as options and values.
            Link1 = line.GetUInt8();
            Link2 = line.GetUInt8();
            Options = RowTail.NonNegativePairs(line, static (option, value) => new BonusData(option, value));
        }

        public int Id { get; }
        public byte Link1 { get; }
        public byte Link2 { get; }
        public IReadOnlyList<BonusData> Options { get; }

        public readonly record struct BonusData(int Option, int Value);
    }
}
