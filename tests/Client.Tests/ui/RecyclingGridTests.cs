/*
 * Checks a grid that shows many models through a few row objects, each holding five cells. Tests
 * hand Icon models to the grid, let KitFixture run frames or scroll, and look up the cell bound to
 * a model through CellOf. Cells and rows are counted apart, and models may be collected before the
 * grid shows them, so the tests compare Count, CellsCount and ItemsCount.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class RecyclingGridTests : IDisposable
{
    sealed class Icon(int id) : UIScrollViewItem
    {
        public int Id { get; } = id;
    }

    sealed class IconCell : UIScrollComponent
    {
        public RectTransform? Frame;
        /// <summary>
        /// Starts at -1 because 0 is a real icon id, so an unbound cell can be told from the first
        /// icon's.
        /// </summary>
        public int Shown = -1;
        public override void UpdateView(UIScrollViewItem model) => Shown = ((Icon)model).Id;
        public override RectTransform? GetView() => Frame;
    }

    static readonly UITemplate CellTemplate = UITemplate.Build("Cell", b =>
    {
        var frame = b.Panel("Frame").Stretch();
        b.Add<IconCell>(c => c.Frame = frame.RectTransform);
    });

    readonly KitFixture _kit = new();
    readonly UIScrollRectGrid _grid;

    public RecyclingGridTests()
    {
        // Five columns of 60 pixel cells, 4 pixels apart: a 316 pixel viewport shows five rows.
        _grid = _kit.Canvas.RecyclingGrid("Grid", CellTemplate, new Vector2(60, 60), columns: 5, spacing: 4)
            .Place(100, 100, 340, 324).Get<UIScrollRectGrid>();
    }

    public void Dispose() => _kit.Dispose();

    static List<UIScrollViewItem> Icons(int count) => Enumerable.Range(0, count).Select(i => (UIScrollViewItem)new Icon(i)).ToList();

    /// <summary>
    /// Null when the model has no cell now, being scrolled away or not yet shown.
    /// </summary>
    IconCell? CellOf(UIScrollViewItem item) => (IconCell?)_grid.GetHolder(item)?.Component;

    [Fact]
    public void Collected_models_show_only_when_the_grid_is_told_to()
    {
        var icons = Icons(12);
        foreach (var icon in icons)
            _grid.AddItem(icon);
        _kit.Step();
        Assert.Equal(12, _grid.CellsCount);
        // The grid's items are rows: 12 cells in rows of five make 3.
        Assert.Equal(3, _grid.ItemsCount);
        Assert.Equal(7, CellOf(icons[7])!.Shown);

        var extra = new Icon(12);
        _grid.AddItem(extra);
        // Count includes the waiting model, while CellsCount stays at 12 until AddItems applies
        // it.
        Assert.Equal(13, _grid.Count);
        Assert.Null(_grid.GetHolder(extra));
        Assert.Equal(12, _grid.CellsCount);

        _grid.AddItems();
        Assert.Equal(12, CellOf(extra)!.Shown);
        // The last row has three empty slots, whose views are switched off.
        var lastRow = _grid.GetItemViewsHolderIfVisible(2)!;
        Assert.Equal([true, true, true, false, false], lastRow.Cells.Select(c => c.Views.GameObject.ActiveSelf));

        _grid.RemoveItem(extra);
        // Removing takes effect without a further call. Cells 10 and 11 remain in the last row, so
        // its slots from the third on are off.
        Assert.Equal(12, _grid.CellsCount);
        Assert.All(lastRow.Cells.Skip(2), c => Assert.False(c.Views.GameObject.ActiveSelf));
        _grid.RemoveItems();
        Assert.Equal((0, 0), (_grid.Count, _grid.CellsCount));
    }

    [Fact]
    public void A_long_grid_recycles_whole_rows()
    {
        var icons = Icons(5000);
        _grid.SetItems(icons);
        _kit.Step();
        int rows = _grid.CreatedHoldersCount;
        Assert.InRange(rows, 5, 6);

        for (int i = 0; i < 100; i++)
            _kit.Scroll(200, 200, -4);
        // Scrolled between rows, six rows show in part: never more row objects than that.
        Assert.InRange(_grid.CreatedHoldersCount, rows, 6);
        Assert.Null(_grid.GetHolder(icons[0]));
        // A row takes 64 pixels, 60 of cell and 4 of gap. Adding 3 picks the fourth column, which
        // checks a cell inside the row and not just its start.
        int firstRow = (int)(_grid.ScrollPosition / 64);
        Assert.Equal(firstRow * 5 + 3, CellOf(icons[firstRow * 5 + 3])!.Shown);
    }

    [Fact]
    public void The_grids_own_end_edge_flag_replaces_the_callers()
    {
        _grid.freezeContentEndEdgeOnCountChange = true;
        _grid.SetItems(Icons(100));
        _kit.Step();
        _grid.SmoothScrollTo(0, 0f);
        _grid.Refresh(100, contentPanelEndEdgeStationary: false);
        Assert.Equal(0, _grid.ScrollPosition);
        // With the end edge frozen, ten more rows push the shown part ten rows further from the start.
        _grid.SetItems(Icons(150));
        // Fifty more models are ten rows, and 10 × 64 = 640 pixels.
        Assert.Equal(10 * 64, _grid.ScrollPosition, 1f);

        _grid.freezeContentEndEdgeOnCountChange = false;
        _grid.SetItems(Icons(200));
        // With the flag off the start edge holds instead, so another ten rows leave the position
        // at 640.
        Assert.Equal(10 * 64, _grid.ScrollPosition, 1f);
    }
}
