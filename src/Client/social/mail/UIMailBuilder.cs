/*
 * Lays out the mail reader and the mail writer in code and wires each to its window. Both builders
 * follow the same path: create the window, fill its body with widgets, then add the component and
 * pass it the widgets in a parts record. The component comes last because it needs the finished
 * widgets, so button clicks capture a variable that is set only at the end. The two windows do not
 * know each other; a reply travels over a channel from the scene context.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;
using static Client.Social.SocialTexts;

namespace Client.Social;

/// <summary>The mail reader and the mail writer of the world scene, beside the social window.</summary>
internal static class UIMailBuilder
{
    const float SlotSize = 56f;
    static readonly Vector2 ReadSize = new(460, 520);
    static readonly Vector2 WriteSize = new(460, 470);

    /// <summary>
    /// Returns the reader component; its window is reachable through the Window property.
    /// </summary>
    public static UIMailRead BuildReader(UIBuilder canvas, SceneContext context)
    {
        // Create hands the content area back through its callback, so body is set before the first
        // label is placed.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, Mail.English, ReadSize, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(330, 0) });
        window.FollowLanguage(Mail.Id);
        float width = ReadSize.X - 2 * UITheme.ContentPadding;
        var from = body.Label("From", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, width, 28).Get<Text>();
        var subject = body.Label("Subject", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(0, 32, width, 28).Get<Text>();
        var message = body.Label("Message", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(0, 68, width, 200).Get<Text>();
        // The attachment rows raise this channel and the reader takes the same one from the
        // context in Wire, which is how a click in a row reaches it.
        var select = context.Channel(SocialChannels.SelectAttachment);
        // The area is 56 + 44 = 100 high and a row is 56 + 40 = 96, so a row fits with 4 to spare.
        var attachmentContent = body.Empty("Attachments").Place(0, 250, width, SlotSize + 44);
        var attachments = attachmentContent.RecyclingList("List", AttachmentRow(select), SlotSize + 8, horizontal: true).Stretch().Get<UIScrollRect>();
        var shop = body.Empty("Shop").Place(0, 370, width, UITheme.ButtonHeight).Active(false);
        UIMailRead reader = null!;
        // Both buttons share one place because the reader activates just one of them: the coupon
        // button when the mail carries a coupon, otherwise the shop button.
        var shopButton = shop.KitButton("ShopButton", SocialTexts.Shop).Place(0, 0, UITheme.ButtonWidth, UITheme.ButtonHeight);
        var couponButton = shop.KitButton("CouponButton", UseCoupon, () => reader.HandleClickCoupon()).Place(0, 0, UITheme.ButtonWidth, UITheme.ButtonHeight);
        var reply = body.KitButton("Reply", Reply, () => reader.HandleClickReply(), primary: true).Anchor(UIAnchor.BottomLeft)
            .Pos(UITheme.ButtonWidth / 2, 24).Group();
        // Half a button width centres Reply on its slot; one and a half plus 10 puts Delete beside
        // it with a gap of 10.
        var delete = body.KitButton("Delete", Delete, () => reader.HandleClickDelete()).Anchor(UIAnchor.BottomLeft)
            .Pos(UITheme.ButtonWidth * 1.5f + 10, 24).Group();
        var spinner = body.Label("Spinner", "…", UITheme.FontSize + 8, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Center).Size(80, 40).Active(false).GameObject;
        var parts = new MailReadParts(from, subject, message, attachmentContent.GameObject, attachments, shop.GameObject, shopButton.GameObject,
            couponButton.GameObject, spinner);
        // The order of the two groups matters: the reader addresses reply as index 0 and delete as
        // index 1. Wire has to run before OnCreated, which subscribes through the fields it sets.
        reader = window.GameObject.AddComponent<UIMailRead>(r =>
            r.Wire(context.Channel(UIChannels.PopUp), window, parts, [reply.Get<CanvasGroup>(), delete.Get<CanvasGroup>()], context));
        return reader;
    }

    /// <summary>
    /// One cell of the horizontal list, 64 wide and 96 high. The width must stay equal to the
    /// SlotSize + 8 given to the list.
    /// </summary>
    static UITemplate AttachmentRow(ByteEventChannelSO select) => UITemplate.Build("MailAttachment", r =>
    {
        r.Size(SlotSize + 8, SlotSize + 40).Layout(preferredWidth: SlotSize + 8, preferredHeight: SlotSize + 40);
        // The offset is 56 / 2 + 2 = 30 down from the top, which leaves 2 above the slot.
        r.ItemSlot("Slot", out var slot, size: SlotSize, dragAndDrop: false).Anchor(UIAnchor.Top).Pos(0, -SlotSize / 2 - 2);
        var amount = r.Label("Amount", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Bottom).Pos(0, 10).Size(SlotSize + 8, 20).RaycastTarget(false).Get<Text>();
        r.Add<UIMailAttachment>(a => a.Wire(slot, amount, select));
    });

    /// <summary>
    /// Returns the writer component, wired the same way as the reader. Limits and empty fields are
    /// not set here but each time the window opens.
    /// </summary>
    public static UIMailWrite BuildWriter(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, WriteMail.English, WriteSize, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(330, 20) });
        window.FollowLanguage(WriteMail.Id);
        float width = WriteSize.X - 2 * UITheme.ContentPadding;
        // The recipient row has its own canvas group so that it can be locked alone while subject
        // and message stay editable.
        var to = body.Empty("ToRow").Place(0, 0, width, 34).Group();
        var toInput = to.InputField("To", "To").Stretch().Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
        var subject = body.InputField("Subject", "Subject").Place(0, 44, width, 34).Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
        var message = body.InputField("Message", "Message").Place(0, 88, width, 220).Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
        UIMailWrite writer = null!;
        var send = body.KitButton("Send", Send, () => writer.HandleClickSend(), primary: true).Anchor(UIAnchor.BottomLeft)
            .Pos(UITheme.ButtonWidth / 2, 24).Group();
        var spinner = body.Label("Spinner", "…", UITheme.FontSize + 8, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Center).Size(80, 40).Active(false).GameObject;
        writer = window.GameObject.AddComponent<UIMailWrite>(w => w.Wire(context.Channel(UIChannels.PopUp), window,
            new MailWriteParts(toInput, to.Get<CanvasGroup>(), subject, message, send.Get<CanvasGroup>(), spinner), context));
        return writer;
    }
}
