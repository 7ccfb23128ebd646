using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Units;

/// <summary>A stats page of two lists side by side, each with its own row pool.</summary>
internal static class StatListPageBuilder
{
    const float RowHeight = 26f;

    public static T Build<T>(UIBuilder page) where T : UIStatListPage, new()
    {
        var first = page.Empty("First").Anchors(new(0, 0), new(0.5f, 1)).Stretch(8, 4, 4, 8).ScrollView("List", spacing: 2, padding: 4).Stretch().Get<ScrollRect>();
        var second = page.Empty("Second").Anchors(new(0.5f, 0), new(1, 1)).Stretch(4, 8, 4, 8).ScrollView("List", spacing: 2, padding: 4).Stretch().Get<ScrollRect>();
        return page.GameObject.AddComponent<T>(p => p.Wire(first, second, new UIPool { Template = RowTemplate }, new UIPool { Template = RowTemplate }));
    }

    // Only a recipe: every pool builds its own rows from it, in its own run.
    static readonly UITemplate RowTemplate = UITemplate.Build("StatDetail", r =>
    {
        r.Size(270, RowHeight).Layout(preferredHeight: RowHeight).Panel("Back", UITheme.Row).Stretch().RaycastTarget(true);
        var name = r.Label("Name", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Stretch(6, 100, 0, 0).Get<Text>();
        var value = r.Label("Value", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleRight, wrap: false).Stretch(120, 22, 0, 0).Get<Text>();
        var warning = r.Label("Warning", "!", UITheme.FontSize, UITheme.Negative, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-4, 0).Size(16, RowHeight).Active(false).GameObject;
        r.GameObject.AddComponent<UIStatDetail>(d => d.Wire(r.RectTransform, name, value, warning));
    });
}
