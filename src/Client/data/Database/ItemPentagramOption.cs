namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemPentagramOption": the vuduvi conditions of a pentagram bonus option.</summary>
    public sealed class ItemPentagramOption
    {
        readonly List<ItemPentagramOptionCondition> _conditions = [];

        public ItemPentagramOption(LineReader line)
        {
            while (!line.IsEmpty())
            {
                byte vuduvi = line.GetUInt8();
                byte rank = line.GetUInt8();
                byte level = line.GetUInt8();
                _conditions.Add(new ItemPentagramOptionCondition(vuduvi, rank, level));
            }
        }

        public IReadOnlyList<ItemPentagramOptionCondition> Conditions => _conditions;

        public readonly record struct ItemPentagramOptionCondition(byte Vuduvi, byte Rank, byte Level);
    }
}
