/*
 * Drives the UI event system with simulated mouse input and checks which objects receive which
 * events, and in what order. Most tests put recorders that share one log on overlapping or nested
 * panels, move or press through UIFixture, then compare the log. The later ones query Raycast and
 * the pointer state flags directly. Panels added later lie on top of earlier siblings, so the
 * order of creation matters in the setups.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Makes a panel that can be hit and attaches a recorder to it. Replacing the recorder's own
    /// list with the caller's is what puts events of different objects into one sequence.
    /// </summary>
    static EventRecorder Recorded(UIFixture f, string name, float x, float y, float w, float h, List<string> log, RectTransform? parent = null)
    {
        var img = f.Panel(name, x, y, w, h, parent);
        var r = img.GameObject.AddComponent<EventRecorder>();
        r.Log = log;
        return r;
    }

    [Fact]
    public void A_click_goes_down_up_click_to_the_top_most_target_and_a_quick_second_click_counts_two()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        Recorded(f, "below", 0, 0, 200, 200, log);
        var top = Recorded(f, "top", 50, 50, 100, 100, log);

        f.Click(100, 100);
        Assert.Equal(new[] { "top:enter", "top:down", "top:up", "top:click" }, log);

        // The pointer has not moved and hardly any time has passed, so this press continues the
        // click series and reports a count of 2.
        f.Down();
        f.Up();
        Assert.Equal(new[] { 1, 2 }, top.ClickCounts);

        // Half a second is longer than the multi-click interval, so the next click starts again at
        // 1.
        f.Host.Advance(0.5);
        f.Down();
        f.Up();
        Assert.Equal(new[] { 1, 2, 1 }, top.ClickCounts);

        log.Clear();
        f.Click(10, 10);
        // The point (10, 10) lies outside "top", which covers 50..150, so hover moves to "below"
        // before the press is delivered.
        Assert.Equal(new[] { "top:exit", "below:enter", "below:down", "below:up", "below:click" }, log);
    }

    [Fact]
    public void Releasing_outside_the_pressed_object_gives_no_click_and_right_button_is_reported()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        Recorded(f, "a", 0, 0, 100, 100, log);
        Recorded(f, "b", 200, 0, 100, 100, log);
        f.MoveTo(50, 50);
        f.Down();
        // The pointer is over "b" at release, but the press belongs to "a": "a" still gets its up
        // event, and neither object gets a click because press and release differ.
        f.Input.SetMousePosition(new Vector2(250, 50));
        f.Up();
        Assert.DoesNotContain("a:click", log);
        Assert.DoesNotContain("b:click", log);
        Assert.Contains("a:up", log);

        log.Clear();
        f.Click(250, 50, MouseButton.Right);
        // There is no enter event, because the pointer was already over "b" when the log was
        // cleared.
        Assert.Equal(new[] { "b:down-Right", "b:up", "b:click" }, log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_chain_below_the_common_ancestor()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        var parent = Recorded(f, "parent", 0, 0, 300, 300, log);
        Recorded(f, "left", 0, 0, 100, 100, log, parent.RectTransform);
        Recorded(f, "right", 200, 0, 100, 100, log, parent.RectTransform);

        f.MoveTo(50, 50);
        // Enter runs from the hit child up to its ancestors. Moving to the sibling later leaves
        // the parent alone, since it is the common ancestor of both and stays hovered.
        Assert.Equal(new[] { "left:enter", "parent:enter" }, log);
        log.Clear();
        f.MoveTo(250, 50);
        Assert.Equal(new[] { "left:exit", "right:enter" }, log);
        log.Clear();
        f.MoveTo(700, 500);
        Assert.Equal(new[] { "right:exit", "parent:exit" }, log);
        Assert.Empty(f.UI.Hovered);
    }

    [Fact]
    public void A_drag_past_the_threshold_begins_moves_drops_on_the_target_below_and_ends_without_a_click()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        Recorded(f, "target", 300, 0, 100, 100, log);
        var source = Recorded(f, "source", 0, 0, 100, 100, log);
        f.Drag(new Vector2(50, 50), new Vector2(350, 50), steps: 3);

        // Hover events are filtered out because they depend on where each step lands. The three
        // steps give three drag events, with begin sent once before the first of them.
        var s = log.Where(e => e.StartsWith("source:") && e != "source:enter" && e != "source:exit").ToList();
        Assert.Equal(new[] { "source:down", "source:begin", "source:drag", "source:drag", "source:drag", "source:up", "source:end" }, s);
        Assert.Contains("target:drop:source", log);
        // The drop must come before the end, so that the source's end handler runs after the
        // target has dealt with the drop.
        Assert.True(log.IndexOf("target:drop:source") < log.IndexOf("source:end"));
        Assert.DoesNotContain("source:click", log);
    }

    [Fact]
    public void Small_moves_below_the_threshold_still_click()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        Recorded(f, "a", 0, 0, 100, 100, log);
        // The whole move is (5, 2), about 5.4 px, which stays under the drag threshold and leaves
        // the press a normal click.
        f.Drag(new Vector2(50, 50), new Vector2(55, 52), steps: 2);
        Assert.Contains("a:click", log);
        Assert.DoesNotContain("a:begin", log);
    }

    [Fact]
    public void The_wheel_scrolls_the_object_under_the_pointer()
    {
        using var f = new UIFixture();
        var log = new List<string>();
        Recorded(f, "list", 0, 0, 100, 100, log);
        f.Scroll(50, 50, -2);
        Assert.Contains("list:scroll:-2", log);
    }

    [Fact]
    public void Hits_respect_groups_masks_inactive_objects_raycast_flags_and_switched_off_canvases()
    {
        using var f = new UIFixture();
        var back = f.Panel("back", 0, 0, 400, 400);
        var blocked = f.Panel("passThrough", 0, 0, 100, 100);
        blocked.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var hidden = f.Panel("hidden", 100, 0, 100, 100);
        hidden.GameObject.SetActive(false);
        var noRay = f.Panel("noRay", 200, 0, 100, 100);
        noRay.RaycastTarget = false;
        var mask = f.Element("mask", 0, 200, 100, 100);
        mask.GameObject.AddComponent<RectMask>();
        // The panel is 300 wide inside a mask 100 wide. The query at (150, 250) is within the
        // panel but outside the mask, so it must fall through to "back".
        var clipped = f.Panel("clipped", 0, 0, 300, 100, mask);
        var nested = f.Element("nested", 300, 0, 100, 100);
        var nestedCanvas = nested.GameObject.AddComponent<UICanvas>();
        f.Panel("inNested", 0, 0, 100, 100, nested);
        // No frame is stepped in this test, so the canvas state is refreshed by hand before
        // querying, and again after the nested canvas is switched off.
        f.UI.Refresh();

        string? At(float x, float y) => f.UI.Raycast(new Vector2(x, y))?.GameObject.Name;
        Assert.Equal("back", At(50, 50));
        Assert.Equal("back", At(150, 50));
        Assert.Equal("back", At(250, 50));
        Assert.Equal("clipped", At(50, 250));
        Assert.Equal("back", At(150, 250));
        Assert.Equal("inNested", At(350, 50));
        nestedCanvas.Enabled = false;
        f.UI.Refresh();
        Assert.Equal("back", At(350, 50));
        Assert.Null(At(500, 500));
    }

    [Fact]
    public void A_raycast_filter_lets_the_pointer_through_its_whole_branch()
    {
        using var f = new UIFixture();
        f.Panel("slot", 0, 0, 100, 100);
        var icon = f.Panel("dragged icon", 0, 0, 100, 100);
        f.Panel("icon frame", 10, 10, 80, 80, icon.RectTransform);
        f.UI.Refresh();
        Assert.Equal("icon frame", f.UI.Raycast(new Vector2(50, 50))!.GameObject.Name);
        // The filter sits on the parent only, yet the frame, a child without a filter, is skipped
        // too and the slot below is hit.
        icon.GameObject.AddComponent<IgnoreRaycast>();
        Assert.Equal("slot", f.UI.Raycast(new Vector2(50, 50))!.GameObject.Name);
    }

    [Fact]
    public void Clicks_on_the_interface_are_reported_so_the_world_can_ignore_them()
    {
        using var f = new UIFixture();
        f.Panel("window", 0, 0, 100, 100);
        f.MoveTo(50, 50);
        Assert.True(f.UI.IsPointerOverUI);
        f.Down();
        f.Input.SetMousePosition(new Vector2(300, 300));
        f.Step();
        Assert.False(f.UI.IsPointerOverUI);
        // While the button is held, the interface keeps the pointer captured even when it has left
        // the window. Consumed therefore stays true although nothing is hovered, and turns false
        // on release.
        Assert.True(f.UI.IsPointerCaptured);
        Assert.True(f.UI.IsPointerConsumed);
        f.Up();
        Assert.False(f.UI.IsPointerConsumed);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_frame_goes_on()
    {
        using var f = new UIFixture();
        var button = f.Add<Button>("b", 0, 0, 100, 100);
        // The panel covers the whole button and is what the pointer hits, so the click has to
        // travel up to the parent to reach the Button.
        f.Panel("g", 0, 0, 100, 100, button.RectTransform);
        int after = 0;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var errors = new List<string>();
        f.Host.Runtime.ExceptionReported += (ex, _) => errors.Add(ex.Message);
        f.Click(50, 50);
        // The throwing listener is removed before the second click, so exactly one error is
        // expected, and the counter proves that the button still works afterwards.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => after++);
        f.Click(50, 50);
        Assert.Equal(new[] { "boom" }, errors);
        Assert.Equal(1, after);
    }
}
