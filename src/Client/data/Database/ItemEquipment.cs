namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemEquipment": the model files for the right and the left hand.</summary>
    public sealed class ItemEquipment
    {
        public ItemEquipment(ushort id, LineReader line)
        {
            Id = id;
            Right = line.GetString();
            Left = line.GetString();
        }

        public ushort Id { get; }
        public string Right { get; }
        public string Left { get; }
    }
}
