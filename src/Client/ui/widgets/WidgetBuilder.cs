using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

/// <summary>
/// Builder steps that declare the kit's widgets in code, in the kit's look, wired as a scene's data
/// would wire them. Each step adds one element under the builder it is called on, hands out the
/// widget's component and returns the element's builder for placing it.
/// <code>
/// row.NumberInput("Count", out var count, min: 1, max: 99).Size(200, 38);
/// row.Pager("Pages", out var pager);
/// </code>
/// </summary>
internal static partial class WidgetBuilder
{
    static readonly Color ArrowColor = new(0.98f, 0.9f, 0.72f);

    /// <summary>A square button with an arrow pointing left or right (twice for the jump-to-end buttons).</summary>
    public static UIBuilder ArrowButton(this UIBuilder parent, string name, bool left, Action? onClick = null, bool twice = false, float size = UITheme.ButtonHeight)
    {
        var button = parent.Button(name, null, onClick).Size(size, size)
            .Sprite(UITheme.ButtonSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
        float inset = size * 0.22f;
        if (twice)
        {
            ArrowMark(button, "Arrow", left).Stretch(inset - size * 0.12f, inset + size * 0.12f, inset, inset);
            ArrowMark(button, "Arrow2", left).Stretch(inset + size * 0.12f, inset - size * 0.12f, inset, inset);
        }
        else
        {
            ArrowMark(button, "Arrow", left).Stretch(inset, inset, inset, inset);
        }
        button.Add<CanvasGroup>();
        return button;
    }

    static UIBuilder ArrowMark(UIBuilder button, string name, bool left)
    {
        var arrow = button.Image(name, WidgetSprites.Arrow, ArrowColor).RaycastTarget(false);
        if (left)
            arrow.Add<UIFlippable>(f => f.m_Horizontal = true);
        return arrow;
    }

    /// <summary>
    /// Anchors the element along a side (or the middle) of its parent with a stretch preset, as long
    /// as the parent and <paramref name="thickness"/> across it (the preset alone keeps the old size
    /// as a margin).
    /// </summary>
    public static UIBuilder Band(this UIBuilder b, UIAnchor preset, float thickness)
    {
        b.Anchor(preset);
        bool across = preset is UIAnchor.StretchTop or UIAnchor.StretchMiddle or UIAnchor.StretchBottom;
        b.RectTransform.SizeDelta = across ? new System.Numerics.Vector2(0f, thickness) : new System.Numerics.Vector2(thickness, 0f);
        return b;
    }

    /// <summary>A plain text label in the kit's look, not hit by the pointer.</summary>
    static UIBuilder KitLabel(UIBuilder parent, string name, string text, float? size = null, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter) =>
        parent.Label(name, text, size ?? UITheme.FontSize, color ?? UITheme.Text, align, wrap: false);

    /// <summary>A horizontal row whose children keep their own sizes.</summary>
    static UIBuilder Row(UIBuilder parent, string name, float spacing = UITheme.Spacing) =>
        parent.Empty(name).HorizontalLayout(spacing, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false, expandHeight: false);

    static Button ButtonOf(UIBuilder b) => b.Get<Button>();

    static CanvasGroup GroupOf(UIBuilder b) => b.Get<CanvasGroup>();
}
