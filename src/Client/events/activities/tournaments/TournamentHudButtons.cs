using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The tournaments' two HUD buttons at the left edge: the tournament button, in the free last cell of
/// the rewards' grid, which opens the list; and the notice in the activities' row under it, which the server
/// shows before the player's match, counting down.</summary>
internal static class TournamentHudButtons
{
    public static void Build(UIBuilder canvas, UIBuilder row, UIWindow list)
    {
        // The rewards' grid holds five buttons two to a row; its sixth cell, right of the last row, is this one's:
        // the activities' row has its third place where the player presses the ground to walk out of town. The
        // notice takes that place only while the server shows it, before the player's own match.
        var cell = canvas.Empty("TournamentButtonCell").Anchor(UIAnchor.TopLeft).Pivot(0, 1)
            .Pos(12 + RewardHudButtons.Width + UITheme.Spacing, -(ActivityWindows.RowTop - UITheme.ButtonHeight - UITheme.Spacing))
            .Size(RewardHudButtons.Width, UITheme.ButtonHeight);
        var button = cell.KitButton("TournamentButton", "Tournaments", list.Toggle).Stretch().Group();
        button.Add<TournamentButton>(b => b.Wire(button.Get<CanvasGroup>()));

        var notice = row.Empty("TournamentNotificationButton").Size(ActivityWindows.ButtonWidth, ActivityWindows.ButtonHeight);
        notice.Image("Glow", UISprites.White, new Color(1f, 0.8f, 0.3f, 0.5f)).Stretch(-3, -3, -3, -3).RaycastTarget(false).Add<UIBlinkingImage>();
        var press = notice.KitButton("Open", string.Empty, list.Show, primary: true).Stretch();
        var label = press.GameObject.GetComponentsInChildren<Text>(true).First();
        label.FontSize = UITheme.FontSizeSmall;
        label.Alignment = TextAnchor.MiddleCenter;
        // Nothing on this HUD mirrors the notice, so it raises no channel.
        notice.Add<TournamentNotificationButton>(n => n.Wire(null, label));
    }
}
