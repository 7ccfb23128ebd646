/*
 * Builds the hunting log window and the HUD button that requests the log. BuildWindow creates the
 * controls inside the window's content callback, which leaves them in local variables, then
 * attaches the UIHuntingLog component and hands them over. Row makes the table rows, and WireGraph
 * and Element make the graph's parts, all inactive until there is data to show. Rows, graph
 * elements, columns and toggles are matched to their data by index alone, so the array orders here
 * must agree with the log's.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>
/// The hunting log's window: who and which map at the top with the visibility and totals switches,
/// the month's table on the left (a row per day of the longest month, headers that sort), and the
/// graph on the right with its five value toggles. The HUD's button asks for the own log.
/// </summary>
internal static class UIHuntingLogBuilder
{
    /// <summary>
    /// Sizes the rows and the graph's dots, bars and day labels. The log cuts a month to the number
    /// of rows.
    /// </summary>
    public const int Days = 31;
    /// <summary>
    /// The index is the id passed to OnClickTableHeader and the cell index in
    /// UiHuntingLogTableRow.Wire, so a new or moved column must change there, in the sort keys and
    /// in ColumnCount too.
    /// </summary>
    public static readonly string[] Columns = ["Date", "Level", "Time", "Damage", "Elemental", "Healing", "Kills", "Experience"];
    /// <summary>
    /// In the order of GraphTypeData, as the index becomes the graph kind.
    /// </summary>
    public static readonly string[] GraphNames = ["Damage", "Elemental", "Healing", "Kills", "Experience"];
    /// <summary>
    /// Indexed by GraphTypeData as well; a kind beyond the end is drawn in white.
    /// </summary>
    static readonly Color[] GraphColors =
        [new(0.95f, 0.45f, 0.3f), new(0.55f, 0.5f, 1f), new(0.4f, 0.9f, 0.5f), new(0.95f, 0.8f, 0.3f), new(0.4f, 0.8f, 1f)];
    const float ColumnWidth = 78f, RowHeight = 20f, GraphWidth = 420f, GraphHeight = 250f;
    /// <summary>
    /// The table takes 8 * 78 = 624 and the graph 420; with 130 for margins the window is 1174
    /// wide.
    /// </summary>
    const float WindowWidth = ColumnWidth * 8 + GraphWidth + 130;
    // The cells leave room for the list's scroll bar.
    const float CellWidth = (ColumnWidth * 8 - 20) / 8;

    public static UIHuntingLog Build(UIBuilder canvas, UIBuilder hudButtons, SceneContext context)
    {
        var log = BuildWindow(canvas, context);
        hudButtons.KitButton("HuntingLogButton", "Hunting log", UIHuntingLog.SendHunting).Size(ActivityWindows.ButtonWidth, ActivityWindows.ButtonHeight);
        return log;
    }

    static UIHuntingLog BuildWindow(UIBuilder canvas, SceneContext context)
    {
        // The null! values are placeholders only until the content callback assigns them; the
        // component below needs them filled.
        Text playerClass = null!, playerName = null!, mapLabel = null!;
        Toggle privacy = null!, accumulated = null!;
        CanvasGroup privacyGroup = null!;
        GameObject cover = null!, mapList = null!;
        UIBuilder options = null!, graph = null!;
        Button mapField = null!;
        var rows = new UiHuntingLogTableRow[Days];
        var headers = new Button[Columns.Length];
        // Declared ahead of the callback because the header buttons capture the variable. It gets
        // its value after the window is made, before a click can use it.
        UIHuntingLog log = null!;
        Toggle[] toggleArray = [];
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Hunting log", new Vector2(WindowWidth, 640), c =>
        {
            var top = c.Empty("Top").Place(0, 0, WindowWidth - 2 * UITheme.ContentPadding, 44);
            playerName = top.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle).Place(12, 4, 220, 36).Get<Text>();
            playerClass = top.Label("Class", "", UITheme.FontSize, UITheme.TextMuted).Place(236, 4, 160, 36).Get<Text>();
            top.KitButton("MapField", "").Place(400, 4, 240, 36).Out(out mapField);
            mapLabel = mapField.GameObject.GetComponentInChildren<Text>()!;
            var privacyRow = top.Empty("Privacy").Place(660, 4, 250, 36).Group();
            privacyGroup = privacyRow.Get<CanvasGroup>();
            privacyRow.OnOffSwitch("Visible", "Visible to others", false, out privacy, 240).Pos(0, 0);
            // Starts on, so the table and graph first show totals rather than values per second.
            top.OnOffSwitch("Accumulated", "Day totals", true, out accumulated, 200).Place(920, 4, 200, 36);

            var table = c.Empty("Table").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(12, -56).Size(ColumnWidth * Columns.Length, 500);
            for (int i = 0; i < Columns.Length; i++)
            {
                // A copy per header; the loop variable itself would be 8 for all of them by the
                // time of a click.
                int id = i;
                table.KitButton("Header " + i, Columns[i], () => log.OnClickTableHeader(id)).Place(i * CellWidth, 0, CellWidth - 2, 30).Out(out headers[i]);
            }
            var list = table.ScrollView("Rows", vertical: true, spacing: 1).Stretch(0, 0, 34, 0).ScrollContent;
            for (int d = 0; d < Days; d++) rows[d] = Row(list, d);

            graph = c.Panel("Graph", UITheme.Inset, UITheme.InsetSprite).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-24, -90).Size(GraphWidth, GraphHeight);
            // The graph starts 90 below the top and is 250 high, ending at 340; the toggles start
            // at 360, which leaves a gap of 20.
            var toggles = c.Empty("GraphToggles").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-24, -(110 + GraphHeight)).Size(GraphWidth, 150)
                .VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false);
            var group = toggles.GameObject.AddComponent<ToggleGroup>();
            var graphToggles = new Toggle[GraphNames.Length];
            // The number in the name is what OnClickToggleGraph looks for, so it must stay the
            // toggle's index. The first toggle starts on, matching the log's initial
            // NORMAL_DAMAGE.
            for (int k = 0; k < GraphNames.Length; k++)
                graphToggles[k] = toggles.Toggle("Graph " + k, GraphNames[k], k == 0, null, group).Size(200, 26).Get<Toggle>();
            toggles.GameObject.Name = "GraphToggles";
            graph.GameObject.Name = "Graph";
            // Opens just under the map field, which ends at 40, and stays hidden until the field
            // is clicked.
            var mapPanel = c.Panel("MapList", UITheme.PanelBottom, UITheme.PanelSprite).Place(400, 44, 240, 300);
            options = mapPanel.ScrollView("Maps", vertical: true, spacing: 2, padding: 4).Stretch(4, 4, 4, 4).ScrollContent;
            mapList = mapPanel.GameObject;
            mapList.SetActive(false);
            var block = c.Panel("Cover", new Color(0.02f, 0.02f, 0.03f, 0.92f)).Anchor(UIAnchor.Stretch).Stretch(0, 0, 48, 0);
            block.Label("CoverText", "This hunting log is not shared.", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter).Stretch();
            cover = block.GameObject;
            // Hidden at first; the log shows it when the server refuses or the character does not
            // share the log.
            cover.SetActive(false);
            toggleArray = graphToggles;
        }, UIWindowOptions.ForScene(context));
        // OnCreated subscribes to the toggles and sets the map label, so the references are given
        // in the AddComponent callback and not after it.
        log = window.GameObject.AddComponent<UIHuntingLog>(l =>
        {
            l.Wire(window, cover, mapLabel, mapList, options, privacyGroup, privacy, accumulated, playerClass, playerName, rows);
            WireGraph(l, graph, toggleArray);
        });
        // The handler is an instance method, so it can only be attached once the component exists.
        mapField.OnClick.AddListener(log.OnClickSelectField);
        return log;
    }

    static UiHuntingLogTableRow Row(UIBuilder list, int day)
    {
        // Rows start inactive; UpdateTableData shows those that have a day to display. The shade
        // alternates by row index, and hidden rows count in it.
        var row = list.Panel("Row " + day, day % 2 == 0 ? UITheme.Row : UITheme.RowAlternate).Height(RowHeight)
            .Layout(preferredHeight: RowHeight).Active(false);
        var cells = new Text[Columns.Length];
        for (int i = 0; i < Columns.Length; i++)
            cells[i] = row.Label("Cell " + i, "", UITheme.FontSizeSmall - 2, UITheme.Text, TextAnchor.MiddleRight, wrap: false)
                .Place(i * CellWidth, 0, CellWidth - 4, RowHeight).Get<Text>();
        return row.GameObject.AddComponent<UiHuntingLogTableRow>(r => r.Wire(cells));
    }

    static void WireGraph(UIHuntingLog log, UIBuilder graph, Toggle[] toggles)
    {
        var dots = new UIHuntingLogGraphElement[Days];
        // One bar more than 31 days need, as bar 0 has no earlier day to join. It keeps bar and
        // day indexes equal.
        var bars = new UIHuntingLogGraphElement[Days];
        var dayLabels = new UIHuntingLogGraphElement[Days];
        // Five labels for zero and the four quarters of the axis, against four guides, since zero
        // has none.
        var valueLabels = new UIHuntingLogGraphElement[5];
        var guides = new GameObject[4];
        for (int k = 0; k < guides.Length; k++)
            guides[k] = graph.Image("Guide " + k, UISprites.White, new Color(1, 1, 1, 0.12f)).Pivot(0, 0.5f).Size(GraphWidth, 1).RaycastTarget(false).Active(false).GameObject;
        for (int i = 0; i < Days; i++)
            bars[i] = Element(graph.Image("Bar " + i, UISprites.White, Color.White).Pivot(0.5f, 0.5f).Size(1, UIHuntingLog.BarThickness), withText: false);
        for (int i = 0; i < Days; i++)
        {
            var dot = graph.Image("Dot " + i, WidgetSprites.Dot, Color.White).Pivot(0.5f, 0.5f).Size(10, 10);
            dot.Label("Text", "", 10, Color.White, TextAnchor.LowerCenter, wrap: false).Anchor(UIAnchor.Top).Pivot(0.5f, 0).Pos(0, 2).Size(60, 12).RaycastTarget(false);
            dots[i] = Element(dot, withText: true);
        }
        for (int i = 0; i < Days; i++)
            dayLabels[i] = Element(graph.Label("Day " + i, "-", 10, UITheme.TextMuted, TextAnchor.UpperCenter, wrap: false).Pivot(0.5f, 1).Size(16, 12), labelOnly: true);
        for (int k = 0; k < valueLabels.Length; k++)
            valueLabels[k] = Element(graph.Label("Value " + k, "", 10, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false).Pivot(1, 0.5f).Size(60, 12), labelOnly: true);
        log.WireGraph(graph.RectTransform, dots, bars, dayLabels, valueLabels, guides, GraphColors, toggles);
    }

    static UIHuntingLogGraphElement Element(UIBuilder b, bool withText = false, bool labelOnly = false)
    {
        // Elements stay hidden until UpdateGraphData places them, and they take no pointer input.
        b.RaycastTarget(false).Active(false);
        return b.GameObject.AddComponent<UIHuntingLogGraphElement>(e =>
        {
            if (labelOnly) e._text = b.Get<Text>();
            else e._image = b.Get<Image>();
            // The element was just made inactive, so a search that skips inactive objects could
            // miss the dot's text.
            if (withText) e._text = b.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        });
    }
}
