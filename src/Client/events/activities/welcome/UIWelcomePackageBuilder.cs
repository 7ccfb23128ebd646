/*
 * Builds the gift window and a reusable row template, then attaches the UIWelcomePackage that
 * fills it. The content is a vertical layout, so rows are stacked as the component instantiates
 * them and need no positions. Each row made from the template carries a UIWelcomeObject wired to
 * its own icon and labels.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The welcome package's small window of gifts (opened from the server's pop-up).</summary>
internal static class UIWelcomePackageBuilder
{
    const float RowHeight = 52f;
    static readonly Vector2 Size = new(380, 320);

    public static UIWelcomePackage Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned by the callback passed to Create, which must have run before the next statement
        // uses it.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Welcome gifts", Size, c => body = c, UIWindowOptions.ForScene(context));
        var content = body.Empty("Gifts").Stretch().VerticalLayout(6);
        var template = UITemplate.Build("WelcomeObject", r =>
        {
            r.Size(Size.X - 2 * UITheme.ContentPadding, RowHeight).Layout(preferredHeight: RowHeight);
            r.Panel("Back", UITheme.Row).Stretch().RaycastTarget(false);
            var icon = r.Image("Icon", null, Color.White, preserveAspect: true).Anchor(UIAnchor.Left).Pos(6, 0).Size(44, 44).RaycastTarget(false);
            var name = r.Label("Name", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Stretch(60, 100, 0, 0).RaycastTarget(false);
            var amount = r.Label("Amount", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleRight, wrap: false).Anchor(UIAnchor.Right).Pos(-50, 0).Size(90, RowHeight);
            r.Add<UIWelcomeObject>(o => o.Wire(icon.Get<Image>(), name.Get<Text>(), amount.Get<Text>()));
        });
        // OnCreated uses the window at once, so the references are handed over in AddComponent's
        // callback and not after it returns.
        return window.GameObject.AddComponent<UIWelcomePackage>(w => w.Wire(window, content.GameObject.Transform, template));
    }
}
