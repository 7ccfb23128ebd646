/*
 * Builds the window from the outside in: frame, scroll list, pager, spinner, then the row pool,
 * and last the UINotification that is wired to all of them. The parts talk through channels taken
 * from the scene context rather than through references to each other. The HUD button is a
 * separate tree on the canvas that shares only the window's Toggle and the count channel with the
 * rest.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;
using static Client.Social.SocialTexts;

namespace Client.Social;

/// <summary>The notification window of the world scene, and its HUD button with the unread badge beside the mail icon.</summary>
internal static class UINotificationBuilder
{
    public const string RowPool = "NotificationRows";
    static readonly Vector2 Size = new(460, 520);
    const float RowHeight = 70f;

    public static UINotification Build(UIBuilder canvas, SceneContext context)
    {
        // The rows raise these channels and UINotification listens to them, so both must be handed
        // the same three.
        var channels = new NotificationChannels(context.Channel(NotificationChannelNames.View),
            context.Channel(NotificationChannelNames.Select), context.Channel(NotificationChannelNames.Remove));
        // Filled by the callback passed to Create, which has to run before Create returns because
        // the list is built on body right after.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, Notifications.English, Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-300, 0) });
        window.FollowLanguage(Notifications.Id);
        var list = body.ScrollView("List", spacing: 4).Stretch(0, 0, 0, 56);
        var content = list.GameObject.GetComponentInChildren<ScrollRect>()!.Content!.Transform;
        body.Pager("Pager", out var pager, firstAndLast: false).Anchor(UIAnchor.Bottom).Pos(0, 24);
        var spinner = body.Label("Spinner", "…", UITheme.FontSize + 8, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Center).Size(80, 40).Active(false).GameObject;
        var pool = context.Asset<UIPool>(RowPool);
        // Built only when the pool has no template yet; a template already there is kept, along
        // with the channels it was wired to.
        pool.Template ??= Row(channels);
        var notification = window.GameObject.AddComponent<UINotification>(n => n.Wire(window, channels, pool, pager, content, spinner, context));

        var count = context.Channel(NotificationChannelNames.Count);
        var holder = canvas.Empty("NotificationButton").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(HudCorner.OuterColumn, HudCorner.Row(1)).Size(110, UITheme.ButtonHeight);
        holder.KitButton("Open", Notices, window.Toggle).Stretch();
        UINotificationCountBuilder.Badge(holder, count);
        // Sits on the holder, so a count of 0 hides the button and its badge together.
        holder.Add<UINotificationButton>(b => b.Wire(count));
        return notification;
    }

    static UITemplate Row(NotificationChannels channels) => UITemplate.Build("NotificationItem", r =>
    {
        // The click handlers below are created before the item exists. They capture this variable,
        // not its value, and so reach the item that the last step assigns; until then a click does
        // nothing.
        UINotificationItem? row = null;
        r.Size(420, RowHeight).Layout(preferredHeight: RowHeight, minHeight: RowHeight);
        // The button is inset by 3 on each side, 414 by 64 in a row of 420 by 70, which leaves a
        // rim of this image visible as the frame.
        var frame = r.Image("Frame", UISprites.White, Color.White).Stretch().RaycastTarget(false).Active(false).Get<Image>();
        r.Button("Back", null, () => row?.HandleClick()).Stretch(3, 3, 3, 3).Color(new Color(0.1f, 0.1f, 0.12f, 0.95f));
        var title = r.Label("Title", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(10, 110, 6, RowHeight / 2).RaycastTarget(false).Get<Text>();
        var text = r.Label("Text", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft)
            .Stretch(10, 40, RowHeight / 2, 4).RaycastTarget(false).Get<Text>();
        var time = r.Label("Time", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.TopRight).Pos(-60, -16).Size(100, 22).RaycastTarget(false).Get<Text>();
        r.KitButton("Remove", "✕", () => row?.HandleClickRemove()).Anchor(UIAnchor.BottomRight).Pos(-20, 18).Size(30, 26);
        r.Add<UINotificationItem>(i =>
        {
            row = i;
            i.Wire(channels, title, text, time, frame);
        });
    });
}
