/*
 * Reads an earring's group, link number and option list from a table row whose item id the caller
 * has already read.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemEarring".</summary>
    public sealed class ItemEarring
    {
        public ItemEarring(ushort id, LineReader line)
        {
            Id = id;
            Group = line.GetUInt8();
            Link = line.GetUInt8();
            // Takes the option and value pairs from the end of the row, so the fixed columns must
            // be read before it.
            Options = RowTail.NonNegativePairs(line, static (option, value) => new OptionData(option, value));
        }

        public ushort Id { get; }
        public byte Group { get; }
        public byte Link { get; }
        public IReadOnlyList<OptionData> Options { get; }

        public readonly record struct OptionData(int Option, int Value);
    }
}
