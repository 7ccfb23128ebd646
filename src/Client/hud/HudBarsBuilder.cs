using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The HUD a player reads in a fight, beside the frames: the party, the buffs, the experience, the
/// potions, the durability warning, the bottom timer and the boss bars.
/// </summary>
internal static class HudBarsBuilder
{
    // Beneath the frames' canvas: the player frame's menu opens over the party rows.
    const int HudBarsSortOrder = 4;

    public static void Build(Scene scene, SceneContext context)
    {
        var canvas = UIBuilder.Canvas(scene, "HudBarsCanvas", HudBarsSortOrder);
        HudBossBuilder.Build(canvas, context);
        UIPartyBuilder.Build(canvas, context);
        UIBuffBuilder.Build(canvas);
        UIExperienceBuilder.Build(canvas);
        UIDurabilityStateBuilder.Build(canvas);
        UIPotionBuilder.Build(canvas, context);
        RightSideBuilder.Build(canvas, context);
    }
}
