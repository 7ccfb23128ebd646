/*
 * Builds general controls: a step bar, a bullet bar, a select field, an on/off switch and a link
 * that shows an element according to a toggle. Each builder creates its images and labels, then
 * adds a component and sets its fields to those parts and to the starting state. From then on the
 * component drives the visuals, so the builders keep no state of their own. LinkTo differs in that
 * it adds behaviour to an element that already exists.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

internal static partial class WidgetBuilder
{
    /// <summary>A bar of <paramref name="steps"/> steps with separators, filled to <paramref name="current"/>.</summary>
    public static UIBuilder StepBar(this UIBuilder parent, string name, int steps, int current, out UIStepBar bar, float width = 300f, float height = 20f)
    {
        var root = parent.Image(name, UITheme.TrackSprite, Color.White).Size(width, height);
        // The inset of 3 on each side leaves the track visible as a border. The horizontal fill
        // type lets the component show progress through the image's fill amount without resizing
        // it.
        var fill = root.Image("Fill", UISprites.White, UITheme.Accent).Stretch(3, 3, 3, 3).RaycastTarget(false)
            .With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; });
        // A step count of 0 or less becomes 1, so the bar has at least one step to divide by; the
        // current step is passed on as given.
        root.Add<UIStepBar>(s => { s.m_StepsCount = Math.Max(1, steps); s.m_CurrentStep = current; s.m_FillImage = fill.Get<Image>(); }).Out(out bar);
        return root;
    }

    /// <summary>A line of bullets, or an arc when <paramref name="arcDistance"/> is above 0, filled by <paramref name="fill"/>.</summary>
    public static UIBuilder BulletBar(this UIBuilder parent, string name, int count, float fill, out UIBulletBar bar, Sprite? sprite = null,
        Color? fillColor = null, float arcDistance = 0f, float arcDegrees = 140f, float width = 300f, float height = 24f)
    {
        var root = parent.Empty(name).Size(width, height);
        root.Add<UIBulletBar>(b =>
        {
            b.m_BulletCount = count;
            // Empty and filled bullets share one sprite, so the fill colour is what tells them
            // apart.
            b.m_BulletSprite = sprite ?? WidgetSprites.Dot;
            b.m_FillSprite = sprite ?? WidgetSprites.Dot;
            b.m_FillColor = fillColor ?? UITheme.Accent;
            b.m_FillAmount = fill;
            // The arc is centred on angle 0: the default 140 degrees runs from -70 to 70. At a
            // distance of 0 or less, the type and angles keep the component's own defaults and
            // arcDegrees has no effect.
            if (arcDistance > 0f)
            {
                b.m_BarType = UIBulletBar.BarType.Radial;
                b.m_Distance = arcDistance;
                b.m_AngleMin = -arcDegrees / 2f;
                b.m_AngleMax = arcDegrees / 2f;
            }
        }).Out(out bar);
        return root;
    }

    /// <summary>The kit's generic select field: a button with the chosen text that opens a list on top of everything.</summary>
    public static UIBuilder SelectField(this UIBuilder parent, string name, IEnumerable<string> options, string selected, out UISelectField field,
        float width = 240f)
    {
        var root = parent.Image(name, UITheme.ButtonSprite, Color.White).Size(width, UITheme.ButtonHeight);
        var label = KitLabel(root, "Label", selected, align: TextAnchor.MiddleLeft).Stretch(12, 30, 0, 0);
        root.Image("Arrow", WidgetSprites.ArrowUp, ArrowColor).Anchor(UIAnchor.Right).Pos(-8, 0).Size(16, 16).RaycastTarget(false)
            .Add<UIFlippable>(f => f.m_Veritical = true);
        // The options are copied, so later changes to the caller's collection have no effect. The
        // selected text is not looked up among them; it is shown as given.
        var list = options.ToList();
        root.Add<UISelectField>(s =>
        {
            s.m_LabelText = label.Get<Text>();
            s.options = list;
            s.m_SelectedItem = selected;
            s.TargetGraphic = root.Get<Image>();
            s.Colors = UITheme.ButtonColors;
        }).Out(out field);
        return root;
    }

    /// <summary>A toggle row with a sliding knob on the right.</summary>
    public static UIBuilder OnOffSwitch(this UIBuilder parent, string name, string label, bool isOn, out Toggle toggle, float width = 300f)
    {
        var root = parent.Toggle(name, label, isOn).Size(width, 30);
        var track = root.Panel("Track", new Color(0.1f, 0.1f, 0.12f), UITheme.TrackSprite).Anchor(UIAnchor.Right).Size(52, 24).RaycastTarget(false);
        var knob = track.Image("Knob", WidgetSprites.Dot, UITheme.Accent).Anchor(UIAnchor.Center).Size(22, 22).RaycastTarget(false);
        // The offsets are measured from the track's centre. The track is 52 wide and the knob 22,
        // so at 13 the knob's edge reaches 24 of the 26 available, leaving a margin of 2 at either
        // end. Changing either size means changing these positions too.
        root.Add<UIToggle_OnOff>(o => { o.m_Knob = knob.RectTransform; o.m_OnPosition = new Vector2(13, 0); o.m_OffPosition = new Vector2(-13, 0); });
        toggle = root.Get<Toggle>();
        return root;
    }

    /// <summary>Makes the element follow <paramref name="toggle"/>: shown while it is on (or off with <paramref name="inverse"/>).</summary>
    public static UIBuilder LinkTo(this UIBuilder element, Toggle toggle, bool inverse = false) =>
        element.Add<UIToggleLink>(l => { l._toggle = toggle; l._toggleObject = true; l._inverseCheck = inverse; });
}
