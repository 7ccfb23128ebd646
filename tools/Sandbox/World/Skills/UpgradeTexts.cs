/*
 * Holds sample texts as fixed tables of id, English wording and optional Spanish wording, where
 * {0} marks the place of a value that is filled in outside this class.
 */
namespace Sandbox.World.Skills;

/// <summary>The sample words of the skill upgrade window.</summary>
public static class UpgradeTexts
{
    public const int DescriptionId = 1;

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (425, "Level {0} required", "Se requiere nivel {0}"),
        (1445, "Buy the next rank of this skill?", "¿Comprar el siguiente rango de esta habilidad?"),
        (1872, "Skill upgrade", "Mejora de habilidad"),
    ];

    public static IReadOnlyList<(int Id, string English, string? Spanish)> Descriptions { get; } =
    [
        (DescriptionId, "Damage +{0}%", "Daño +{0}%"),
    ];
}
