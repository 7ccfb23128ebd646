/*
 * Builds the row layouts of the three player lists. Friend, Incoming and Blocked each start with
 * Base, which lays out background, portrait and name, then add their own controls and last the row
 * component, which is wired to them. Button clicks reach that component through a captured local,
 * so the layout is decided here and the behaviour in the component.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>The row templates of the friend, request and block lists.</summary>
internal static class SocialRows
{
    const float Height = 52f;
    const float ButtonWidth = 84f;

    static UIBuilder Base(UIBuilder r, out Text name, out Image portrait)
    {
        r.Size(540, Height).Layout(preferredHeight: Height);
        r.Panel("Back", new Color(1f, 1f, 1f, 0.04f)).Stretch().RaycastTarget(false);
        portrait = r.Image("Portrait", null, Color.White, preserveAspect: true).Anchor(UIAnchor.Left).Pos(8, 0).Size(40, 40).RaycastTarget(false).Get<Image>();
        // Name and offline label share the 52 high row: the name is inset by 4 and 26, the offline
        // label in Friend by 26 and 4, so a change to Height moves both.
        name = r.Label("Name", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(56, 300, 4, Height / 2).RaycastTarget(false).Get<Text>();
        name.SupportRichText = false; // players choose their names: shown as typed
        return r;
    }

    public static UITemplate Friend(StringEventChannelSO writeMail, StringEventChannelSO whisper) => UITemplate.Build("SocialFriend", r =>
    {
        // The click lambdas capture this variable, not its value: it is null while the buttons are
        // made and set once r.Add hands over the component. Until then a click does nothing.
        UISocialFriend? row = null;
        Base(r, out var name, out var portrait);
        var offline = r.Label("Offline", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(56, 300, Height / 2, 4).RaycastTarget(false).Get<Text>();
        var toggle = r.Toggle("Select", string.Empty).Anchor(UIAnchor.Right).Pos(-20, 0).Size(28, 28).Get<Toggle>();
        // Room for three buttons of 84 with gaps of 4: they start at 0, 88 and 176 and end at 260.
        // Inactive at first; the row component receives the object in Wire.
        var buttons = r.Empty("Buttons").Anchor(UIAnchor.Right).Pos(-180, 0).Size(3 * ButtonWidth + 8, 34).Active(false);
        buttons.KitButton("Mail", "Mail", () => row?.HandleClickSend()).Place(0, 0, ButtonWidth, 34);
        var whisperButton = buttons.KitButton("Whisper", "Whisper", () => row?.HandleClickWhisper()).Place(ButtonWidth + 4, 0, ButtonWidth, 34).Get<Button>();
        buttons.KitButton("Remove", "Remove", () => row?.HandleClickRemove()).Place(2 * ButtonWidth + 8, 0, ButtonWidth, 34);
        r.Add<UISocialFriend>(f =>
        {
            row = f;
            f.Wire(toggle, name, portrait, offline, whisperButton, buttons.GameObject, writeMail, whisper);
        });
    });

    public static UITemplate Incoming() => UITemplate.Build("SocialIncoming", r =>
    {
        UISocialIncoming? row = null;
        Base(r, out var name, out var portrait);
        r.KitButton("Accept", "Accept", () => row?.HandleClickIncomingAccept(), primary: true).Anchor(UIAnchor.Right).Pos(-140, 0).Size(ButtonWidth + 20, 34);
        r.KitButton("Refuse", "Refuse", () => row?.HandleClickIncomingCancel()).Anchor(UIAnchor.Right).Pos(-40, 0).Size(ButtonWidth, 34);
        r.Add<UISocialIncoming>(i =>
        {
            row = i;
            i.Wire(name, portrait);
        });
    });

    public static UITemplate Blocked() => UITemplate.Build("SocialBlocked", r =>
    {
        UISocialBlocked? row = null;
        // SocialBlockedModel holds only an id and a name, so the portrait is dropped and the
        // component wired to the name alone.
        Base(r, out var name, out _);
        r.KitButton("Remove", "Unblock", () => row?.HandleClickBlockedRemove()).Anchor(UIAnchor.Right).Pos(-50, 0).Size(ButtonWidth, 34);
        r.Add<UISocialBlocked>(b =>
        {
            row = b;
            b.Wire(name);
        });
    });
}
