/*
 * Builds the widgets that pick one value out of several: arrow pickers, drop-down lists and a
 * filter button. Each builder lays out the visual children first, then adds the behaviour
 * component and hands it those children, because the component works only through the references
 * it is given. The component goes out through an out parameter, while the returned root builder
 * lets the caller go on with layout. Later siblings are meant to lie over earlier ones, so
 * backgrounds come before labels, and decorative images give up raycasts to leave clicks to the
 * buttons.
 */
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

internal static partial class WidgetBuilder
{
    /// <summary>Previous and next arrows around the chosen option's text.</summary>
    public static UIBuilder SwitchSelect(this UIBuilder parent, string name, IEnumerable<string> options, out UISwitchSelect select,
        bool loop = true, float width = 240f)
    {
        var row = parent.Empty(name).Size(width, UITheme.ButtonHeight);
        var previous = row.ArrowButton("Prev", true).Anchor(UIAnchor.Left);
        var next = row.ArrowButton("Next", false).Anchor(UIAnchor.Right);
        // The side insets keep the backing clear of the arrow button at each end; the label below
        // is inset 2 more so its text stays inside the backing.
        row.Image("Back", UITheme.InsetSprite, Color.White).Stretch(UITheme.ButtonHeight + 4, UITheme.ButtonHeight + 4, 0, 0).RaycastTarget(false);
        var label = KitLabel(row, "Value", string.Empty).Stretch(UITheme.ButtonHeight + 6, UITheme.ButtonHeight + 6, 0, 0);
        // A copy of the options: the sequence is enumerated once, and later changes to the
        // caller's collection do not reach the widget.
        var list = options.ToList();
        row.Add<UISwitchSelect>(s =>
        {
            s.m_Text = label.Get<Text>();
            s.m_PrevButton = ButtonOf(previous);
            s.m_NextButton = ButtonOf(next);
            s.m_loop = loop;
            s.m_Options = list;
            // The first option starts as the selected one; with no options the selection is an
            // empty string instead of an index error.
            s.m_SelectedItem = list.Count > 0 ? list[0] : string.Empty;
        }).Out(out select);
        return row;
    }

    /// <summary>A caption over a one-line picker with previous and next buttons.</summary>
    public static UIBuilder OptionSelect(this UIBuilder parent, string name, string caption, out UIOptionSelect select,
        bool carousel = false, float width = 240f, OptionSelectItem[]? items = null)
    {
        // The extra 24 holds the caption band of 22 and leaves a gap of 2 above the picker line.
        var root = parent.Empty(name).Size(width, UITheme.ButtonHeight + 24);
        var label = KitLabel(root, "Label", caption, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft).Band(UIAnchor.StretchTop, 22);
        var line = root.Empty("Line").Band(UIAnchor.StretchBottom, UITheme.ButtonHeight);
        // The arrows are built before the component exists, so their handlers capture this
        // variable rather than a value. It is filled at the end of the method; a click before that
        // does nothing.
        UIOptionSelect? picker = null;
        line.ArrowButton("Prev", true, () => picker?.OnClick(false)).Anchor(UIAnchor.Left);
        line.ArrowButton("Next", false, () => picker?.OnClick(true)).Anchor(UIAnchor.Right);
        line.Image("Back", UITheme.InsetSprite, Color.White).Stretch(UITheme.ButtonHeight + 4, UITheme.ButtonHeight + 4, 0, 0).RaycastTarget(false);
        var value = KitLabel(line, "Value", string.Empty).Stretch(UITheme.ButtonHeight + 6, UITheme.ButtonHeight + 6, 0, 0);
        root.Add<UIOptionSelect>(o =>
        {
            o.LabelText = label.Get<Text>();
            o.ValueText = value.Get<Text>();
            o.IsCarousel = carousel;
            o._items = items ?? [];
        });
        // This assignment also connects the two arrow handlers above. Without it they would keep
        // seeing null and the buttons would stay dead.
        select = picker = root.Get<UIOptionSelect>();
        return root;
    }

