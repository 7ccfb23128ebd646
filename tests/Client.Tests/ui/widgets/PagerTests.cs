/*
 * Exercises two page selectors on the fixture's headless scene: the `UIPage` made by `Pager` and
 * the grid pager made by `GridPager`. Each test builds a widget under the fixture's root, runs a
 * frame, sets a page and a count from code, then reads back text, button states and reported
 * changes. The `UIPage` tests collect reported pages in `_changes`, which starts empty each time
 * because xUnit creates a new instance per test case. The grid tests attach their own listeners
 * instead.
 */
using Client.UI;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class PagerTests : IDisposable
{
    readonly WidgetFixture _ui = new();
    readonly List<int> _changes = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The listener is attached before the first frame, so a change reported while the widget
    /// starts would land in `_changes` too.
    /// </summary>
    UIPage Pager()
    {
        _ui.Root.Pager("Pager", out var pager);
        pager.onPageChanged.AddListener(_changes.Add);
        _ui.Step();
        return pager;
    }

    static string Text(UIPage p) => p._pageText!.Value;

    /// <summary>(first, previous, next, last) as enabled (interactable, blocking, alpha 1) or dimmed (neither, alpha 0.5).</summary>
    static string Buttons(UIPage p) => string.Concat(new[] { p._firstButton, p._previousButton, p._nextButton, p._lastButton }
        .Select(g => g!.Interactable && g.BlocksRaycasts && g.Alpha == 1f ? "+" : !g.Interactable && !g.BlocksRaycasts && g.Alpha == 0.5f ? "-" : "?"));

    /// <summary>
    /// The count rounds up: 25 elements at 10 per page need 3 pages, while 30 fill exactly 3 and
    /// open no fourth. No elements, or a page size of zero or less, gives 0 pages and the text "-".
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, "-", "----")]
    [InlineData(25, 10, 3, "1 - 3", "--++")]
    [InlineData(30, 10, 3, "1 - 3", "--++")]
    [InlineData(10, 10, 1, "1 - 1", "----")]
    [InlineData(10, 0, 0, "-", "----")]
    [InlineData(10, -5, 0, "-", "----")]
    public void Page_data_gives_the_page_count_text_and_buttons(int elements, int perPage, int pages, string text, string buttons)
    {
        var p = Pager();
        p.SetPageData(elements, perPage);
        Assert.Equal((pages, text, buttons), (p.MaxPages, Text(p), Buttons(p)));
    }

    [Fact]
    public void Buttons_change_the_page_and_only_they_report_it()
    {
        var p = Pager();
        p.SetPages(3, 7);
        Assert.Equal(("3 - 7", "++++"), (Text(p), Buttons(p)));
        // Setting the page from code raises no event, so whatever the list holds later comes from
        // the clicks.
        Assert.Empty(_changes);

        // From page 3 of 7, next reports 4 and last reports 7; the second click on last is already
        // there and reports nothing. Previous then gives 6, first gives 1, and the repeated first
        // is silent again.
        p.OnClickNext();
        p.OnClickLast();
        p.OnClickLast();
        Assert.Equal("7 - 7", Text(p));
        Assert.Equal("++--", Buttons(p));
        p.OnClickPrevious();
        p.OnClickFirst();
        p.OnClickFirst();
        Assert.Equal([4, 7, 6, 1], _changes);
        Assert.Equal("--++", Buttons(p));
    }

    [Fact]
    public void Switched_off_buttons_are_dimmed_whatever_the_page_and_come_back_by_the_rules()
    {
        var p = Pager();
        p.SetPages(2, 3);
        // Page 2 of 3 allows all four directions, so the dimming here can only come from the
        // switch.
        p.SetStatesButtons(false);
        Assert.Equal("----", Buttons(p));
        p.SetStatesButtons(true);
        Assert.Equal("++++", Buttons(p));
    }

    [Fact]
    public void A_pressed_button_goes_through_the_pointer_and_a_dimmed_one_takes_nothing()
    {
        var p = Pager();
        p.SetPages(1, 2);
        var next = p._nextButton!.RectTransform;
        var previous = p._previousButton!.RectTransform;
        _ui.Click(next);
        Assert.Equal([2], _changes);
        // The first click reached page 2 of 2, where next is dimmed and no longer blocks raycasts,
        // so a second click on the same spot must add nothing.
        _ui.Click(next);
        Assert.Equal([2], _changes);
        _ui.Click(previous);
        Assert.Equal([2, 1], _changes);
    }

    [Fact]
    public void A_grid_pager_always_has_a_page_and_announces_page_one_when_loaded()
    {
        _ui.Root.GridPager("Grid", out var grid);
        int changes = 0;
        grid.onPageChange.AddListener(() => changes++);
        _ui.Step();
        // Unlike `UIPage`, zero elements still make one page. Each `Load` raises the event even
        // though the page stays 1, so the counter reads 1 and then 2.
        grid.Load(0, 10);
        Assert.Equal((1, 1, 1, "1 / 1"), (grid.CurrentPage, grid.MaxPage, changes, grid.TextPage!.Value));
        grid.Load(25, 10);
        Assert.Equal((1, 3, 2), (grid.CurrentPage, grid.MaxPage, changes));
        Assert.False(grid.Button[0]!.Interactable);
        Assert.True(grid.Button[1]!.Interactable);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 0)]
    public void Next_on_the_last_page_reaches_the_end_only_when_changing_at_once(bool instant, int reached, int changes)
    {
        _ui.Root.GridPager("Grid", out var grid, instantChange: instant);
        int reachedCount = 0, changeCount = 0;
        grid.onNextReached.AddListener(() => reachedCount++);
        _ui.Step();
        grid.SimpleLoad(3, 3, false);
        // Attached after the load, so only the click can count as a change. On page 3 of 3 it
        // moves nothing in either mode.
        grid.onPageChange.AddListener(() => changeCount++);
        grid.OnClickNext();
        Assert.Equal((reached, changes, 3), (reachedCount, changeCount, grid.CurrentPage));
    }

    [Fact]
    public void A_pager_that_waits_announces_the_wanted_page_and_the_window_confirms_it()
    {
        _ui.Root.GridPager("Grid", out var grid, instantChange: false);
        _ui.Step();
        grid.SimpleLoad(2, 5, false);
        var changes = new List<int>();
        grid.onPageChange.AddListener(() => changes.Add(grid.NextPage));
        // The click only sets `NextPage` to 3 and raises the event; `CurrentPage` stays 2 until
        // `SimpleLoad` is called with the wanted page.
        grid.OnClickNext();
        Assert.Equal([3], changes);
        Assert.Equal(2, grid.CurrentPage);
        grid.SimpleLoad(grid.NextPage, 5, false);
        Assert.Equal("3 / 5", grid.TextPage!.Value);

        // A simply loaded page count survives re-enabling; the page goes back to 1.
        grid.GameObject.SetActive(false);
        grid.GameObject.SetActive(true);
        Assert.Equal((1, 5), (grid.CurrentPage, grid.MaxPage));
    }
}
