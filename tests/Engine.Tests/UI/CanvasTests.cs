/*
 * Checks how canvases scale, sort, hide and fade, and when they rebuild, through the two results a
 * player would notice: the draw list and the element a raycast hits. Each test makes its own
 * UIFixture, changes the tree, then calls Refresh or BuildDrawList before it looks at the result.
 * Positions are in pixels with y growing downwards, and a plain panel adds six vertices to the
 * list, which is how the tests pick out single panels.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// At 3840x1080 the width is 2 times the reference and the height 1 time. Match 0 takes the 2,
    /// match 1 takes the 1, and 0.5 gives 2^0.5 * 1^0.5 = 1.41421, where a linear blend would give
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(960, 540, 0f, 0.5f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.41421f)]
    public void The_scaler_matches_width_or_height_of_the_reference_in_log_space(int w, int h, float match, float scale)
    {
        using var f = new UIFixture(w, h);
        f.Canvas.GameObject.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = match);
        f.UI.Refresh();
        Assert.Equal(scale, f.Canvas.AppliedScale, 4);
        // The root is measured in canvas units, so it shrinks as the scale grows: 3840 / 2 = 1920.
        Assert.Equal(w / scale, f.Root.Rect.Width, 1);
    }

    [Fact]
    public void A_canvas_follows_a_screen_resize()
    {
        using var f = new UIFixture(800, 600);
        var corner = UIBuilder.For(f.Root).Panel("corner").Anchor(UIAnchor.BottomRight).Size(10, 10);
        f.UI.Refresh();
        // A 10x10 panel anchored bottom right in 800x600 starts at 790, 590. After the resize the
        // hit point moves by the same 200 and 100 pixels.
        Assert.Equal(new Rect(790, 590, 10, 10), f.UI.Raycast(new Vector2(795, 595))!.ScreenRect);
        f.Host.Runtime.Screen.SetSize(1000, 700);
        f.UI.Refresh();
        Assert.Same(corner.Get<Image>(), f.UI.Raycast(new Vector2(995, 695)));
    }

    [Fact]
    public void Canvases_draw_and_are_hit_in_sort_order_whatever_order_they_were_made_in()
    {
        using var f = new UIFixture();
        var scene = f.Host.Scenes.ActiveScene;
        // The highest canvas is made first and the fixture's own lies between the two, so drawing
        // by creation order would give a different colour sequence.
        var high = UIBuilder.Canvas(scene, "high", sortOrder: 5, referenceResolution: new Vector2(800, 600));
        var low = UIBuilder.Canvas(scene, "low", sortOrder: -1, referenceResolution: new Vector2(800, 600));
        high.Panel("h", Color.Red).Place(0, 0, 100, 100);
        low.Panel("l", Color.Blue).Place(0, 0, 100, 100);
        f.Panel("base", 0, 0, 100, 100).Color = Color.Green;
        var list = f.UI.BuildDrawList();
        // Takes the first of each panel's six vertices, giving one colour per panel in drawing
        // order.
        var colours = Enumerable.Range(0, list.VertexCount / 6).Select(i => list.Vertices[i * 6].Color).ToArray();
        Assert.Equal(new[] { Color.Blue, Color.Green, Color.Red }, colours);
        Assert.Equal("h", f.UI.Raycast(new Vector2(50, 50))!.GameObject.Name);

        high.GameObject.SetActive(false);
        f.UI.Refresh();
        Assert.Equal("base", f.UI.Raycast(new Vector2(50, 50))!.GameObject.Name);
    }

    [Fact]
    public void Switching_off_a_root_canvas_hides_its_nested_canvases_and_leaves_their_places_alone()
    {
        using var f = new UIFixture(800, 600);
        var window = UIBuilder.For(f.Root).Panel("window", Color.Red).Anchor(UIAnchor.BottomRight).Size(100, 50).Canvas();
        var popup = UIBuilder.For(f.Root).Panel("popup", Color.Blue).Place(0, 0, 40, 40).Canvas(sortOrder: 10, overrideSorting: true);
        f.UI.Refresh();
        // Kept from before the root is switched off, to show at the end that hiding and showing
        // did not lay the nested canvas out anew.
        var place = window.RectTransform.WorldRect;
        Assert.Equal("window", f.UI.Raycast(new Vector2(790, 590))!.GameObject.Name);

        f.Canvas.Enabled = false;
        // A nested canvas switched on again meanwhile (a window shown) stays hidden with its branch.
        window.Get<UICanvas>().Enabled = false;
        window.Get<UICanvas>().Enabled = true;
        f.UI.Refresh();
        Assert.Null(f.UI.Raycast(new Vector2(790, 590)));
        Assert.Null(f.UI.Raycast(new Vector2(20, 20)));
        // Hidden canvases must add no geometry at all; a failed raycast alone would not show that.
        Assert.Equal(0, f.UI.BuildDrawList().VertexCount);

        f.Canvas.Enabled = true;
        f.UI.Refresh();
        Assert.Equal(place, window.RectTransform.WorldRect);
        Assert.Equal("window", f.UI.Raycast(new Vector2(790, 590))!.GameObject.Name);
        Assert.Equal("popup", f.UI.Raycast(new Vector2(20, 20))!.GameObject.Name);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_above_later_siblings()
    {
        using var f = new UIFixture();
        var ui = UIBuilder.For(f.Root);
        // Both panels cover the same square, and the later sibling would normally win. The last
        // vertex drawn being red shows that drawing agrees with the raycast.
        ui.Panel("popup", Color.Red).Place(0, 0, 50, 50).Canvas(sortOrder: 10, overrideSorting: true);
        ui.Panel("later", Color.Blue).Place(0, 0, 50, 50);
        f.UI.Refresh();
        Assert.Equal("popup", f.UI.Raycast(new Vector2(25, 25))!.GameObject.Name);
        var list = f.UI.BuildDrawList();
        Assert.Equal(Color.Red, list.Vertices[list.VertexCount - 1].Color);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_branch_unless_a_group_ignores_its_parents()
    {
        using var f = new UIFixture();
        var outer = f.Panel("outer", 0, 0, 100, 100);
        outer.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = f.Panel("inner", 0, 0, 50, 50, outer.RectTransform);
        inner.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var free = f.Panel("free", 50, 50, 50, 50, outer.RectTransform);
        free.GameObject.AddComponent<CanvasGroup>(g => { g.Alpha = 0.8f; g.IgnoreParentGroups = true; });
        var list = f.UI.BuildDrawList();
        // In drawing order: outer 0.5, inner 0.5 * 0.5 = 0.25, and free keeps its own 0.8 because
        // its group ignores the parents.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.8f }, Enumerable.Range(0, 3).Select(i => list.Vertices[i * 6].Color.A).ToArray());

        outer.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        list = f.UI.BuildDrawList();
        // At alpha 0 outer and inner drop out of the list instead of being drawn transparent; the
        // six vertices left belong to free, which does not take on the 0.
        Assert.Equal(6, list.VertexCount);
    }

    [Fact]
    public void Nothing_changed_means_nothing_is_rebuilt_and_a_move_rebuilds_only_the_moved_branch()
    {
        using var f = new UIFixture();
        var a = f.Panel("a", 0, 0, 100, 100);
        var b = f.Panel("b", 200, 0, 100, 100);
        // Copied out, so the first positions can still be compared after later builds. Vertex 0
        // belongs to a and vertex 6 to b.
        var first = f.UI.BuildDrawList().Vertices.ToArray();
        var meshA = a.Mesh;
        f.UI.BuildDrawList();
        Assert.Same(meshA, a.Mesh);
        a.RectTransform.AnchoredPosition += new Vector2(10, 0);
        var moved = f.UI.BuildDrawList().Vertices.ToArray();
        Assert.Equal(first[0].Position + new Vector2(10, 0), moved[0].Position);
        Assert.Equal(first[6].Position, moved[6].Position);
    }
}
