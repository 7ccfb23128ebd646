/*
 * Holds fixed wording as read-only lists of id, English text and Spanish text, with no logic of
 * its own. The ids are scoped to their list: 1 is a skill in the first two lists but an item
 * quality in the third. Skill ids 1 to 4 are those of SandboxSkillBook.Samples, so a skill added
 * or renumbered there needs matching rows here. A null Spanish text marks a row that has only
 * English wording.
 */
namespace Sandbox.World.Skills;

/// <summary>The sample words of the skill book, the skill window, automatic play and automatic potions.</summary>
public static class SkillTexts
{
    /// <summary>Names of the four sample skills (language file of the skill names).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Names { get; } =
    [
        (1, "Rending Strike", "Golpe desgarrador"),
        (2, "War Cry", "Grito de guerra"),
        (3, "Ember Bolt", "Saeta de brasas"),
        (4, "Ground Slam", "Golpe de tierra"),
    ];

    /// <summary>What the four sample skills do (language file of the skill tooltips).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> ToolTips { get; } =
    [
        (1, "A heavy blow on one enemy.", "Un golpe pesado contra un enemigo."),
        (2, "A shout that steels you and those around you.", null),
        (3, "A bolt of fire thrown from afar.", "Una saeta de fuego lanzada desde lejos."),
        (4, "A blow on the ground that hits every enemy close by.", null),
    ];

    /// <summary>The item qualities automatic looting can pick up (language file of the qualities).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Qualities { get; } =
    [
        (1, "Fine", "Fino"),
        (2, "Superior", "Superior"),
        (3, "Masterwork", "Obra maestra"),
    ];

    /// <summary>
    /// Numbered placeholders must keep their meaning in both languages, since a translation may
    /// move {0} and {1} but not swap what they stand for. The cooldown line reads in seconds while
    /// SandboxSkillBook.Samples holds milliseconds, so the 1500 of skill 1 corresponds to 1.5 here.
    /// "Required level: " has no placeholder and ends in a space, leaving room for a value after
    /// it. None of these ids occurs in the General lists of the two trees' text classes.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (252, "Required level: ", "Nivel necesario: "),
        (255, "Mana: {0}", "Maná: {0}"),
        (256, "Stamina: {0}", "Aguante: {0}"),
        (257, "Damage: {0}", "Daño: {0}"),
        (258, "Range: {0}", "Alcance: {0}"),
        (259, "Cooldown: {0} s", "Enfriamiento: {0} s"),
        (260, "Required {0}: {1}", "{0} necesaria: {1}"),
        (261, "({0} missing)", "(faltan {0})"),
        (422, "Lv. {0}", "Nv. {0}"),
        (671, "Nearest", "Más cercano"),
        (672, "Lowest life", "Menos vida"),
        (954, "Use rule of skill {0}", null),
        (961, "Within range", "Dentro del alcance"),
        (962, "Attacking me", "Atacándome"),
        (965, "None", "Ninguno"),
        (974, "Extra skill", null),
        (975, "Change when this skill is used, or empty the slot?", null),
        (976, "Empty", "Vaciar"),
        (977, "Rules", "Reglas"),
        (1580, "Elemental imprint: {0}", null),
        (1625, "1 hour", "1 hora"),
        (1626, "3 hours", "3 horas"),
        (1627, "6 hours", "6 horas"),
        (1628, "12 hours", "12 horas"),
        (1630, "Hand your character to the server's automatic play? The game will disconnect.", null),
        (1892, "Items to pick up", "Objetos que recoger"),
        (2358, "Auto", "Auto"),
        (2359, "Stop", "Parar"),
        (2885, "Potions on", null),
        (2886, "Potions off", null),
        (2951, "Qualities to pick up", null),
    ];
}
