using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Units;

/// <summary>The character window of the world: equipment, companions and the statistics pages, one tab each.</summary>
internal static class UICharacterBuilder
{
    /// <summary>The hot keys of the equipment, companion and statistics tabs; each opens and closes the window.</summary>
    public const KeyCode EquipmentKey = KeyCode.C, VornKey = KeyCode.V, StatisticsKey = KeyCode.U;

    /// <summary>Opens the window on its equipment tab.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> EquipmentWindowStateChannel = new("EquipmentWindowState");

    /// <summary>Opens the window on its companion tab.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> VornWindowStateChannel = new("VornWindowState");

    /// <summary>Where the companion panel goes: the page of the companion tab.</summary>
    public const string VornPage = "VornPage";

    static readonly Vector2 Size = new(640, 560);

    /// <summary>Left of the middle: the bag opens at the right, and the two side by side leave every
    /// worn-item slot in view for dragging between them.</summary>
    public static readonly Vector2 Position = new(-210, 0);
    const float TabWidth = 104f;
    const float HelpSize = 34f;

    /// <summary>Builds the window; <paramref name="equipmentPanel"/> fills the equipment page (the wardrobe
    /// of the storages above the units), with the page, the window and the scene's context.</summary>
    public static UICharacter Build(UIBuilder canvas, SceneContext context, Action<UIBuilder, UIWindow, SceneContext> equipmentPanel)
    {
        GameObject equipmentPage = null!, vornPage = null!, mainPage = null!, detailedPage = null!, elementalPage = null!;
        UITab equipment = null!, vorn = null!, main = null!, detailed = null!, elemental = null!;
        UIHelp help = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Character, "Character", Size, c =>
        {
            var tabs = c.Empty("Tabs").Anchor(UIAnchor.Top).Pos(-(HelpSize + UITheme.Spacing) / 2, 0)
                .Size(Size.X - 40 - HelpSize - UITheme.Spacing, UITheme.ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false);
            var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
            var body = c.Empty("Body").Stretch(0, 0, 8 + UITheme.ButtonHeight, 0);
            equipmentPage = body.Empty("EquipmentPage").Stretch().GameObject;
            vornPage = body.Empty(VornPage).Stretch().Active(false).GameObject;
            mainPage = body.Empty("MainStatistics").Stretch().Active(false).GameObject;
            detailedPage = body.Empty("Statistics").Stretch().Active(false).GameObject;
            elementalPage = body.Empty("ElementalStatistics").Stretch().Active(false).GameObject;
            tabs.Tab("EquipmentTab", "Equipment", group, equipmentPage, out equipment, isOn: true, width: TabWidth);
            tabs.Tab("VornTab", "Companions", group, vornPage, out vorn, width: TabWidth);
            tabs.Tab("MainStatisticsTab", "Stats", group, mainPage, out main, width: TabWidth);
            tabs.Tab("StatisticsTab", "Details", group, detailedPage, out detailed, width: TabWidth);
            tabs.Tab("ElementalStatisticsTab", "Elemental", group, elementalPage, out elemental, width: TabWidth);
            var button = c.KitButton("Help", "?").Anchor(UIAnchor.TopRight).Pos(0, -2).Size(HelpSize, HelpSize);
            c.Add<UIHelp>(h =>
            {
                h._helpID = (int)WindowId.Character;
                h._helpButton = button.Get<Button>();
                h._OnTutorialShow = context.Channel(UIChannels.TutorialShow);
            }).Out(out help);
        }, UIWindowOptions.ForScene(context) with { Position = Position });

        equipmentPanel(Page(equipmentPage), window, context);
        UIMainStatsBuilder.Build(Page(mainPage), context);
        StatListPageBuilder.Build<UIDetailedStats>(Page(detailedPage));
        StatListPageBuilder.Build<UIElementalStats>(Page(elementalPage));
        var character = window.GameObject.AddComponent<UICharacter>(w => w.Wire(window,
            new UICharacter.Channels(context.Channel(EquipmentWindowStateChannel),
                context.Channel(VornWindowStateChannel),
                context.Channel(StatsChannels.MainStatisticsWindowState)),
            new UICharacter.Keys(EquipmentKey, VornKey, StatisticsKey),
            equipment, vorn, main, detailed, elemental, help, [equipment, vorn, main, detailed, elemental]));
        // The keys listen beside the window: a hidden window's own object is switched off.
        foreach (var key in new[] { EquipmentKey, VornKey, StatisticsKey })
            canvas.Empty("CharacterKey" + key).GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = key)
                .onButtonDown.AddListener(() => character.HandleKey(key));
        return character;
    }

    static UIBuilder Page(GameObject page) => UIBuilder.For(RectTransform.Of(page), UITheme.Skin);
}
