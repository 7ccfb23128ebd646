/*
 * Bit constants for two separate words, a loot mask and a skill-rule word, whose values overlap:
 * 0x1 means one thing in the first and another in the second, so a constant only makes sense
 * against its own word.
 */
namespace Client.Combat;

/// <summary>The loot rule bits of <see cref="AutoAttack.LootFlag"/> (the first seven) and the bits of the skill-rule word of the settings record.</summary>
internal static class AutoAttackFlag
{
    /// <summary>
    /// Loot rules are single bits that combine with OR, so jewels plus excellent is 0x2 | 0x8 =
    /// 0xA.
    /// </summary>
    public const uint AUTO_ATTACK_LOOT_FLAG_ALL = 0x1;
    public const uint AUTO_ATTACK_LOOT_FLAG_JEWELS = 0x2;
    public const uint AUTO_ATTACK_LOOT_FLAG_DRAM = 0x4;
    public const uint AUTO_ATTACK_LOOT_FLAG_EXCELLENT = 0x8;
    public const uint AUTO_ATTACK_LOOT_FLAG_ANCIENT = 0x10;
    public const uint AUTO_ATTACK_LOOT_FLAG_SELECTED = 0x20;
    public const uint AUTO_ATTACK_LOOT_FLAG_VORN = 0x40;

    // Extra skill k (2 to 5) owns four bits at shift 4 × (k − 2).
    public const uint AUTO_ATTACK_SKILL_2_FLAG_WITHIN_RANGE = 0x1;
    public const uint AUTO_ATTACK_SKILL_2_FLAG_ATTACKING_ME = 0x2;
    /// <summary>
    /// The three monster values share a two-bit field: 0xC contains both 0x4 and 0x8, so mask with
    /// 0xC and compare for equality, as a plain bit test for 2 also matches 4.
    /// </summary>
    public const uint AUTO_ATTACK_SKILL_2_FLAG_MONSTERS_2 = 0x4;
    public const uint AUTO_ATTACK_SKILL_2_FLAG_MONSTERS_3 = 0x8;
    public const uint AUTO_ATTACK_SKILL_2_FLAG_MONSTERS_4 = 0xC;
    public const uint AUTO_ATTACK_SKILL_3_FLAG_WITHIN_RANGE = 0x10;
    public const uint AUTO_ATTACK_SKILL_3_FLAG_ATTACKING_ME = 0x20;
    public const uint AUTO_ATTACK_SKILL_3_FLAG_MONSTERS_2 = 0x40;
    public const uint AUTO_ATTACK_SKILL_3_FLAG_MONSTERS_3 = 0x80;
    public const uint AUTO_ATTACK_SKILL_3_FLAG_MONSTERS_4 = 0xC0;
    public const uint AUTO_ATTACK_SKILL_4_FLAG_WITHIN_RANGE = 0x100;
    public const uint AUTO_ATTACK_SKILL_4_FLAG_ATTACKING_ME = 0x200;
    public const uint AUTO_ATTACK_SKILL_4_FLAG_MONSTERS_2 = 0x400;
    /// <summary>
    /// For skill 4, attacking-me with this value is 0x200 | 0x800 = 0xA00; shifted right by 8 it
    /// gives 0xA, the skill 2 layout.
    /// </summary>
    public const uint AUTO_ATTACK_SKILL_4_FLAG_MONSTERS_3 = 0x800;
    public const uint AUTO_ATTACK_SKILL_4_FLAG_MONSTERS_4 = 0xC00;
    public const uint AUTO_ATTACK_SKILL_5_FLAG_WITHIN_RANGE = 0x1000;
    public const uint AUTO_ATTACK_SKILL_5_FLAG_ATTACKING_ME = 0x2000;
    public const uint AUTO_ATTACK_SKILL_5_FLAG_MONSTERS_2 = 0x4000;
    public const uint AUTO_ATTACK_SKILL_5_FLAG_MONSTERS_3 = 0x8000;
    public const uint AUTO_ATTACK_SKILL_5_FLAG_MONSTERS_4 = 0xC000;
    /// <summary>
    /// Independent single bits start at bit 16, directly above skill 5's group, so a sixth skill
    /// group would collide here.
    /// </summary>
    public const uint AUTO_ATTACK_REGULAR_ATTACK = 0x10000;
    public const uint AUTO_ATTACK_ELITE_HP = 0x20000;
    public const uint AUTO_ATTACK_ELITE_MP = 0x40000;
    public const uint AUTO_ATTACK_PET_CHANGE = 0x80000;
    public const uint AUTO_ATTACK_RETURN_TO_SPOT = 0x100000;
}
