/*
 * Builds the object tree of the ranking window and wires its components together. Build lays out
 * the board list and calls Table for each column count, then sets the list row template, adds
 * UiLeaderboard and places the HUD button. Cells divides a line into columns for the titles as
 * well as for RowView, which makes both the pooled rows and the own row, so their columns line up.
 * List rows and filters report through channels taken from the scene context, which the components
 * subscribe to.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>
/// The ranking window and its HUD button at the right edge: the column of leaderboards on the left,
/// and on the right one table layout for each column count the server's boards use, stacked, of which
/// one shows at a time.
/// </summary>
internal static class UiLeaderboardBuilder
{
    /// <summary>
    /// Key of the pool asset for the board list; the tables' pools have keys of their own that end
    /// in the column count.
    /// </summary>
    public const string ListPool = "LeaderboardListRows";
    /// <summary>
    /// Carries a board's id from a list row to UiLeaderboard.
    /// </summary>
    public static readonly ChannelKey<UintEventChannelSO> SelectChannel = new("LeaderboardSelect");
    /// <summary>The two filters of a table, one pair per column count.</summary>
    public static readonly ChannelKey<UintEventChannelSO> FilterAChannel = new("LeaderboardFilterA"), FilterBChannel = new("LeaderboardFilterB");
    /// <summary>
    /// Each number here yields a table with its own row pool and filter channels. A board whose
    /// column count is missing here finds no table to show it, so a new layout on the server needs
    /// its count added.
    /// </summary>
    static readonly int[] ColumnCounts = [3, 4, 5];
    static readonly Vector2 Size = new(1040, 660);
    const float ListWidth = 220f, RowHeight = 34f;

    public static UiLeaderboard Build(UIBuilder canvas, SceneContext context)
    {
        // The row template and the window component must share this one channel, or a click on a
        // board would reach nobody.
        var select = context.Channel(SelectChannel);
        // Assigned inside the content callback and used after Create returns, so the code relies
        // on Create having run the callback by then.
        GameObject noData = null!, spinner = null!;
        ScrollRect list = null!;
        var tables = new List<UiLeaderboardTable>();
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Leaderboard", Size, c =>
        {
            var column = c.Inset("Leaderboards").Anchor(UIAnchor.StretchLeft).Pivot(0, 0.5f).Pos(0, 0);
            column.RectTransform.SizeDelta = new Vector2(ListWidth, 0);
            var scroll = column.ScrollView("List", spacing: 4, padding: 6).Stretch(0, 0, 0, 0);
            list = scroll.GameObject.GetComponentInChildren<ScrollRect>()!;
            // Sits on the scroll content, the parent of the rows, where UiLeaderboardList.SetData
            // looks for its group.
            list.Content!.GameObject.AddComponent<ToggleGroup>();
            noData = column.Label("NoData", "-", UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Center).Size(ListWidth, 30).Active(false).GameObject;
            // The left inset is 220 + 12 = 232, which keeps a gap of 12 between the list column
            // and the tables.
            var right = c.Empty("Tables").Stretch(ListWidth + 12, 0, 0, 0);
            foreach (int columns in ColumnCounts)
                tables.Add(Table(right, columns, context));
            spinner = c.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Center).Size(80, 40).Active(false).GameObject;
        }, UIWindowOptions.ForScene(context));
        var pool = context.Asset<UIPool>(ListPool);
        // A pool that already has a template keeps it, so building the window again in the same
        // context does not replace it.
        pool.Template ??= ListRow(select);
        // Wired in the callback of AddComponent because OnCreated subscribes to the window and the
        // channel and needs both set.
        var leaderboard = window.GameObject.AddComponent<UiLeaderboard>(l => l.Wire(window, noData, list, pool, select, tables, spinner));

        canvas.Empty("LeaderboardButton").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(HudCorner.OuterColumn, HudCorner.Row(0)).Size(110, UITheme.ButtonHeight)
            .KitButton("Open", "Ranks", window.Toggle).Stretch();
        return leaderboard;
    }

    /// <summary>
    /// The row is 220 - 16 = 204 wide: the scroll view's padding of 6 on both sides takes 12, and 4
    /// are left over. Mark and label let clicks through to the back image, which is the toggle's
    /// target.
    /// </summary>
    static UITemplate ListRow(UintEventChannelSO select) => UITemplate.Build("LeaderboardListRow", r =>
    {
        r.Size(ListWidth - 16, 40).Layout(preferredHeight: 40, minHeight: 40).Group();
        var back = r.Image("Back", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var mark = r.Image("On", UISprites.White, UITheme.Accent with { A = 0.45f }).Stretch().RaycastTarget(false).Get<Image>();
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(12, 8, 0, 0).RaycastTarget(false).Get<Text>();
        r.Add<Toggle>(t => { t.TargetGraphic = back; t.Graphic = mark; });
        // Comes after the toggle, since Wire fetches it from this object; the canvas group was
        // added by Group above.
        r.Add<UiLeaderboardList>(l => l.Wire(r.Get<CanvasGroup>(), r.Get<Toggle>(), name, select));
    });

    /// <summary>
    /// Starts transparent and closed to input, because all tables lie on the same area;
    /// SetTableVisual brings one forward. The layout is fixed from both ends: filters and titles
    /// hang from the top, own row, note and pager stand on the bottom, and the rows fill what is
    /// between.
    /// </summary>
    static UiLeaderboardTable Table(UIBuilder parent, int columns, SceneContext context)
    {
        var root = parent.Empty("Table" + columns).Stretch().Group(alpha: 0f, interactable: false, blocksRaycasts: false);
        // Keyed by column count, so a choice made in one table's filter does not arrive at the
        // others.
        var filterA = context.Channel(FilterAChannel.Member(columns));
        var filterB = context.Channel(FilterBChannel.Member(columns));
        var filterArea = root.Empty("FilterArea").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, 0).Size(440, UITheme.ButtonHeight)
            .HorizontalLayout(8, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        filterArea.Filter("FilterA", "-", out var a, filterA);
        filterArea.Filter("FilterB", "-", out var b, filterB);
        var headerBar = root.Image("Headers", UISprites.White, new Color(0, 0, 0, 0.4f)).Anchor(UIAnchor.StretchTop).Pivot(0.5f, 1)
            .Pos(0, -(UITheme.ButtonHeight + 8));
        // Width 0 means no change to the stretched width. The bar begins at ButtonHeight + 8 and
        // is 30 high, so it ends at ButtonHeight + 38, 2 above the rows.
        headerBar.RectTransform.SizeDelta = new Vector2(0, 30);
        var headers = Cells(headerBar, columns, UITheme.TextTitle, FontStyle.Bold);
        // The 150 kept free below holds the pager from 4, the note from 52 to 92 and the own row
        // from 100 to 134. Moving one of these means checking the others.
        var rows = root.ScrollView("Rows", spacing: 2).Stretch(0, 0, UITheme.ButtonHeight + 40, 150);
        var own = root.Empty("PlayerExtraRow").Anchor(UIAnchor.StretchBottom).Pivot(0.5f, 0).Pos(0, 100);
        own.RectTransform.SizeDelta = new Vector2(0, RowHeight);
        var playerRow = RowView(own, columns);
        var disclaimer = root.Label("Disclaimer", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft)
            .Anchor(UIAnchor.StretchBottom).Pivot(0.5f, 0).Pos(0, 52);
        disclaimer.RectTransform.SizeDelta = new Vector2(0, 40);
        root.Pager("Pager", out var pager).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 4);
        var spinner = root.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Center).Size(80, 40).Active(false).GameObject;
        var noData = root.Label("NoData", "-", UITheme.FontSizeTitle, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Center).Pos(0, 40).Size(200, 40).Active(false).GameObject;
        // One pool per column count, as a row's cells are made with the template and their number
        // does not change later.
        var pool = context.Asset<UIPool>($"LeaderboardRows{columns}");
        pool.Template ??= UITemplate.Build("LeaderboardRow" + columns, r =>
        {
            r.Height(RowHeight).Layout(preferredHeight: RowHeight, minHeight: RowHeight);
            RowView(r, columns);
        });
        // The filters go in the order A, B, which SetTable reads them in and which must match the
        // two channels after them.
        var parts = new UiLeaderboardTable.Parts(root.Get<CanvasGroup>(), rows.GameObject.GetComponentInChildren<ScrollRect>()!, pool, filterArea.GameObject, pager, spinner,
            disclaimer.Get<Text>(), playerRow, noData, headers, [a, b], filterA, filterB);
        return root.GameObject.AddComponent<UiLeaderboardTable>(t => t.Wire(columns, parts));
    }

    /// <summary>The cells of one line: the position column narrow, the others sharing the rest.</summary>
    static Text[] Cells(UIBuilder line, int columns, Color color, FontStyle style = FontStyle.Normal)
    {
        var cells = new Text[columns];
        const float first = 0.12f;
        for (int i = 0; i < columns; i++)
        {
            // The first cell takes 0 to 0.12 and the others share 0.88 equally. With 5 columns
            // each gets 0.22: cell 1 runs from 0.12 to 0.34, cell 2 from 0.34 to 0.56, and cell 4
            // ends at 1.
            float from = i == 0 ? 0f : first + (1f - first) * (i - 1) / (columns - 1);
            float to = i == 0 ? first : first + (1f - first) * i / (columns - 1);
            var cell = line.Label("Value" + i, string.Empty, UITheme.FontSize, color, TextAnchor.MiddleCenter, style, wrap: false)
                .Anchors(new Vector2(from, 0), new Vector2(to, 1)).RaycastTarget(false);
            // With no size or offset of its own, the cell fills exactly the span between its
            // anchors and follows the line's width.
            cell.RectTransform.SizeDelta = Vector2.Zero;
            cell.RectTransform.AnchoredPosition = Vector2.Zero;
            cells[i] = cell.Get<Text>();
        }
        return cells;
    }

    /// <summary>
    /// Gives an object the look and component of a table row, used for the template and for the own
    /// row. Medal and own mark start hidden and the medal has no sprite; SetData decides on them.
    /// </summary>
    static UiLeaderboardTableRow RowView(UIBuilder r, int columns)
    {
        var back = r.Image("BackGround", UISprites.White, Color.White).Stretch().RaycastTarget(false).Get<Image>();
        // Reaches 2 beyond the row on every side, so the own mark shows as a rim around it.
        var effect = r.Image("PlayerEffect", UISprites.White, Color.White).Stretch(-2, -2, -2, -2).RaycastTarget(false).Active(false).Get<Image>();
        // Anchored at 0.06, the middle of the position column that is 0.12 wide, so the medal
        // stands where the number would.
        var rank = r.Image("Rank", null, Color.White).Anchors(new Vector2(0.06f, 0.5f), new Vector2(0.06f, 0.5f)).Size(28, 28)
            .RaycastTarget(false).Active(false).Get<Image>();
        var values = Cells(r, columns, Color.White);
        UiLeaderboardTableRow row = null!;
        r.Add<UiLeaderboardTableRow>(v => v.Wire(values, back, rank, effect, LeaderboardLook.Row)).Out(out row);
        return row;
    }
}
