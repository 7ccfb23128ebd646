/*
 * Builds the target options menu once, hidden, and returns its component. The window root holds a
 * name label above a column of caption buttons, and the component is wired to the whisper and
 * guild war channels, the menu and the label. A separate key listener on the canvas hands the menu
 * the current target.
 */
using Client.Core;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The target options menu: the player's name over the entries, on the HUD canvas; the O key opens it beside the targeted player.</summary>
internal static class UITargetOptionBuilder
{
    public const KeyCode OptionsKey = KeyCode.O;

    public static UITargetOption Build(UIBuilder canvas, SceneContext context)
    {
        // The top-left pivot makes the panel grow downwards as its height fits the entries. Its
        // width exceeds the children's by 16 units, 8 for each side.
        var root = canvas.Panel("UITargetOption", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.Center).Pivot(0, 1)
            .Width(UITheme.ButtonWidth + 40)
            .VerticalLayout(4f, 8, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        root.Get<Image>().Type = ImageType.Sliced;
        root.Canvas();
        root.Add<NestedCanvas>();
        var name = root.Label("NameText", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Size(UITheme.ButtonWidth + 24, 28);
        var menu = root.Empty("Menu").Width(UITheme.ButtonWidth + 24)
            .VerticalLayout(4f, 0, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        // Each caption's position is cast to TargetOptions to name its button, so the captions
        // must keep the enum's order.
        foreach (var (caption, i) in UITargetFrameBuilder.MenuCaptions.Select((c, i) => (c, i)))
            menu.KitButton("Entry " + (TargetOptions)i, caption).Width(UITheme.ButtonWidth + 24);
        var option = root.GameObject.AddComponent<UITargetOption>(w =>
        {
            w.m_StartingState = UIWindow.VisualState.Hidden;
            w.m_OpenClip = UIClip.None;
            w.m_CloseClip = UIClip.None;
            w.m_FocusOnShow = false;
            w.Wire(context.Channel(Social.ChatChannels.WhisperRequest),
                context.Channel(Social.UIGuildWarSelector.DisplayChannel), root.RectTransform, menu.GameObject, name.Get<Text>());
        });
        // The target is looked up at each press, so the menu gets whoever is targeted then.
        canvas.Empty("TargetOptionKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = OptionsKey)
            .onButtonDown.AddListener(() => option.DisplayOptions(ViewportManager.FindPlayer(ViewportManager.Target)));
        return option;
    }
}
