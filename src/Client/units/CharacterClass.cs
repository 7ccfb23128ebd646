namespace Client.Units;

/// <summary>
/// The base classes. A class id is one byte: the base class in bits 4 to 7 and the rank-up bits in
/// bits 0 to 3.
/// </summary>
internal static class CharacterClass
{
    public const byte Arcanist = 0;
    public const byte Warden = 1;
    public const byte Ranger = 2;
    public const byte Spellblade = 3;
    public const byte Warlord = 4;
    public const byte Conjurer = 5;
    public const byte Brawler = 6;
    public const byte Lancer = 7;
    public const byte Runecaster = 8;
    public const byte Reaver = 9;
    public const byte Gunner = 10;
    public const byte Luminar = 11;
    public const byte Mystic = 12;
    public const byte MirageKnight = 13;
    public const byte MaxRankUp = 3;

    /// <summary>The base class of a class id (its high four bits).</summary>
    public static byte GetBaseClass(byte classId) => (byte)((classId >> 4) & 15);

    /// <summary>The base classes drawn with the male figure (item models and body parts follow it).</summary>
    public static bool IsMale(int baseClass) => baseClass is 0 or 1 or 3 or 4 or 6 or 10 or 11 or 13;

    /// <summary>The rank-up levels, read from the low bits of a class id.</summary>
    public static class RankUp
    {
        public const byte NONE = 0;
        public const byte COMMON = 1;
        public const byte IMPROVED = 2;
        public const byte MASTER = 3;
        public const byte EXALTED = 4;
        public const byte ABILITY = 5;
        public const byte MAX = 5;

        /// <summary>The highest rank-up bit set decides the level; none set is a common class.</summary>
        public static byte Convert(byte classId)
        {
            if ((classId & 8) != 0) return ABILITY;
            if ((classId & 4) != 0) return EXALTED;
            if ((classId & 2) != 0) return MASTER;
            if ((classId & 1) != 0) return IMPROVED;
            return COMMON;
        }

        /// <summary>The low bits a class id carries at that level (every lower rank's bit set too).</summary>
        public static byte ConvertToClass(byte level) => level switch
        {
            IMPROVED => 1,
            MASTER => 3,
            EXALTED => 7,
            ABILITY => 15,
            _ => 0,
        };
    }
}
