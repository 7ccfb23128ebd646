using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The help window over the middle of the screen: the guide's title, its picture with the
/// loading mark over it, the page's description, the pager and the button to the guide's web page.</summary>
internal static class UIWindowHelpBuilder
{
    static readonly Vector2 Size = new(640, 600);

    public static UIWindowHelp Build(UIBuilder canvas, SceneContext context)
    {
        Text title = null!, description = null!;
        Image picture = null!;
        Button link = null!;
        UIPage pager = null!;
        GameObject spinner = null!, error = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Help", Size, c =>
        {
            title = c.Label("Title", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -4).Size(580, 32).Get<Text>();
            var frame = c.Inset("PictureFrame").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -42).Size(580, 300);
            picture = frame.Image("Image", null, new Color(1f, 1f, 1f, 0f), preserveAspect: true).Stretch(6, 6, 6, 6).RaycastTarget(false).Get<Image>();
            spinner = frame.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Center).Size(80, 40).Active(false).GameObject;
            description = c.Label("Description", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft)
                .Stretch(8, 8, 352, 64).RaycastTarget(false).Get<Text>();
            // Over the picture and the description, so nothing of an earlier guide shows through.
            error = c.Panel("ErrorPanel", new Color(0.08f, 0.09f, 0.11f, 1f)).Stretch(0, 0, 42, 60).Active(false).GameObject;
            c.Pager("Pager", out pager).Anchor(UIAnchor.Bottom).Pos(-80, 22);
            link = c.KitButton("ExternalLink", "Web page", null, primary: true).Anchor(UIAnchor.BottomRight).Pos(-80, 22).Size(150, UITheme.ButtonHeight)
                .Active(false).Get<Button>();
        }, UIWindowOptions.ForScene(context));
        return window.GameObject.AddComponent<UIWindowHelp>(h => h.Wire(window, title, description, link, picture, pager, spinner, error,
            context.Channel(UIChannels.TutorialShow)));
    }
}
