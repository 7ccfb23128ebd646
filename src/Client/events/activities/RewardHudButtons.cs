using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The row of HUD buttons of the reward windows, under the activities' row at the left edge.</summary>
internal static class RewardHudButtons
{
    public const float Width = ActivityWindows.ButtonWidth;

    public static UIBuilder Column(UIBuilder canvas) =>
        canvas.Empty("RewardButtons").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(12, -ActivityWindows.RowTop - UITheme.ButtonHeight - UITheme.Spacing)
            .Size(Width * 5 + UITheme.Spacing * 4, UITheme.ButtonHeight)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
}
