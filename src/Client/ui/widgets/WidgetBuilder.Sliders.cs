/*
 * Builds the kit's sliders and its progress bar out of plain elements, sprites and engine
 * components. The methods share a pattern: lay out the visual parts under a root, add the
 * component that drives them, pass it the parts in the configuring callback, then hand out the
 * component and return the root's builder. Single-value sliders with a label start from KitSlider,
 * which themes a stock slider, while the range and options sliders assemble their own track and
 * handles.
 */
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

internal static partial class WidgetBuilder
{
    /// <summary>
    /// Width of the range and options handles; the range fill's insets and starting width are also
    /// derived from it, so they move together.
    /// </summary>
    const float HandleSize = 22f;

    /// <summary>
    /// The slider starts at its minimum, since min is passed as the initial value too.
    /// </summary>
    static UIBuilder KitSlider(UIBuilder parent, string name, float min, float max, bool wholeNumbers)
    {
        var slider = parent.Slider(name, min, max, min, wholeNumbers: wholeNumbers);
        ThemeSlider(slider);
        return slider;
    }

    /// <summary>
    /// Restyles a finished slider by looking up its parts by child path; a part that is not found
    /// is skipped, so renaming these children silently drops their look.
    /// </summary>
    static void ThemeSlider(UIBuilder slider)
    {
        var t = slider.GameObject.Transform;
        if (t.Find("Background")?.GameObject.GetComponent<Image>() is { } back)
        {
            back.Sprite = UITheme.TrackSprite;
            back.Type = ImageType.Sliced;
            back.Color = Color.White;
        }
        if (t.Find("Fill Area/Fill")?.GameObject.GetComponent<Image>() is { } fill)
        {
            fill.Sprite = UITheme.HandleSprite;
            fill.Type = ImageType.Sliced;
            fill.Color = new Color(1f, 1f, 1f, 0.85f);
        }
        if (t.Find("Handle Slide Area/Handle")?.GameObject.GetComponent<Image>() is { } handle)
        {
            handle.Sprite = WidgetSprites.Dot;
            handle.Color = new Color(0.98f, 0.92f, 0.78f);
            // The slider stretches its handle over the slide area's height; the dot keeps its shape inside.
            handle.RectTransform.SizeDelta = new System.Numerics.Vector2(24, 0);
            handle.PreserveAspect = true;
        }
    }

    /// <summary>A slider with its value (or a name given to it) in a label, and minus and plus buttons that step by one.</summary>
    public static UIBuilder ValueSlider(this UIBuilder parent, string name, float min, float max, out UISlider slider, int id = 0,
        string suffix = "", UISlider.SliderValue[]? valueMod = null, float width = 300f, bool stepButtons = true)
    {
        var root = parent.Empty(name).Size(width, UITheme.ButtonHeight);
        // Space kept free at each end for a step button and a gap of 4; zero without buttons,
        // which lets the track start at the left edge.
        float buttons = stepButtons ? UITheme.ButtonHeight + 4 : 0f;
        // The right margin holds the button space plus 70 for the value: the 64 wide label,
        // shifted left by the same button space, leaves 6 between itself and the track. At width
        // 300 without buttons the track is 230 wide.
        var track = KitSlider(root, "Slider", min, max, wholeNumbers: true).Stretch(buttons, buttons + 70, 6, 6);
        var value = KitLabel(root, "Value", string.Empty, color: UITheme.TextTitle, align: TextAnchor.MiddleRight).Band(UIAnchor.StretchRight, 64).Pos(-buttons, 0);
        // Captured by the step buttons before the component exists; it is assigned once the
        // component has been added, and until then clicks are ignored.
        UISlider? wrapper = null;
        if (stepButtons)
        {
            root.ArrowButton("Down", true, () => wrapper?.OnClickChange(false)).Anchor(UIAnchor.Left).Add<UISliderButtons>();
            root.ArrowButton("Up", false, () => wrapper?.OnClickChange(true)).Anchor(UIAnchor.Right).Add<UISliderButtons>();
        }
        root.Add<UISlider>(s =>
        {
            s.Slider = track.Get<Slider>();
            s.ValueText = value.Get<Text>();
            s.ValueTextAdd = suffix;
            s.ID = id;
            // A missing list becomes an empty one, so the component is handed an array rather than
            // null.
            s.ValueMod = valueMod ?? [];
        });
        slider = wrapper = root.Get<UISlider>();
        var captured = wrapper;
        // Subscribed last, when the wrapper has its slider and label, so value changes made during
        // the building above do not reach it through this listener.
        track.Get<Slider>().OnValueChanged.AddListener(captured.OnValueChange);
        return root;
    }

