namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemExcellent": one excellent option of an option family.</summary>
    public sealed class ItemExcellent
    {
        public ItemExcellent(int uniqueId, LineReader line)
        {
            UniqueId = uniqueId;
            Type = line.GetUInt8();
            Value1 = line.GetInt32();
            Value2 = line.GetInt32();
        }

        public int UniqueId { get; }
        public byte Type { get; }
        public int Value1 { get; }
        public int Value2 { get; }
    }
}
