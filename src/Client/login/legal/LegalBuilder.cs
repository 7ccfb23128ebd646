/*
 * Lays out a row of captioned buttons and a version label on the given canvas, and returns the
 * Legal component that answers the clicks. Build creates that component before the buttons,
 * because each button takes one of its members as its handler. Two values settle only when their
 * components start: UIPlatform picks the row's height, and UIVersion fills the empty label.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.AccountTextId;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>The login screen's foot: the seven web-page links, the version and its platform placing.</summary>
internal static class LegalBuilder
{
    const float PhoneY = 70;
    const float DesktopY = 24;

    public static Legal Build(Scene scene, UIBuilder canvas)
    {
        // Seven links of 124 take 868 of the 1000 width, which leaves 132 for the six gaps.
        var foot = canvas.Empty("Legal").Anchor(UIAnchor.Bottom).Pos(0, DesktopY).Size(1000, 28)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false);
        foot.GameObject.AddComponent<UIPlatform>(p =>
        {
            p.Mobile_Y = PhoneY;
            p.PC_Y = DesktopY;
        });
        var legal = scene.CreateObject("Legal").AddComponent<Legal>();
        Link(foot, "Privacy", Id.LabelPrivacy, legal.onClickPrivacy);
        Link(foot, "Terms", Id.LabelTerms, legal.onClickTerms);
        Link(foot, "Community", Id.LabelCommunity, legal.onClickSocial);
        Link(foot, "Ranking", Id.LabelRanking, legal.onClickRanking);
        Link(foot, "Credits", Id.LabelCredits, legal.HandleClickCredits);
        Link(foot, "Support", Id.LabelSupport, legal.HandleClickSupport);
        Link(foot, "Guide", Id.LabelGuide, legal.HandleClickGuide);

        var version = canvas.Label("Version", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.BottomRight).Pos(-40, 110).Size(200, 24).Get<Text>();
        version.GameObject.AddComponent<UIVersion>(v => v.Wire(version, raw: false));
        return legal;
    }

    /// <summary>
    /// The same id gives the first caption and is what the button follows when the language
    /// changes.
    /// </summary>
    static void Link(UIBuilder foot, string name, int captionId, Action click) =>
        foot.KitButton(name, GetText(captionId), click).FollowLanguage(captionId).Size(124, 26);
}
