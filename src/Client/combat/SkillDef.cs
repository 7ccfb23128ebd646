namespace Client.Combat;

/// <summary>Skill ids the client's rules name, and the two fixed sets of ids.</summary>
internal static class SkillDef
{
    public const ushort NONE = 0;
    public const ushort TELEPORT = 6;
    public const ushort MASS_TELEPORT = 15;
    public const ushort DEFENSE = 18;
    public const ushort HEAL = 26;
    public const ushort SUMMON = 63;
    public const ushort BERSERKER = 218;
    public const ushort RUIN_STRIKE = 232;
    public const ushort GRAVECALL = 288;
    public const ushort FIRM_ZEAL = 1503;
    public const ushort VENOM_SQUALL = 1125;
    public const ushort RIME_CLEAVER = 1126;
    public const ushort GORING_HIT = 1127;
    public const ushort BEGINNER_HEAL = 2007;
    public const ushort ICEBLAST = 2003;

    /// <summary>Skills cast from a conjurer's book.</summary>
    public static bool IsSummonBook(int id) => id is 223 or 224 or 225 or 288;

    /// <summary>Skills whose attack echo moves no caster.</summary>
    public static bool IsStaticSkill(int id) => id is 59 or 2017 or 2018 or 2019 or 2020;
}
