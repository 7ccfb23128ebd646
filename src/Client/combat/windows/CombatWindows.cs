using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The skill and automatic-play windows of the world scene, on the scene's window canvas, and
/// their HUD buttons beside the skill-action bar.</summary>
internal static class CombatWindows
{
    const int HudSortOrder = 200;

    public static void Build(Scene scene, UIBuilder canvas, SceneContext context) => BuildSteps.RunAll(Steps(scene, canvas, context));

    /// <summary>The build one window a step, for the world scene's stepped build.</summary>
    public static IEnumerable<Action> Steps(Scene scene, UIBuilder canvas, SceneContext context)
    {
        UIBuilder hud = null!;
        yield return () => hud = UIBuilder.Canvas(scene, "CombatHudButtons", HudSortOrder);
        yield return () => UISkillBuilder.Build(canvas, context);
        yield return () => UIAutoPotionBuilder.Build(canvas, hud, context);
        yield return () => Items.UIItemFilterBuilder.Build(canvas, context);
        yield return () => UIAutoAttackBuilder.Build(canvas, hud, context);
    }
}
