/*
 * Covers two ways to enter a number: a text field with plus and minus buttons, and a numeric pad
 * that answers ok or cancel. The field tests write the widget's events as strings into _events, so
 * that one list shows which were raised and in what order. Typing and ending an edit are separate
 * steps there, because the input judges text as it changes but corrects it to its bounds when the
 * edit ends. The pad tests record answers in the same manner.
 */
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class NumberInputTests : IDisposable
{
    readonly WidgetFixture _ui = new();
    readonly List<string> _events = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A bound of -1 means no bound, which is why the defaults let values go negative. The
    /// listeners are attached after the widget is built, and tests that compare exact events clear
    /// the list first to drop what the set-up raised.
    /// </summary>
    UINumberInput Input(long min = -1, long max = -1, long value = 0)
    {
        _ui.Root.NumberInput("Count", out var input, min, max, value);
        input.onValueChanged.AddListener(v => _events.Add("changed " + v));
        input.onEndEdit.AddListener(v => _events.Add("end " + v));
        input.onValidate.AddListener(v => _events.Add("valid " + v));
        _ui.Step();
        return input;
    }

    static InputField Field(UINumberInput n) => n._numberInput!;

    /// <summary>
    /// A button's state is read from its canvas group: all three settings must agree, so a button
    /// that is half way between the two counts as neither enabled nor dimmed.
    /// </summary>
    static bool Enabled(CanvasGroup g) => g.Interactable && g.BlocksRaycasts && g.Alpha == 1f;
    static bool Dimmed(CanvasGroup g) => !g.Interactable && !g.BlocksRaycasts && g.Alpha == 0.5f;

    // What the field does when the player types: the new text arrives as a change.
    static void Type(UINumberInput n, string text) => Field(n).Text = text;

    /// <summary>
    /// Raises the field's own end event with its current text, as leaving the field would, without
    /// needing focus.
    /// </summary>
    static void EndEdit(UINumberInput n) => Field(n).OnEndEdit.Invoke(Field(n).Text);

    [Fact]
    public void At_the_upper_bound_plus_is_dimmed_and_minus_steps_down_with_an_end_edit()
    {
        var n = Input(1, 10, 10);
        Assert.True(Dimmed(n._plusButtonCanvasGroup!));
        Assert.True(Enabled(n._minusButtonCanvasGroup!));
        // The dimmed button does not block raycasts, so the click finds nothing to press and the
        // value stays at 10.
        _ui.Click(n._plusButton!.RectTransform);
        Assert.Equal(10, n.Value);
        _ui.Click(n._minusButton!.RectTransform);
        Assert.Equal(9, n.Value);
        Assert.Contains("end 9", _events);
        // A button step is reported as an end edit and not as a change, unlike typing, so
        // listeners that need both ways must attach to both events.
        Assert.DoesNotContain(_events, e => e.StartsWith("changed", StringComparison.Ordinal));
        Assert.True(Enabled(n._plusButtonCanvasGroup!) && Enabled(n._minusButtonCanvasGroup!));
        Assert.Equal("9", Field(n).Text);
    }

    [Fact]
    public void Typing_below_the_lower_bound_is_refused_until_the_edit_ends_at_the_bound()
    {
        var n = Input(1, 10, 5);
        _events.Clear();
        Type(n, "0");
        // Text out of range raises the validation event alone. The value stays at 5 and the text
        // turns to another palette colour while the field still shows the "0".
        Assert.Equal(["valid False"], _events);
        Assert.False(n.IsValid);
        Assert.Equal(5, n.Value);
        Assert.Equal(WidgetFixture.PaletteColor(2), Field(n).TextComponent!.Color);

        _events.Clear();
        EndEdit(n);
        // Ending the edit brings the typed 0 up to the bound of 1. It does not go back to the
        // earlier value of 5.
        Assert.Equal(1, n.Value);
        Assert.Equal("1", Field(n).Text);
        Assert.Contains("end 1", _events);
        Assert.Equal(WidgetFixture.PaletteColor(0), Field(n).TextComponent!.Color);
    }

    [Fact]
    public void A_number_in_another_form_is_rewritten_and_a_valid_number_changes_without_an_end_edit()
    {
        var n = Input(value: 7);
        _events.Clear();
        Type(n, "007");
        // "007" reads as 7 and the field is rewritten to match. A change is reported even though
        // the value was already 7.
        Assert.Equal("7", Field(n).Text);
        Assert.Equal("valid True", _events[0]);
        Assert.Contains("changed 7", _events);

        _events.Clear();
        Type(n, "12");
        Assert.Equal(["valid True", "changed 12"], _events);
        _events.Clear();
        EndEdit(n);
        // The value 12 was taken over while typing, so ending the edit has nothing left to correct
        // or report.
        Assert.Empty(_events);
        Assert.Equal(12, n.Value);
    }

    [Theory]
    [InlineData("abc", 0)]
    [InlineData("", 3)]
    [InlineData("99999999999999999999", 3)]
    public void Text_that_is_no_number_leaves_the_value_and_ends_as_zero_or_the_lower_bound(string text, long expected)
    {
        var n = Input(min: expected == 3 ? 3 : -1, value: 5);
        _events.Clear();
        Type(n, text);
        Assert.Equal(5, n.Value);
        // The field may alter the text as it arrives, so the refusal is checked only where the
        // text was kept as typed.
        if (Field(n).Text == text)
            Assert.Equal("valid False", _events[^1]);
        EndEdit(n);
        Assert.Equal(expected, n.Value);
    }

    [Fact]
    public void Typed_characters_other_than_digits_are_dropped()
    {
        var n = Input();
        Field(n).Select();
        Field(n).ActivateInputField();
        // Empties the field first, or the starting "0" would stand among the typed characters.
        Field(n).Text = string.Empty;
        // Goes through keyboard input, not the Text property, because the filter works on typed
        // characters. The minus sign is dropped along with the letters.
        _ui.Input.AddTypedText("a1-b2");
        _ui.Step();
        Assert.Equal("12", Field(n).Text);
        Assert.Equal(12, n.Value);
    }

    [Fact]
    public void Set_range_alone_keeps_a_value_outside_it_until_the_next_set_value()
    {
        var n = Input(value: 50);
        // A new range does not touch the current value. The 50 stays until the next SetValue,
        // which clamps it to 10.
        n.SetRange(1, 10);
        Assert.Equal(50, n.Value);
        n.SetValue(n.Value, false, false);
        Assert.Equal(10, n.Value);
    }

    [Fact]
    public void Without_bounds_negative_values_show_with_their_sign_and_steps_never_wrap()
    {
        var n = Input();
        _ui.Click(n._minusButton!.RectTransform);
        Assert.Equal((-1, "-1"), (n.Value, Field(n).Text));
        n.SetValue(long.MaxValue, false, false);
        // One more than long.MaxValue would wrap to a large negative number, so the step has to
        // stop at the limit.
        _ui.Click(n._plusButton!.RectTransform);
        Assert.Equal(long.MaxValue, n.Value);
    }

    [Fact]
    public void Holding_plus_repeats_every_frame_until_the_bound()
    {
        var n = Input(0, 5);
        _ui.Kit.Input.SetMousePosition(_ui.CentreOf(n._plusButton!.RectTransform));
        _ui.Step();
        _ui.Press();
        _ui.Step(2);
        // Holding the button adds one per frame: the press and the two frames after it make 3.
        // Five more frames would reach 8, but the bound stops the count at 5.
        Assert.Equal(3, n.Value);
        _ui.Step(5);
        Assert.Equal(5, n.Value);
        _ui.Release();
    }
}

