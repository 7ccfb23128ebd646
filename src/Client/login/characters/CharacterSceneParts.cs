using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>Builder steps the character-select and character-create scenes share.</summary>
internal static class CharacterSceneParts
{
    public static readonly Color RadarFill = Units.StatsRadar.Fill;
    public static readonly string[] RadarAxes = Units.StatsRadar.Axes;

    /// <summary>A framed panel of the theme at a corner or edge of the screen.</summary>
    public static UIBuilder Frame(this UIBuilder canvas, string name, UIAnchor anchor, float x, float y, float width, float height) =>
        canvas.Panel(name, Color.White, UITheme.PanelSprite).Anchor(anchor).Pos(x, y).Size(width, height);

    /// <summary>A kit button of a fixed width with a text id caption.</summary>
    public static Button TextButton(this UIBuilder parent, string name, int captionId, float width, bool primary = false) =>
        parent.KitButton(name, LoginText.Get(captionId, name), primary: primary).Size(width, UITheme.ButtonHeight).Get<Button>();

    /// <summary>The "waiting" label over everything, hidden.</summary>
    public static GameObject Spinner(this UIBuilder canvas) =>
        canvas.Panel("Spinner", UITheme.Dimmer).Stretch()
            .Children(s => s.Label("Text", LoginText.Get(CharacterTextId.LabelLoading, "..."), UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Center).Size(400, 50))
            .Active(false).GameObject;

    /// <summary>A row that is a toggle: the whole row switches it, and a light wash shows while it is on.</summary>
    public static (UIBuilder Row, Toggle Toggle) ToggleRow(this UIBuilder content, string name, float width, float height)
    {
        var row = content.Panel(name, UITheme.RowAlternate, UITheme.InsetSprite).Size(width, height);
        var highlight = row.Panel("Highlight", UITheme.Accent with { A = 0.22f }, UISprites.White).Stretch().RaycastTarget(false);
        var toggle = row.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = row.Get<Image>();
            t.Graphic = highlight.Get<Image>();
        });
        return (row, toggle);
    }

    /// <summary>The edition's name at the top of the screen.</summary>
    public static void ProductTitle(this UIBuilder canvas, string title, float size = 54) =>
        canvas.Label("Product", title, size, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Top).Pos(0, -60).Size(1400, 90).Shadow(new Color(0, 0, 0, 0.8f), 2f).RaycastTarget(false);
}
