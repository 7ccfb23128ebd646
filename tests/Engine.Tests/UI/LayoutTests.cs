/*
 * Checks where rectangles end up: by anchors and offsets, after re-parenting, and under vertical,
 * horizontal and grid layout groups with fitters. Trees are built with UIFixture or UIBuilder, and
 * the results are compared in window coordinates through the Screen helper. Changes to anchors and
 * offsets can be read back at once, whereas group layouts are applied during a frame, so those
 * tests call Step before reading.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>Window-space rectangle (top-left origin) of an element on the 800×600 fixture screen.</summary>
    static Rect Screen(RectTransform rt)
    {
        // World y points up and window y down, so the window top is 600 minus the rectangle's
        // upper edge. The 600 must match the fixture's height.
        var w = rt.WorldRect;
        return new Rect(w.X, 600 - w.YMax, w.Width, w.Height);
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_the_rectangle_in_its_parent()
    {
        using var f = new UIFixture();
        var parent = f.Element("parent", 100, 100, 400, 200);
        var child = f.Element("child", 0, 0, 10, 10, parent);
        child.AnchorMin = new Vector2(0.25f, 0);
        child.AnchorMax = new Vector2(0.75f, 1);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-10, -30);
        // The anchors span x 200..400 in window space, and the offsets of 10 and -10 narrow that
        // to 210..390. Vertically, 30 comes off the top and 20 off the bottom, leaving 150 of 200.
        Assert.Equal(new Rect(210, 130, 180, 150), Screen(child));
        // The size delta is OffsetMax minus OffsetMin, so it is negative when the rectangle is
        // smaller than its anchor span.
        Assert.Equal(new Vector2(-20, -50), child.SizeDelta);

        parent.SizeDelta = new Vector2(800, 200);
        Assert.Equal(new Rect(310, 130, 380, 150), Screen(child));

        child.OffsetMin = new Vector2(500, 0);
        // The left edge now lies beyond the right one (400 - 10 - 500 = -110), and the width stops
        // at 0 instead of going negative.
        Assert.Equal(0f, child.Rect.Width);

        // Moving the transform itself becomes the new anchored position.
        var before = child.AnchoredPosition;
        child.Transform.LocalPosition += new Vector3(5, 7, 0);
        Assert.Equal(before + new Vector2(5, 7), child.AnchoredPosition);
        // Resizing the parent places the child again, which must start from the moved position and
        // not bring back the old one.
        parent.SizeDelta = new Vector2(700, 200);
        Assert.Equal(child.AnchoredPosition, before + new Vector2(5, 7));
    }

    [Fact]
    public void Re_parenting_while_keeping_the_world_place_keeps_the_rectangle_on_screen()
    {
        using var f = new UIFixture();
        var layer = f.Element("layer", 100, 50, 300, 300);
        layer.AnchorMin = Vector2.Zero;
        var window = f.Element("window", 20, 30, 120, 80, layer);
        window.AnchorMin = new Vector2(0.5f, 0.5f);
        window.AnchorMax = new Vector2(0.5f, 0.5f);
        var before = Screen(window);
        // The centre anchors now refer to a parent of another size, so the anchored position has
        // to be recomputed to keep the window in place. The check after Step shows that the next
        // frame does not undo this.
        window.Transform.SetParent(f.Root.Transform, keepWorld: true);
        window.Transform.SetAsLastSibling();
        Assert.Equal(before, Screen(window));
        f.Step();
        Assert.Equal(before, Screen(window));
        Assert.Equal(new Vector2(120, 80), window.Rect.Size);
    }

    [Fact]
    public void A_vertical_group_stacks_children_with_padding_spacing_and_flexible_share()
    {
        using var f = new UIFixture();
        var ui = UIBuilder.For(f.Root);
        var column = ui.Empty("column").Place(0, 0, 200, 300).VerticalLayout(spacing: 10, padding: 5);
        var a = column.Panel("a").Height(40);
        var b = column.Panel("b").Layout(preferredHeight: 20, flexibleHeight: 1);
        var c = column.Label("c", "two words", size: 20).Layout(preferredWidth: -1);
        f.Step();

        // The width is 200 less 5 padding on each side.
        Assert.Equal(new Rect(5, 5, 190, 40), Screen(a.RectTransform));
        // Left over: 300 - 10 padding - 20 spacing - 40 - 20 - 24 = 186, all to b.
        Assert.Equal(new Rect(5, 55, 190, 206), Screen(b.RectTransform));
        // One line of size 20 text is 24 high. The top follows from b: 55 + 206 + 10 spacing =
        // 271.
        Assert.Equal(new Rect(5, 271, 190, 24), Screen(c.RectTransform));

        a.GameObject.SetActive(false);
        f.Step();
        // An inactive child gives up its spacing as well as its height, so b moves right up to the
        // padding.
        Assert.Equal(5f, Screen(b.RectTransform).Y);
    }

    [Fact]
    public void A_horizontal_group_aligns_children_it_does_not_size()
    {
        using var f = new UIFixture();
        var row = UIBuilder.For(f.Root).Empty("row").Place(0, 0, 300, 100)
            .HorizontalLayout(spacing: 10, align: TextAnchor.MiddleRight, controlWidth: false, controlHeight: false, expandHeight: false);
        var a = row.Panel("a").Size(50, 20);
        var b = row.Panel("b").Size(60, 40);
        f.Step();
        // The children and the gap take 50 + 10 + 60 = 120, so right alignment starts them at 300
        // - 120 = 180. Each is centred vertically by its own height: (100 - 20) / 2 = 40.
        Assert.Equal(new Rect(180, 40, 50, 20), Screen(a.RectTransform));
        Assert.Equal(new Rect(240, 30, 60, 40), Screen(b.RectTransform));
    }

    [Fact]
    public void A_grid_fills_rows_from_the_start_corner()
    {
        using var f = new UIFixture();
        var grid = UIBuilder.For(f.Root).Empty("grid").Place(0, 0, 250, 300).Grid(new Vector2(50, 40), new Vector2(10, 5), columns: 3, padding: 2);
        var cells = Enumerable.Range(0, 5).Select(i => grid.Panel($"c{i}").RectTransform).ToArray();
        f.Step();
        Assert.Equal(new Rect(2, 2, 50, 40), Screen(cells[0]));
        Assert.Equal(new Rect(122, 2, 50, 40), Screen(cells[2]));
        // Index 4 is the second row and second column: x = 2 + 50 + 10 and y = 2 + 40 + 5.
        Assert.Equal(new Rect(62, 47, 50, 40), Screen(cells[4]));
        // Five cells in three columns need two rows, so the preferred height is 89.
        Assert.Equal(2 + 2 * 40 + 5 + 2, LayoutUtility.GetPreferredHeight(grid.RectTransform));
    }

    [Fact]
    public void A_fitter_sizes_a_list_to_its_rows_and_a_changed_label_re_lays_out_only_its_branch()
    {
        using var f = new UIFixture();
        var ui = UIBuilder.For(f.Root);
        var list = ui.Empty("list").Place(0, 0, 200, 10).VerticalLayout(spacing: 2).Fit();
        for (int i = 0; i < 3; i++)
            list.Label($"row{i}", $"Row {i}", size: 20);
        var other = ui.Empty("other").Place(300, 0, 200, 10).VerticalLayout().Fit();
        var otherLabel = other.Label("o", "Other", size: 20).Get<Text>();
        f.Step(2);
        Assert.Equal(3 * 24 + 2 * 2, list.RectTransform.Rect.Height);

        // The count is taken after the first layouts have settled, so the idle frames that follow
        // must add nothing to it.
        int rebuilds = f.UI.LayoutRebuildCount;
        f.Step(3);
        Assert.Equal(rebuilds, f.UI.LayoutRebuildCount);

        var label = list.RectTransform.Transform.GetChild(1).GameObject.GetComponent<Text>()!;
        label.Value = "A much longer row that wraps onto more lines";
        f.Step();
        // Exactly one rebuild is expected: the list holding the changed label. The second list
        // would add another if it were laid out too.
        Assert.Equal(rebuilds + 1, f.UI.LayoutRebuildCount);
        Assert.True(list.RectTransform.Rect.Height > 3 * 24 + 4);
        Assert.Equal(24f, otherLabel.RectTransform.Rect.Height);

        // Adding a row is noticed without anyone marking the layout.
        list.Label("row3", "Row 3", size: 20);
        f.Step();
        Assert.Equal(4, list.RectTransform.Transform.ChildCount);
        // The fitter has to have taken in the fourth row for the actual height to equal the
        // preferred one.
        Assert.Equal(list.RectTransform.Rect.Height, LayoutUtility.GetPreferredHeight(list.RectTransform));
    }

    [Fact]
    public void Ignore_layout_leaves_an_element_where_it_was_put()
    {
        using var f = new UIFixture();
        var column = UIBuilder.For(f.Root).Empty("column").Place(0, 0, 200, 300).VerticalLayout();
        var badge = column.Panel("badge").Place(150, 10, 20, 20).IgnoreLayout();
        var row = column.Panel("row").Height(30);
        f.Step();
        Assert.Equal(new Rect(150, 10, 20, 20), Screen(badge.RectTransform));
        // The badge was added first, yet the row starts at the top: an ignored element keeps its
        // own place and takes no slot in the stack.
        Assert.Equal(new Rect(0, 0, 200, 30), Screen(row.RectTransform));
    }
}