    /// <summary>The template of a text element of a drop-down list (for its <see cref="UIPool"/>).</summary>
    public static UITemplate SelectFieldElement(float height = UITheme.RowHeight) => UITemplate.Build("Element", e =>
    {
        // The sprite call comes first because the button below takes the element's image as the
        // graphic it tints.
        e.Height(height).Sprite(UISprites.White).Color(UITheme.Row);
        e.Add<Button>(b =>
        {
            b.TargetGraphic = e.Get<Image>();
            // The row is nearly transparent: the tints raise its alpha to light it up under the pointer.
            b.Colors = new ColorBlock(Color.White, new Color(1f, 1f, 1f, 4f), new Color(1f, 1f, 1f, 6f), Color.White, new Color(0.6f, 0.6f, 0.6f, 0.6f));
        });
        KitLabel(e, "Label", string.Empty, align: TextAnchor.MiddleLeft).Stretch(12, 12, 0, 0);
    });

    /// <summary>The full-canvas, see-through button behind an open drop-down list.</summary>
    public static UITemplate SelectFieldBlocker() => UITemplate.Build("Blocker", b =>
    {
        // Alpha 0 keeps the canvas behind visible while the image still gives the button an area
        // to be clicked. With its transition off, the button never tints that image into view.
        b.Stretch().Sprite(UISprites.White).Color(new Color(0f, 0f, 0f, 0f));
        // This order has to stay below SelectFieldOrder, which the list uses; otherwise the
        // blocker would cover the list and take the clicks meant for its elements.
        b.Add<UIAlwaysOnTop>(t => t.m_Order = UIAlwaysOnTop.SelectFieldBlockerOrder);
        b.Add<Button>(x => x.Transition = Engine.UI.Transition.None);
    });

