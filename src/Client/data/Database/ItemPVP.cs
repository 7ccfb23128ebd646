namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemPVP": the two player-versus-player options of an item.</summary>
    public sealed class ItemPVP
    {
        public ItemPVP(LineReader line)
        {
            OptionId1 = line.GetUInt8();
            OptionValue1 = line.GetInt32();
            OptionId2 = line.GetUInt8();
            OptionValue2 = line.GetInt32();
        }

        public byte OptionId1 { get; }
        public int OptionValue1 { get; }
        public byte OptionId2 { get; }
        public int OptionValue2 { get; }
    }
}
