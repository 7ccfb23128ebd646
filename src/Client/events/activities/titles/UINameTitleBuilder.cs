/*
 * Assembles the titles window from a message and, over it, the picker panel, whose widgets are
 * handed to UINameTitle through Wire. HudButton adds the button that toggles the window Build
 * returned, so Build has to run first.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The titles window: the worn-title picker (hidden until the character owns a title) and its HUD button.</summary>
internal static class UINameTitleBuilder
{
    static readonly Vector2 Size = new(420, 200);

    public static UIWindow Build(UIBuilder canvas, SceneContext context)
    {
        // Filled in by the callback passed to Create, and used right after it returns.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Titles", Size, c => body = c, UIWindowOptions.ForScene(context));
        // Added before the opaque panel and stretched over the same area: the active panel covers
        // it, and while UINameTitle keeps the panel inactive the message shows.
        body.Label("None", "No titles yet.", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Stretch().RaycastTarget(false);
        var panel = body.Panel("UINameTitle", new Color(0.05f, 0.055f, 0.075f, 1f)).Stretch().Group();
        panel.Label("Caption", "Worn title", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, 300, 24);
        panel.SwitchSelect("Titles", [], out var list, width: Size.X - 2 * UITheme.ContentPadding).Place(0, 30, Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight);
        var select = panel.KitButton("Select", "Wear", primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 0).Size(UITheme.ButtonWidth, UITheme.ButtonHeight).Group();
        // Comes last because Wire needs the finished switcher and button, and the canvas groups
        // added by the Group calls.
        panel.Add<UINameTitle>(t => t.Wire(list, panel.Get<CanvasGroup>(), select.Get<Button>(), select.Get<CanvasGroup>()));
        return window;
    }

    public static void HudButton(UIBuilder column, UIWindow window) =>
        column.Empty("TitlesButton").Size(RewardHudButtons.Width, UITheme.ButtonHeight).Layout(preferredWidth: RewardHudButtons.Width, preferredHeight: UITheme.ButtonHeight)
            .KitButton("Open", "Titles", window.Toggle).Stretch();
}
