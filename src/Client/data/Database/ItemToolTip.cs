namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemToolTip": extra tooltip lines of an item with their colours.</summary>
    public sealed class ItemToolTip
    {
        public ItemToolTip(LineReader line)
        {
            TextList = RowTail.ToEnd(line, static line =>
            {
                int textId = line.GetInt32();
                int colorId = line.GetInt32();
                return new Text(textId, colorId);
            });
        }

        public IReadOnlyList<Text> TextList { get; }

        public readonly record struct Text(int TextId, int ColorId);
    }
}
