/*
 * Builds a canvas of its own that outlives scene loads, puts the announcement window on it and
 * attaches the UINotice that runs it. The window's content callback creates the picture, spinner
 * and pager and stores them in locals, which Build then hands over through Wire. That callback
 * must therefore have run by the time Create returns.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>The announcements window: one picture per page, a spinner while it downloads and the pager.
/// Made once per run and kept across scene loads, since it asks on every scene load.</summary>
internal static class UINoticeBuilder
{
    const int SortOrder = 900;
    const int TitleText = 3906;
    const int LoadingText = 3907;
    static readonly Vector2 PictureSize = new(760, 420);

    public static UINotice Build(Scene scene)
    {
        Image picture = null!;
        GameObject spinner = null!;
        UIPage page = null!;
        CanvasGroup pager = null!;
        var canvas = UIBuilder.Canvas(scene, "NoticeCanvas", SortOrder);
        canvas.GameObject.KeepAcrossSceneLoads();
        var window = UIWindowBuilder.Create(canvas, WindowId.None, TextManager.GetText(TitleText, "News"), new Vector2(820, 580), c =>
        {
            c.Panel("PictureFrame", new Color(0f, 0f, 0f, 0.35f)).Anchor(UIAnchor.Top).Pos(0, -4).Size(PictureSize.X, PictureSize.Y)
                .Children(frame =>
                {
                    // Starts with alpha 0, since UINotice counts a picture as shown only while its
                    // alpha is above 0.
                    frame.Image("Picture", null, new Color(1f, 1f, 1f, 0f), preserveAspect: true).Stretch().Out(out picture);
                    spinner = frame.Label("Spinner", TextManager.GetText(LoadingText, "Loading…"), UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                        .Stretch().GameObject;
                });
            c.Pager("Pager", out page).Anchor(UIAnchor.Bottom).Pos(0, 30).Group().Out(out pager);
        }, new UIWindowOptions { Draggable = false });
        // Wired inside the configure callback because UINotice's OnCreated already uses the page
        // and the spinner.
        return window.GameObject.AddComponent<UINotice>(n => n.Wire(window, pager, picture, page, spinner));
    }
}
