using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The HUD buttons of the reward windows, two to a row above the activities' row at the left edge.</summary>
internal static class RewardHudButtons
{
    public const float Width = ActivityWindows.ButtonWidth;

    public static UIBuilder Column(UIBuilder canvas) =>
        canvas.Empty("RewardButtons").Anchor(UIAnchor.TopLeft).Pivot(0, 1)
            .Pos(12, -(ActivityWindows.RowTop - Rows * (UITheme.ButtonHeight + UITheme.Spacing)))
            .Size(Width * 2 + UITheme.Spacing, Rows * (UITheme.ButtonHeight + UITheme.Spacing))
            .Grid(new System.Numerics.Vector2(Width, UITheme.ButtonHeight), new System.Numerics.Vector2(UITheme.Spacing, UITheme.Spacing), columns: 2);

    // Five buttons, two to a row, stacked above the activities' row.
    const int Rows = 3;
}
