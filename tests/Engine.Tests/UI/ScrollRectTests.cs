/*
 * Drives a vertical list with wheel, drag and click input through real frames and checks its
 * offset, coasting, spring-back, scrollbar and clipping. List builds content 1000 tall behind a
 * 300 tall viewport, so the offset read by ContentTop runs from 0 at the top to 700 at the bottom.
 * The normalized position runs the other way, from 1 at the top to 0 at the bottom. The wheel
 * tests ask for Clamped movement, and the others keep the Elastic default.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 200×300 list at (0,0) of 20 rows of 50 (content 1000 tall).</summary>
    static ScrollRect List(UIFixture f, MovementType movement = MovementType.Elastic)
    {
        // The view is 12 wider than the rows' viewport, which is 200 wide as the clip in the last
        // test shows.
        var view = UIBuilder.For(f.Root).ScrollView("list").Place(0, 0, 212, 300);
        for (int i = 0; i < 20; i++)
            view.ScrollContent.Button($"row{i}", $"Row {i}").Height(50);
        var scroll = view.Get<ScrollRect>();
        scroll.MovementType = movement;
        f.Step(2);
        return scroll;
    }

    /// <summary>
    /// Positive once scrolled down, negative when the content is pulled below the top edge.
    /// </summary>
    static float ContentTop(ScrollRect s) => s.Content!.AnchoredPosition.Y;

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_clamps_at_the_ends()
    {
        using var f = new UIFixture();
        var scroll = List(f, MovementType.Clamped);
        Assert.Equal(1000f, scroll.Content!.Rect.Height);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        // Two notches move 60, so one moves 30. The hundred notches further down would be 3000 and
        // stop at 1000 - 300 = 700.
        f.Scroll(100, 150, -2);
        Assert.Equal(60f, ContentTop(scroll));
        f.Scroll(100, 150, -100);
        Assert.Equal(700f, ContentTop(scroll));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        f.Scroll(100, 150, 100);
        Assert.Equal(0f, ContentTop(scroll));
    }

    [Fact]
    public void Dragging_moves_the_content_and_it_coasts_then_stops()
    {
        using var f = new UIFixture();
        var scroll = List(f);
        f.Drag(new Vector2(100, 250), new Vector2(100, 50), steps: 4);
        float afterDrag = ContentTop(scroll);
        // The pointer travels 200 upwards and the content must follow at least that far; the extra
        // 40 leaves room for movement after the last drag step.
        Assert.InRange(afterDrag, 200f, 240f);
        Assert.True(scroll.Velocity.Y > 0);
        f.Step(10);
        Assert.True(ContentTop(scroll) > afterDrag);
        // Time enough for the coasting to end; the velocity must be exactly zero, not just small.
        f.Host.Advance(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_less_than_the_pointer_and_springs_back()
    {
        using var f = new UIFixture();
        var scroll = List(f);
        f.MoveTo(100, 50);
        f.Down();
        // Ten moves of 20 pull 200 downwards while the content is already at its top, so all of it
        // is overscroll.
        for (int y = 70; y <= 250; y += 20)
            f.MoveTo(100, y);
        float pulled = ContentTop(scroll);
        Assert.True(pulled < 0 && pulled > -200, $"rubber band, got {pulled}");
        f.Up();
        f.Host.Advance(1);
        Assert.Equal(0f, ContentTop(scroll), 1);
    }

    [Fact]
    public void Normalized_position_and_the_scrollbar_follow_each_other()
    {
        using var f = new UIFixture();
        var scroll = List(f);
        var bar = scroll.VerticalScrollbar!;
        Assert.True(bar.GameObject.ActiveSelf);
        // The handle is the visible share of the content, 300 / 1000.
        Assert.Equal(0.3f, bar.Size, 3);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, ContentTop(scroll), 1);
        // The bar takes over the new position during a frame, while setting bar.Value below moves
        // the content at once.
        f.Step();
        Assert.Equal(0.5f, bar.Value, 3);
        bar.Value = 0f;
        Assert.Equal(700f, ContentTop(scroll), 1);
    }

    [Fact]
    public void A_row_scrolled_out_of_the_viewport_is_clipped_and_cannot_be_clicked()
    {
        using var f = new UIFixture();
        var scroll = List(f, MovementType.Clamped);
        int clicks = 0;
        var row6 = scroll.Content!.Transform.GetChild(6).GameObject.GetComponent<Button>()!;
        row6.OnClick.AddListener(() => clicks++);
        // Row 6 spans 300..350, just below the 300 px viewport.
        f.Click(100, 320);
        Assert.Equal(0, clicks);
        // Moves the content up by 60, so row 6 now spans 240 to 290 and the click at 270 hits it.
        f.Scroll(100, 150, -2);
        f.Click(100, 270);
        Assert.Equal(1, clicks);
        var list = f.UI.BuildDrawList();
        Assert.Contains(list.Commands.ToArray(), c => c.Type == UIDrawCommandType.PushClip && c.Clip == new Rect(0, 0, 200, 300));
    }
}
