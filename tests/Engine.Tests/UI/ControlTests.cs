/*
 * Plays a user against the controls: UIFixture moves the pointer, presses and types, and the tests
 * read the control's value, its look and the events it raised. Click points are worked out from
 * the rectangles given to Place, so a changed size or position needs new points. Steps between
 * actions give layout, fades and opened lists frames to catch up. Event lists are checked for
 * content and order, which also catches events raised twice.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Places the button straight under the root, so x and y are also the pixels to click at.
    /// </summary>
    static Button MakeButton(UIFixture f, string name, float x, float y, float w = 100, float h = 40)
    {
        var b = UIBuilder.For(f.Root).Button(name, name).Place(x, y, w, h);
        return b.Get<Button>();
    }

    [Fact]
    public void A_button_tints_while_hovered_and_pressed_and_clicks_only_while_interactable()
    {
        using var f = new UIFixture();
        var button = MakeButton(f, "ok", 0, 0);
        // Without a fade the tint reaches its target at once and can be compared exactly.
        button.Colors = button.Colors with { FadeDuration = 0f };
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var image = button.Image!;

        f.MoveTo(50, 20);
        Assert.Equal(ColorBlock.Default.Highlighted, image.Tint);
        f.Down();
        Assert.Equal(ColorBlock.Default.Pressed, image.Tint);
        f.Up();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        f.Click(50, 20);
        Assert.Equal(1, clicks);
        Assert.Equal(ColorBlock.Default.Disabled, image.Tint);

        // The button's own flag goes back on first, so the group alone must account for the
        // ignored click and the disabled tint.
        button.Interactable = true;
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        f.Click(50, 20);
        Assert.Equal(1, clicks);
        Assert.Equal(ColorBlock.Default.Disabled, image.Tint);
    }

    [Fact]
    public void A_colour_fade_runs_over_real_time()
    {
        using var f = new UIFixture();
        var button = MakeButton(f, "ok", 0, 0);
        button.Colors = button.Colors with { Highlighted = new Color(0, 0, 0), FadeDuration = 0.2f };
        // Frames of 0.05 s put several of them inside the 0.2 s fade, so one can be seen partway.
        // Six more make 0.3 s, longer than the whole fade, and the colour must be exact by then.
        f.Host.FrameSeconds = 0.05;
        f.MoveTo(50, 20);
        f.Step();
        var mid = button.Image!.Tint;
        Assert.True(mid.R is > 0f and < 1f, $"fading, got {mid.R}");
        f.Step(6);
        Assert.Equal(new Color(0, 0, 0), button.Image.Tint);
    }

    [Fact]
    public void Sprite_swap_shows_the_sprite_of_each_state()
    {
        using var f = new UIFixture();
        var button = MakeButton(f, "ok", 0, 0);
        var hover = Sprite.FromTexture(new Texture("hover", 4, 4));
        var press = Sprite.FromTexture(new Texture("press", 4, 4));
        button.Transition = Transition.SpriteSwap;
        button.SpriteState = new SpriteState(hover, press, null, null);
        f.MoveTo(50, 20);
        Assert.Same(hover, button.Image!.OverrideSprite);
        f.Down();
        Assert.Same(press, button.Image.OverrideSprite);
        f.Up();
        f.MoveTo(500, 500);
        // Back in the normal state the override is cleared, so the image shows its own sprite
        // again.
        Assert.Null(button.Image.OverrideSprite);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_unless_switching_off_is_allowed()
    {
        using var f = new UIFixture();
        var groupGo = f.Element("group", 0, 0, 400, 100);
        var group = groupGo.GameObject.AddComponent<ToggleGroup>();
        var ui = UIBuilder.For(groupGo);
        var a = ui.Toggle("a", "A", isOn: true, group: group).Place(0, 0, 100, 30).Get<Toggle>();
        var b = ui.Toggle("b", "B", group: group).Place(0, 40, 100, 30).Get<Toggle>();
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add($"a={v}"));
        b.OnValueChanged.AddListener(v => changes.Add($"b={v}"));
        f.Step();

        // The point lies in b, which spans y 40 to 70. Switching b on switches a off, and a's
        // event comes first.
        f.Click(50, 55);
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.Equal(new[] { "a=False", "b=True" }, changes);

        changes.Clear();
        // Clicking the toggle that is already on would leave the group empty, so it stays on and
        // raises no event.
        f.Click(50, 55);
        Assert.True(b.IsOn);
        Assert.Empty(changes);

        group.AllowSwitchOff = true;
        f.Click(50, 55);
        Assert.False(b.IsOn);
        Assert.False(group.AnyTogglesOn());
        // Gives the check mark's fade time to end before its alpha is compared with 0.
        f.Step(10);
        Assert.Equal(0f, b.Graphic!.Tint.A, 2);
    }

    [Fact]
    public void A_slider_follows_the_pointer_from_a_press_on_its_track_and_snaps_to_whole_numbers()
    {
        using var f = new UIFixture();
        var values = new List<float>();
        var slider = UIBuilder.For(f.Root).Slider("s", 0, 10, 0, values.Add, wholeNumbers: true).Place(100, 100, 220, 30).Get<Slider>();
        f.Step();
        // The handle area is inset by half the handle (10) on each side: 110..310 maps to 0..10.
        f.MoveTo(210, 115);
        f.Down();
        // (210 - 110) / 200 * 10 = 5. In the same way 290 gives 9, and 900 lies beyond the track
        // and is held at 10, since the drag goes on outside the control.
        Assert.Equal(5f, slider.Value);
        f.MoveTo(290, 115);
        Assert.Equal(9f, slider.Value);
        f.MoveTo(900, 115);
        Assert.Equal(10f, slider.Value);
        f.Up();
        Assert.Equal(new[] { 5f, 9f, 10f }, values);

        var fill = slider.FillRect!;
        Assert.Equal(1f, fill.AnchorMax.X);
        // Rounding to whole numbers applies here too: 2.6 becomes 3, and the handle moves to 3 /
        // 10 = 0.3 of the way, but no fourth value reaches the listener.
        slider.SetValueWithoutNotify(2.6f);
        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.3f, slider.HandleRect!.AnchorMin.X, 4);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void A_vertical_slider_grows_upwards_and_arrow_keys_step_it()
    {
        using var f = new UIFixture();
        var slider = UIBuilder.For(f.Root).Slider("v", 0, 1, 0, direction: SliderDirection.BottomToTop).Place(0, 0, 30, 220).Get<Slider>();
        f.Step();
        // The track runs from y 10 to 210 once half the handle is taken off each end. A click at
        // 60 is 50 / 200 = 0.25 from the top, so 0.75 from the bottom. The arrow key then takes
        // off a tenth of the range.
        f.Click(15, 60);
        Assert.Equal(0.75f, slider.Value, 2);
        f.Key(KeyCode.DownArrow);
        Assert.Equal(0.65f, slider.Value, 2);
    }

    [Fact]
    public void Tab_moves_focus_through_the_controls_in_drawing_order_and_Enter_submits()
    {
        using var f = new UIFixture();
        var first = MakeButton(f, "first", 0, 0);
        var second = MakeButton(f, "second", 0, 50);
        var off = MakeButton(f, "off", 0, 100);
        off.Interactable = false;
        int submitted = 0;
        second.OnClick.AddListener(() => submitted++);

        f.Key(KeyCode.Tab);
        Assert.Same(first.GameObject, f.UI.SelectedObject);
        f.Key(KeyCode.Tab);
        Assert.Same(second.GameObject, f.UI.SelectedObject);
        f.Key(KeyCode.Return);
        Assert.Equal(1, submitted);
        // The disabled button is passed over, so Tab wraps from second to first. With Shift held
        // it goes the other way and wraps back to second.
        f.Key(KeyCode.Tab);
        Assert.Same(first.GameObject, f.UI.SelectedObject);
        f.Input.SetKey(KeyCode.LeftShift, true);
        f.Key(KeyCode.Tab);
        Assert.Same(second.GameObject, f.UI.SelectedObject);
    }

    [Fact]
    public void A_dropdown_opens_a_list_above_everything_and_a_click_on_a_row_chooses_it()
    {
        using var f = new UIFixture();
        var chosen = new List<int>();
        var dropdown = UIBuilder.For(f.Root).Dropdown("d", new[] { "Low", "Medium", "High" }, chosen.Add).Place(100, 100, 200, 30).Get<Dropdown>();
        dropdown.ItemHeight = 30;
        f.Step();
        Assert.Equal("Low", dropdown.CaptionText!.Value);

        f.Click(150, 115);
        Assert.True(dropdown.IsExpanded);
        f.Step();
        // Rows start right below the caption: row 2 ("High") spans 190..220.
        f.Click(150, 205);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("High", dropdown.CaptionText.Value);
        Assert.Equal(new[] { 2 }, chosen);

        f.Click(150, 115);
        f.Step();
        // A click away from the list closes it and leaves the choice as it was.
        f.Click(700, 500);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void Destroying_a_window_of_every_control_tears_down_quietly()
    {
        using var f = new UIFixture();
        var errors = new List<string>();
        // Exceptions are gathered from the runtime here, because one reported during teardown
        // would not fail the test by itself.
        f.Host.Runtime.ExceptionReported += (ex, where) => errors.Add($"{where}: {ex.Message}");
        var window = UIBuilder.For(f.Root).Panel("window").Place(0, 0, 400, 600).VerticalLayout().Children(w =>
        {
            w.Button("b", "B");
            w.Toggle("t", "T", isOn: true);
            w.Slider("s");
            w.InputField("i", "hint");
            w.Dropdown("d", new[] { "x", "y" });
            w.ScrollView("v").ScrollContent.Label("l", "row");
        });
        f.Click(200, 100);
        f.Step(2);
        EngineObject.Destroy(window.GameObject);
        // Two more frames run after the destroy, so errors raised by leftover work are gathered as
        // well. The selection must not keep pointing at a destroyed control.
        f.Step(2);
        Assert.True(window.GameObject.IsDestroyed);
        Assert.Empty(errors);
        Assert.Null(f.UI.SelectedObject);
    }
}
