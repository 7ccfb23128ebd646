using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The status line under the player frame: the frame, delay and clock line and the battery gauge at its
/// right end with the charging mark over it. At the left edge it keeps clear of the top row's buttons, which
/// come closer on a narrow screen.</summary>
internal static class FPSBuilder
{
    const int SortOrder = 6;

    // Under the player frame (it ends 156 units down), above the party frame.
    const float Left = 20f, Top = 158f;

    public static FPS Build(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "StatusCornerCanvas", SortOrder);
        var root = canvas.Empty("FPS").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(Left, -Top).Size(240, 22);
        var label = root.Label("CornerFPS", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(0, 44, 0, 0).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.85f));
        var battery = root.Empty("BatteryDisplay").Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(-4, 0).Size(34, 16);
        battery.ProgressBar("BatteryFill", out var fill, width: 30, height: 16).Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(0, 0).RaycastTarget(false);
        battery.Image("Tip", UISprites.White, new Color(0.8f, 0.8f, 0.8f)).Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(0, 0).Size(3, 7).RaycastTarget(false);
        var charging = battery.Label("BatteryCharging", "⚡", 14f, new Color(1f, 0.92f, 0.3f), TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(0, 0).Size(30, 16).RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        return root.GameObject.AddComponent<FPS>(f => f.Wire(canvas.Get<UICanvas>(), label.Get<Text>(), battery.GameObject, fill, charging.GameObject));
    }
}