    /// <summary>
    /// A drop-down list over pooled elements: the field shows a copy of the chosen element or the
    /// placeholder; the list opens under it. With a setting it chooses and stores that setting's index.
    /// </summary>
    public static UIBuilder SelectFieldScroll(this UIBuilder parent, string name, string placeholder, UIPool pool, out UISelectFieldScroll field,
        float width = 240f, float listHeight = 180f, SettingId setting = SettingId.None, int settingDefault = 0,
        IntEventChannelSO? settingEvent = null, UISelectFieldScrollData[]? entries = null)
    {
        // Only a pool without a template gets the default one, so a caller can supply its own
        // element. The pool object itself is changed, and other fields sharing it will use the
        // same template.
        pool.Template ??= SelectFieldElement();
        var root = parent.Empty(name).Size(width, UITheme.ButtonHeight);
        var button = root.Button("Field", null).Stretch().Sprite(UITheme.ButtonSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
        // Parent for the copy of the chosen element. It ends ButtonHeight short of the right edge
        // to leave room for the arrow, as the placeholder does.
        var holder = root.Empty("Selected").Stretch(0, UITheme.ButtonHeight, 0, 0);
        var hint = KitLabel(root, "Placeholder", placeholder, color: UITheme.TextMuted, align: TextAnchor.MiddleLeft).Stretch(12, UITheme.ButtonHeight, 0, 0);
        var arrow = root.Image("Arrow", WidgetSprites.ArrowUp, ArrowColor).Anchor(UIAnchor.Right).Pos(-10, 0).Size(18, 18).RaycastTarget(false);
        arrow.Add<UIFlippable>(f => f.m_Veritical = true);
        // The band ties the list to the field's bottom edge, and the pivot at its top makes it
        // hang down from there. With the default height of 180 it covers 4 to 184 units below the
        // field. Setting the pivot back to the middle would lay half of the list over the field.
        var list = root.Panel("List", Color.White, UITheme.PanelSprite).Band(UIAnchor.StretchBottom, listHeight).Pivot(0.5f, 1f).Pos(0, -4);
        list.Add<UIAlwaysOnTop>(t => t.m_Order = UIAlwaysOnTop.SelectFieldOrder);
        // The scroll view's own background is made fully transparent so that the panel sprite
        // behind it shows.
        var scroll = list.ScrollView("Scroll", vertical: true, spacing: 2, padding: 4).Stretch(2, 2, 2, 2).Color(new Color(0, 0, 0, 0));
        root.Add<UISelectFieldScroll>(f =>
        {
            f._button = ButtonOf(button);
            // The component gets the placeholder as an object rather than a text, so it can be
            // shown or hidden whole.
            f._placeHolderText = hint.GameObject;
            f._arrowFlippable = arrow.Get<UIFlippable>();
            f._content = list.GameObject;
            f._scrollRect = scroll.Get<ScrollRect>();
            f._elementPool = pool;
            f._selectedContent = holder.GameObject;
            f._selectedElementColor = UITheme.TextTitle;
            f._blockerTemplate = SelectFieldBlocker();
            f._settingId = setting;
            f._settingDefault = settingDefault;
            f._settingEvent = settingEvent;
            f._settingDataValue = entries;
        }).Out(out field);
        return root;
    }

    /// <summary>A filter button with a list of labelled options that reports the chosen id on a channel.</summary>
    public static UIBuilder Filter(this UIBuilder parent, string name, string caption, out UiFilter filter, UintEventChannelSO channel,
        float width = 200f)
    {
        // The built button does nothing yet: UiFilter.SetFilterData attaches the click that opens
        // the list and fills in the options, so the caller must call it afterwards.
        var root = parent.Empty(name).Size(width, UITheme.ButtonHeight);
        var button = root.Button("Button", null).Stretch().Sprite(UITheme.ButtonSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
        var label = KitLabel(button, "Label", caption, align: TextAnchor.MiddleLeft).Stretch(12, 30, 0, 0);
        var arrow = root.Image("Arrow", WidgetSprites.ArrowUp, ArrowColor).Anchor(UIAnchor.Right).Pos(-8, 0).Size(16, 16).RaycastTarget(false);
        // The height starts at 0 because the fitter takes it from the options laid out inside, so
        // the list grows with their number. It hangs from the button's bottom edge by its top
        // pivot, and starts inactive so that the first click opens it.
        var list = root.Panel("Options", Color.White, UITheme.PanelSprite).Band(UIAnchor.StretchBottom, 0).Pivot(0.5f, 1f).Pos(0, -4)
            .VerticalLayout(2, 4).Fit(FitMode.Unconstrained, FitMode.PreferredSize).Active(false);
        list.Add<UIAlwaysOnTop>(t => t.m_Order = UIAlwaysOnTop.SelectFieldOrder);
        // UiFilter looks for a Text among each option's children and for a Button on the option
        // itself. A template without either would give options with no name or no reaction to
        // clicks.
        var template = UITemplate.Build("Option", o =>
        {
            o.Height(30).Sprite(UISprites.White).Color(UITheme.Row);
            o.Add<Button>(b => b.TargetGraphic = o.Get<Image>());
            KitLabel(o, "Label", string.Empty, align: TextAnchor.MiddleLeft).Stretch(10, 10, 0, 0);
        });
        root.Add<UiFilter>(f =>
        {
            f._selectFieldButton = ButtonOf(button);
            f._selectFieldLabel = label.Get<Text>();
            f._arrowTransform = arrow.RectTransform;
            f._selectFieldListGO = list.GameObject;
            f._optionContainer = list.GameObject.Transform;
            f._optionTemplate = template;
            f.OnClickFilterOptionEvent = channel;
        }).Out(out filter);
        // Must follow the wiring, since it uses the list and arrow references. The list is already
        // inactive; this call also gives the arrow its mirrored, closed scale, which it does not
        // have when built.
        filter.ForceHide();
        return root;
    }
}
