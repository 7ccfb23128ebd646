namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "Buff": the item that grants the buff.</summary>
    public sealed class Buff
    {
        public Buff(ushort id, LineReader line)
        {
            Id = id;
            // The group and index columns of this table are written as plain 32-bit numbers.
            Item = line.ReadItem(readUnsafe: true);
        }

        public ushort Id { get; }
        public ushort Item { get; }
    }
}
