namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemPentagram": the rank of a pentagram and the options it may carry.</summary>
    public sealed class ItemPentagram
    {
        public ItemPentagram(LineReader line)
        {
            Rank = line.GetUInt8();
            OptionList = RowTail.ToEnd(line, static line => line.GetUInt8());
        }

        public byte Rank { get; }
        public IReadOnlyList<byte> OptionList { get; }
    }
}
