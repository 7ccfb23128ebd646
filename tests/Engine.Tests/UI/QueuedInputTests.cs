/*
 * Feeds bursts of key, mouse and text reports into the input state with no frame between them,
 * then runs frames and checks what a component or a UI field saw. The tests queue changes, run
 * until PendingChanges is zero, and in some cases step once more before reading the result.
 * KeyWatcher records the raw edges frame by frame, while the UIFixture tests judge by button
 * clicks and field text. Tap and TypeWord put key reports and typed characters in the order a
 * window would send them.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Presses and releases that arrive between two frames (a tap, a synthetic click) are never lost.</summary>
public class QueuedInputTests
{
    /// <summary>
    /// Asks for each edge once per update and logs the ones that are set, so Seen keeps the order
    /// across frames. Within one frame the order is that of the if statements, not of the reports.
    /// </summary>
    sealed class KeyWatcher : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnUpdate()
        {
            var input = Runtime.Input;
            if (input.GetKeyDown(KeyCode.Return)) Seen.Add("down");
            if (input.GetKeyUp(KeyCode.Return)) Seen.Add("up");
            if (input.GetMouseButtonDown(MouseButton.Left)) Seen.Add("press");
            if (input.GetMouseButtonUp(MouseButton.Left)) Seen.Add("release");
        }
    }

    [Fact]
    public void A_click_inside_one_frame_clicks_the_button_and_two_quick_clicks_click_twice()
    {
        using var f = new UIFixture();
        var button = UIBuilder.For(f.Root).Button("ok", "ok").Place(0, 0, 100, 40).Get<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.MoveTo(50, 20);

        f.Input.SetMouseButton(MouseButton.Left, true);
        f.Input.SetMouseButton(MouseButton.Left, false);
        // Waiting for the click and for an empty queue together means the next two clicks start
        // with nothing left over from this one.
        Assert.True(f.Host.RunUntil(() => clicks == 1 && f.Input.PendingChanges == 0, 1));

        for (int i = 0; i < 2; i++)
        {
            f.Input.SetMouseButton(MouseButton.Left, true);
            f.Input.SetMouseButton(MouseButton.Left, false);
        }
        Assert.True(f.Host.RunUntil(() => f.Input.PendingChanges == 0, 1));
        // Gives the last release a frame to be handled after the queue has emptied; the count is
        // then 1 + 2 = 3.
        f.Step();
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Every_press_and_release_reaches_the_game_in_order_one_change_a_frame()
    {
        using var host = HeadlessHost.Create();
        var watcher = host.CreateObject("watch").AddComponent<KeyWatcher>();
        host.Step();

        // The six changes spread over four frames: Return and mouse down, Return up, Return down
        // with mouse up, Return up. That gives "down press", "up", "down release", "up" in the
        // log.
        host.Input.SetKey(KeyCode.Return, true);
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Input.SetKey(KeyCode.Return, false);
        host.Input.SetKey(KeyCode.Return, true);
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.Input.SetKey(KeyCode.Return, false);
        host.Input.SetKey(KeyCode.Return, false); // repeats of the same state change nothing

        Assert.True(host.RunUntil(() => host.Input.PendingChanges == 0, 1));
        host.Step();
        // Frame 1 takes the first Return press and the mouse press; each later change of the same
        // key waits for its own frame, and nothing overtakes what was reported before it.
        Assert.Equal(["down", "press", "up", "down", "release", "up"], watcher.Seen);
        Assert.False(host.Input.GetKey(KeyCode.Return));
    }

    // What a desktop window reports for one key tap: the press, the character it typed (if any), the release.
    static void Tap(InputState input, KeyCode key, char? typed = null)
    {
        // The character goes between press and release, so text keeps its place among keys such as
        // Tab and Backspace that act on the same field.
        input.SetKey(key, true);
        if (typed is { } c)
            input.AddTypedChar(c);
        input.SetKey(key, false);
    }

    static void TypeWord(InputState input, string word)
    {
        // Words may hold only a to z and 0 to 9: 't' becomes KeyCode.A + 19, and any character
        // outside a to z is counted from Alpha0.
        foreach (char c in word)
            Tap(input, c is >= 'a' and <= 'z' ? KeyCode.A + (c - 'a') : KeyCode.Alpha0 + (c - '0'), c);
    }

    [Theory]
    // Everything reported between two frames, as a loaded machine polls it.
    [InlineData(true)]
    // A frame after each tap.
    [InlineData(false)]
    public void Keys_and_typed_text_reach_a_field_in_the_order_they_were_pressed(bool allAtOnce)
    {
        using var f = new UIFixture();
        var account = UIBuilder.For(f.Root).InputField("account", "Account", ContentType.Standard, 0).Place(0, 0, 300, 34).Get<InputField>();
        var password = UIBuilder.For(f.Root).InputField("password", "Password", ContentType.Password, 0).Place(0, 50, 300, 34).Get<InputField>();
        f.Click(150, 17);
        f.Type("testertester123");
        Assert.Equal("testertester123", account.Text);

        // Makes one report, then steps a frame unless everything is to arrive at once. A whole
        // TypeWord counts as one report, so its letters share a queue in both cases.
        void Then(Action report)
        {
            report();
            if (!allAtOnce)
                f.Step();
        }
        Then(() => Tap(f.Input, KeyCode.End));
        // The field holds 15 characters, so the sixteenth Backspace meets an empty field and must
        // do no harm.
        for (int i = 0; i < 16; i++)
            Then(() => Tap(f.Input, KeyCode.Backspace));
        Then(() => TypeWord(f.Input, "tester"));
        // Moves focus to the password field. Text that overtook this Tab would land in the account
        // field.
        Then(() => Tap(f.Input, KeyCode.Tab));
        Then(() => TypeWord(f.Input, "tester123"));
        // Shift surrounds an 'A' that the Backspace below removes again, leaving "tester123"
        // before "tt". A Backspace handled too early or too late would take a different character.
        Then(() => f.Input.SetKey(KeyCode.LeftShift, true));
        Then(() => Tap(f.Input, KeyCode.A, 'A'));
        Then(() => f.Input.SetKey(KeyCode.LeftShift, false));
        Then(() => Tap(f.Input, KeyCode.Backspace));
        Then(() => TypeWord(f.Input, "tt"));
        Assert.True(f.Host.RunUntil(() => f.Input.PendingChanges == 0, 5));
        f.Step();

        Assert.Equal("tester", account.Text);
        Assert.True(password.IsFocused);
        Assert.Equal("tester123tt", password.Text);
    }

    [Fact]
    public void Typing_fast_is_not_held_up_by_the_releases_of_the_keys_that_typed()
    {
        using var f = new UIFixture();
        var field = UIBuilder.For(f.Root).InputField("line", "", ContentType.Standard, 0).Place(0, 0, 300, 34).Get<InputField>();
        f.Click(150, 17);
        TypeWord(f.Input, "letterbook");
        // All ten letters must arrive in this single frame, although t, e and o occur twice and
        // their second presses have to wait for a release.
        f.Step();
        Assert.Equal("letterbook", field.Text);
        Assert.True(f.Host.RunUntil(() => f.Input.PendingChanges == 0, 1));
        Assert.False(f.Input.GetKey(KeyCode.T));
    }
}
