using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The column of HUD buttons of the reward windows, at the right edge below the mini map's corner.</summary>
internal static class RewardHudButtons
{
    public const float Width = 150f;

    public static UIBuilder Column(UIBuilder canvas) =>
        canvas.Empty("RewardButtons").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-10, -260).Size(Width, 400)
            .VerticalLayout(6, align: TextAnchor.UpperRight);
}
