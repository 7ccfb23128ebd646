/*
 * Checks the triangle meshes that images build for their sliced, tiled, filled and
 * aspect-preserving modes, and the extra copies made by shadow and outline. Tests create an image
 * through the Mesh helper and judge the result by vertex count, total area and selected positions
 * or UVs. The mesh is read again right after a property change, without stepping a frame, so
 * reading it must reflect the new settings.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// At 100×100 px, a UV is simply the pixel position divided by 100, which the expected values
    /// below rely on.
    /// </summary>
    static readonly Texture Atlas = new("atlas", 100, 100);

    /// <summary>The mesh of an image whose local rectangle is centred on its pivot.</summary>
    static GraphicMesh Mesh(UIFixture f, float w, float h, Action<Image> configure)
    {
        var image = f.Add<Image>("image", 0, 0, w, h, configure: configure);
        // Centring the pivot puts the origin in the middle: a 200×100 image spans -100..100 by
        // -50..50, with y pointing up.
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return image.Mesh;
    }

    /// <summary>Sum of the triangles' areas in local units.</summary>
    static float Area(GraphicMesh mesh)
    {
        var v = mesh.Vertices;
        float area = 0;
        // Vertices are unindexed, three to a triangle. Each area is half the cross product of two
        // edges, made positive so that winding does not matter. Overlapping triangles count twice,
        // so the sum exposes overlaps as well as gaps.
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    [Fact]
    public void Sliced_keeps_corner_sizes_stretches_the_rest_and_can_skip_the_centre()
    {
        using var f = new UIFixture();
        var sprite = new Sprite("frame", Atlas, new Rect(0, 0, 30, 30), border: new Vector4(10, 10, 10, 10));
        var mesh = Mesh(f, 200, 100, i => { i.Sprite = sprite; i.Type = ImageType.Sliced; });
        // The borders cut the image into a 3×3 grid, each cell being one quad of six vertices.
        Assert.Equal(9 * 6, mesh.VertexCount);
        Assert.Equal(200 * 100, Area(mesh), 1);
        // A corner quad is 10×10 and samples the 10 px corner of the sprite.
        var corner = mesh.Vertices.ToArray().Where(v => v.Position == new Vector2(-100, 50)).Select(v => v.Uv).Distinct().Single();
        // Position y points up but V runs down, so the top-left vertex (-100, 50) samples (0, 0).
        // Single also proves that the vertices at this point agree on the UV.
        Assert.Equal(Vector2.Zero, corner);
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Position == new Vector2(-90, 40) && v.Uv == new Vector2(0.1f, 0.1f));

        var image = f.Canvas.GetComponentInChildren<Image>()!;
        image.FillCenter = false;
        Assert.Equal(8 * 6, image.Mesh.VertexCount);

        // Smaller than its borders: the borders shrink to share the space.
        image.RectTransform.SizeDelta = new Vector2(10, 10);
        // Borders of 10 + 10 ask for 20 units in a width of 10. Unshrunk they would overlap and
        // the area would exceed 100.
        Assert.Equal(10 * 10, Area(image.Mesh), 2);
    }

    [Fact]
    public void Tiled_repeats_at_sprite_size_and_cuts_the_last_tiles()
    {
        using var f = new UIFixture();
        var sprite = new Sprite("tile", Atlas, new Rect(0, 0, 20, 20));
        var mesh = Mesh(f, 50, 30, i => { i.Sprite = sprite; i.Type = ImageType.Tiled; });
        // A 50×30 area needs three 20-unit tiles across and two down, counting the partial ones.
        Assert.Equal(3 * 2 * 6, mesh.VertexCount);
        Assert.Equal(50 * 30, Area(mesh), 1);
        var cut = mesh.Vertices.ToArray().Where(v => v.Position.X == 25).Select(v => v.Uv.X).Distinct();
        // The third column is 10 units wide, half a tile, so its right edge stops at U 0.1 instead
        // of the tile's full 0.2.
        Assert.Contains(0.1f, cut);

        var tiny = new Sprite("tiny", Atlas, new Rect(0, 0, 0.01f, 0.01f));
        var big = Mesh(f, 2000, 2000, i => { i.Sprite = tiny; i.Type = ImageType.Tiled; });
        // Tiles of 0.01 would number 200,000 along each side; instead of building them, the image
        // falls back to one quad.
        Assert.Equal(6, big.VertexCount);
    }

    /// <summary>
    /// For example, a 360° fill of 0.125 from the top sweeps 45° and ends on a corner, giving a
    /// triangle of 50 × 50 / 2 = 1250, an eighth of the 10,000 total.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f)]
    [InlineData(FillMethod.Radial90, 2, 0.5f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f)]
    [InlineData(FillMethod.Radial180, 3, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.875f)]
    [InlineData(FillMethod.Radial360, 1, 0.375f)]
    public void Filled_covers_the_fill_amount_of_a_square(FillMethod method, int origin, float amount)
    {
        using var f = new UIFixture();
        var mesh = Mesh(f, 100, 100, i =>
        {
            i.Sprite = Sprite.FromTexture(Atlas);
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = amount;
        });
        // Sweeps that end on a corner or an edge middle of a square cover exactly their share.
        Assert.Equal(100 * 100 * amount, Area(mesh), 0);
    }

    [Fact]
    public void A_cooldown_sweep_from_the_top_clockwise_covers_the_right_side_first()
    {
        using var f = new UIFixture();
        var mesh = Mesh(f, 100, 100, i =>
        {
            i.Sprite = Sprite.FromTexture(Atlas);
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillOrigin = 2;
            i.FillAmount = 0.25f;
        });
        // Origin 2 is the top, so a clockwise quarter fills only x ≥ 0 and y ≥ 0. The small
        // tolerance absorbs floating-point error.
        Assert.All(mesh.Vertices.ToArray(), v => Assert.True(v.Position.X >= -0.001f && v.Position.Y >= -0.001f));
        var image = f.Canvas.GetComponentInChildren<Image>()!;
        image.FillAmount = 0f;
        Assert.Equal(0, image.Mesh.VertexCount);
        // NaN fails every ordered comparison, so it could pass through simple range checks; it has
        // to give an empty mesh, as 0 does.
        image.FillAmount = float.NaN;
        Assert.Equal(0, image.Mesh.VertexCount);
        // Amounts above 1 count as full, and a full sweep is a single plain quad.
        image.FillAmount = 7f;
        Assert.Equal(6, image.Mesh.VertexCount);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        using var f = new UIFixture();
        var wide = new Sprite("wide", Atlas, new Rect(0, 0, 40, 20));
        var mesh = Mesh(f, 100, 100, i => { i.Sprite = wide; i.PreserveAspect = true; });
        var ys = mesh.Vertices.ToArray().Select(v => v.Position.Y).Distinct().OrderBy(y => y).ToArray();
        // The sprite is 2:1, so the width of 100 is the limit and the height becomes 50, centred
        // at -25..25.
        Assert.Equal(new[] { -25f, 25f }, ys);
    }

    [Fact]
    public void Shadow_and_outline_draw_offset_copies_below_the_graphic()
    {
        using var f = new UIFixture();
        var image = f.Panel("p", 0, 0, 10, 10);
        image.GameObject.AddComponent<Shadow>(s => s.EffectDistance = new Vector2(2, -2));
        Assert.Equal(12, image.Mesh.VertexCount);
        // Copies come first in the vertex array so that they are drawn underneath: vertices 0..5
        // are the shadow and 6..11 the image itself.
        Assert.Equal(new Color(0, 0, 0, 0.5f), image.Mesh.Vertices[0].Color);
        Assert.Equal(image.Mesh.Vertices[6].Position + new Vector2(2, -2), image.Mesh.Vertices[0].Position);

        var label = f.Add<Text>("t", 0, 0, 100, 30, configure: t => t.Value = "ab");
        label.GameObject.AddComponent<Outline>();
        // The outline adds four copies to the original, so two glyphs become ten.
        Assert.Equal(2 * 5, label.Mesh.GlyphCount);
    }
}
