namespace Client.Combat;

/// <summary>The answer of the skill requirement test: the first check that failed, or OK.</summary>
internal enum SkillRequirement
{
    OK = 0,
    ERROR = 1,
    STAT = 2,
    LEVEL = 3,
    MANA = 4,
    STAMINA = 5,
    CLASS = 6,
    EQUIPMENT = 7,
}