/// <summary>
/// Tests the pad with a fixture and an open pad built anew for each test, and collects its answers
/// as "ok" or "cancel" in _answers.
/// </summary>
public sealed class NumericPadTests : IDisposable
{
    readonly WidgetFixture _ui = new();
    readonly UINumericPad _pad;
    readonly List<string> _answers = new();

    public NumericPadTests()
    {
        _pad = _ui.Kit.Canvas.NumericPad(_ui.Kit.Options);
        _ui.Step();
        // Show must come before Assign, because showing the pad drops the listeners it had.
        _pad.Show();
        _pad.Assign(() => _answers.Add("ok"), () => _answers.Add("cancel"));
    }

    public void Dispose() => _ui.Dispose();

    string Number => _pad.NumberText!.Text;

    [Fact]
    public void Keys_build_a_number_of_at_most_ten_digits_and_clear_empties_it_to_zero()
    {
        Assert.Equal("0", Number);
        _pad.OnClickNumber(5);
        _pad.OnClickNumber(3);
        Assert.Equal(("53", 53), (Number, _pad.GetValue()));
        // The pad takes -1 as its clear key, which leaves "0" and not an empty text.
        _pad.OnClickNumber(-1);
        Assert.Equal("0", Number);
        // A digit replaces a lone "0", so pressing 0 again gives "0" and not "00".
        _pad.OnClickNumber(0);
        Assert.Equal("0", Number);
        // Presses nine eleven times to pass the limit of ten digits. The text keeps ten, but
        // 9999999999 is larger than an int can hold, so GetValue returns int.MaxValue.
        for (int i = 0; i < 11; i++)
            _pad.OnClickNumber(9);
        Assert.Equal("9999999999", Number);
        Assert.Equal(int.MaxValue, _pad.GetValue());
    }

    [Fact]
    public void Enter_hides_the_pad_and_answers_ok_exactly_once()
    {
        _ui.Kit.Key(KeyCode.Alpha4);
        _ui.Kit.Key(KeyCode.Keypad2);
        Assert.Equal("42", Number);
        _ui.Kit.Key(KeyCode.Return);
        Assert.Equal(["ok"], _answers);
        Assert.False(_pad.IsOpen);
        // The pad is closed by now, so a second Return must not reach it and answer again.
        _ui.Kit.Key(KeyCode.Return);
        Assert.Equal(["ok"], _answers);
    }

    [Fact]
    public void Escape_cancels_and_showing_again_drops_the_old_listeners()
    {
        _ui.Kit.Key(KeyCode.Escape);
        Assert.Equal(["cancel"], _answers);
        // Opens the pad without assigning listeners. The ok below then adds no answer, which shows
        // that those from the constructor are gone.
        _pad.Show();
        _pad.OnClickOK();
        Assert.Equal(["cancel"], _answers);
    }

    [Fact]
    public void Losing_the_server_link_closes_the_pad_without_an_answer()
    {
        // Neither ok nor cancel is called when the link drops, so a caller cannot count on an
        // answer for each time it shows the pad.
        NetworkManager.RaiseDisconnect();
        Assert.False(_pad.IsOpen);
        Assert.Empty(_answers);
    }
}
