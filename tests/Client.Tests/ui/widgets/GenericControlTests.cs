/*
 * Drives a set of UI widgets and effects through a simulated user interface and checks what they
 * show, which events they raise and when they close. The test framework builds a new instance of
 * the class for each test, so the WidgetFixture in _ui is fresh every time and Dispose tears it
 * down afterwards. A test builds its widget under _ui.Root, steps frames where layout or timed
 * work has to run, feeds in clicks, keys or drags, then reads the widget's state. Pointer
 * positions count down from the top left of the canvas, while world rectangles count upwards,
 * which matters when a test compares the two.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Client.UI.Tweens;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class GenericControlTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_generic_select_field_opens_on_top_chooses_and_closes_on_a_click_elsewhere()
    {
        var root = WidgetFixture.At(_ui.Root.SelectField("Mode", ["A", "B", "C"], "A", out var field), 100, 100);
        var changes = new List<(int, string)>();
        field.onChange.AddListener((i, v) => changes.Add((i, v)));
        // Collects the visual states in the order they are reported, so states[^1] below is the
        // one the field settled in after opening.
        var states = new List<UISelectField.VisualState>();
        field.onTransition.AddListener(states.Add);
        // Layout has to run before the click, because the click is aimed at the rectangle the
        // field occupies.
        _ui.Step();
        _ui.Click(root.RectTransform);
        Assert.True(field.IsOpen);
        Assert.Equal(UIAlwaysOnTop.SelectFieldOrder, field.ListObject!.GetComponent<UICanvas>()!.SortOrder);
        // Either state is accepted, because the pointer is still over the field after the click
        // and may add the highlight.
        Assert.Contains(states[^1], new[] { UISelectField.VisualState.Active, UISelectField.VisualState.ActiveHighlighted });
        // The options are the last children of the list, so the final child is "C", the option
        // with index 2 that the change event reports below.
        var option = field.ListObject.Transform.GetChild(field.ListObject.Transform.ChildCount - 1);
        _ui.Click(option.GameObject.GetComponent<RectTransform>()!);
        Assert.Equal([(2, "C")], changes);
        Assert.Equal(("C", false), (field.m_LabelText!.Value, field.IsOpen));

        // Opens the list a second time to test the other way out. The point (1800, 1000) is far
        // from the field at (100, 100), and the click there must close the list and leave no
        // blocker behind to swallow later clicks.
        _ui.Click(root.RectTransform);
        Assert.True(field.IsOpen);
        _ui.Kit.Click(1800, 1000);
        Assert.False(field.IsOpen);
        Assert.Null(field.Blocker);
    }

    [Fact]
    public void A_modal_box_answers_once_on_its_event_and_result_channel_then_goes()
    {
        var results = new List<bool>();
        var channel = _ui.Context.Channel(new ChannelKey<BoolEventChannelSO>("ModalResult"));
        // The box answers in two ways, through this channel with a bool and through its own
        // onCancel event. Both are recorded to prove that one Escape gives one answer on each.
        channel.OnEventRaised += results.Add;
        var box = _ui.Root.Empty("Box").Add<UIModalBox>(m => { m._resultEvent = channel; m.m_CancelInput = KeyCode.Escape; }).Get<UIModalBox>();
        int cancelled = 0;
        box.onCancel.AddListener(() => cancelled++);
        box.Show();
        _ui.Kit.Key(KeyCode.Escape);
        Assert.Equal([false], results);
        Assert.Equal(1, cancelled);
        // Closing destroys the box rather than hiding it, so a caller must not keep it to show
        // again.
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void Step_and_bullet_bars_fill_to_their_value()
    {
        // Three of four steps fill 3 / 4 = 0.75 of the image, and four steps need three separators
        // between them.
        _ui.Root.StepBar("Steps", 4, 3, out var steps);
        _ui.Root.BulletBar("Bullets", 8, 0.5f, out var bullets);
        _ui.Step();
        Assert.Equal(0.75f, steps.m_FillImage!.FillAmount);
        Assert.Equal(3, steps.Separators.Count);
        // Step 9 lies beyond the four steps, so the bar stops at a full 1 instead of passing it.
        steps.SetCurrentStep(9);
        Assert.Equal(1f, steps.m_FillImage.FillAmount);
        // Half of eight bullets is four, so index 3 is the last one in the fill colour and index 4
        // the first in the plain colour.
        Assert.Equal(4, bullets.FilledCount);
        Assert.Equal(bullets.m_FillColor, bullets.Bullets[3].Color);
        Assert.Equal(bullets.m_BulletColor, bullets.Bullets[4].Color);
    }

    [Fact]
    public void An_on_off_switch_slides_its_knob()
    {
        _ui.Root.OnOffSwitch("Switch", "Auto", false, out var toggle);
        var knob = toggle.GetComponent<UIToggle_OnOff>()!.m_Knob!;
        // The knob sits 13 units left of its anchor when off and 13 right when on. No frame is
        // stepped after the switch, so the move has to happen as IsOn is set.
        Assert.Equal(new Vector2(-13, 0), knob.AnchoredPosition);
        toggle.IsOn = true;
        Assert.Equal(new Vector2(13, 0), knob.AnchoredPosition);
    }

    [Fact]
    public void A_draggable_panel_follows_the_pointer_and_stays_inside_its_canvas()
    {
        var panel = WidgetFixture.At(_ui.Root.Image("Panel", UISprites.White).Size(200, 100), 100, 100)
            .Add<UIDragObject>(d => d.m_Inertia = false);
        _ui.Step();
        var start = _ui.CentreOf(panel.RectTransform);
        _ui.Drag(panel.RectTransform, start + new Vector2(150, 50));
        // The centre moves by the same (150, 50) as the pointer, so the panel keeps its offset
        // from the pointer and does not jump to it.
        Assert.Equal(start + new Vector2(150, 50), _ui.CentreOf(panel.RectTransform));
        _ui.Drag(panel.RectTransform, new Vector2(-500, -500));
        var r = panel.RectTransform.WorldRect;
        // The drag aims far past the top left corner. The panel stops with its left edge at 0 and
        // its top edge at 1080, the canvas height, since world y grows upwards.
        Assert.Equal((0f, 1080f), (r.X, r.YMax));
    }

    [Fact]
    public void Ray_cast_filters_narrow_where_the_pointer_hits()
    {
        int clicks = 0;
        var round = WidgetFixture.At(_ui.Root.Image("Round", UISprites.White).Size(100, 100), 100, 100).Add<UICircularRaycastFilter>().Add<UIClickable>();
        round.Get<UIClickable>().onClick.AddListener(_ => clicks++);
        _ui.Step();
        // The square covers 100 to 200 on both axes, so its inscribed circle has its centre at
        // (150, 150) and a radius of 50. The point (104, 104) is about 65 from the centre: inside
        // the square but outside the circle.
        _ui.Kit.Click(104, 104);
        Assert.Equal(0, clicks);
        _ui.Kit.Click(150, 150);
        Assert.Equal(1, clicks);

        // Left half opaque, right half clear.
        var texture = new Texture("half", 2, 1) { Pixels = [255, 255, 255, 255, 255, 255, 255, 0] };
        var masked = WidgetFixture.At(_ui.Root.Image("Masked", Sprite.FromTexture(texture)).Size(100, 50), 400, 100).Add<UIMaskRaycastFilter>().Add<UIClickable>();
        // Adds ten where the round image adds one, so the total shows which image was hit.
        masked.Get<UIClickable>().onClick.AddListener(_ => clicks += 10);
        _ui.Step();
        // The image spans x 400 to 500 and its halves meet at 450. A click at 480 falls on the
        // clear pixel and passes, one at 420 falls on the opaque pixel and counts.
        _ui.Kit.Click(480, 125);
        Assert.Equal(1, clicks);
        _ui.Kit.Click(420, 125);
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void Text_effects_change_the_glyphs_and_an_outline_adds_eight_copies()
    {
        var label = _ui.Root.Label("Label", "ab", wrap: false).Size(200, 40).Add<NicerOutline>().Add<LetterSpacing>(l => l.m_spacing = 50f);
        var text = label.Get<Text>();
        _ui.Step();
        var glyphs = text.Mesh.Glyphs.ToArray();
        // Two letters, each drawn once plus eight outline copies, make 2 × 9 = 18 glyphs.
        Assert.Equal(18, glyphs.Length);
        // The outline copies come first and the letters themselves last, so that they are drawn on
        // top. The last two glyphs are therefore the real "a" and "b".
        var plain = glyphs[^2..];
        float advance = plain[1].Position.X - plain[0].Position.X;
        label.Get<LetterSpacing>().spacing = 0f;
        var unspaced = text.Mesh.Glyphs.ToArray()[^2..];
        // Spacing is measured in hundredths of the font size, so 50 widens the gap by half the
        // font size. Taking that off the spaced advance must give the advance at zero, within two
        // decimals of rounding.
        Assert.Equal(advance - text.FontSize * 0.5f, unspaced[1].Position.X - unspaced[0].Position.X, 2);
    }

    [Fact]
    public void A_gradient_shades_from_the_bottom_colour_to_the_top_colour()
    {
        var image = _ui.Root.Image("Grad", UISprites.White).Size(20, 20).Add<Gradient>(g => { g.m_TopColor = Color.White; g.m_BottomColor = Color.Black; });
        _ui.Step();
        // Reduces the vertices to distinct pairs of height and red, lowest first. Red is enough,
        // because black and white have equal channels: 0 at the bottom edge, 1 at the top.
        var colours = image.Get<Image>().Mesh.Vertices.ToArray().Select(v => (v.Position.Y, v.Color.R)).Distinct().OrderBy(v => v.Y).ToList();
        Assert.Equal((0f, 1f), (colours[0].R, colours[^1].R));
    }

    [Fact]
    public void Colour_scheme_elements_take_their_shade_when_the_scheme_changes()
    {
        var image = _ui.Root.Image("Shaded", UISprites.White).Add<ColorSchemeElement>(e => e.m_Shade = ColorScheme.Shade.Primary);
        var scheme = _ui.Context.Asset<ColorScheme>("Scheme");
        scheme[ColorScheme.Shade.Primary] = Color.Red;
        ColorSchemeManager.ActiveColorScheme = scheme;
        Assert.Equal(Color.Red, image.Get<Image>().Color);
        // The active scheme is static and outlives the fixture, so it is cleared to keep this red
        // scheme away from tests that run later.
        ColorSchemeManager.ActiveColorScheme = null;
    }

    [Fact]
    public void Small_utilities_show_values_invert_fills_and_report_keys()
    {
        var slider = _ui.Root.Slider("Slider", 0, 200, 50);
        var label = _ui.Root.Label("Value", string.Empty).Get<Text>();
        slider.Add<UISliderDisplayValue>(d => { d.m_Text = label; d.m_Display = UISliderDisplayValue.DisplayValue.Percentage; d.m_Suffix = " %"; });
        // 50 of a range of 0 to 200 is 25 per cent. The label is already right here without a
        // change of value, so the display writes it once when it is set up.
        Assert.Equal("25 %", label.Value);
        slider.Get<Slider>().Value = 100;
        Assert.Equal("50 %", label.Value);

        var liquid = _ui.Root.Image("Liquid", UISprites.White).With<Image>(i => i.FillAmount = 0.3f).Get<Image>();
        var dark = _ui.Root.Image("Dark", UISprites.White).Add<UIGlobeFillInverter>(g => g.m_Source = liquid).Get<Image>();
        var keys = new List<string>();
        var input = _ui.Root.Empty("Keys").Add<UIInputEvent>(e => e.m_InputName = KeyCode.F5).Get<UIInputEvent>();
        input.onButtonDown.AddListener(() => keys.Add("down"));
        input.onButtonUp.AddListener(() => keys.Add("up"));
        _ui.Kit.Key(KeyCode.F5);
        // The inverter shows what its source leaves empty, 1 - 0.3 = 0.7, compared to four
        // decimals because of float rounding.
        Assert.Equal(0.7f, dark.FillAmount, 4);
        Assert.Equal(["down", "up"], keys);
    }

    [Fact]
    public void Page_dots_show_one_page_at_a_time()
    {
        var pages = Enumerable.Range(0, 3).Select(i => _ui.Root.Empty("Page " + i).GameObject).ToArray();
        var pager = _ui.Root.Empty("Dots").Add<UIPagination>(p => p.m_Pages = pages).Get<UIPagination>();
        // Adding the pager is enough to show the first page and hide the others.
        Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));
        pager.NextPage();
        pager.NextPage();
        // Goes one past the end on purpose. From page 0 the calls give 1, 2 and 2 again, so the
        // pager stops at the last page and does not wrap to the first.
        pager.NextPage();
        Assert.Equal((2, false), (pager.activePage, pages[0].ActiveSelf));
        pager.PrevPage();
        Assert.True(pages[1].ActiveSelf);
    }

    [Fact]
    public void Kit_tweens_run_one_at_a_time_per_owner_and_colour_modes_keep_the_other_channels()
    {
        var owner = _ui.Root.Empty("Owner").GameObject.AddComponent<UIClickable>();
        var runner = new TweenRunner<ColorTween>();
        runner.Init(owner);
        var seen = new List<Color>();
        // Alpha mode takes just the alpha from the target, so red stays (1, 0, 0) and the blue of
        // the target must never appear.
        runner.StartTween(new ColorTween { startColor = new Color(1, 0, 0, 0.2f), targetColor = new Color(0, 0, 1, 1), tweenMode = ColorTween.ColorTweenMode.Alpha, duration = 0.1f, onTweenChanged = seen.Add, ignoreTimeScale = true });
        // With the game clock stopped, the tween can finish its 0.1 seconds only because it
        // ignores the time scale. Advancing 0.2 seconds leaves room for the last callback.
        _ui.Host.Time.Scale = 0;
        _ui.Host.Advance(0.2);
        _ui.Host.Time.Scale = 1;
        Assert.Equal(new Color(1, 0, 0, 1), seen[^1]);
        runner.StartTween(new ColorTween { startColor = Color.Black, targetColor = Color.White, duration = 10f, onTweenChanged = seen.Add });
        runner.StopTween();
        // Counted after the stop, because starting a tween may itself report a colour. What
        // matters is that three more frames add none.
        int count = seen.Count;
        _ui.Step(3);
        Assert.Equal(count, seen.Count);
        Assert.False(runner.IsRunning);
        Assert.Equal(0.5f, TweenEasingHandler.Apply(TweenEasing.Linear, 0.5f));
    }
}
