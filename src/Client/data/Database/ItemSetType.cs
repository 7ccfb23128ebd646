namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemSetType": the ancient sets an item belongs to (0 = no set).</summary>
    public sealed class ItemSetType
    {
        public const int SetCount = ItemDefine.MAX_ANCIENT_GROUP;

        public ItemSetType(int id, LineReader line)
        {
            Id = id;
            for (int i = 0; i < SetCount; i++)
                AncientId[i] = line.GetUInt16();
        }

        public int Id { get; }
        public ushort[] AncientId { get; } = new ushort[SetCount];
    }
}
