/*
 * Pins down how draw calls are batched and what geometry an image adds to the list. The first test
 * fills a UIDrawList by hand and compares its command sequence; the others place elements on a
 * UIFixture, call BuildDrawList and read the resulting commands and vertices. A quad is six
 * unindexed vertices throughout, so a command's count gives its number of quads.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Consecutive_quads_of_one_texture_merge_and_a_clip_splits_batches()
    {
        var list = new UIDrawList();
        var tex = new Texture("t", 4, 4);
        list.AddQuad(new Rect(0, 0, 10, 10), tex, new Rect(0, 0, 1, 1), Color.White);
        list.AddQuad(new Rect(10, 0, 10, 10), tex, new Rect(0, 0, 1, 1), Color.White);
        // A clip change ends the running batch even though the texture stays the same, so the next
        // quad gets a command of its own with 6 vertices.
        list.PushClip(new Rect(0, 0, 5, 5));
        list.AddQuad(new Rect(0, 0, 10, 10), tex, new Rect(0, 0, 1, 1), Color.White);
        // A nested clip is intersected with the outer one: 2..12 cut by 0..5 leaves 2..5 on both
        // axes, which is the (2, 2, 3, 3) checked below.
        list.PushClip(new Rect(2, 2, 10, 10));
        list.AddGlyph(0, 12, FontStyle.Normal, new UIGlyph('a', Vector2.Zero, Color.White));
        list.AddGlyph(0, 12, FontStyle.Normal, new UIGlyph('b', Vector2.Zero, Color.White));
        // The style is part of the text batch key. The two normal glyphs share one command and the
        // bold one opens another.
        list.AddGlyph(0, 12, FontStyle.Bold, new UIGlyph('c', Vector2.Zero, Color.White));
        list.PopClip();
        list.PopClip();
        list.AddQuad(new Rect(0, 0, 1, 1), null, default, Color.White);

        // Count means vertices for triangles and glyphs for text; clip commands carry 0.
        var kinds = list.Commands.ToArray().Select(c => (c.Type, c.Count)).ToArray();
        Assert.Equal(new[]
        {
            (UIDrawCommandType.Triangles, 12), (UIDrawCommandType.PushClip, 0), (UIDrawCommandType.Triangles, 6),
            (UIDrawCommandType.PushClip, 0), (UIDrawCommandType.Text, 2), (UIDrawCommandType.Text, 1),
            (UIDrawCommandType.PopClip, 0), (UIDrawCommandType.PopClip, 0), (UIDrawCommandType.Triangles, 6),
        }, kinds);
        var inner = list.Commands[4];
        Assert.True(inner.HasClip);
        Assert.Equal(new Rect(2, 2, 3, 3), inner.Clip);
        // A pop command already holds the clip that applies after it: the outer rectangle after
        // the first pop, none after the second.
        Assert.Equal(new Rect(0, 0, 5, 5), list.Commands[6].Clip);
        Assert.False(list.Commands[7].HasClip);
    }

    [Fact]
    public void An_image_draws_a_quad_in_screen_pixels_with_the_sprite_region_as_uv()
    {
        using var f = new UIFixture(800, 600);
        var tex = new Texture("atlas", 100, 50);
        var sprite = new Sprite("icon", tex, new Rect(10, 0, 20, 25));
        f.Add<Image>("icon", 100, 50, 40, 30, configure: i => i.Sprite = sprite);
        var list = f.UI.BuildDrawList();
        Assert.Single(list.Commands.ToArray());
        Assert.Same(tex, list.Commands[0].Texture);
        var v = list.Vertices.ToArray();
        Assert.Equal(6, v.Length);
        var min = new Vector2(v.Min(x => x.Position.X), v.Min(x => x.Position.Y));
        var max = new Vector2(v.Max(x => x.Position.X), v.Max(x => x.Position.Y));
        Assert.Equal(new Vector2(100, 50), min);
        Assert.Equal(new Vector2(140, 80), max);
        // The top-left corner on screen samples the top-left of the region.
        var topLeft = v.First(x => x.Position == new Vector2(100, 50));
        // The region spans 10..30 of 100 px across and 0..25 of 50 px down, hence UVs from (0.1,
        // 0) to (0.3, 0.5).
        Assert.Equal(new Vector2(0.1f, 0f), topLeft.Uv);
        var bottomRight = v.First(x => x.Position == new Vector2(140, 80));
        Assert.Equal(new Vector2(0.3f, 0.5f), bottomRight.Uv);
    }

    [Fact]
    public void Missing_or_empty_sprites_draw_nothing_and_the_shared_white_sprite_draws_untextured()
    {
        using var f = new UIFixture();
        f.Add<Image>("none", 0, 0, 10, 10);
        f.Add<Image>("empty", 0, 0, 10, 10, configure: i => i.Sprite = new Sprite("e", new Texture("z", 0, 0), new Rect(0, 0, 0, 0)));
        f.Add<Image>("zero", 0, 0, 0, 0, configure: i => i.Sprite = UISprites.White);
        f.Add<Image>("negative", 0, 0, -5, 10, configure: i => i.Sprite = UISprites.White);
        f.Panel("white", 0, 0, 10, 10);
        var list = f.UI.BuildDrawList();
        // Of the five elements only the 10×10 panel reaches the list; a missing sprite, an empty
        // region, a zero size and a negative width each add no command.
        Assert.Single(list.Commands.ToArray());
        Assert.Null(list.Commands[0].Texture);
        Assert.Equal(6, list.Commands[0].Count);
    }
}
