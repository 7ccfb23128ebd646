using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The activities' windows of the world scene and their HUD buttons, in a column at the right
/// edge under the upper buttons.</summary>
internal static class ActivityWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        var buttons = canvas.Empty("ActivityButtons").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-12, -150)
            .Size(UITheme.ButtonWidth, UITheme.ButtonHeight * 4)
            .VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperRight, controlWidth: false, controlHeight: false);
        UIHuntingLogBuilder.Build(canvas, buttons, context);
        WheelFortuneBuilder.Build(canvas, buttons, context);
        UIGeodeBuilder.Build(canvas, context);
    }
}
