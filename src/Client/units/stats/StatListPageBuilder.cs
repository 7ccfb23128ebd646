using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Units;

/// <summary>A stats page of two lists, one above the other, each with its own row pool. Each list
/// takes the page's whole width, so a line's label and value keep their room.</summary>
internal static class StatListPageBuilder
{
    const float RowHeight = 22f;

    public static T Build<T>(UIBuilder page) where T : UIStatListPage, new()
    {
        // The margins are set first: they put a box at the whole page, which the anchors then halve.
        var first = page.Empty("First").Stretch(8, 8, 4, 2).Anchors(new(0, 0.5f), new(1, 1)).ScrollView("List", spacing: 2, padding: 4).Stretch().Get<ScrollRect>();
        var second = page.Empty("Second").Stretch(8, 8, 2, 8).Anchors(new(0, 0), new(1, 0.5f)).ScrollView("List", spacing: 2, padding: 4).Stretch().Get<ScrollRect>();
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
