/*
 * Lays out the main stats page at fixed offsets and puts the component that runs it on the page's
 * object. Build creates the labels, radar, rows, buttons and spinner first, since UIMainStats
 * takes them all at once through UIMainStatsParts. The rows and their value labels are filled in
 * step, so one index means the same stat in both. The confirm button is connected here, after the
 * component exists, while UIMainStats connects the reset button itself.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Units;

/// <summary>The main stats page: who the character is, the radar, the five point rows, confirm and reset.</summary>
internal static class UIMainStatsBuilder
{
    /// <summary>
    /// The pitch of a row: 32 units of height from Row and 2 of spacing, so five rows need 5 * 32 +
    /// 4 * 2 = 168 of the list's 170.
    /// </summary>
    const float RowHeight = 34f;

    public static UIMainStats Build(UIBuilder page, SceneContext context)
    {
        var head = page.Empty("Head").Anchor(UIAnchor.TopLeft).Pos(16, -4).Size(260, 120).VerticalLayout(4);
        var name = Line(head, "Name", UITheme.FontSizeHeading, UITheme.TextTitle);
        var className = Line(head, "Class", UITheme.FontSize, UITheme.Text);
        var level = Pair(head, "Level", "Level");
        var tonicAdd = Pair(head, "TonicAdd", "Tonics +");
        var tonicDec = Pair(head, "TonicDec", "Tonics -");
        page.Empty("Radar").Anchor(UIAnchor.TopRight).Pos(-20, -4).Size(240, 240)
            .Radar(out var radar, StatsRadar.Fill, StatsRadar.Axes);

        // Indexed by stat id, which is also the order in which UIMainStats sends the rows.
        var rows = new UIStatsData[UIMainStats.StatRows];
        var statTexts = new Text[UIMainStats.StatRows];
        var list = page.Empty("Rows").Anchor(UIAnchor.TopLeft).Pos(16, -130).Size(300, RowHeight * UIMainStats.StatRows).VerticalLayout(2);
        for (int id = 0; id < UIMainStats.StatRows; id++)
            rows[id] = Row(list, id, out statTexts[id]);

        // The offset continues below the list: that starts at -130, and five rows of 34 and a gap
        // of 8 give -130 - 170 - 8 = -308.
        var points = Pair(page.Empty("PointsRow").Anchor(UIAnchor.TopLeft).Pos(16, -130 - RowHeight * UIMainStats.StatRows - 8).Size(300, 26),
            "Points", "Points");
        var buttons = page.Empty("Buttons").Anchor(UIAnchor.Bottom).Pos(0, 12).Size(560, UITheme.ButtonHeight)
            .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false);
        buttons.KitButton("Confirm", "Confirm", primary: true).Out(out Button confirm);
        buttons.KitButton("Reset", "Reset").Out(out Button reset);
        var spinnerHolder = page.Empty("Spinner").Anchor(UIAnchor.Bottom).Pos(0, 60).Size(200, 30);
        // The template stretches to its parent, so spinnerHolder decides where the dots appear and
        // how large their area is.
        var spinnerPool = new UIPool
        {
            Template = UITemplate.Build("Spinner", s => s.Stretch()
                .Label("Dots", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Stretch()),
        };

        var stats = page.GameObject.AddComponent<UIMainStats>(m => m.Wire(new UIMainStatsParts
        {
            PointsAvailableEvent = context.Channel(StatsChannels.PointsAvailableDisplay),
            PopUpEvent = context.Channel(UIChannels.PopUp),
            Name = name,
            Class = className,
            Level = level,
            Points = points,
            TonicAdd = tonicAdd,
            TonicDec = tonicDec,
            StatTexts = statTexts,
            Radar = radar,
            Rows = rows,
            SpinnerHolder = spinnerHolder.RectTransform.Transform,
            SpinnerPool = spinnerPool,
            ResetButton = reset,
        }));
        confirm.OnClick.AddListener(stats.OnClickConfirm);
        return stats;
    }

    static Text Line(UIBuilder parent, string name, float size, Color color) =>
        parent.Label(name, "", size, color, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Size(260, 26).Get<Text>();

    /// <summary>A caption with its value to the right; the value is returned.</summary>
    static Text Pair(UIBuilder parent, string name, string caption)
    {
        var row = parent.Empty(name).Size(260, 22);
        row.Label("Caption", caption, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, 120, 22);
        return row.Label("Value", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(124, 0, 136, 22).Get<Text>();
    }

    /// <summary>
    /// Places one row in columns 2 units apart: name 0 to 86, value 88 to 184, minus 186 to 214,
    /// amount 216 to 276 and plus 278 to 306. Widening one column means moving those after it.
    /// </summary>
    static UIStatsData Row(UIBuilder list, int id, out Text value)
    {
        var row = list.Empty("Stat" + id).Size(310, 32).Group();
        // HandleAddPoints builds the stat's name from the same base, so the text order must match
        // the row ids.
        row.Label("Name", TextManager.GetText(StatsTexts.FirstStatName + id, StatsRadar.Axes[id]),
            UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, 86, 32);
        value = row.Label("Value", "", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(88, 0, 96, 32).Get<Text>();
        // Each button sits in a holder with a CanvasGroup of its own, so UIStatsData gets separate
        // groups for the row, minus and plus.
        var minus = row.Empty("Minus").Place(186, 2, 28, 28).Group();
        minus.KitButton("Button", "-").Stretch().Out(out Button minusButton);
        row.InputField("Amount", "0", ContentType.IntegerNumber, 5).Place(216, 2, 60, 28).Out(out InputField amount);
        var plus = row.Empty("Plus").Place(278, 2, 28, 28).Group();
        plus.KitButton("Button", "+").Stretch().Out(out Button plusButton);
        return row.GameObject.AddComponent<UIStatsData>(d => d.Wire(row.Get<CanvasGroup>(), minus.Get<CanvasGroup>(), minusButton,
            plus.Get<CanvasGroup>(), plusButton, amount));
    }
}
