/*
 * Tests the containers that place their children: a feed of fading rows, the vertical and
 * horizontal layout groups, and a grid that resizes its cells. Feed and Group build the container
 * under test, and the expected positions follow from the sizes, padding and spacing given there.
 * Feed returns without stepping a frame, so a test can see the rows before their first update,
 * while Group steps once so that the layout has run.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class LayoutTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    sealed class Entry(string text) : UIFixedContentModel
    {
        public string Text { get; } = text;
    }

    sealed class Row : UIFixedContentItem
    {
        public string Shown = string.Empty;

        /// <summary>
        /// The feed hands over the base model, so the cast relies on these tests adding Entry
        /// objects and nothing else.
        /// </summary>
        public override void UpdateItem(UIFixedContentModel model) => Shown = ((Entry)model).Text;
    }

    UIFixedContent Feed(float fadeTime, float duration = 5f)
    {
        var template = UITemplate.Build("Row", r =>
        {
            r.RectTransform.SizeDelta = new Vector2(200, 20);
            // The canvas group has to be there before the row is added, because the row's setup
            // looks it up to fade through it.
            r.Add<CanvasGroup>();
            r.Add<Row>(i => { i.CanvasGroup = r.Get<CanvasGroup>(); i.FadeTime = fadeTime; });
        });
        _ui.Root.Empty("Feed").Add<UIFixedContent>(f => { f.Template = template; f.Count = 3; f.Space = 4; f.Duration = duration; }).Out(out UIFixedContent feed);
        return feed;
    }

    /// <summary>
    /// Lists the rows from the bottom up with "-" for one that is off, so a single string shows
    /// both order and visibility.
    /// </summary>
    static string Rows(UIFixedContent f) => string.Join(",", f.items.Select(i => i.IsOn ? ((Row)i).Shown : "-"));

    [Fact]
    public void Rows_start_hidden_at_the_row_count_and_stack_upward()
    {
        var feed = Feed(1f);
        // Rows are 20 high with a space of 4, so they sit 24 apart: 3, 27, 51. The first offset
        // equals the row count of 3.
        Assert.Equal([3f, 27f, 51f], feed.gameObjects.Select(g => RectTransform.Of(g).AnchoredPosition.Y));
        Assert.All(feed.items, i => Assert.Equal(0f, i.CanvasGroup!.Alpha));
        _ui.Step();
        // With no entry on show, the feed switches itself off after its first update and costs
        // nothing until AddItem enables it again.
        Assert.False(feed.Enabled);
    }

    [Fact]
    public void The_newest_entries_fill_the_rows_and_the_oldest_drops_out()
    {
        var feed = Feed(1f);
        foreach (var text in new[] { "a", "b", "c", "d" })
            feed.AddItem(new Entry(text));
        // Three rows take four entries. The newest, "d", is in the first row, the others have
        // moved up by one, and "a" has no row left.
        Assert.Equal("d,c,b", Rows(feed));
        Assert.True(feed.Enabled);
        Assert.Equal(1f, feed.items[2].CanvasGroup!.Alpha);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0f, 0f)]
    public void An_entry_whose_time_ran_out_fades_at_its_rate_or_vanishes_at_once(float fadeTime, float alphaAfterQuarter)
    {
        _ui.Host.FrameSeconds = 0.05;
        var feed = Feed(fadeTime, duration: 1f);
        feed.AddItem(new Entry("x"));
        // Waits for the one-second duration to end, with a limit of two seconds. The second
        // condition is for the row without a fade, which goes off without ever toggling.
        Assert.True(_ui.Host.RunUntil(() => feed.items[0].IsToggling || !feed.items[0].IsOn, 2));
        _ui.Host.Advance(0.25);
        Assert.Equal(alphaAfterQuarter, feed.items[0].CanvasGroup!.Alpha, 1);
        _ui.Host.Advance(1);
        Assert.Equal("-,-,-", Rows(feed));
        Assert.False(feed.Enabled);
    }

    UILayoutGroup Group(UILayoutGroup.ContentFit fit, params float[] heights)
    {
        var b = _ui.Root.Empty("Group").Anchor(UIAnchor.TopLeft).Size(120, 40).Add<UILayoutGroup>(g =>
        {
            g.Layout = UILayoutGroup.LayoutType.Vertical;
            // The first pair is the horizontal padding and the second the vertical, as the
            // positions and sizes checked below show.
            g.Padding = new UILayoutGroup.PaddingStruct(3, 3, 5, 5);
            g.Spacing = 4;
            g.VerticalFit = fit;
            g.HorizontalFit = fit;
        });
        for (int i = 0; i < heights.Length; i++)
            b.Empty("Child " + i).Anchor(UIAnchor.TopLeft).Size(50 + i * 10, heights[i]).Add<UILayoutElement>();
        _ui.Step();
        return b.Get<UILayoutGroup>();
    }

    [Fact]
    public void A_vertical_group_stacks_its_children_and_grows_to_fit()
    {
        var g = Group(UILayoutGroup.ContentFit.Dynamic, 20, 30);
        var children = g.Transform.Children.Select(c => RectTransform.Of(c.GameObject)).ToList();
        // The second child starts below the top padding, the first child and the spacing: 5 + 20 +
        // 4 = 29, negative because y grows upwards.
        Assert.Equal([new Vector2(3, -5), new Vector2(3, -29)], children.Select(c => c.AnchoredPosition));
        // Width is the widest child plus padding, 60 + 3 + 3 = 66. Height is 5 + 20 + 4 + 30 + 5 =
        // 64.
        Assert.Equal(new Vector2(66, 64), g.Rect!.Rect.Size);
    }

    [Theory]
    [InlineData(UILayoutGroup.ContentFit.None, 120, 40)]
    [InlineData(UILayoutGroup.ContentFit.Dynamic, 6, 10)]
    [InlineData(UILayoutGroup.ContentFit.MinSize, 120, 40)]
    public void A_group_whose_children_are_all_inactive_keeps_or_shrinks_its_size(UILayoutGroup.ContentFit fit, float width, float height)
    {
        var g = Group(fit, 20, 30);
        foreach (var child in g.Transform.Children)
            child.GameObject.SetActive(false);
        g.UpdateContent();
        Assert.Equal(new Vector2(width, height), g.Rect!.Rect.Size);
    }

    [Fact]
    public void A_horizontal_group_places_children_along_x_and_tells_its_parent_group()
    {
        var outer = _ui.Root.Empty("Outer").Anchor(UIAnchor.TopLeft).Size(10, 10).Add<UILayoutGroup>(g =>
        {
            g.Layout = UILayoutGroup.LayoutType.Vertical;
            g.VerticalFit = UILayoutGroup.ContentFit.Dynamic;
        });
        var inner = outer.Empty("Inner").Anchor(UIAnchor.TopLeft).Size(10, 10).Add<UILayoutGroup>(g =>
        {
            g.Layout = UILayoutGroup.LayoutType.Horizontal;
            g.Spacing = 2;
            g.HorizontalFit = UILayoutGroup.ContentFit.Dynamic;
            g.VerticalFit = UILayoutGroup.ContentFit.Dynamic;
        });
        var a = inner.Empty("A").Anchor(UIAnchor.TopLeft).Size(30, 12).Add<UILayoutElement>();
        inner.Empty("B").Anchor(UIAnchor.TopLeft).Size(40, 16).Add<UILayoutElement>();
        _ui.Step();
        // Widths add up along x with the spacing, 30 + 2 + 40 = 72, while the height is that of
        // the tallest child, 16.
        Assert.Equal(new Vector2(72, 16), inner.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(32, 0), inner.GameObject.Transform.GetChild(1).GameObject.GetComponent<RectTransform>()!.AnchoredPosition);
        // The outer group follows the size the inner group worked out for itself, not the 10 it
        // was created with.
        Assert.Equal(16f, outer.RectTransform.Rect.Height);

        a.GameObject.SetActive(false);
        _ui.Step();
        // An inactive child counts for neither width nor spacing, so what remains is the 40 by 16
        // of "B".
        Assert.Equal(new Vector2(40, 16), inner.RectTransform.Rect.Size);
    }

    [Fact]
    public void A_dynamic_grid_keeps_its_cells_filling_its_rectangle_as_it_resizes()
    {
        var grid = _ui.Root.Empty("Grid").Anchor(UIAnchor.TopLeft).Size(210, 100).Grid(new Vector2(5, 5), new Vector2(4, 2), padding: 5)
            .Add<UIDynamicGrid>(d => { d.Col = 4; d.Row = 2; });
        _ui.Step();
        var layout = grid.Get<GridLayoutGroup>();
        // Each cell is its share of the padded space less one spacing: (210 - 10) / 4 - 4 = 46
        // wide and (100 - 10) / 2 - 2 = 43 high. At a width of 410 the same sum gives 96.
        Assert.Equal(new Vector2(46, 43), layout.CellSize);
        grid.RectTransform.SizeDelta = new Vector2(410, 100);
        _ui.Step();
        Assert.Equal(new Vector2(96, 43), layout.CellSize);
    }
}
