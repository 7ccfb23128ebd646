using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>The world HUD's frames of the own character and its target, on a canvas beneath the windows.</summary>
internal static class HudFramesBuilder
{
    const int HudFramesSortOrder = 5;

    public static void Build(Scene scene, SceneContext context)
    {
        var canvas = UIBuilder.Canvas(scene, "HudFramesCanvas", HudFramesSortOrder);
        UIPlayerFrameBuilder.Build(canvas, context);
        UITargetFrameBuilder.Build(canvas, context);
        UITargetOptionBuilder.Build(canvas, context);
    }
}
