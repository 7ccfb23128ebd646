using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Units;

/// <summary>The character window of the world: its frame with the three statistics tabs.</summary>
internal static class UICharacterBuilder
{
    /// <summary>The hot key of the statistics tab.</summary>
    public const KeyCode StatisticsKey = KeyCode.C;

    static readonly Vector2 Size = new(600, 560);

    public static UICharacter Build(UIBuilder canvas, SceneContext context)
    {
        GameObject mainPage = null!, detailedPage = null!, elementalPage = null!;
        UITab main = null!, detailed = null!, elemental = null!;
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Character, "Character", Size, c =>
        {
            var tabs = c.Empty("Tabs").Anchor(UIAnchor.Top).Pos(0, 0).Size(Size.X - 40, UITheme.ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false);
            var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
            body = c.Empty("Body").Stretch(0, 0, 8 + UITheme.ButtonHeight, 0);
            mainPage = body.Empty("MainStatistics").Stretch().GameObject;
            detailedPage = body.Empty("Statistics").Stretch().Active(false).GameObject;
            elementalPage = body.Empty("ElementalStatistics").Stretch().Active(false).GameObject;
            tabs.Tab("MainStatisticsTab", "Stats", group, mainPage, out main, isOn: true, width: 150);
            tabs.Tab("StatisticsTab", "Details", group, detailedPage, out detailed, width: 150);
            tabs.Tab("ElementalStatisticsTab", "Elemental", group, elementalPage, out elemental, width: 150);
        }, UIWindowOptions.ForScene(context));
        // The key listens beside the window: a hidden window's own object is switched off.
        canvas.Empty("CharacterKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = StatisticsKey)
            .onButtonDown.AddListener(window.Toggle);

        UIMainStatsBuilder.Build(UIBuilder.For(RectTransform.Of(mainPage), UITheme.Skin), context);
        StatListPageBuilder.Build<UIDetailedStats>(UIBuilder.For(RectTransform.Of(detailedPage), UITheme.Skin));
        StatListPageBuilder.Build<UIElementalStats>(UIBuilder.For(RectTransform.Of(elementalPage), UITheme.Skin));
        return window.GameObject.AddComponent<UICharacter>(w => w.Wire(window, main, StatisticsKey,
            context.Channel<BoolEventChannelSO>(StatsChannels.MainStatisticsWindowState), detailed, elemental));
    }
}
