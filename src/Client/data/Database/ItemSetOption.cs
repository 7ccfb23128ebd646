/*
 * Holds the option ids and values of one ancient set, read strictly left to right by the
 * constructor. Each id block is followed by a value block of the same shape, so an id and its
 * value share the same indexes. The block sizes come from ItemDefine and must match the column
 * counts in the file, because a wrong size shifts the columns after it.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemSetOption": the options of an ancient set by part, extra and full set.</summary>
    public sealed class ItemSetOption
    {
        public const int PartCount = ItemDefine.MAX_ANCIENT_OPTION;
        public const int OptionsPerPart = ItemDefine.MAX_ANCIENT_OPTION_PER_GROUP;
        public const int ExtraCount = ItemDefine.MAX_ANCIENT_EXTRA_OPTION;
        public const int FullCount = ItemDefine.MAX_ANCIENT_FULL_OPTION;

        public ItemSetOption(LineReader line)
        {
            Option = ReadParts(line);
            Value = ReadParts(line);
            ExtraOption = RowTail.Ints(line, ExtraCount);
            ExtraValue = RowTail.Ints(line, ExtraCount);
            FullOption = RowTail.Ints(line, FullCount);
            FullValue = RowTail.Ints(line, FullCount);
        }

        /// <summary>Option ids by set part and option (part 0 first).</summary>
        public int[,] Option { get; }
        public int[,] Value { get; }
        public int[] ExtraOption { get; }
        public int[] ExtraValue { get; }
        public int[] FullOption { get; }
        public int[] FullValue { get; }

        /// <summary>
        /// Reads a whole part before the next: with two options per part, columns go to [0,0],
        /// [0,1], [1,0], [1,1].
        /// </summary>
        static int[,] ReadParts(LineReader line)
        {
            var values = new int[PartCount, OptionsPerPart];
            for (int part = 0; part < PartCount; part++)
            {
                for (int k = 0; k < OptionsPerPart; k++)
                    values[part, k] = line.GetInt32();
            }
            return values;
        }
    }
}