    /// <summary>A two-handle range from 0 to <paramref name="max"/> with a row of number labels under the track.</summary>
    public static UIBuilder RangeSlider(this UIBuilder parent, string name, int max, out UISliderRange range, float width = 320f)
    {
        // The height of 58 holds the 28 high track at the top and the 26 high labels at the
        // bottom, with 4 between them.
        var root = parent.Empty(name).Size(width, 58);
        var area = root.Empty("Track").Band(UIAnchor.StretchTop, 28);
        area.Image("Background", UITheme.TrackSprite, Color.White).Stretch(10, 10, 10, 10).RaycastTarget(false);
        // The fill's left edge sits half a handle before the lower handle's centre.
        var fillArea = area.Empty("Fill Area").Stretch(10 - HandleSize / 2, 10 + HandleSize / 2, 10, 10);
        var fill = fillArea.Image("Fill", UITheme.HandleSprite, new Color(1f, 1f, 1f, 0.85f)).RaycastTarget(false);
        fill.Get<Image>().Type = ImageType.Sliced;
        // Both anchors share one X, so the fill's width comes from SizeDelta alone, and the left
        // pivot keeps its left edge in place as it widens. The fill area is inset -1 on the left
        // and 21 on the right: at width 320 it is 300 wide, like the handles' area, but 11 further
        // left.
        fill.RectTransform.AnchorMin = new System.Numerics.Vector2(0.5f, 0f);
        fill.RectTransform.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
        fill.RectTransform.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        // One handle wide to begin with, which covers the handles when both stand on the same
        // value.
        fill.RectTransform.SizeDelta = new System.Numerics.Vector2(HandleSize, 0f);
        var low = RangeHandle(area, "Min", max);
        var high = RangeHandle(area, "Max", max);
        var labels = root.Empty("Labels").Band(UIAnchor.StretchBottom, 26);
        labels.RectTransform.OffsetMin = new System.Numerics.Vector2(0, 0);
        // Labels are points along the row (cells without width); the grid spaces them one value apart.
        var grid = labels.Empty("Grid").Stretch(0, 0, 0, 0).Grid(new System.Numerics.Vector2(0, 24))
            .With<GridLayoutGroup>(g => g.Padding = new RectOffset(10, 10, 0, 0));
        root.Add<UISliderRange>(r =>
        {
            r._minSlider = low;
            r._maxSlider = high;
            r._fillRect = fill.RectTransform;
            r._maxValue = max;
            r._optionsRect = labels.RectTransform;
            r._optionsGridLayoutGroup = grid.Get<GridLayoutGroup>();
            r._optionTextSize = 13f;
            r._optionTextActiveSize = 16f;
            r._optionTransitionColorNormal = UITheme.TextMuted;
            r._optionTransitionColorActive = UITheme.TextTitle;
        }).Out(out range);
        // Called after the callback has assigned the handles, fill, labels and maximum; moving it
        // earlier would run it on missing references.
        range.Init();
        return root;
    }

