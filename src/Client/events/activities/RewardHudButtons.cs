using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The row of HUD buttons of the reward windows, at the right edge under the activities' row.</summary>
internal static class RewardHudButtons
{
    public const float Width = ActivityWindows.ButtonWidth;

    public static UIBuilder Column(UIBuilder canvas) =>
        canvas.Empty("RewardButtons").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-12, -ActivityWindows.RowTop - UITheme.ButtonHeight - UITheme.Spacing)
            .Size(Width * 5 + UITheme.Spacing * 4, UITheme.ButtonHeight)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleRight, controlWidth: false, controlHeight: false);
}
