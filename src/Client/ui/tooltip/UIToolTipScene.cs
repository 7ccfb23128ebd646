using Client.Core;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

/// <summary>
/// The widgets' share of every scene's interface: the floating tip on a canvas above the windows,
/// the effect spawner, and the icon loader the slots fill their icons from.
/// </summary>
internal static class UIToolTipScene
{
    public static readonly ChannelKey<ToolTipEvent> ToolTipChannel = new("ToolTip");
    public static readonly ChannelKey<UIEffectEventChannelSO> UIEffectChannel = new("UIEffect");
    public const int ToolTipSortOrder = 200;

    /// <summary>Adds the tip canvas, the effect spawner and (with <paramref name="iconLoader"/>) the icon loader.</summary>
    public static UIToolTipManager Add(Scene scene, SceneContext context, bool iconLoader = true)
    {
        var canvas = UIBuilder.Canvas(scene, "ToolTips", ToolTipSortOrder, skin: UITheme.Skin);
        var area = canvas.Empty("Area").Stretch();
        var panel = area.Panel("ToolTip", Color.White, UITheme.PanelSprite).RaycastTarget(false)
            .VerticalLayout(0, 10, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true)
            .Fit(FitMode.PreferredSize, FitMode.PreferredSize);
        var text = panel.Label("Text", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft, wrap: false)
            .Layout(preferredWidth: -1).With<Text>(t => t.HorizontalOverflow = HorizontalWrapMode.Overflow);
        text.Add<ContentSizeFitter>(f => { f.HorizontalFit = FitMode.PreferredSize; f.VerticalFit = FitMode.PreferredSize; });
        var manager = canvas.Add<UIToolTipManager>(m => m.Wire(context.Channel(ToolTipChannel), text.Get<Text>(),
            area.RectTransform, panel.GameObject, panel.RectTransform)).Get<UIToolTipManager>();

        var effects = scene.CreateObject("UIModalBoxManager");
        effects.AddComponent<UIModalBoxManager>(m => m._effects = [UIEffectTemplates.Burst, UIEffectTemplates.Burst]);
        var effectChannel = context.Channel(UIEffectChannel);
        effects.AddComponent<UIEffectPlayer>(p => p.Wire(effectChannel));

        if (iconLoader)
            scene.CreateObject("AssetLoader").AddComponent<AssetLoader>(l => l.Wire(context.Channel(ServiceChannels.AssetLoader)));
        return manager;
    }
}
