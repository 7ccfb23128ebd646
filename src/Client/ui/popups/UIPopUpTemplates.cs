using Client.Core;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

/// <summary>The pooled pop-ups in the kit's look: a modal dialog (plain, error or with a check box) and the fading notification line.</summary>
internal static class UIPopUpTemplates
{
    /// <summary>General texts of the default captions: "OK" and the cancel caption.</summary>
    public const int AcceptTextId = 424;
    public const int CancelTextId = 99;

    const float DialogWidth = 500f;

    public enum DialogKind { Default, Error, Checkbox }

    /// <summary>
    /// A dialog over a dimmed screen: title, rule, content, an optional check box and the button
    /// row; it lends itself back to <paramref name="home"/>.
    /// </summary>
    public static UITemplate Dialog(DialogKind kind, UIPool home, IntEventChannelSO onDisable, BoolEventChannelSO cinematic) =>
        UITemplate.Build(kind + "PopUp", root =>
        {
            root.Stretch().Canvas().Add<NestedCanvas>();
            root.Image("Dimmer", UISprites.White, UITheme.Dimmer).Stretch();
            var panel = root.Empty("Panel").Anchor(UIAnchor.Center).Width(DialogWidth)
                .VerticalLayout(12, 24, TextAnchor.UpperCenter, controlWidth: true, controlHeight: true, expandWidth: true)
                .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
            // Shadow and background follow the panel's fitted size without taking part in its layout.
            panel.Image("Shadow", UITheme.ShadowSprite).IgnoreLayout().Stretch(-UITheme.ShadowSpread, -UITheme.ShadowSpread,
                -UITheme.ShadowSpread + UITheme.ShadowOffset, -UITheme.ShadowSpread - UITheme.ShadowOffset).RaycastTarget(false);
            panel.Image("Background", UITheme.PanelSprite).IgnoreLayout().Stretch();

            var titleColor = kind == DialogKind.Error ? UITheme.Negative : UITheme.TextTitle;
            var title = panel.Label("Title", string.Empty, UITheme.FontSizeTitle, titleColor, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Height(30).Shadow(new Color(0, 0, 0, 0.7f), 1.5f);
            var rule = panel.Separator().Color(kind == DialogKind.Error ? UITheme.Negative with { A = 0.6f } : UITheme.Separator);
            var content = panel.Label("Content", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Layout(minHeight: 60);

            UIBuilder? checkbox = null;
            if (kind == DialogKind.Checkbox)
                // Not selectable by keyboard: Enter belongs to the pop-up's accept button.
                checkbox = panel.Toggle("Checkbox", string.Empty).Height(30).With<Toggle>(t => t.Navigation = false);

            var buttons = panel.ButtonRow();
            var accept = buttons.KitButton("Accept", "OK", primary: true);
            var cancel = buttons.KitButton("Cancel", "Cancel");
            var acceptGroup = accept.Group().Get<CanvasGroup>();

            // Escape on a pop-up is its cancel button: hiding the window cancels it.
            var window = root.GameObject.AddComponent<UIWindow>(w => w.m_CloseOnEscape = true);
            root.Add<UIPopUp>(p =>
            {
                p.Wire(window, home, title.Get<Text>(), content.Get<Text>(), accept.Get<Button>(), cancel.Get<Button>(),
                    acceptGroup, onDisable, cinematic);
                p._buttonAcceptText = CaptionOf(accept);
                p._buttonCancelText = CaptionOf(cancel);
                p._buttonAcceptTextId = AcceptTextId;
                p._buttonCancelTextId = CancelTextId;
                p._checkboxTextId = -1;
                p._titleRule = rule.GameObject;
                if (checkbox is not null)
                {
                    p._checkbox = checkbox.Get<Toggle>();
                    p._checkboxText = checkbox.GameObject.Transform.Find("Label")?.GameObject.GetComponent<Text>();
                }
            });
        });

    /// <summary>The fading line near the top of the screen.</summary>
    public static UITemplate Notification(UIPool home) => UITemplate.Build("Notification", root =>
    {
        root.Anchor(UIAnchor.Top).Pos(0, -140)
            .HorizontalLayout(0, 14, TextAnchor.MiddleCenter, controlWidth: true, controlHeight: true)
            .Fit(FitMode.PreferredSize, FitMode.PreferredSize)
            .Sprite(UITheme.InsetSprite).Color(new Color(0.05f, 0.05f, 0.07f, 0.9f)).RaycastTarget(false)
            .Group(1f, false, false);
        var text = root.Label("Text", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Shadow(new Color(0, 0, 0, 0.8f), 1.5f);
        root.Add<UIPopUpNotification>(n => n.Wire(root.Get<CanvasGroup>(), text.Get<Text>(), home));
    });

    static Text? CaptionOf(UIBuilder button) => button.GameObject.Transform.Find("Text")?.GameObject.GetComponent<Text>();
}
