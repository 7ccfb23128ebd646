using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The skill and automatic-play windows of the world scene, on the scene's window canvas, and
/// their HUD buttons beside the skill-action bar.</summary>
internal static class CombatWindows
{
    const int HudSortOrder = 200;

    public static void Build(Scene scene, UIBuilder canvas, SceneContext context)
    {
        var hud = UIBuilder.Canvas(scene, "CombatHudButtons", HudSortOrder);
        UISkillBuilder.Build(canvas, context);
        UIAutoPotionBuilder.Build(canvas, hud, context);
        Items.UIItemFilterBuilder.Build(canvas, context);
        UIAutoAttackBuilder.Build(canvas, hud, context);
    }
}
