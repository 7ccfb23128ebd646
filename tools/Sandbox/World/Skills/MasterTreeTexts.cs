namespace Sandbox.World.Skills;

/// <summary>The sample words of the master tree: its skills, what each slot gives, the tab's lines and the server's refusals.</summary>
public static class MasterTreeTexts
{

    public static IReadOnlyList<(int Id, string English, string? Spanish)> Names { get; } =
    [
        (820, "Iron Skin", "Piel de hierro"),
        (821, "Keen Edge", "Filo agudo"),
        (822, "Rending Mastery", "Maestría desgarradora"),
        (823, "Battle Focus", "Concentración"),
        (824, "Stone Wall", "Muro de piedra"),
        (825, "Second Wind", "Segundo aliento"),
        (826, "Unbroken", "Inquebrantable"),
        (827, "Mana Well", "Pozo de maná"),
        (828, "Spell Weaving", "Tejido de hechizos"),
        (829, "Arcane Surge", "Oleada arcana"),
        (830, "Lucky Find", "Hallazgo afortunado"),
        (831, "Coin Sense", "Olfato para monedas"),
    ];

    /// <summary>What a slot gives at a level: "{0}" the formula's value, "{0:0}" rounded to a whole number.</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Values { get; } =
    [
        (820, "Defense +{0:0}", "Defensa +{0:0}"),
        (821, "Damage +{0:0}%", "Daño +{0:0}%"),
        (822, "Rending Strike damage +{0:0}", "Daño de Golpe desgarrador +{0:0}"),
        (823, "Attack speed +{0:0}", null),
        (824, "Life +{0:0}", "Vida +{0:0}"),
        (825, "Life regained +{0}%", null),
        (826, "Damage taken -{0:0}%", null),
        (827, "Mana +{0:0}", "Maná +{0:0}"),
        (828, "Spell damage +{0:0}%", null),
        (829, "Critical spell chance +{0}%", null),
        (830, "Item drop chance +{0}%", null),
        (831, "Gold found +{0:0}%", null),
    ];

    /// <summary>The formula of each slot (formula kind 3, the slot's skill id): "{0}" is the level.</summary>
    public static IReadOnlyList<(int Id, string Formula)> Formulas { get; } =
    [
        (820, "{0}*3"), (821, "{0}"), (822, "{0}*5"), (823, "{0}*2"), (824, "{0}*12"), (825, "{0}*0.5"),
        (826, "{0}/2"), (827, "{0}*8"), (828, "{0}"), (829, "{0}*0.25"), (830, "{0}*0.4"), (831, "{0}*2"),
    ];

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (2682, "Requires {0} complete", "Requiere {0} completa"),
        (2683, "Requires a complete slot in row {0}", "Requiere una casilla completa en la fila {0}"),
    ];
}
