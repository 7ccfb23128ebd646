/*
 * Turns one table row into a read-only list of conditions by passing a three-column reader to
 * RowTail.ToEnd.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemPentagramOption": the vuduvi conditions of a pentagram bonus option.</summary>
    public sealed class ItemPentagramOption
    {
        public ItemPentagramOption(LineReader line)
        {
            Conditions = RowTail.ToEnd(line, static line =>
            {
                // The reads consume columns in file order, vuduvi, rank, level, so six columns
                // left on the line give two conditions.
                byte vuduvi = line.GetUInt8();
                byte rank = line.GetUInt8();
                byte level = line.GetUInt8();
                return new ItemPentagramOptionCondition(vuduvi, rank, level);
            });
        }

        public IReadOnlyList<ItemPentagramOptionCondition> Conditions { get; }

        public readonly record struct ItemPentagramOptionCondition(byte Vuduvi, byte Rank, byte Level);
    }
}
