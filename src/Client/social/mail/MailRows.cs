/*
 * Builds the row that a mail list shows for one mail: a full-size open button, an icon, a check
 * box, three labels and an attachment mark. The widgets are made first and then handed to a
 * UIMailItem, which fills them from a MailModel and raises the row's events.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>The row template of the mail lists.</summary>
internal static class MailRows
{
    const float Height = 52f;

    public static UITemplate Row(SceneContext context) => UITemplate.Build("MailItem", r =>
    {
        // The open button is made before the UIMailItem exists, so its click reads this variable
        // when it is pressed; the callback at the end sets it.
        UIMailItem? row = null;
        r.Size(540, Height).Layout(preferredHeight: Height);
        r.Button("Back", null, () => row?.HandleClickOpen()).Stretch().Color(new Color(1f, 1f, 1f, 0.04f));
        var icon = r.Image("Icon", WidgetSprites.Envelope, Color.White).Anchor(UIAnchor.Left).Pos(52, 0).Size(24, 24).RaycastTarget(false).Get<Image>();
        var toggle = r.Toggle("Select", string.Empty).Anchor(UIAnchor.Left).Pos(20, 0).Size(28, 28);
        var from = r.Label("From", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(80, 200, 4, Height / 2).RaycastTarget(false).Get<Text>();
        var subject = r.Label("Subject", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(80, 60, Height / 2, 4).RaycastTarget(false).Get<Text>();
        var date = r.Label("Date", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.TopRight).Pos(-110, -14).Size(200, 22).RaycastTarget(false).Get<Text>();
        var attachment = r.Label("Attachment", "◆", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-24, -8).Size(30, 30).RaycastTarget(false).Active(false);
        r.Add<UIMailItem>(m =>
        {
            row = m;
            // The toggle goes in twice: once as the check box itself, once as the content hidden
            // on mails whose System is not 0.
            m.Wire(new MailRowParts(from, date, subject, icon, attachment.GameObject), toggle.Get<Toggle>(), [toggle.GameObject], context);
        });
    });
}
