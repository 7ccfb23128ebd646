/*
 * Checks the switch select, progress bar, tab, flippable graphic and effect spawner on a fresh
 * WidgetFixture for each test. Switch and Bar build a control and step a frame, so the test gets
 * it laid out and started. Tests then call the control's own methods or set its properties, mostly
 * without pointer input, and compare values, events and visible parts.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class KitControlTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    UISwitchSelect Switch(bool loop, params string[] options)
    {
        _ui.Root.SwitchSelect("Switch", options, out var s, loop);
        _ui.Step();
        return s;
    }

    [Fact]
    public void Without_looping_the_arrow_at_each_end_hides_and_stepping_stops_there()
    {
        var s = Switch(false, "abc", "def", "ghi");
        var log = new List<(int, string)>();
        s.onChange.AddListener((i, v) => log.Add((i, v)));
        Assert.False(s.m_PrevButton!.GameObject.ActiveSelf);
        Assert.True(s.m_NextButton!.GameObject.ActiveSelf);
        // Calls the handler directly although its arrow is hidden, so the limit has to hold in the
        // stepping itself. Starting at index 0 the four calls give nothing, 1, 2 and nothing,
        // which is why the log has two entries.
        s.OnPrevButtonClick();
        s.OnNextButtonClick();
        s.OnNextButtonClick();
        s.OnNextButtonClick();
        Assert.Equal([(1, "def"), (2, "ghi")], log);
        Assert.True(s.m_PrevButton.GameObject.ActiveSelf);
        Assert.False(s.m_NextButton.GameObject.ActiveSelf);
        Assert.Equal("ghi", s.m_Text!.Value);
    }

    [Fact]
    public void Looping_wraps_both_ways_and_continue_repeats_the_last_direction()
    {
        var s = Switch(true, "a", "b", "c");
        // Going back from "a" at index 0 wraps to "c" at index 2 and leaves IsNext false, which
        // Continue then uses to go back once more to "b".
        s.OnPrevButtonClick();
        Assert.Equal(("c", false), (s.value, s.IsNext));
        s.Continue();
        Assert.Equal("b", s.value);
        // Two steps forward from "b" pass "c" and wrap to "a".
        s.OnNextButtonClick();
        s.OnNextButtonClick();
        Assert.Equal("a", s.value);
    }

    [Fact]
    public void Options_are_found_ignoring_case_and_removing_the_chosen_one_chooses_the_first()
    {
        var s = Switch(true, "abc", "def");
        Assert.Equal(0, s.GetOptionIndex("ABC"));
        // An index of -1 means not found, and an empty string matches no option.
        Assert.Equal(-1, s.GetOptionIndex(""));
        s.SelectOption("DEF");
        Assert.Equal("def", s.value);
        int changes = 0;
        s.onChange.AddListener((_, _) => changes++);
        // Choosing the option that is already chosen must not raise onChange, or listeners that
        // set the value themselves could run in circles.
        s.SelectOption("def");
        Assert.Equal(0, changes);
        s.RemoveOption("def");
        Assert.Equal("abc", s.value);
        // Index 5 is out of range for the one option left. The call is ignored and does not throw.
        s.RemoveOptionAtIndex(5);
        Assert.Equal(1, s.OptionCount);
    }

    UIProgressBar Bar(int steps, float fill)
    {
        _ui.Root.ProgressBar("Bar", out var bar, fill, steps);
        _ui.Step();
        return bar;
    }

    [Theory]
    [InlineData(5, 0.3f, 0.25f)]
    [InlineData(2, 0.3f, 0f)]
    [InlineData(2, 0.6f, 1f)]
    [InlineData(0, 0.3f, 0.3f)]
    [InlineData(3, 0.5f, 0.5f)]
    public void Steps_snap_what_the_bar_shows(int steps, float fill, float shown)
    {
        var bar = Bar(steps, fill);
        Assert.Equal(shown, bar.m_TargetImage!.FillAmount, 4);
    }

    [Fact]
    public void The_fill_is_clamped_changes_are_reported_once_and_steps_move_by_one()
    {
        var bar = Bar(0, 0.5f);
        var changes = new List<float>();
        bar.onChange.AddListener(changes.Add);
        bar.fillAmount = 2f;
        // The 2 before this was already clamped to 1, so setting 1 changes nothing and is not
        // reported.
        bar.fillAmount = 1f;
        // Without steps a removal takes off 0.1, from 1 to 0.9.
        bar.RemoveFill();
        Assert.Equal([1f, 0.9f], changes);
        bar.steps = 5;
        bar.currentStep = 2;
        // Five steps have four intervals, so step 2 is a fill of 2 / 4 = 0.5. With steps set,
        // AddFill moves one whole step and no longer a fixed amount.
        Assert.Equal((0.5f, 2), (bar.fillAmount, bar.currentStep));
        bar.AddFill();
        Assert.Equal(3, bar.currentStep);
    }

    [Theory]
    [InlineData(0.1f, -1, 0f)]
    [InlineData(0.2f, 0, 1f)]
    [InlineData(1f, 3, 1f)]
    public void A_sprite_bar_shows_the_sprite_the_fill_reaches(float fill, int sprite, float alpha)
    {
        var sprites = Enumerable.Range(0, 4).Select(i => WidgetSprites.Shape("s" + i, 4, _ => -1f, Color.White)).ToList();
        _ui.Root.Image("Bar", null).Size(40, 40).Add<UIProgressBar>(p =>
        {
            p.m_Type = UIProgressBar.Type.Sprites;
            p.m_TargetImage = p.GetComponent<Image>();
            p.m_Sprites = sprites;
            p.m_FillAmount = fill;
        }).Out(out UIProgressBar bar);
        _ui.Step();
        var image = bar.m_TargetImage!;
        Assert.Equal(sprite < 0 ? null : sprites[sprite], image.OverrideSprite);
        Assert.Equal(alpha, image.Color.A);
    }

    [Fact]
    public void A_resizing_bar_sets_its_width_between_the_fixed_bounds()
    {
        _ui.Root.Empty("Bar").Size(300, 20).Children(b =>
        {
            // The child is made before the bar, because the bar's setup needs its transform as the
            // target to resize.
            var fill = b.Empty("Fill");
            b.Add<UIProgressBar>(p =>
            {
                p.m_Type = UIProgressBar.Type.Resize;
                p.m_TargetTransform = fill.RectTransform;
                p.m_FillSizing = UIProgressBar.FillSizing.Fixed;
                p.m_MinWidth = 10;
                p.m_MaxWidth = 110;
                p.m_FillAmount = 0.5f;
            });
        }).Out(out UIBuilder bar);
        _ui.Step();
        // The width runs between the two bounds, 10 + 0.5 × (110 - 10) = 60. The parent's width of
        // 300 plays no part with fixed sizing.
        Assert.Equal(60f, bar.GameObject.Transform.Find("Fill")!.GameObject.GetComponent<RectTransform>()!.Rect.Width);
    }

    [Fact]
    public void Tabs_switch_their_pages_and_keep_one_on_in_their_group()
    {
        var row = _ui.Root.Empty("Row").Add<ToggleGroup>();
        var group = row.Get<ToggleGroup>();
        var pageA = _ui.Root.Empty("A");
        var pageB = _ui.Root.Empty("B").Add<CanvasGroup>();
        row.Tab("TabA", "A", group, pageA.GameObject, out var a, isOn: true);
        // This tab gets no page object and shows its page through a canvas group instead, so both
        // kinds of target are covered.
        row.Tab("TabB", "B", group, null, out var b);
        b.m_TargetCanvasGroup = pageB.Get<CanvasGroup>();
        _ui.Step();
        Assert.True(pageA.GameObject.ActiveSelf);
        Assert.Equal(UITab.VisualState.Active, a.CurrentState);

        b.Activate();
        // Nothing turns the first tab off directly. The shared toggle group does it when the
        // second comes on, and the first tab then hides its page.
        Assert.False(a.IsOn);
        Assert.False(pageA.GameObject.ActiveSelf);
        Assert.Equal((1f, true), (pageB.Get<CanvasGroup>().Alpha, pageB.GameObject.ActiveSelf));

        int changes = 0;
        a.OnValueChanged.AddListener(_ => changes++);
        // Forcing the status updates the page but does not raise OnValueChanged, so code can
        // restore a tab without setting off its listeners.
        a.ForceStatus(true);
        Assert.Equal(0, changes);
        Assert.True(pageA.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_flipped_graphic_mirrors_its_vertices_about_its_centre()
    {
        _ui.Root.Image("Arrow", WidgetSprites.Arrow).Size(40, 20).Add<UIFlippable>().Out(out UIFlippable flip);
        _ui.Step();
        var image = flip.GetComponent<Image>()!;
        var before = image.Mesh.Vertices.ToArray().Select(v => v.Position).ToList();
        flip.horizontal = true;
        var after = image.Mesh.Vertices.ToArray().Select(v => v.Position).ToList();
        var centre = image.RectTransform.Rect.Center;
        // Mirroring keeps y and replaces x by 2 × centre - x, so around a centre of 0 a vertex at
        // -20 lands at 20. The vertices must also keep their order, since the lists are compared
        // item by item.
        Assert.Equal(before.Select(p => new Vector2(2 * centre.X - p.X, p.Y)), after);
    }

    [Fact]
    public void The_effect_spawner_copies_the_template_of_the_id_and_ignores_unknown_ids()
    {
        var target = _ui.Root.Empty("Target").RectTransform;
        UIModalBoxManager.Instance.CreateEffect(0, target);
        // Neither 7 nor -1 has a template. Both calls must add nothing and not throw, leaving the
        // single child from id 0.
        UIModalBoxManager.Instance.CreateEffect(7, target);
        UIModalBoxManager.Instance.CreateEffect(-1, target);
        Assert.Single(target.Transform.Children);
        // The burst removes itself once played.
        _ui.Step(60);
        Assert.Empty(target.Transform.Children);
        // Start-up sends the UI manager's effect requests to the spawner.
        TestClient.Start();
        Client.UI.UIManager.Instance.CreateEffect(1, target);
        Assert.Single(target.Transform.Children);
    }
}
