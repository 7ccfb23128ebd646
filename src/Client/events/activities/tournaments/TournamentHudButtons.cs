using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The tournaments' two HUD buttons in the activities' row: the tournament button, which opens the
/// list, and the notice beside it that the server shows before the player's match, counting down.</summary>
internal static class TournamentHudButtons
{
    public static void Build(UIBuilder row, UIWindow list)
    {
        var button = row.KitButton("TournamentButton", "Tournaments", list.Toggle).Size(ActivityWindows.ButtonWidth, ActivityWindows.ButtonHeight).Group();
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
