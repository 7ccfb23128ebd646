/*
 * Builds the contents of the demo's five panels, one public method per panel, each adding titled
 * sections to the builder it is given. Widgets that are played with later are kept in fields,
 * which stay null or empty until the method that fills them has run. The numeric pad is the
 * exception: the scene creates it after the panels and assigns it from outside. The feed classes
 * at the end supply the row and the entry type for the fixed rows in Tabs.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Demos.Demo;

/// <summary>The contents of the five demo panels; keeps the widgets the script plays with.</summary>
sealed class WidgetsDemoPanels(SceneContext context)
{
    /// <summary>
    /// The panel width less the padding on both sides; full-width widgets use it so that they line
    /// up.
    /// </summary>
    const float Width = WidgetsDemoScene.PanelWidth - 2 * UITheme.ContentPadding;
    static readonly ChannelKey<UintEventChannelSO> FilterChannel = new("WidgetsDemoFilter");
    static readonly ChannelKey<IntEventChannelSO> SellChannel = new("WidgetsDemoSell");

    /// <summary>
    /// Filled in slot order, first Bag A (0 to 3) and then Bag B (4 to 7). The script assigns items
    /// by this index and opens the tip of number 4, so changing the order changes what it shows.
    /// </summary>
    public readonly List<UIItemSlot> ItemSlots = new();
    public readonly List<UISpellSlot> SpellSlots = new();
    /// <summary>
    /// Still null while the panels are being built, so the keypad button reads it only when
    /// clicked.
    /// </summary>
    public UINumericPad? Pad;
    public UICurrency? Gold;
    public UICurrency? Tickets;
    public UIPage? Pager;
    public GridPage? GridPager;
    public UISelectFieldScroll? DropDown;
    public UIProgressBar? Progress;
    public UIStepBar? Steps;
    public UIFixedContent? Feed;
    public UITabEffect? Glow;
    public UIFlashImage? Flash;
    public RadarStats? Radar;
    public UISliderRange? Range;
    public UISlide? Slide;
    public UILayoutGroup? Stack;

    /// <summary>
    /// The heading's object name keeps the title as given, while the shown text is upper-cased
    /// independently of the machine's culture.
    /// </summary>
    static UIBuilder Section(UIBuilder content, string title) =>
        content.Label("Section " + title, title.ToUpperInvariant(), UITheme.FontSizeSmall, UITheme.Accent, TextAnchor.LowerLeft, FontStyle.Bold, wrap: false)
            .Size(Width, 22);

    // ---- slots, tip, currency, texts ----

    public void Slots(UIBuilder content)
    {
        Section(content, "Item slots");
        var rowA = content.ItemSlotRow("Bag A", 4, StorageType.Inventory, out var a, 0, 60f);
        // Starts at 4, so the two rows cover one run of eight inventory positions instead of
        // showing the same four twice.
        var rowB = content.ItemSlotRow("Bag B", 4, StorageType.Inventory, out var b, 4, 60f);
        ItemSlots.AddRange(a);
        ItemSlots.AddRange(b);
        content.Caption("Drag between slots; hover for the tip");
        Section(content, "Skill slots");
        // The layout leaves child sizes alone, so the slots keep the 60 units they are created
        // with.
        var skills = content.Empty("Skills").Size(Width, 60f)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false, expandHeight: false);
        for (int i = 0; i < 4; i++)
        {
            skills.SpellSlot("Skill " + i, out var slot, UISpellSlot_Group.ActionBind, i, 60f);
            // The label counts from one while the slot index counts from zero, so slot 0 reads
            // "1".
            slot.SetTextID((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            SpellSlots.Add(slot);
        }
        Section(content, "Currency");
        content.Currency("Gold", out var gold, effectOnChange: true, effects: context.Channel(UIToolTipScene.UIEffectChannel), width: Width);
        gold.SetCurrency(WidgetsDemoData.Gold);
        // The starting amount. The script later sets 12,750,000, and that difference gives the
        // change effect something to show.
        gold.SetValue(12_500_000);
        Gold = gold;
        // The text behind this id is "Tickets: {0}", so it must keep its placeholder for the
        // amount.
        content.Currency("Tickets", out var tickets, textId: WidgetsDemoData.AmountTextId, width: Width);
        tickets.SetCurrency(WidgetsDemoData.Ticket);
        tickets.SetValue(3, 10);
        Tickets = tickets;
        Section(content, "Language texts");
        content.LanguageLabel("Welcome", WidgetsDemoData.WelcomeTextId, out _, "(design text)", color: UITheme.Text).Size(Width, 24);
        // No text is installed for this id, which is the case the label demonstrates.
        content.LanguageLabel("Missing", WidgetsDemoData.MissingTextId, out _, "Design text kept: id has no text", color: UITheme.TextMuted).Size(Width, 24);
        // Starts empty because the UIText added to it carries the text id. The tip uses the same
        // id, so label and tip show the same sentence.
        content.Label("Hold", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, wrap: false).Size(Width, 22)
            .Add<UIToolTip>(t => t.TextID = WidgetsDemoData.HoldTipTextId).Add<UIText>(t => t.ID = WidgetsDemoData.HoldTipTextId);
    }

    // ---- inputs, pagers, choosers ----

    public void Inputs(UIBuilder content)
    {
        Section(content, "Number input (1 - 99)");
        var numbers = content.Empty("NumberRow").Size(Width, UITheme.ButtonHeight)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false, expandHeight: false);
        numbers.NumberInput("Amount", out var amount, min: 1, max: 99, value: 99, fieldWidth: 90f);
        // Show and Assign are skipped while no pad exists. The first callback copies the pad's
        // value into the amount field of this row; the second does nothing, so the amount stays as
        // it was.
        numbers.KitButton("Pad", "Keypad", () =>
        {
            Pad?.Show();
            Pad?.Assign(() => amount.SetValue(Pad!.GetValue(), true, false), () => { });
        }).Size(86, UITheme.ButtonHeight);
        Section(content, "Pagers");
        content.Pager("Pager", out var pager, labelWidth: 86f);
        pager.SetPages(3, 7);
        Pager = pager;
        content.GridPager("GridPager", out var grid);
        grid.SimpleLoad(2, 5, false);
        GridPager = grid;
        Section(content, "Option switcher");
        content.SwitchSelect("Quality", ["Low", "Medium", "High", "Ultra"], out var quality, loop: false, width: Width).Out(out UIBuilder _);
        // Chosen by its text, so this string has to match one of the options listed above.
        quality.SelectOption("High");
        Section(content, "Option picker");
        content.OptionSelect("Camera", "Camera distance", out var picker, carousel: true, width: Width);
        foreach (var (name, value) in new[] { ("Near", "8"), ("Normal", "12"), ("Far", "16") })
            picker.AddOption(name, value);
        // The options must be added before one can be made current, and the index follows the
        // order in which they were added.
        picker.SetCurrentOption(1, false);
        Section(content, "Filter");
        content.Filter("Filter", "All classes", out var filter, context.Channel(FilterChannel), width: Width);
        // The first entry repeats the caption the filter is created with, so the two should be
        // changed together.
        filter.SetFilterData([new(0, "All classes"), new(1, "Knights"), new(2, "Wizards"), new(3, "Archers")]);
        Section(content, "Select field (kit)");
        content.SelectField("DisplayMode", ["Windowed", "Borderless", "Full screen"], "Borderless", out _, width: Width);
        Section(content, "Drop-down list");
        // The drop-down takes its elements from this pool asset, which is looked up by name.
        var pool = context.Asset<UIPool>("WidgetsDemoElements");
        content.SelectFieldScroll("Channel", "Choose a channel", pool, out var dropDown, width: Width, listHeight: 150f);
        foreach (var channel in new[] { "Channel 1 — Ashvale", "Channel 2 — Brimhold", "Channel 3 — Corvast", "Channel 4 — Duskmere", "Channel 5 — Emberfall" })
            dropDown.AddElement(channel);
        // Comes after the loop because there is nothing to select until the elements exist.
        dropDown.SelectElement(1, false);
        DropDown = dropDown;
    }

    // ---- sliders and bars ----

    public void Sliders(UIBuilder content)
    {
        Section(content, "Value slider");
        content.ValueSlider("Volume", 0, 100, out var volume, id: 1, suffix: " %", width: Width);
        volume.SetValue(65);
        // The two overrides put words on the ends of the 0 to 5 range, and the value set below
        // starts on the first of them, "Off".
        content.ValueSlider("Potion", 0, 5, out var potion, id: 2, width: Width,
            valueMod: [new UISlider.SliderValue(0, 0, "Off"), new UISlider.SliderValue(5, 100, "Always")]);
        potion.SetValue(0);
        Section(content, "Range slider (levels)");
        content.RangeSlider("Levels", 10, out var range, width: Width);
        range.SetValues(2, 6);
        Range = range;
        Section(content, "Labelled slider");
        content.OptionsSlider("Shadows", ["Off", "Low", "Mid", "High"], out var shadows, width: Width);
        shadows.Value = 2;
        Section(content, "Progress bars");
        content.ProgressBar("Loading", out var progress, 0.35f, width: Width);
        Progress = progress;
        // The caption's figure fits five positions with both ends counted: 0, 0.25, 0.5, 0.75 and
        // 1. A fill of 0.3 lies nearest to 0.25. Changing the steps or the fill makes the caption
        // wrong.
        content.ProgressBar("Stepped", out _, 0.3f, steps: 5, color: UITheme.Positive, width: Width);
        content.Caption("5 steps: fill 0.3 shows 0.25");
        Section(content, "Step bar");
        content.StepBar("StepBar", 6, 4, out var steps, width: Width);
        Steps = steps;
        Section(content, "Bullet bars");
        // The fill is a share of the bullets: 8 * 0.625 is exactly 5, and for the arc 7 * 0.43 is
        // 3.01, just over 3.
        content.BulletBar("Bullets", 8, 0.625f, out _, width: Width);
        // The arc bends around its element's centre; the holder puts that centre at its bottom.
        content.Empty("ArcHolder").Size(Width, 58).Children(holder =>
            holder.BulletBar("Arc", 7, 0.43f, out _, WidgetSprites.Diamond, new Color(0.5f, 0.8f, 1f), arcDistance: 44f, width: 10f, height: 10f)
                .Anchor(UIAnchor.Bottom).Pos(0, 4));
        Section(content, "On / off");
        content.OnOffSwitch("AutoLoot", "Auto loot", true, out _, width: Width);
    }

    // ---- tabs, buttons, layout ----

    public void Tabs(UIBuilder content)
    {
        Section(content, "Tabs");
        // The chain ends in the ToggleGroup component, not in a builder. The tabs share this
        // group, so that they act as one set.
        var group = content.Empty("TabRow").Size(Width, UITheme.ButtonHeight)
            .HorizontalLayout(4, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false, expandHeight: false)
            .Add<ToggleGroup>().Get<ToggleGroup>();
        // The three pages are stretched over the same area, so only one may be active at a time.
        var pages = content.Panel("Pages", Color.White, UITheme.InsetSprite).Size(Width, 108);
        var pageA = pages.Empty("General").Stretch(10, 10, 8, 8).VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true);
        // Keeps the toggle's builder so that the label below can be linked to its Toggle.
        pageA.Toggle("Show names", "Show player names", true).Height(26).Out(out UIBuilder names);
        pageA.Label("Linked", "Names shown above heads", UITheme.FontSizeSmall, UITheme.Positive, wrap: false).Height(22)
            .LinkTo(names.Get<Toggle>());
        pageA.Toggle("Effects", "Item glow effects", false).Height(26).Add<UICheckBox>(c => { c.ID = 7; c.Toggle = c.GetComponent<Toggle>(); });
        // Starts inactive, as does the chat page, to agree with General being the tab that is on.
        var pageB = pages.Empty("Sound").Stretch(10, 10, 8, 8).Active(false);
        pageB.Label("Text", "Sound settings page", UITheme.FontSize, UITheme.Text, wrap: false).Stretch();
        var pageC = pages.Empty("Chat").Stretch(10, 10, 8, 8).Active(false);
        pageC.Label("Text", "Chat settings page", UITheme.FontSize, UITheme.Text, wrap: false).Stretch();
        group.GetComponent<ToggleGroup>();
        // Wraps the row in a builder again, because the chain above returned only the component;
        // the tabs are added beneath it.
        var tabRow = UIBuilder.For(group.RectTransform, UITheme.Skin);
        tabRow.Tab("General", "General", group, pageA.GameObject, out _, isOn: true, width: 88);
        tabRow.Tab("Sound", "Sound", group, pageB.GameObject, out _, width: 88);
        var chat = tabRow.Tab("Chat", "Chat", group, pageC.GameObject, out var chatTab, width: 88);
        // Fully transparent at first and 3 units larger than the tab on each side. It ignores
        // raycasts, so clicks still reach the tab.
        chat.Image("Glow", UITheme.ButtonPrimarySprite, new Color(1f, 0.8f, 0.4f, 0f)).Stretch(-3, -3, -3, -3).RaycastTarget(false)
            .TabGlow(chatTab, out var glow).Out(out UIBuilder glowImage);
        // Behind the tab's own look, so the glow rims it.
        glowImage.GameObject.Transform.SetAsFirstSibling();
        Glow = glow;

        Section(content, "Buttons");
        var buttons = content.Empty("Buttons").Size(Width, UITheme.ButtonHeight)
            .HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false, expandHeight: false);
        buttons.LockingButton("Register", "Register", out _, 5f).Width(134);
        // The question comes from the language texts by id, and the button is given the sell
        // channel and the value 1.
        buttons.PromptButton("Sell", "Sell all", WidgetsDemoData.SellPromptTextId, context.Channel(SellChannel), 1).Width(134);
        content.Caption("Register locks itself for 5 s; Sell asks first");

        Section(content, "Fixed rows (newest first)");
        var feedRoot = content.Panel("Feed", Color.White, UITheme.InsetSprite).Size(Width, 96);
        // The template from which the feed makes its rows. The CanvasGroup has to be added before
        // the row component, whose setup fetches it.
        var row = UITemplate.Build("FeedRow", r =>
        {
            // Anchors and pivot pin the row to the bottom edge at full width. The negative size
            // makes it 16 units narrower than its parent, 8 on each side, and 26 high.
            r.RectTransform.AnchorMin = new Vector2(0, 0);
            r.RectTransform.AnchorMax = new Vector2(1, 0);
            r.RectTransform.Pivot = new Vector2(0.5f, 0f);
            r.RectTransform.SizeDelta = new Vector2(-16, 26);
            r.Add<CanvasGroup>();
            var text = r.Label("Text", string.Empty, UITheme.FontSizeSmall, UITheme.Text, wrap: false).Stretch();
            r.Add<WidgetsDemoFeedRow>(i => { i.CanvasGroup = r.Get<CanvasGroup>(); i.FadeTime = 1.5f; i.Text = text.Get<Text>(); });
        });
        // Three rows of 26 with two gaps of 2 need 82 units, which fits in the panel's 96. A
        // larger Count needs a taller panel.
        feedRoot.Empty("Rows").Stretch(0, 0, 4, 4).Add<UIFixedContent>(f => { f.Template = row; f.Count = 3; f.Space = 2; f.Duration = 30f; }).Out(out UIFixedContent feed);
        Feed = feed;

        Section(content, "Own layout (stack)");
        // The side padding of 6 + 6 is the 12 taken off each label's width. Three labels of 20,
        // two gaps of 3 and the vertical padding of 8 make 74 of the 80 units.
        content.Empty("Stack").Size(Width, 80).Add<UILayoutGroup>(g =>
        {
            g.Layout = UILayoutGroup.LayoutType.Vertical;
            g.Padding = new UILayoutGroup.PaddingStruct(6, 6, 4, 4);
            g.Spacing = 3;
            g.VerticalFit = UILayoutGroup.ContentFit.Dynamic;
        }).Children(stack =>
        {
            foreach (var (text, color) in new[] { ("Quest: Dragon's Lair", UITheme.TextTitle), ("Kill 10 spiders (7/10)", UITheme.Text), ("Reward: 1.200 gold", UITheme.Positive) })
                stack.Label(text, text, UITheme.FontSizeSmall, color, wrap: false).Anchor(UIAnchor.TopLeft).Size(Width - 12, 20).Add<UILayoutElement>();
        }).Out(out UILayoutGroup stackGroup);
        Stack = stackGroup;

        Section(content, "Dynamic grid (4 x 2)");
        // Columns and rows must agree with the eight cells created in the loop.
        content.Panel("Grid", Color.White, UITheme.InsetSprite).Size(Width, 70).Grid(new Vector2(10, 10), new Vector2(4, 4), columns: 4, padding: 4)
            .Add<UIDynamicGrid>(d => { d.Col = 4; d.Row = 2; }).Children(g =>
            {
                // Dividing by 7, the last index, makes the first cell pure accent and the last one
                // pure blue.
                for (int i = 0; i < 8; i++)
                    g.Image("Cell " + i, UISprites.White, Color.Lerp(UITheme.Accent, new Color(0.3f, 0.5f, 0.9f), i / 7f) with { A = 0.7f }).RaycastTarget(false);
            });
    }

    // ---- effects ----

    public void Effects(UIBuilder content)
    {
        Section(content, "Stat radar");
        content.Empty("Radar").Size(Width, 230).Radar(out var radar, new Color(0.85f, 0.62f, 0.3f, 0.75f), ["STR", "AGI", "VIT", "ENE", "CMD"]);
        // Values pair with the labels by position, so both lists need the same length and order.
        // On the 0 to 3500 scale VIT reaches about 0.89 and CMD sits at the minimum.
        radar.Initialize([2400, 1200, 3100, 100, 0], 0, 3500, true);
        Radar = radar;

        Section(content, "Fades, blinks and flashes");
        var strip = content.Empty("Strip").Size(Width, 56)
            .HorizontalLayout(10, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false, expandHeight: false);
        // Badge returns the image and not the cell, so the effects chained here leave the name
        // below untouched.
        Badge(strip, "Fade", WidgetSprites.Dot, UITheme.Accent).FadeInOut(0.25f, 1f, 0.7f);
        Badge(strip, "Blink", WidgetSprites.Diamond, new Color(1f, 0.4f, 0.35f)).Blink();
        Badge(strip, "Opacity", WidgetSprites.Ring, new Color(0.5f, 0.8f, 1f)).Opacity(0.2f, 1f, 0.8f);
        Badge(strip, "Twinkle", WidgetSprites.Glow, new Color(1f, 0.95f, 0.7f)).Twinkle(1.2f);
        Badge(strip, "Flash", WidgetSprites.Glow, new Color(1f, 1f, 1f)).Flash(out var flash);
        Flash = flash;

        Section(content, "Motion");
        var motion = content.Empty("Motion").Size(Width, 56)
            .HorizontalLayout(10, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false, expandHeight: false);
        Badge(motion, "Spin", WidgetSprites.Clock, UITheme.Text).Rotate(-120f);
        // The row's layout positions the holder, which leaves the arrow inside it free to move.
        motion.Empty("Bob holder").Size(44, 44).Children(h => h.Image("Bob", WidgetSprites.Arrow, UITheme.TextTitle).Stretch().RaycastTarget(false).SinNoise(5f, 4f));
        // Eight rings whose radius grows from 4 to 14.5 in steps of 1.5. ToList creates them once,
        // so the badge's first image and the animation share the same sprites.
        var frames = Enumerable.Range(0, 8).Select(i => WidgetSprites.Shape("anim-" + i, 32,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(16, 16)) - (4f + i * 1.5f)) - 1.6f, Color.White)).ToList();
        Badge(motion, "Anim", frames[0], new Color(0.6f, 1f, 0.7f)).Animate(SpriteAnimation.Create("ripple", 10, true, frames));
        // Each effect gets a Material of its own, so settings made by one do not show up in the
        // other.
        Badge(motion, "Shine", WidgetSprites.Diamond, new Color(0.9f, 0.7f, 1f)).ContrastPulse(new Material(Material.UnlitShader)).Shine(new Material(Material.UnlitShader));

        Section(content, "Growing bar");
        content.Image("Grow", UITheme.HandleSprite, Color.White).Size(Width, 14).GrowIn(Orientation.Horizontal, 2.5f);

        Section(content, "Slide-out panel");
        // The mask clips the drawer to this panel as it slides.
        content.Panel("SlideHost", Color.White, UITheme.InsetSprite).Size(Width, 46).Mask().Children(host =>
        {
            host.Panel("Drawer", new Color(0.35f, 0.28f, 0.16f, 0.95f), UITheme.ButtonSprite).Anchor(UIAnchor.Left).Pos(6, 0).Size(200, 34)
                .Children(d => d.Label("Text", "Sliding drawer", UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Stretch())
                .Slide(out var slide, shown: true, speed: 400f);
            Slide = slide;
        });
    }

    static UIBuilder Badge(UIBuilder row, string name, Sprite sprite, Color color)
    {
        // Set inside the Children callback and returned after it, so this relies on Children
        // running the callback before it returns.
        UIBuilder? image = null;
        row.Empty(name).Size(44, 56).Children(cell =>
        {
            // Raised by 8 units to leave room for the 16-unit name band at the bottom.
            image = cell.Image("Image", sprite, color, preserveAspect: true).Anchor(UIAnchor.Center).Pos(0, 8).Size(36, 36).RaycastTarget(false);
            cell.Label("Name", name, 11, UITheme.TextMuted, TextAnchor.LowerCenter, wrap: false).Band(UIAnchor.StretchBottom, 16);
        });
        return image!;
    }
}

/// <summary>A row of the demo feed: one line of text.</summary>
sealed class WidgetsDemoFeedRow : UIFixedContentItem
{
    public Text? Text;

    /// <summary>
    /// A model of another type, or a row without its Text, leaves the row as it was.
    /// </summary>
    public override void UpdateItem(UIFixedContentModel model)
    {
        if (model is WidgetsDemoFeedEntry entry && Text is not null)
        {
            Text.SetTextAndClear(entry.Text);
            Text.Color = entry.Color;
        }
    }
}

/// <summary>
/// Carries one feed line and its colour; both are fixed at construction, so a change needs a new
/// entry.
/// </summary>
sealed class WidgetsDemoFeedEntry(string text, Color color) : UIFixedContentModel
{
    public string Text { get; } = text;
    public Color Color { get; } = color;
}