    /// <summary>
    /// Puts the Slider component on the handle's own object rather than on the area around it, and
    /// returns that component. Both handles get the limits 0 to max, matching the maximum given to
    /// the range component.
    /// </summary>
    static Slider RangeHandle(UIBuilder area, string name, int max)
    {
        // Both sliders lie over the same track; each shows only its handle, and only the handle takes the pointer.
        var slider = area.Empty(name).Stretch(10, 10, 0, 0);
        var slide = slider.Empty("Handle Slide Area").Stretch();
        var handle = slide.Image("Handle", WidgetSprites.Dot, new Color(0.98f, 0.92f, 0.78f));
        handle.RectTransform.SizeDelta = new System.Numerics.Vector2(HandleSize, -6f);
        handle.Get<Image>().PreserveAspect = true;
        return handle.GameObject.AddComponent<Slider>(s =>
        {
            s.HandleRect = handle.RectTransform;
            s.TargetGraphic = handle.Get<Image>();
            s.WholeNumbers = true;
            s.MinValue = 0;
            s.MaxValue = max;
        });
    }

    /// <summary>A whole-numbered slider with a label for each option along its track.</summary>
    public static UIBuilder OptionsSlider(this UIBuilder parent, string name, IEnumerable<string> options, out UISliderExtended slider, float width = 320f)
    {
        var root = parent.Empty(name).Size(width, 56);
        var host = root.Empty("Slider").Band(UIAnchor.StretchTop, 56);
        host.Empty("Track").Band(UIAnchor.StretchTop, 24).Children(track =>
        {
            track.Image("Background", UITheme.TrackSprite, Color.White).Stretch(0, 0, 8, 8).RaycastTarget(false);
        });
        var slide = host.Empty("Handle Slide Area").Band(UIAnchor.StretchTop, 24);
        // Pulls the handle's travel in by 20 at each end, 280 of a 320 width; only X is replaced,
        // so the band keeps its height.
        slide.RectTransform.OffsetMin = slide.RectTransform.OffsetMin with { X = 20 };
        slide.RectTransform.OffsetMax = slide.RectTransform.OffsetMax with { X = -20 };
        var handle = slide.Image("Handle", WidgetSprites.Dot, new Color(0.98f, 0.92f, 0.78f));
        handle.RectTransform.SizeDelta = new System.Numerics.Vector2(HandleSize, -2f);
        handle.Get<Image>().PreserveAspect = true;
        // Copied to a list here, so a lazy sequence is run once and later changes to the caller's
        // collection do not alter the slider's options.
        var list = options.ToList();
        host.GameObject.AddComponent<UISliderExtended>(s =>
        {
            s.HandleRect = handle.RectTransform;
            s.TargetGraphic = handle.Get<Image>();
            s.m_OptionTextSize = 14f;
            s.m_OptionTextColor = Color.White;
            s.m_OptionTransitionColorNormal = UITheme.TextMuted;
            s.m_OptionTransitionColorActive = UITheme.TextTitle;
            // A top padding of 26 puts the option labels just below the 24 high track.
            s.m_OptionsPadding = new RectOffset(0, 0, 26, 0);
            s.m_Options = list;
        });
        slider = host.Get<UISliderExtended>();
        return root;
    }

    /// <summary>A bar filled by an image's fill amount (or snapped to steps).</summary>
    public static UIBuilder ProgressBar(this UIBuilder parent, string name, out UIProgressBar bar, float fill = 1f, int steps = 0,
        Color? color = null, float width = 300f, float height = 18f)
    {
        var root = parent.Image(name, UITheme.TrackSprite, Color.White).Size(width, height);
        root.Get<Image>().Type = ImageType.Sliced;
        // The inset of 3 leaves the track visible as a rim: a 300 by 18 bar has a 294 by 12 fill.
        // Filled horizontally, the image is cut off by its fill amount rather than resized.
        var image = root.Image("Fill", UISprites.White, color ?? UITheme.Accent).Stretch(3, 3, 3, 3).RaycastTarget(false)
            .With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; });
        root.Add<UIProgressBar>(p =>
        {
            p.m_Type = UIProgressBar.Type.Filled;
            p.m_TargetImage = image.Get<Image>();
            // Steps and fill are passed on as given, without a range check here.
            p.m_Steps = steps;
            p.m_FillAmount = fill;
        }).Out(out bar);
        return root;
    }
}
