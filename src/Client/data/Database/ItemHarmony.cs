namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemHarmony": one harmony option with its value per harmony level.</summary>
    public sealed class ItemHarmony
    {
        public const int LevelCount = ItemDefine.MAX_HARMONY_LEVEL;

        public ItemHarmony(LineReader line)
        {
            UniqueId = line.GetInt32();
            Type = line.GetUInt8();
            Id = line.GetUInt8();
            MinLevel = line.GetUInt8();
            Value = RowTail.Ints(line, LevelCount);
        }

        public int UniqueId { get; }
        public byte Type { get; }
        public byte Id { get; }
        public byte MinLevel { get; }

        /// <summary>The value by harmony level, 0 to 13.</summary>
        public int[] Value { get; }
    }
}
