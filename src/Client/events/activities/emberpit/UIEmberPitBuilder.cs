/*
 * Lays out the ranking window at fixed sizes and returns a wired UIEmberPit, which fills and shows
 * it when a ranking arrives. Build places the header, the scroll area and the own row, and
 * prepares the template that UIEmberPit copies for each listed entry. Header, own row and template
 * get their cells from Line, so their columns share the same widths, and Line also puts on the row
 * the UIEmberPitRanking that writes a packet entry into those cells.
 */
using System.Numerics;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The ember pit's ranking window: a header, the ranked lines in a scroll view, the own line under them.</summary>
internal static class UIEmberPitBuilder
{
    public const int TextTitle = 32010, TextRank = 32011, TextName = 32012, TextScore = 32013, TextExperience = 32014, TextDram = 32015, TextMine = 32016;
    const float RowHeight = 28f;
    static readonly Vector2 Size = new(620, 520);
    static readonly float[] Columns = [64f, 190f, 96f, 130f, 100f];
    /// <summary>
    /// Static initialisers run in textual order, so Size has to stay above this line; otherwise
    /// both results would start from a zero vector.
    /// </summary>
    static readonly float ContentWidth = Size.X - 2 * UITheme.ContentPadding, ContentHeight = Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding;

    public static UIEmberPit Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        // Create has to run the callback before it returns, because body is used right after.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, TextManager.GetText(TextTitle), Size, c => body = c, UIWindowOptions.ForScene(context));
        var header = body.Empty("Header").Place(0, 0, ContentWidth, RowHeight);
        Line(header, UITheme.TextTitle, TextManager.GetText(TextRank), TextManager.GetText(TextName), TextManager.GetText(TextScore),
            TextManager.GetText(TextExperience), TextManager.GetText(TextDram));
        // 28 + 4 = 32 clears the header; 2 * 28 + 12 = 68 clears the caption and the own row,
        // which together begin 60 above the bottom.
        var content = body.ScrollView("Ranking", vertical: true, horizontal: false, spacing: 2).Stretch(0, 0, RowHeight + 4, 2 * RowHeight + 12).ScrollContent;
        body.Label("Mine", TextManager.GetText(TextMine), UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false)
            .Place(6, ContentHeight - 2 * RowHeight - 4, ContentWidth - 12, RowHeight);
        var mine = body.Empty("MyRanking").Place(0, ContentHeight - RowHeight, ContentWidth, RowHeight);
        mine.Panel("Back", UITheme.RowAlternate).Stretch().RaycastTarget(false);
        var own = Line(mine, UITheme.Text, "", "", "", "", "");
        var template = UITemplate.Build("EmberPitRanking", r =>
        {
            r.Size(Size.X - 2 * UITheme.ContentPadding - 20, RowHeight).Layout(preferredHeight: RowHeight);
            r.Panel("Back", UITheme.Row).Stretch().RaycastTarget(false);
            // The cells belong on the template's root: UIEmberPit looks for the ranking component
            // on the copy itself and destroys a copy without one.
            Line(r, UITheme.Text, "", "", "", "", "");
        });
        return window.GameObject.AddComponent<UIEmberPit>(w => w.Wire(window, content.GameObject.Transform, template, own));
    }

    // The five columns of a line; the line's ranking component reads them.
    static UIEmberPitRanking Line(UIBuilder row, Color colour, params string[] texts)
    {
        var labels = new Text[Columns.Length];
        // Left edges come to 6, 70, 260, 356 and 486; each cell is 8 narrower than its column,
        // which leaves the gap.
        float x = 6;
        for (int i = 0; i < Columns.Length; i++)
        {
            labels[i] = row.Label(((string[])["Ranking", "Name", "Score", "Experience", "Dram"])[i], texts[i], UITheme.FontSizeSmall, colour,
                    i == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, wrap: false)
                .Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(x, 0).Size(Columns[i] - 8, RowHeight).RaycastTarget(false).Get<Text>();
            x += Columns[i];
        }
        var line = row.Add<UIEmberPitRanking>(l => l.Wire(labels[0], labels[1], labels[2], labels[3], labels[4])).Get<UIEmberPitRanking>();
        return line;
    }
}
