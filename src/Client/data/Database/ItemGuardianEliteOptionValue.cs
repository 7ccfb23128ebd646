/*
 * Stores a guardian group's elite options in three parallel arrays, where one index describes one
 * option; type and group come from the caller, which has read them as keys.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemGuardianEliteOptionValue": the two elite options of a guardian group.</summary>
    public sealed class ItemGuardianEliteOptionValue
    {
        public const int EntryCount = ItemDefine.MAX_GUARDIAN_ELITE_OPTIONS;

        public ItemGuardianEliteOptionValue(int type, int group, LineReader line)
        {
            Type = type;
            Group = group;
            for (int i = 0; i < EntryCount; i++)
            {
                // The columns are grouped by option, not by field: entry 0 takes the first three
                // remaining columns and entry 1 the next three.
                Id[i] = line.GetUInt8();
                FormulaId[i] = line.GetUInt8();
                ValueType[i] = line.GetUInt8();
            }
        }

        public int Type { get; }
        public int Group { get; }
        public byte[] Id { get; } = new byte[EntryCount];
        public byte[] FormulaId { get; } = new byte[EntryCount];
        public byte[] ValueType { get; } = new byte[EntryCount];
    }
}
