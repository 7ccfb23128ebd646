/*
 * Builds the window's widgets first and the component that drives them last. The callback given to
 * UIWindowBuilder fills the captured locals with the tabs, list, preview and buttons, and Wire
 * then hands them to UIVisualEffect. The row template and the window receive the same selection
 * channel, which is how a row switched on reaches HandleSelectItem.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>The visual-effect window of the world: the four kind tabs over the effect list, the preview with its turn buttons, and the three state buttons.</summary>
internal static class UIVisualEffectBuilder
{
    /// <summary>Opens and closes the window; nothing else in the world names it.</summary>
    public const KeyCode VisualEffectKey = KeyCode.X;

    /// <summary>Raised by a row switched on, with its effect's id.</summary>
    public static readonly ChannelKey<UshortEventChannelSO> SelectItemChannel = new("VisualEffectSelectItem");

    const float ListWidth = 380, RowHeight = 52;
    const int PreviewSize = 300;
    /// <summary>
    /// The position is the effect type that the tab selects, so the order must match
    /// VisualEffectData.Type and there must be KindCount names.
    /// </summary>
    static readonly string[] Kinds = ["Body", "Wings", "Weapons", "Mount"];
    /// <summary>
    /// The order must follow UnlockButton, ActivateButton and DeactivateButton, since the window
    /// addresses the buttons by these positions.
    /// </summary>
    static readonly string[] ButtonCaptions = ["Unlock", "Activate", "Deactivate"];
    static readonly Vector2 Size = new(760, 560);
    static readonly Color SelectedRow = new(0.84f, 0.66f, 0.34f, 0.28f);

    public static UIVisualEffect Build(UIBuilder canvas, SceneContext context)
    {
        var selectItem = context.Channel(SelectItemChannel);
        var tabs = new Toggle[UIVisualEffect.KindCount];
        var buttons = new Button[ButtonCaptions.Length];
        // Placeholders until the callback below assigns them; Wire reads them after the window has
        // been created.
        ScrollRect list = null!;
        UnitPreview preview = null!;
        UIVisualEffect effects = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Visual Effects", Size, c =>
        {
            var tabRow = c.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(ListWidth, UITheme.ButtonHeight)
                .HorizontalLayout(4, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            var group = tabRow.Add<ToggleGroup>().Get<ToggleGroup>();
            for (int k = 0; k < tabs.Length; k++)
            {
                // The 12 is the three gaps of 4 between four tabs: (380 - 12) / 4 = 92 each, which
                // fills the list's width exactly. Another number of tabs needs another gap total.
                tabRow.Tab("Tab" + Kinds[k], Kinds[k], group, null, out var tab, isOn: k == 0, width: (ListWidth - 12) / tabs.Length);
                tabs[k] = tab;
            }
            // The list starts 8 below the tabs, and its height is what remains of the window after
            // the title bar, both paddings, the tab row and that gap.
            var listView = c.ScrollView("List", spacing: 4, padding: 4).Anchor(UIAnchor.TopLeft).Pos(0, -(UITheme.ButtonHeight + 8))
                .Size(ListWidth, Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding - UITheme.ButtonHeight - 8);
            // The group sits on the scroll content because rows join the group of their parent. It
            // may have no row on, as a refill needs between switching old rows off and picking a
            // new one.
            listView.ScrollContent.Add<ToggleGroup>(g => g.AllowSwitchOff = true);
            list = listView.Get<ScrollRect>();

            var right = c.Inset("Preview").Anchor(UIAnchor.TopRight).Pos(0, 0).Size(PreviewSize + 24, PreviewSize + 72);
            var picture = UnitPreviewBuilder.Build(right, "VisualEffectPreview", PreviewSize, PreviewSize, UIVisualEffect.CameraPosition,
                UIVisualEffect.PlayerPosition, out preview).Anchor(UIAnchor.Top).Pos(0, -12);
            // The lambda reads effects when clicked, by which time it is assigned; passing the
            // method directly would use the null it still holds here.
            UnitPreviewBuilder.RotateButtons(picture, left => effects.HandleClickRotate(left));
            // Centres the 160 wide row under the 324 wide inset, (324 - 160) / 2 = 82 from the
            // right, and 16 below the inset's height of 372, at -388.
            var row = c.ButtonRow("Buttons").Anchor(UIAnchor.TopRight).Pos(-(PreviewSize + 24 - 160) / 2, -(PreviewSize + 72 + 16)).Size(160, UITheme.ButtonHeight);
            for (int k = 0; k < buttons.Length; k++)
                buttons[k] = row.KitButton(ButtonCaptions[k], ButtonCaptions[k], primary: true).Width(160).Get<Button>();
        }, UIWindowOptions.ForScene(context));
        // The key listens beside the window: a hidden window's own object is switched off.
        canvas.Empty("VisualEffectKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = VisualEffectKey)
            .onButtonDown.AddListener(window.Toggle);

        var rows = new UIPool { Template = RowTemplate(selectItem) };
        // The wiring happens while the component is being added, because its OnCreated already
        // uses these references.
        effects = window.GameObject.AddComponent<UIVisualEffect>(w => w.Wire(window, list, rows, selectItem,
            context.Channel(UIChannels.PopUp), tabs, buttons, preview));
        return effects;
    }

    /// <summary>A list row: the effect's name, its price or the owned mark, and the lock of an effect not yet bought.</summary>
    static UITemplate RowTemplate(UshortEventChannelSO selectItem) => UITemplate.Build("VisualEffectItem", r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        // Lies over the background, so it must let the pointer through to the graphic that takes
        // the row's clicks.
        var selected = r.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        var locked = r.Image("Locked", WidgetSprites.Padlock, Color.White, preserveAspect: true).Anchor(UIAnchor.Left).Pos(10, 0).Size(22, 22)
            .RaycastTarget(false).GameObject;
        // Shares the left edge with the padlock; SetData shows one or the other, depending on
        // whether the effect is owned.
        var active = r.Image("Active", WidgetSprites.Diamond, Color.White).Anchor(UIAnchor.Left).Pos(12, 0).Size(18, 18).RaycastTarget(false).Get<Image>();
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(42, 132, 0, 0).RaycastTarget(false).Get<Text>();
        r.Currency("Price", out var currency, width: 120).Anchor(UIAnchor.Right).Pos(-66, 0);
        // The toggle shows the highlight while it is on. It starts off without notifying, so
        // building a row raises no selection.
        var toggle = r.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = selected.Get<Image>();
            t.SetIsOnWithoutNotify(false);
        });
        r.Add<UIVisualEffectItem>(i => i.Wire(selectItem, toggle, name, currency, locked, active));
    });
}
