namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemClassEquipment": the model file of an item for one character class.</summary>
    public sealed class ItemClassEquipment
    {
        public ItemClassEquipment(LineReader line)
        {
            Id = line.ReadItem();
            Class = line.GetInt32();
            Filename = line.GetString();
        }

        public ushort Id { get; }
        public int Class { get; }
        public string Filename { get; }
    }
}
