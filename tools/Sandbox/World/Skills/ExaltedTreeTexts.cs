namespace Sandbox.World.Skills;

/// <summary>The sample words of the exalted tree tab, its tooltips and its answers.</summary>
public static class ExaltedTreeTexts
{
    /// <summary>The item the reset asks about (group 13, index 155).</summary>
    public const ushort ResetItem = 13 * 512 + 155;

    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (239, "Exalted tree", "Árbol exaltado"),
        (764, "Exalted points: {0}", "Puntos exaltados: {0}"),
        (765, "Now", "Ahora"),
        (766, "Next", "Siguiente"),
        (769, "Pick one of the slots this choice leads to.", "Elige uno de los espacios a los que lleva esta elección."),
        (872, "Each step costs {0} points.", "Cada paso cuesta {0} puntos."),
        (873, "Not enough exalted points.", "No tienes suficientes puntos exaltados."),
        (874, "The requirements of this slot are not met.", "No se cumplen los requisitos de este espacio."),
        (875, "This slot cannot take that many points.", "Este espacio no admite tantos puntos."),
        (876, "This slot cannot take points.", "Este espacio no admite puntos."),
        (941, "Take back every exalted point? This uses one {0}.", "¿Recuperar todos los puntos exaltados? Se usa un {0}."),
        (1158, "No exalted point has been spent yet.", "Aún no has gastado ningún punto exaltado."),
        (1159, "The exalted tree cannot be reset now.", "El árbol exaltado no se puede reiniciar ahora."),
        (1553, "Learn {0} first.", "Aprende antes {0}."),
        (1554, "Needs {0} at level {1}.", "Necesita {0} a nivel {1}."),
        (1557, "Locked", "Bloqueado"),
        (1558, "{0} more points in the first and second ranks open it.", "{0} puntos más en los rangos primero y segundo lo abren."),
        (1559, "Step {0} goes up to level {1}.", "El paso {0} llega hasta el nivel {1}."),
        (1560, "Step {0}", "Paso {0}"),
        (1561, "{0} more points in the third and fourth ranks open it.", "{0} puntos más en los rangos tercero y cuarto lo abren."),
        (1563, "{0} (+{1})", "{0} (+{1})"),
        (1564, "Points to share out: {0}", "Puntos por repartir: {0}"),
        (2684, "Put 10 points in the slots that lead here first.", "Pon antes 10 puntos en los espacios que llevan aquí."),
    ];

    /// <summary>What a point in each sample skill gives in the tree (language file of the skill-tree tooltips).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> ToolTips { get; } =
    [
        (1, "Rending Strike damage +{0:0}", "Daño de Golpe desgarrador +{0:0}"),
        (2, "War Cry lasts {0:0} s longer", "Grito de guerra dura {0:0} s más"),
        (3, "Ember Bolt damage +{0:0}%", "Daño de Saeta de brasas +{0:0}%"),
        (4, "Ground Slam area +{0}", "Área de Golpe de tierra +{0}"),
    ];

    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (ResetItem, "Tome of Unlearning", "Tomo del olvido"),
    ];
}
