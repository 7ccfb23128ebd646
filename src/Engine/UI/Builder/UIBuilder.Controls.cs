/*
 * Builds ready-made controls as small trees of child elements under the current builder's element.
 * A method makes a root, hangs tinted panels, labels and plain rectangles below it, and adds the
 * behaviour component with a callback that points it at those graphics. Starting values are set
 * silently and caller listeners are added after them, so construction does not report a change.
 * Colours, sprites and sizes come from the current Skin. The control's root builder is returned
 * for further shaping, except by List, which hands back the scrolling content.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class UIBuilder
{
    /// <summary>The content of a scroll view made by <see cref="ScrollView"/> or <see cref="List"/>: children added here scroll.</summary>
    public UIBuilder ScrollContent =>
        _scrollContent ?? throw new InvalidOperationException($"'{GameObject.Name}' is not a scroll view.");

    /// <summary>
    /// Set by ScrollView on the builder it returns. It belongs to that builder and not to the
    /// element, so a second builder made with For on the same object has null here and
    /// ScrollContent throws.
    /// </summary>
    UIBuilder? _scrollContent;

    /// <summary>A tinted button with a centred caption (none when null).</summary>
    public UIBuilder Button(string name, string? caption, Action? onClick = null)
    {
        // Under a layout group Size also records a fixed preferred size with no flexible share,
        // 160 by 34 with the default skin.
        var b = Empty(name).Size(Skin.DefaultControlSize.X, Skin.DefaultControlSize.Y);
        var image = b.AddImage(Skin.ButtonSprite, Skin.ButtonColor);
        b.GameObject.AddComponent<Button>(btn =>
        {
            btn.TargetGraphic = image;
            if (onClick is not null)
                btn.OnClick.AddListener(onClick);
        });
        // Labels are created with RaycastTarget off, so a click on the caption reaches the
        // button's image.
        if (caption is not null)
            b.Label("Text", caption, color: Skin.ButtonTextColor, align: TextAnchor.MiddleCenter, wrap: false).Stretch(4, 4, 2, 2);
        return b;
    }

    /// <summary>A box with a check mark and a label; clicking anywhere on the row switches it.</summary>
    public UIBuilder Toggle(string name, string label, bool isOn = false, Action<bool>? onChanged = null, ToggleGroup? group = null)
    {
        var b = Empty(name).Size(Skin.DefaultControlSize.X, Skin.DefaultControlSize.Y);
        // Fully transparent, but it gives the whole row a graphic for the pointer to hit; the
        // label takes no raycasts itself.
        b.AddImage(UISprites.White, new Color(0, 0, 0, 0));
        float box = Skin.ToggleSize;
        var background = b.Panel("Background", Skin.ToggleBoxColor).Anchor(UIAnchor.Left).Pos(0, 0).Size(box, box);
        var check = background.Panel("Checkmark", Skin.CheckColor, Skin.CheckSprite).Stretch(4, 4, 4, 4);
        // The text starts 8 units past the box, at 32 with the default ToggleSize of 24.
        b.Label("Label", label).Stretch(box + 8, 0, 0, 0);
        b.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background.RectTransform.Graphic;
            t.Graphic = check.RectTransform.Graphic;
            // The listener is added further down, so the starting state does not reach onChanged.
            t.SetIsOnWithoutNotify(isOn);
            t.Group = group;
            if (onChanged is not null)
                t.OnValueChanged.AddListener(onChanged);
        });
        return b;
    }

    /// <summary>A track with a fill and a handle.</summary>
    public UIBuilder Slider(string name, float min = 0, float max = 1, float value = 0, Action<float>? onChanged = null,
        bool wholeNumbers = false, SliderDirection direction = SliderDirection.LeftToRight)
    {
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // A vertical slider swaps the sides: 34 wide and 160 tall with the default skin.
        var size = horizontal ? Skin.DefaultControlSize : new Vector2(Skin.ControlHeight, Skin.DefaultControlSize.X);
        var b = Empty(name).Size(size.X, size.Y);
        b.AddImage(UISprites.White, new Color(0, 0, 0, 0));
        // The track covers the middle 30% of the thickness: for a height of 34 it runs from 11.9
        // to 22.1.
        var band = horizontal ? (new Vector2(0, 0.35f), new Vector2(1, 0.65f)) : (new Vector2(0.35f, 0), new Vector2(0.65f, 1));
        // Anchors must follow Stretch, which fills the whole parent and would undo the narrower
        // band.
        b.Panel("Background", Skin.TrackColor).Stretch().Anchors(band.Item1, band.Item2);
        var fillArea = b.Empty("Fill Area").Stretch().Anchors(band.Item1, band.Item2);
        var fill = fillArea.Panel("Fill", Skin.FillColor).Stretch();
        // Half a handle is kept free at both ends so that a handle centred on an end stays inside
        // the control. With a width of 160 and a handle of 20, the slide area is 140.
        float inset = Skin.HandleSize * 0.5f;
        var handleArea = horizontal ? b.Empty("Handle Slide Area").Stretch(inset, inset, 0, 0) : b.Empty("Handle Slide Area").Stretch(0, 0, inset, inset);
        var handle = handleArea.Panel("Handle", Skin.HandleColor);
        handle.RectTransform.SizeDelta = horizontal ? new Vector2(Skin.HandleSize, 0) : new Vector2(0, Skin.HandleSize);
        b.GameObject.AddComponent<Slider>(s =>
        {
            s.Direction = direction;
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.TargetGraphic = handle.RectTransform.Graphic;
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = wholeNumbers;
            // Set after the limits and the whole-number flag, so the value meets the final range,
            // and before the listener, so onChanged stays quiet.
            s.SetValueWithoutNotify(value);
            if (onChanged is not null)
                s.OnValueChanged.AddListener(onChanged);
        });
        return b;
    }

    /// <summary>
    /// A track with a handle, used by ScrollView for its bars. Only the thickness comes from the
    /// skin; the length keeps the default of Empty until the caller anchors or sizes it.
    /// </summary>
    public UIBuilder Scrollbar(string name, SliderDirection direction = SliderDirection.BottomToTop)
    {
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var b = Empty(name);
        b.AddImage(UISprites.White, Skin.TrackColor);
        var area = b.Empty("Sliding Area").Stretch();
        var handle = area.Panel("Handle", Skin.HandleColor);
        // Clears the 100 by 100 default, so the handle adds nothing beyond the span of its
        // anchors.
        handle.RectTransform.SizeDelta = Vector2.Zero;
        b.GameObject.AddComponent<Scrollbar>(s =>
        {
            s.Direction = direction;
            s.HandleRect = handle.RectTransform;
            s.TargetGraphic = handle.RectTransform.Graphic;
        });
        if (horizontal)
            b.Height(Skin.ScrollbarWidth);
        else
            b.Width(Skin.ScrollbarWidth);
        return b;
    }

    /// <summary>A one-line text field with a placeholder.</summary>
    public UIBuilder InputField(string name, string placeholder = "", ContentType contentType = ContentType.Standard, int characterLimit = 0,
        Action<string>? onEndEdit = null)
    {
        var b = Empty(name).Size(Skin.DefaultControlSize.X, Skin.DefaultControlSize.Y);
        var image = b.AddImage(Skin.ButtonSprite, Skin.InputColor);
        // The text does not wrap, so the mask cuts off what runs past the margins.
        var area = b.Empty("Text Area").Stretch(8, 8, 2, 2).Mask();
        var hint = area.Label("Placeholder", placeholder, color: Skin.PlaceholderColor, style: FontStyle.Italic, wrap: false).Stretch();
        var text = area.Label("Text", string.Empty, color: Skin.InputTextColor, wrap: false).Stretch();
        b.GameObject.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = image;
            f.TextComponent = text.Get<Text>();
            f.Placeholder = hint.Get<Text>();
            f.ContentType = contentType;
            f.CharacterLimit = characterLimit;
            f.CaretColor = Skin.InputTextColor;
            if (onEndEdit is not null)
                f.OnEndEdit.AddListener(onEndEdit);
        });
        return b;
    }

    /// <summary>A caption that opens a list of the options.</summary>
    public UIBuilder Dropdown(string name, IEnumerable<string> options, Action<int>? onChanged = null, int value = 0)
    {
        var b = Empty(name).Size(Skin.DefaultControlSize.X, Skin.DefaultControlSize.Y);
        var image = b.AddImage(Skin.ButtonSprite, Skin.ButtonColor);
        // The right margin of 28 leaves room for the 24-wide arrow and a gap of 4. The text is
        // empty because the component fills it in once it has options.
        var caption = b.Label("Label", string.Empty, color: Skin.ButtonTextColor, wrap: false).Stretch(10, 28, 2, 2);
        b.Label("Arrow", "v", color: Skin.ButtonTextColor, align: TextAnchor.MiddleCenter, wrap: false).Anchor(UIAnchor.StretchRight).Width(24);
        b.GameObject.AddComponent<Dropdown>(d =>
        {
            d.TargetGraphic = image;
            // Kept by the component because the list is built later, each time it opens, and takes
            // its look from this skin.
            d.Skin = Skin;
            d.ItemHeight = Skin.ControlHeight;
            d.CaptionText = caption.Get<Text>();
            d.AddOptions(options);
            // Must follow AddOptions, because the index is clamped to the options present: with
            // three options 5 becomes 2, while with none it would become 0.
            d.SetValueWithoutNotify(value);
            if (onChanged is not null)
                d.OnValueChanged.AddListener(onChanged);
        });
        return b;
    }

    /// <summary>
    /// A masked viewport over a content rectangle, with scroll bars for the scrolling axes. The
    /// content grows with its children (a vertical list for vertical scrolling); add them
    /// through <see cref="ScrollContent"/>.
    /// </summary>
    public UIBuilder ScrollView(string name, bool vertical = true, bool horizontal = false, float spacing = 0, int padding = 0)
    {
        var b = Panel(name);
        float bar = Skin.ScrollbarWidth;
        // Room for each bar is taken from the viewport: the right margin for the vertical one, the
        // bottom margin for the horizontal one.
        var viewport = b.Empty("Viewport").Stretch(0, vertical ? bar : 0, 0, horizontal ? bar : 0).Mask();
        var content = viewport.Empty("Content");
        var crt = content.RectTransform;
        crt.AnchorMin = new Vector2(0, 1);
        // With horizontal scrolling the anchors meet in one point, so the width is the content's
        // own; otherwise it follows the viewport. The top-left pivot makes growth go right and
        // down.
        crt.AnchorMax = new Vector2(horizontal ? 0 : 1, 1);
        crt.Pivot = new Vector2(0, 1);
        crt.SizeDelta = Vector2.Zero;
        crt.AnchoredPosition = Vector2.Zero;
        // When both axes scroll, or neither does, no layout group or fitter is added, and the
        // caller sizes the content and places its children.
        if (vertical && !horizontal)
            content.VerticalLayout(spacing, padding).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        else if (horizontal && !vertical)
            content.HorizontalLayout(spacing, padding, expandHeight: true).Fit(FitMode.PreferredSize, FitMode.Unconstrained);

        var scroll = b.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = viewport.RectTransform;
            s.Content = crt;
            s.Vertical = vertical;
            s.Horizontal = horizontal;
        });
        if (vertical)
        {
            var v = b.Scrollbar("Scrollbar Vertical", SliderDirection.BottomToTop).Anchor(UIAnchor.StretchRight);
            // Offsets are measured from the anchors, so they come after Anchor, and they replace
            // the width Scrollbar set. The bar ends above the horizontal one, leaving the corner
            // free.
            v.RectTransform.OffsetMin = new Vector2(-bar, horizontal ? bar : 0);
            v.RectTransform.OffsetMax = Vector2.Zero;
            scroll.VerticalScrollbar = v.Get<Scrollbar>();
            scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        }
        if (horizontal)
        {
            var h = b.Scrollbar("Scrollbar Horizontal", SliderDirection.LeftToRight).Anchor(UIAnchor.StretchBottom);
            h.RectTransform.OffsetMin = Vector2.Zero;
            // Reaches up by the bar's thickness and stops short of the vertical bar when there is
            // one.
            h.RectTransform.OffsetMax = new Vector2(vertical ? -bar : 0, bar);
            scroll.HorizontalScrollbar = h.Get<Scrollbar>();
            scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        }
        b._scrollContent = content;
        return b;
    }

    /// <summary>A vertical scrolling list; returns the builder of its content, so rows added next go into it.</summary>
    public UIBuilder List(string name, float spacing = 2, int padding = 0) => ScrollView(name, vertical: true, spacing: spacing, padding: padding).ScrollContent;
}
