using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>The add-points dialog of the skill trees: the slot's tooltip, the amount input and the add button, beside the skill window.</summary>
internal static class UISkillTreeAddPointsBuilder
{
    /// <summary>The tree windows raise a <see cref="SkillTreeAddPoints"/> here to open the dialog.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> SelectSkillChannel = new("SkillTreeSelectSkill");

    /// <summary>The dialog raises the chosen amount here; the tree window that opened it sends the request.</summary>
    public static readonly ChannelKey<IntEventChannelSO> PointsAddChannel = new("SkillTreePointsAdd");

    static readonly Vector2 Size = new(340, 420);
    const float FootHeight = 92f;

    public static UISkillTreeAddPoints Build(UIBuilder canvas, SceneContext context)
    {
        Text toolTip = null!;
        GameObject points = null!, buttonLayout = null!;
        UINumberInput input = null!;
        Button button = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Add points", Size, c =>
        {
            var scroll = c.ScrollView("ToolTip", vertical: true, padding: 6).Stretch(0, 0, 0, FootHeight);
            toolTip = scroll.ScrollContent.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft)
                .Fit(FitMode.Unconstrained, FitMode.PreferredSize).Get<Text>();
            var pointsRow = c.Empty("Points").Anchor(UIAnchor.Bottom).Pos(0, FootHeight - 44).Size(Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight);
            pointsRow.NumberInput("Amount", out input).Anchor(UIAnchor.Center).Pos(0, 0);
            points = pointsRow.GameObject;
            var buttonRow = c.Empty("Button").Anchor(UIAnchor.Bottom).Pos(0, 4).Size(160, UITheme.ButtonHeight);
            button = buttonRow.KitButton("Add", "Add", primary: true).Stretch().Add<CanvasGroup>().Get<Button>();
            buttonLayout = buttonRow.GameObject;
        }, UIWindowOptions.ForScene(context) with { Position = new Vector2(455, 40) });
        context.Channel(UISkillBuilder.TreeAddPointsChannel).OnEventRaised += open =>
        {
            if (!open)
                window.Hide();
        };
        return window.GameObject.AddComponent<UISkillTreeAddPoints>(d => d.Wire(window, toolTip, points, input, buttonLayout, button,
            button.GameObject.GetComponent<CanvasGroup>()!, context.Channel(SelectSkillChannel),
            context.Channel(PointsAddChannel)));
    }
}
