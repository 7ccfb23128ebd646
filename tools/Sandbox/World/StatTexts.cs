/*
 * Holds two fixed tables of English and Spanish text, each row keyed by a number and built once
 * when the class is first used. StatLines copies the labels of StatLinePackets behind its own five
 * stat names, so a line added there turns up here without an edit. The five names stand in both
 * tables under the same ids and must be changed in both.
 */
namespace Sandbox.World;

/// <summary>The sample words of the stats pages.</summary>
public static class StatTexts
{
    /// <summary>
    /// A null Spanish text marks a row with no translation, as 1305 and 2831 have. The numbers in
    /// braces name arguments, not positions: 2831 shows {1} before {0}, so rewording must keep each
    /// number with its meaning.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (100, "Strength", "Fuerza"),
        (101, "Agility", "Agilidad"),
        (102, "Vitality", "Vitalidad"),
        (103, "Energy", "Energía"),
        (104, "Command", "Mando"),
        (231, "Stats", "Estadísticas"),
        (458, "The points to add cannot be negative.", "Los puntos no pueden ser negativos."),
        (459, "You do not have that many points.", "No tienes tantos puntos."),
        (460, "{0} cannot rise any further.", "{0} no puede subir más."),
        (783, "Cancel", "Cancelar"),
        (940, "Reset", "Restablecer"),
        (1305, "{0} above {1} moves to {2} at {3}%: {4}", null),
        (1909, "You lack the item the reset needs.", "Te falta el objeto que pide el restablecimiento."),
        (2830, "Stat reset", "Restablecer estadísticas"),
        (2831, "Reset every stat for {1} × {0}? The points come back to spend again.", null),
        (2832, "Your stats were reset.", "Tus estadísticas se han restablecido."),
        (2833, "There is nothing to reset.", "No hay nada que restablecer."),
    ];

    /// <summary>The labels of the stats list's lines (file CharacterStatToolTip: ids 100 + stat, then
    /// the detailed and elemental lines).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> StatLines { get; } =
    [
        (100, "Strength", "Fuerza"),
        (101, "Agility", "Agilidad"),
        (102, "Vitality", "Vitalidad"),
        (103, "Energy", "Energía"),
        (104, "Command", "Mando"),
        .. StatLinePackets.Labels,
    ];
}
