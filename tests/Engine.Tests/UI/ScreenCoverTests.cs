/*
 * Checks when UIScreenCover.Covers says that a UI draw list hides everything behind it. Each row
 * of Cases holds a label, an action that fills an empty list and the expected answer, and the
 * theory runs it against a 1280 x 720 screen. In these cases one opaque, untextured quad has to
 * cover the screen by itself, inside a clip that does not cut it; coverage pieced together from
 * several shapes does not count.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScreenCoverTests
{
    static readonly Texture Image = new("t", 4, 4);

    // Each case: what the interface draws over a 1280 x 720 screen, and whether the world behind is hidden.
    public static TheoryData<string, Action<UIDrawList>, bool> Cases => new()
    {
        { "opaque plain quad over the screen", l => l.AddQuad(new Rect(0, 0, 1280, 720), null, default, Color.Black), true },
        { "larger than the screen, after other quads", l =>
            {
                l.AddQuad(new Rect(10, 10, 50, 50), null, default, Color.White);
                // Spans -5 to 1295 across and -5 to 735 down, past all four edges; the small quad
                // before it does not spoil the result.
                l.AddQuad(new Rect(-5, -5, 1300, 740), null, default, new Color(0.1f, 0.1f, 0.1f));
            }, true },
        { "under a clip as large as the screen", l =>
            {
                l.PushClip(new Rect(0, 0, 1280, 720));
                l.AddQuad(new Rect(0, 0, 1280, 720), null, default, Color.Black);
            }, true },
        { "translucent", l => l.AddQuad(new Rect(0, 0, 1280, 720), null, default, new Color(0f, 0f, 0f, 0.99f)), false },
        { "textured (the image may hold see-through texels)", l => l.AddQuad(new Rect(0, 0, 1280, 720), Image, new Rect(0, 0, 1, 1), Color.White), false },
        { "one pixel short", l => l.AddQuad(new Rect(0, 0, 1279, 720), null, default, Color.Black), false },
        { "clipped to a panel", l =>
            {
                l.PushClip(new Rect(100, 100, 200, 200));
                l.AddQuad(new Rect(0, 0, 1280, 720), null, default, Color.Black);
            }, false },
        { "two halves side by side (each only half the screen)", l =>
            {
                l.AddQuad(new Rect(0, 0, 640, 720), null, default, Color.Black);
                l.AddQuad(new Rect(640, 0, 640, 720), null, default, Color.Black);
            }, false },
        { "two triangles of the screen's lower half-planes", l =>
            {
                var c = Color.Black;
                UIVertex V(float x, float y) => new(new Vector2(x, y), Vector2.Zero, c);
                // Both triangles have the whole screen as their bounding box, yet together they
                // leave open the wedge (0,0), (1280,0), (640,360), so a test of bounds alone would
                // answer wrongly.
                l.AddTriangle(null, V(1280, 0), V(1280, 720), V(0, 720));
                l.AddTriangle(null, V(0, 0), V(1280, 720), V(0, 720));
            }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_opaque_plain_quad_over_the_whole_screen_hides_the_world(string what, Action<UIDrawList> draw, bool hidden)
    {
        var list = new UIDrawList();
        draw(list);
        // The label is passed as the failure message, so a failing row names itself.
        Assert.True(UIScreenCover.Covers(list, 1280, 720) == hidden, what);
    }
}
