/*
 * Exercises the text input field from the user's side: clicks, typed text, keys and clipboard go
 * in through UIFixture, and text, focus and events are checked. Each test first clicks the field,
 * because typing and keys act only on the focused one. The Field helper builds every field through
 * UIBuilder at a known place and size, which makes the click coordinates predictable.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The field is 300×34, so clicking (150, 17) hits the centre of one placed at the default
    /// position. A limit of 0 leaves the length unrestricted.
    /// </summary>
    static InputField Field(UIFixture f, ContentType type = ContentType.Standard, int limit = 0, float x = 0, float y = 0, string name = "field") =>
        UIBuilder.For(f.Root).InputField(name, "Name…", type, limit).Place(x, y, 300, 34).Get<InputField>();

    [Theory]
    [InlineData(KeyCode.Return, KeyCode.LeftAlt, false)]
    [InlineData(KeyCode.Return, KeyCode.RightAlt, false)]
    [InlineData(KeyCode.KeypadEnter, KeyCode.LeftAlt, false)]
    [InlineData(KeyCode.Return, KeyCode.LeftShift, true)]
    [InlineData(KeyCode.KeypadEnter, KeyCode.None, true)]
    public void Enter_submits_the_line_and_alt_with_enter_leaves_it_to_the_window(KeyCode enter, KeyCode held, bool submits)
    {
        using var f = new UIFixture();
        var field = Field(f);
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        f.Click(150, 17);
        f.Type("hi");
        if (held == KeyCode.None)
            f.Key(enter);
        else
            f.Chord(held, enter);
        // With Alt held nothing is submitted and the field keeps its focus; otherwise the text is
        // submitted and focus ends.
        Assert.Equal(submits ? ["hi"] : [], submitted);
        Assert.Equal(!submits, field.IsFocused);
    }

    [Fact]
    public void Clicking_focuses_and_typing_backspace_delete_arrows_home_and_end_edit_the_text()
    {
        using var f = new UIFixture();
        var field = Field(f);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        f.Click(150, 17);
        Assert.True(field.IsFocused);

        f.Type("hello");
        Assert.Equal("hello", field.Text);
        f.Key(KeyCode.Backspace);
        f.Key(KeyCode.LeftArrow);
        // Two steps left from the end of "hell" put the caret after "he", so X gives "heXll" and
        // Delete then removes the l behind it.
        f.Key(KeyCode.LeftArrow);
        f.Type("X");
        Assert.Equal("heXll", field.Text);
        f.Key(KeyCode.Delete);
        Assert.Equal("heXl", field.Text);
        f.Key(KeyCode.Home);
        f.Type(">");
        f.Key(KeyCode.End);
        f.Type("<");
        Assert.Equal(">heXl<", field.Text);
        // A typed string raises one change however many characters it has, and moving the caret
        // raises none.
        Assert.Equal(new[] { "hello", "hell", "heXll", "heXl", ">heXl", ">heXl<" }, changes);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Shift_selects_and_the_clipboard_copies_cuts_and_pastes()
    {
        using var f = new UIFixture();
        var field = Field(f);
        f.Click(150, 17);
        f.Type("abcdef");
        // Shift stays down across both arrow keys, so the selection grows backwards from the end
        // of the text to "ef".
        f.Input.SetKey(KeyCode.LeftShift, true);
        f.Key(KeyCode.LeftArrow);
        f.Key(KeyCode.LeftArrow);
        f.Input.SetKey(KeyCode.LeftShift, false);
        Assert.Equal("ef", field.SelectedText);
        f.Chord(KeyCode.LeftControl, KeyCode.X);
        Assert.Equal("abcd", field.Text);
        Assert.Equal("ef", f.Input.Clipboard.Text);
        f.Key(KeyCode.Home);
        f.Chord(KeyCode.LeftControl, KeyCode.V);
        Assert.Equal("efabcd", field.Text);
        f.Chord(KeyCode.LeftControl, KeyCode.A);
        // Everything is selected at this point, so the typed character replaces the whole text
        // instead of being inserted.
        f.Type("z");
        Assert.Equal("z", field.Text);

        // Control with Alt (AltGr) types characters.
        f.Input.SetKey(KeyCode.LeftControl, true);
        f.Input.SetKey(KeyCode.RightAlt, true);
        // Text typed after presses waits one frame behind them.
        f.Type("@");
        f.Step();
        f.Input.SetKey(KeyCode.LeftControl, false);
        f.Input.SetKey(KeyCode.RightAlt, false);
        Assert.Equal("z@", field.Text);
        f.Chord(KeyCode.LeftControl, KeyCode.A);
        f.Type("z");

        f.Input.Clipboard.Text = "line one\nline two";
        f.Chord(KeyCode.LeftControl, KeyCode.V);
        // Line breaks are dropped from pasted text, not turned into spaces, which joins "one" and
        // "line".
        Assert.Equal("zline oneline two", field.Text);
    }

    /// <summary>
    /// A refused character is skipped and the rest still goes in. In "-12a-3.4" the first minus is
    /// kept, while the letter, the later minus and the dot are dropped, leaving "-1234". A decimal
    /// field keeps only its first dot.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a-3.4", "-1234")]
    [InlineData(ContentType.DecimalNumber, "-1.2.3x", "-1.23")]
    [InlineData(ContentType.Alphanumeric, "a b_c9!", "abc9")]
    [InlineData(ContentType.Pin, "12ab34", "1234")]
    [InlineData(ContentType.Standard, "tab\there", "tabhere")]
    public void Content_types_refuse_characters_they_do_not_allow(ContentType type, string typed, string expected)
    {
        using var f = new UIFixture();
        var field = Field(f, type);
        f.Click(150, 17);
        f.Type(typed);
        Assert.Equal(expected, field.Text);
        // Assigning from code goes through the same filter as typing.
        field.Text = typed;
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Passwords_show_masks_and_never_reach_the_clipboard_and_the_limit_caps_length()
    {
        using var f = new UIFixture();
        var field = Field(f, ContentType.Password, limit: 6);
        f.Click(150, 17);
        f.Type("secret123");
        // The limit cuts the nine typed characters to six. Text keeps the real value, while the
        // visible component holds one asterisk per character.
        Assert.Equal("secret", field.Text);
        Assert.Equal("******", field.TextComponent!.Value);
        // A known value is placed in the clipboard first, so that a refused copy can be told from
        // one that wrote something.
        f.Input.Clipboard.Text = "unchanged";
        f.Chord(KeyCode.LeftControl, KeyCode.A);
        f.Chord(KeyCode.LeftControl, KeyCode.C);
        Assert.Equal("unchanged", f.Input.Clipboard.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_editing_Escape_restores_and_Tab_moves_to_the_next_field()
    {
        using var f = new UIFixture();
        var account = Field(f, name: "account");
        var password = Field(f, ContentType.Password, y: 50, name: "password");
        var log = new List<string>();
        account.OnSubmit.AddListener(t => log.Add("submit:" + t));
        account.OnEndEdit.AddListener(t => log.Add("end:" + t));

        f.Click(150, 17);
        f.Type("bob");
        f.Key(KeyCode.Return);
        // Submit is raised before the end of editing, and both receive the same text.
        Assert.Equal(new[] { "submit:bob", "end:bob" }, log);
        Assert.False(account.IsFocused);

        log.Clear();
        f.Click(150, 17);
        f.Type("by");
        f.Key(KeyCode.Escape);
        Assert.Equal("bob", account.Text);
        // Escape brings back the text from before this edit. Editing still ends with an event,
        // which carries the restored "bob", and there is no submit.
        Assert.Equal(new[] { "end:bob" }, log);

        f.Click(150, 17);
        f.Key(KeyCode.Tab);
        Assert.False(account.IsFocused);
        Assert.True(password.IsFocused);
        f.Type("pw");
        Assert.Equal("pw", password.Text);
        // The text typed after Tab must have gone to the password field alone.
        Assert.Equal("bob", account.Text);
    }

    [Fact]
    public void A_click_places_the_caret_between_the_characters_under_it()
    {
        using var f = new UIFixture();
        var field = Field(f);
        field.Text = "abcdefgh";
        field.TextComponent!.FontSize = 20;
        f.Click(150, 17);
        // Text starts 8 px into the field; each glyph is 10 px wide: x = 8 + 3.4 glyphs.
        f.Click(8 + 34, 17);
        // 34 px is 3.4 glyphs, nearer to the gap after the third character than to the one after
        // the fourth.
        Assert.Equal(3, field.CaretPosition);
        f.Type("_");
        Assert.Equal("abc_defgh", field.Text);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_delay()
    {
        using var f = new UIFixture();
        var field = Field(f);
        f.Click(150, 17);
        f.Type("abcdefghij");
        f.Input.SetKey(KeyCode.Backspace, true);
        f.Step();
        Assert.Equal("abcdefghi", field.Text);
        // The press itself deleted one character. 0.4 s later the initial delay is still running,
        // so nothing more has gone.
        f.Host.Advance(0.4);
        Assert.Equal("abcdefghi", field.Text);
        f.Host.Advance(0.25);
        // Once the delay is over repeats come quickly: at least three more deletions within 0.25
        // s. Only an upper bound is checked, so the exact rate may change.
        Assert.True(field.Text.Length <= 6, field.Text);
        f.Input.SetKey(KeyCode.Backspace, false);
        int left = field.Text.Length;
        f.Step(5);
        Assert.Equal(left, field.Text.Length);
    }

    [Fact]
    public void The_caret_blinks_and_is_drawn_while_focused()
    {
        using var f = new UIFixture();
        var field = Field(f);
        f.Click(150, 17);
        // Glyphs are not part of the vertex array, so this counts plain quads, and the caret is
        // the one that comes and goes.
        int Quads() => f.UI.BuildDrawList().Vertices.Length / 6;
        int shown = Quads();
        f.Host.Advance(0.7);
        int hidden = Quads();
        Assert.Equal(shown - 1, hidden);
        f.Click(700, 500);
        Assert.False(field.IsFocused);
        f.Host.Advance(0.7);
        // Without focus the caret stays absent, so the count matches the hidden phase.
        Assert.Equal(hidden, Quads());
    }
}
