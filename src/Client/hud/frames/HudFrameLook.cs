using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The pieces the HUD frames share: their bars, value labels, round avatars and marks.</summary>
internal static class HudFrameLook
{
    public static readonly Color Life = new(0.82f, 0.16f, 0.14f);
    public static readonly Color Mana = new(0.2f, 0.42f, 0.9f);
    public static readonly Color Shield = new(0.9f, 0.72f, 0.25f);
    public static readonly Color Stamina = new(0.35f, 0.78f, 0.32f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);

    // The crown is an engine object drawn on first use: each run draws its own.
    sealed class State
    {
        public Sprite? Crown;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The party leader's mark: a three-pointed crown.</summary>
    public static Sprite Crown => S.Crown ??= WidgetSprites.Shape("hud-crown", 32, p =>
    {
        float band = MathF.Max(MathF.Abs(p.X - 16f) - 11f, MathF.Abs(p.Y - 23f) - 3f);
        float spikes = MathF.Max(MathF.Abs(p.Y - 14f) - 7f, MathF.Min(MathF.Min(MathF.Abs(p.X - 6f), MathF.Abs(p.X - 16f)), MathF.Abs(p.X - 26f)) - (p.Y - 7f) * 0.35f);
        return MathF.Min(band, spikes);
    }, Color.White);

    /// <summary>A value bar with its text laid over it.</summary>
    public static PowerVariable Bar(UIBuilder parent, string name, Color color, float width, float height, float fontSize)
    {
        var bar = parent.ProgressBar(name, out var fill, 0f, color: color, width: width, height: height);
        var text = ValueText(bar, fontSize);
        return new PowerVariable { Fill = fill, Text = text };
    }

    /// <summary>A bar of ten segments with its text laid over it.</summary>
    public static PowerVariable SegmentedBar(UIBuilder parent, string name, Color color, float width, float height, float fontSize, int segments = 10)
    {
        var root = parent.Image(name, UITheme.TrackSprite, Color.White).Size(width, height);
        root.Get<Image>().Type = ImageType.Sliced;
        var row = root.Empty("Segments").Stretch(2, 2, 2, 2)
            .HorizontalLayout(2f, 0, TextAnchor.MiddleLeft, controlWidth: true, controlHeight: true, expandWidth: true);
        var images = new Image[segments];
        for (int i = 0; i < segments; i++)
            images[i] = row.Image("Segment " + i, UISprites.White, color).RaycastTarget(false)
                .With<Image>(s => { s.Type = ImageType.Filled; s.FillMethod = FillMethod.Horizontal; s.FillAmount = 0f; })
                .Get<Image>();
        var combo = root.GameObject.AddComponent<UIComboPointsProgressBar>(c => c.Wire(images));
        return new PowerVariable { ComboFill = combo, Text = ValueText(root, fontSize) };
    }

    static Text ValueText(UIBuilder bar, float fontSize) =>
        bar.Label("Text", string.Empty, fontSize, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f)).Get<Text>();

    /// <summary>A round portrait: a dark disc, the icon inside it and a ring around.</summary>
    public static UIBuilder Portrait(UIBuilder parent, string name, float size, Color ring, out Image icon, out Image border)
    {
        var root = parent.Image(name, WidgetSprites.Dot, new Color(0.05f, 0.05f, 0.07f, 0.95f)).Size(size, size);
        icon = root.Image("AvatarImage", null, Color.White, preserveAspect: true).Stretch(size * 0.12f, size * 0.12f, size * 0.12f, size * 0.12f)
            .RaycastTarget(false).Get<Image>();
        border = root.Image("AvatarBorderImage", WidgetSprites.Ring, ring).Stretch(-2, -2, -2, -2).RaycastTarget(false).Get<Image>();
        return root;
    }
}
