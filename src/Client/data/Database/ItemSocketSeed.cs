namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemSocketSeed": the socket type and level of a seed item.</summary>
    public sealed class ItemSocketSeed
    {
        public ItemSocketSeed(ushort id, LineReader line)
        {
            Id = id;
            Type = line.GetUInt8();
            Level = line.GetUInt8();
        }

        public ushort Id { get; }
        public byte Type { get; }
        public byte Level { get; }
    }
}
