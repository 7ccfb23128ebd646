namespace Client.Data;

/// <summary>The numbered values a skill record can carry; the numbers are part of the wire protocol.</summary>
internal static class SkillChainedId
{
    public const uint LEARNED = 0;
    public const uint LEVEL = 1;
    public const uint UPGRADE_AVAILABLE = 2;
    public const uint DAMAGE = 3;
    public const uint MANA = 4;
    public const uint STAMINA = 5;
    public const uint RANGE = 6;
    public const uint ELEMENTAL_ATTRIBUTE = 7;
    public const uint ELEMENTAL_IMPRINT = 8;
    public const uint COOLDOWN = 9;
    public const uint REQUIRED_LEVEL = 10;
    public const uint REQUIRED_STRENGTH = 11;
    public const uint REQUIRED_AGILITY = 12;
    public const uint REQUIRED_VITALITY = 13;
    public const uint REQUIRED_ENERGY = 14;
    public const uint REQUIRED_CHARISMA = 15;
    public const uint REQUIRED_RANKUP = 16;
    public const uint EQUIPMENT_CHECK = 17;
    public const uint MOUNT_CHECK = 18;
    public const uint BUFF_CHECK = 19;
    public const uint ATTACK_SPEED = 20;

    /// <summary>The ids that carry a value, in the order the values follow the flag set on the wire
    /// (not the numeric order: the weapon, mount and speed values come before the requirements).
    /// True marks a one-byte value, false a signed 32-bit one.</summary>
    internal static readonly (uint Id, bool Byte)[] WireOrder =
    [
        (LEVEL, true), (DAMAGE, false), (MANA, false), (STAMINA, false), (RANGE, false), (ELEMENTAL_ATTRIBUTE, true),
        (ELEMENTAL_IMPRINT, false), (COOLDOWN, false), (EQUIPMENT_CHECK, true), (MOUNT_CHECK, true), (ATTACK_SPEED, false),
        (REQUIRED_LEVEL, false), (REQUIRED_STRENGTH, false), (REQUIRED_AGILITY, false), (REQUIRED_VITALITY, false),
        (REQUIRED_ENERGY, false), (REQUIRED_CHARISMA, false), (REQUIRED_RANKUP, true),
    ];
}
