using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

/// <summary>Builder steps for the contents of windows in the kit's look.</summary>
public static class UIKitBuilder
{
    /// <summary>A section heading.</summary>
    public static UIBuilder Heading(this UIBuilder b, string text, string name = "Heading") =>
        b.Label(name, text, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Height(30);

    /// <summary>Running text that wraps.</summary>
    public static UIBuilder Body(this UIBuilder b, string text, string name = "Body", TextAnchor align = TextAnchor.UpperLeft) =>
        b.Label(name, text, UITheme.FontSize, UITheme.Text, align);

    /// <summary>A small, quiet line (hints, counts).</summary>
    public static UIBuilder Caption(this UIBuilder b, string text, string name = "Caption") =>
        b.Label(name, text, UITheme.FontSizeSmall, UITheme.TextMuted, wrap: false).Height(22);

    /// <summary>A button in the kit's look; <paramref name="primary"/> marks the one that confirms.</summary>
    public static UIBuilder KitButton(this UIBuilder b, string name, string caption, Action? onClick = null, bool primary = false)
    {
        var button = b.Button(name, caption, onClick).Size(UITheme.ButtonWidth, UITheme.ButtonHeight)
            .Sprite(primary ? UITheme.ButtonPrimarySprite : UITheme.ButtonSprite)
            .With<Button>(x => x.Colors = UITheme.ButtonColors);
        if (button.GameObject.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label)
        {
            label.FontStyle = primary ? FontStyle.Bold : FontStyle.Normal;
            label.Color = UITheme.TextOnButton;
        }
        return button;
    }

    /// <summary>The close mark of title bars.</summary>
    public static UIBuilder CloseButton(this UIBuilder b, string name, Action onClick)
    {
        var button = b.Button(name, null, onClick).Size(UITheme.CloseButtonSize, UITheme.CloseButtonSize)
            .Sprite(UITheme.CloseButtonSprite).With<Button>(x => x.Colors = UITheme.ButtonColors);
        button.Image("Mark", UITheme.CloseMarkSprite).Stretch(4, 4, 4, 4).RaycastTarget(false);
        return button;
    }

    /// <summary>A row of buttons laid out from the centre (or the given side).</summary>
    public static UIBuilder ButtonRow(this UIBuilder b, string name = "Buttons", TextAnchor align = TextAnchor.MiddleCenter) =>
        b.Empty(name).Height(UITheme.ButtonHeight).HorizontalLayout(UITheme.Spacing * 2, 0, align, controlWidth: false, controlHeight: false, expandHeight: false);

    /// <summary>A thin rule between sections.</summary>
    public static UIBuilder Separator(this UIBuilder b, string name = "Separator") =>
        b.Image(name, UISprites.White, UITheme.Separator).Height(1.5f).RaycastTarget(false);

    /// <summary>A sunken area for lists and slot grids.</summary>
    public static UIBuilder Inset(this UIBuilder b, string name) => b.Panel(name, Color.White, UITheme.InsetSprite);
}
