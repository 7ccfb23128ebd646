/*
 * Builds the automatic-potion window, its worker and its HUD button, and connects them through two
 * channels instead of direct references. Build creates the controls for each bar, hands them to
 * UIAutoPotion, adds AutoPotion on an object of its own under the canvas, and finally makes the
 * button. Settings travel from the window to the worker on UpdateChannel, and whether any bar is
 * on travels from the window to the button on StateChannel. HudButton makes only the look and the
 * click, leaving the caption empty for the component that is added afterwards.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>
/// The automatic-potion window (a section per bar: its switch, then on damage, always and the percent)
/// with its worker, and the HUD button that shows whether any bar is on and opens the window.
/// </summary>
internal static class UIAutoPotionBuilder
{
    public static readonly ChannelKey<ObjectEventChannelSO> UpdateChannel = new("AutoPotionUpdate");
    public static readonly ChannelKey<BoolEventChannelSO> StateChannel = new("AutoPotionState");

    static readonly Vector2 Size = new(440, 470);
    /// <summary>
    /// Indexed by AutoPotionType, so the order must stay life, then shield, and a new type needs a
    /// name here or the loop in Build runs past the end.
    /// </summary>
    static readonly string[] Bars = ["Life potions", "Shield potions"];

    public static UIAutoPotion Build(UIBuilder canvas, UIBuilder hud, SceneContext context)
    {
        var update = context.Channel(UpdateChannel);
        var state = context.Channel(StateChannel);
        // These arrays are indexed by bar type and filled inside the window's content callback;
        // UIAutoPotion needs every slot set, because its OnCreated touches the controls of each
        // bar.
        var enabled = new Toggle[AutoPotionType.Max];
        var damage = new Toggle[AutoPotionType.Max];
        var always = new Toggle[AutoPotionType.Max];
        var percent = new UISlider[AutoPotionType.Max];
        var groups = new CanvasGroup[AutoPotionType.Max];
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Automatic potions", Size, c =>
        {
            c.VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true, expandHeight: false);
            for (int type = 0; type < AutoPotionType.Max; type++)
            {
                c.OnOffSwitch("Enabled " + type, Bars[type], false, out enabled[type], width: 400).Layout(preferredHeight: 34);
                // The switch sits outside this section on purpose of use: UpdateState sets the
                // section's CanvasGroup from the switch, which must itself stay usable while the
                // section is off.
                var section = c.Inset("Settings " + type).Layout(preferredHeight: 132).Group()
                    .VerticalLayout(4, 8, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true, expandHeight: false);
                groups[type] = section.Get<CanvasGroup>();
                damage[type] = section.Toggle("OnDamage", "Drink when hit").Layout(preferredHeight: 30).Get<Toggle>();
                always[type] = section.Toggle("Always", "Drink continuously").Layout(preferredHeight: 30).Get<Toggle>();
                // The 0 to 100 range matches the clamp UIAutoPotion applies before the percent is
                // sent as a byte.
                section.ValueSlider("Percent", 0, 100, out percent[type], id: type, suffix: "%", width: 380).Layout(preferredHeight: UITheme.ButtonHeight);
            }
        }, UIWindowOptions.ForScene(context) with { Position = new Vector2(300, 40) });
        var ui = window.GameObject.AddComponent<UIAutoPotion>(w => w.Wire(window, enabled, damage, always, percent, groups, update, state));
        // The worker gets the same update channel as the window; with a different one it would
        // never hear of changed settings.
        canvas.Empty("AutoPotion").GameObject.AddComponent<AutoPotion>(p => p.Wire(update));

        var button = HudButton(hud, "UIAutoPotionButton", HudButtonSprites.Potion, new Vector2(-60, 254), window.Toggle, out var icon, out var label);
        button.GameObject.AddComponent<UIAutoPotionButton>(b => b.Wire(icon, HudButtonSprites.Potion, label, state));
        return ui;
    }

    /// <summary>A round HUD button with a mark and a caption under it, at a place from the bottom right corner.</summary>
    internal static UIBuilder HudButton(UIBuilder hud, string name, Sprite[] sprites, Vector2 place, Action onClick, out Image icon, out Text label)
    {
        var root = hud.Image(name, WidgetSprites.SlotBackground, Color.White).Anchor(UIAnchor.BottomRight).Pos(place.X, place.Y).Size(56, 56);
        root.Get<Image>().Type = ImageType.Sliced;
        root.Add<Button>(b => b.OnClick.AddListener(onClick));
        // The icon and the caption don't take raycasts, so a pointer over them reaches the root
        // image that carries the button. The first sprite is the one UIAutoPotionButton uses for
        // the off state.
        icon = root.Image("Icon", sprites[0], Color.White, preserveAspect: true).Stretch(8, 8, 8, 8).RaycastTarget(false).Get<Image>();
        label = root.Label("Text", string.Empty, 14f, Color.White, TextAnchor.UpperCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Bottom).Pos(0, -18).Size(110, 18).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f)).Get<Text>();
        return root;
    }
}
