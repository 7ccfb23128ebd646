namespace Sandbox.World.Skills;

/// <summary>
/// The sample words of the exalted tree tab and its tooltips. The words both trees show (the points, the
/// value headings, the costs, the refusals and the reset) are in <see cref="SkillTreeTexts"/>.
/// </summary>
public static class ExaltedTreeTexts
{
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (769, "Pick one of the slots this choice leads to.", "Elige uno de los espacios a los que lleva esta elección."),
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
}
