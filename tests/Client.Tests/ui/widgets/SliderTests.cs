/*
 * Checks three slider widgets built on the headless scene: a value slider that can map positions
 * to other values and names, a range slider with two handles, and a slider over a list of option
 * labels. Each test declares one under the fixture's root, runs a frame so that it starts, then
 * drives it from code and reads its values, labels and layout. Colour changes are checked only
 * after several frames, whereas values and font sizes are read at once.
 */
using Client.Tests.Data.Language;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class SliderTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_mapped_position_reports_its_value_and_shows_its_name()
    {
        // Position 0 stands for 100 and takes its name from a text id, position 3 stands for 30
        // and has a literal name. Position 2 has no mapping, so it reports itself and shows the
        // suffix: "2 %".
        _ui.Root.ValueSlider("Potion", 0, 5, out var slider, id: 4, suffix: " %",
            valueMod: [new UISlider.SliderValue(0, 100, NameID: WidgetFixture.TextWelcome), new UISlider.SliderValue(3, 30, "Three")]);
        var ints = new List<int>();
        var pages = new List<(int, float)>();
        // Both listeners must be in place before the first frame, because that is when the
        // starting value is reported.
        slider.AddListener(ints.Add);
        slider.onPageChange.AddListener((id, v) => pages.Add((id, v)));
        _ui.Step();
        // The start reports the first value once.
        Assert.Equal([100], ints);
        Assert.Equal("Welcome", slider.ValueText!.Value);
        slider.SetValue(3);
        Assert.Equal("Three", slider.ValueText!.Value);
        slider.SetValue(2);
        Assert.Equal("2 %", slider.ValueText!.Value);
        Assert.Equal([100, 30, 2], ints);
        // The second event carries the slider's own id, 4, along with the value.
        Assert.Equal((4, 2f), pages[^1]);
    }

    [Fact]
    public void Steps_stay_inside_the_bounds_and_a_raised_minimum_is_reported()
    {
        _ui.Root.ValueSlider("Level", 0, 3, out var slider);
        _ui.Step();
        slider.ResetValue(true);
        // A step up cannot pass the upper bound of 3; the following step down takes off one and
        // gives 2.
        slider.OnClickChange(true);
        Assert.Equal(3f, slider.GetValue());
        slider.OnClickChange(false);
        Assert.Equal(2f, slider.GetValue());
        slider.SetValue(0);
        // The value is 0 when the minimum rises to 1, so it is pushed up to 1, and `GetValue` and
        // `Value` must agree on it.
        slider.SetMinValue(1);
        Assert.Equal((1f, 1f), (slider.GetValue(), slider.Value));
    }

    [Fact]
    public void The_range_always_starts_at_zero_with_one_label_per_value()
    {
        _ui.Root.RangeSlider("Levels", 4, out var range);
        _ui.Step();
        // The lower argument 3 does not become the start of the range: labels run from 0 to 10,
        // which makes 11, and the index of a label equals its number.
        range.SetValueRange(3, 10);
        Assert.Equal((0, 10), (range.RangeMin, range.RangeMax));
        Assert.Equal([.. Enumerable.Range(0, 11).Select(v => "Option " + v)], range.Options.Select(o => o.Name));
        Assert.Equal("7", range.Options[7].GetComponent<Text>()!.Value);
        // An upper bound of 0 leaves no labels, not a single one for 0.
        range.SetValueRange(0, 0);
        _ui.Step();
        Assert.Empty(range.Options);
    }

    [Fact]
    public void Labels_inside_the_chosen_range_are_active_whichever_handle_is_lower()
    {
        _ui.Root.RangeSlider("Levels", 8, out var range);
        _ui.Step();
        // Writes one letter per label, "A" for the active font size and "n" for any other. A range
        // up to 8 has nine labels, so 2 to 5 reads "nnAAAAnnn".
        static string Sizes(UISliderRange r) => string.Concat(r.Options.Select(o => o.GetComponent<Text>()!.FontSize == r._optionTextActiveSize ? "A" : "n"));
        range.SetValues(2, 5);
        Assert.Equal("nnAAAAnnn", Sizes(range));
        Assert.Equal((2, 5), (range.MinValue, range.MaxValue));
        // The first handle now stands above the second, yet `MinValue` and `MaxValue` still come
        // back in ascending order.
        range.SetValues(5, 2);
        Assert.Equal("nnAAAAnnn", Sizes(range));
        Assert.Equal((2, 5), (range.MinValue, range.MaxValue));
        _ui.Step(10);
        Assert.Equal(range._optionTransitionColorActive, range.Options[3].GetComponent<Text>()!.Tint);
    }

    [Fact]
    public void The_fill_runs_from_the_lower_handle_and_is_two_handle_widths_shorter_when_the_first_handle_is_higher()
    {
        _ui.Root.RangeSlider("Levels", 10, out var range, width: 320);
        _ui.Step();
        range.SetValues(2, 6);
        _ui.Step();
        var low = range._minSlider!.HandleRect!;
        var high = range._maxSlider!.HandleRect!;
        float m = low.Transform.LocalPosition.X, M = high.Transform.LocalPosition.X;
        // With the handles in order, the fill starts at the first one and is 22 longer than their
        // distance; handles 100 apart give 122.
        Assert.Equal((M - m + 22f, m), (range._fillRect!.Rect.Width, range._fillRect.Transform.LocalPosition.X));

        range.SetValues(6, 2);
        _ui.Step();
        m = low.Transform.LocalPosition.X;
        M = high.Transform.LocalPosition.X;
        // With the handles crossed, the fill starts 22 past the lower one and is 22 shorter than
        // the distance: 100 apart gives 78, which is 44 less than before.
        Assert.Equal((m - M - 22f, M + 22f), (range._fillRect.Rect.Width, range._fillRect.Transform.LocalPosition.X));
    }

    [Fact]
    public void Option_labels_make_a_whole_numbered_slider_over_their_count()
    {
        _ui.Root.OptionsSlider("Shadows", ["a"], out var slider);
        _ui.Step();
        // The upper bound is exclusive, so 1 to 4 gives three labels that replace "a". The
        // slider's value is the index of a label, 0 to 2, not the number written on it.
        slider.SetOptions(1, 4);
        Assert.Equal(["1", "2", "3"], slider.options);
        Assert.Equal((0f, 2f, true), (slider.MinValue, slider.MaxValue, slider.WholeNumbers));
        Assert.Equal(["1", "2", "3"], slider.OptionObjects.Select(o => o.GetComponentInChildren<Text>()!.Value));
        slider.Value = 2;
        Assert.Equal(2, slider.selectedOptionIndex);
        _ui.Step(10);
        Assert.Equal(slider.m_OptionTransitionColorActive, slider.OptionObjects[2].GetComponentInChildren<Text>()!.Tint);
        Assert.NotEqual(slider.m_OptionTransitionColorActive, slider.OptionObjects[0].GetComponentInChildren<Text>()!.Tint);
        slider.Value = 0;
        _ui.Step(10);
        Assert.Equal(slider.m_OptionTransitionColorNormal, slider.OptionObjects[2].GetComponentInChildren<Text>()!.Tint);
    }
}
