using System.Numerics;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

/// <summary>
/// Declares a window in the kit's look: shadow, panel, title bar with the title and a close mark,
/// and a content area that the caller fills with the toolkit's builder.
/// <code>
/// var window = UIWindowBuilder.Create&lt;UIInventory&gt;(canvas, WindowId.Inventory, "Inventory", new(520, 600), content =>
/// {
///     content.VerticalLayout(spacing: UITheme.Spacing);
///     content.Heading("Bags");
///     content.RecyclingList("Items", rowTemplate);
/// }, UIWindowOptions.ForScene(context));
/// </code>
/// The window's object holds its nested canvas, so hiding it switches the whole branch off.
/// </summary>
internal static class UIWindowBuilder
{
    /// <summary>A plain window.</summary>
    public static UIWindow Create(UIBuilder parent, WindowId id, string title, Vector2 size, Action<UIBuilder> content,
        UIWindowOptions? options = null) => Create<UIWindow>(parent, id, title, size, content, options);

    /// <summary>
    /// A window of class <typeparamref name="T"/>; <paramref name="configure"/> sets its own fields
    /// before it is created, as a scene's data would.
    /// </summary>
    public static T Create<T>(UIBuilder parent, WindowId id, string title, Vector2 size, Action<UIBuilder> content,
        UIWindowOptions? options = null, Action<T>? configure = null) where T : UIWindow, new()
    {
        options ??= new UIWindowOptions();
        var root = parent.Empty(id != WindowId.None ? id.ToString() : title).WithSkin(UITheme.Skin)
            .Anchor(UIAnchor.Center).Size(size.X, size.Y);
        if (options.Position is { } position)
            root.Pos(position.X, position.Y);
        root.Canvas();
        root.Add<NestedCanvas>();

        // The window's objects exist before the window is created, so its first state already hides them.
        root.Image("Shadow", UITheme.ShadowSprite, Color.White).Stretch(-UITheme.ShadowSpread, -UITheme.ShadowSpread,
            -UITheme.ShadowSpread + UITheme.ShadowOffset, -UITheme.ShadowSpread - UITheme.ShadowOffset).RaycastTarget(false);
        root.Image("Panel", UITheme.WindowPanelSprite, Color.White).Stretch();
        var titleBar = TopBand(root.Image("TitleBar", UITheme.TitleBarSprite, Color.White), 3, 3, UITheme.TitleBarHeight);
        titleBar.Label("Title", title, UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch(UITheme.CloseButtonSize + 16, UITheme.CloseButtonSize + 16, 0, 0).Shadow(new Color(0, 0, 0, 0.7f), 1.5f);
        TopBand(root.Image("TitleRule", UISprites.White, UITheme.Separator), 14, UITheme.TitleBarHeight + 3, 1.5f).RaycastTarget(false);

        var contentArea = root.Empty("Content").Stretch(UITheme.ContentPadding, UITheme.ContentPadding,
            UITheme.TitleBarHeight + UITheme.ContentPadding, UITheme.ContentPadding);

        var window = root.GameObject.AddComponent<T>(w =>
        {
            w._windowId = id;
            options.ApplyTo(w);
            configure?.Invoke(w);
        });

        if (options.CloseButton)
            titleBar.CloseButton("Close", window.Hide).Anchor(UIAnchor.Right).Pos(-9, 0);
        if (options.Draggable)
            titleBar.Add<UIWindowDrag>(d => d.Target = root.RectTransform);

        content(contentArea);
        return window;
    }

    /// <summary>A band along the parent's top edge, <paramref name="side"/> in from both sides and <paramref name="top"/> down.</summary>
    static UIBuilder TopBand(UIBuilder b, float side, float top, float height)
    {
        b.Anchor(UIAnchor.StretchTop);
        b.RectTransform.SizeDelta = new Vector2(-2 * side, height);
        b.RectTransform.AnchoredPosition = new Vector2(0, -top);
        return b;
    }
}
