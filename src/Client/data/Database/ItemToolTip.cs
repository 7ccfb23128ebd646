namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemToolTip": extra tooltip lines of an item with their colours.</summary>
    public sealed class ItemToolTip
    {
        readonly List<Text> _textList = [];

        public ItemToolTip(LineReader line)
        {
            while (!line.IsEmpty())
            {
                int textId = line.GetInt32();
                int colorId = line.GetInt32();
                _textList.Add(new Text(textId, colorId));
            }
        }

        public IReadOnlyList<Text> TextList => _textList;

        public readonly record struct Text(int TextId, int ColorId);
    }
}
