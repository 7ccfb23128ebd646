namespace Sandbox.World.Skills;

/// <summary>
/// The words both skill trees show: the pop-up title, the points line, the add dialog's lines, the
/// server's refusals of an add (results 1 to 4) and of a reset (results 1 and 2), and the reset item.
/// </summary>
public static class SkillTreeTexts
{
    /// <summary>The item a reset of either tree uses up (group 13, index 155).</summary>
    public const ushort ResetStone = 13 * 512 + 155;

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (239, "Skill tree", "Árbol de habilidades"),
        (764, "Tree points: {0}", "Puntos del árbol: {0}"),
        (765, "Now", "Ahora"),
        (766, "Next", "Siguiente"),
        (872, "Costs {0} points a step", "Cuesta {0} puntos por paso"),
        (873, "You do not have enough points for that.", "No tienes suficientes puntos para eso."),
        (874, "That slot is not open yet.", "Esa casilla aún no está abierta."),
        (875, "That slot cannot take that many points.", "Esa casilla no admite tantos puntos."),
        (876, "That slot cannot take points.", "Esa casilla no admite puntos."),
        (941, "Reset the whole tree? This uses one {0}.", "¿Reiniciar todo el árbol? Se usa un {0}."),
        (1158, "No points have been spent in the tree.", "No se han gastado puntos en el árbol."),
        (1159, "The tree cannot be reset now.", "El árbol no se puede reiniciar ahora."),
        (1553, "Requires the skill {0}", "Requiere la habilidad {0}"),
    ];

    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (ResetStone, "Stone of Forgetting", "Piedra del olvido"),
    ];
}
