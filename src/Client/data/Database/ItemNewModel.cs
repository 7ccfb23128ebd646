/*
 * Marks an item as having a new-style model and tells which character gender that model suits.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "ItemNewModel": an item drawn with a new-style model.</summary>
    public sealed class ItemNewModel
    {
        public const byte Female = 0;
        public const byte Male = 1;
        public const byte Both = 2;

        public ItemNewModel(LineReader line)
        {
            Id = line.ReadItem();
            Gender = line.GetUInt8();
            IsDevMode = line.GetBool();
        }

        public ushort Id { get; }
        public byte Gender { get; }
        public bool IsDevMode { get; }

        /// <summary>
        /// Both fits either gender; otherwise male is compared as 1 and female as 0, so a value
        /// such as 3 fits neither.
        /// </summary>
        public bool FitsGender(bool male) => Gender == Both || Gender == (male ? Male : Female);
    }
}
