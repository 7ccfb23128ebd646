/*
 * Checks the small components attached to buttons, toggles and tabs: repeat while held, timed
 * locking, linked objects, sounds, prompts and events that carry ids. Tests build widgets under
 * the fixture's root, attach the component with its fields set in a callback, and then act through
 * simulated pointer and key input or direct calls. Results are read from counters, logs and event
 * channels, where asking the context twice for the same key reaches the same channel. Many
 * assertions depend on the number of frames, so adding or removing a Step changes the expected
 * counts.
 */
using Client.Core;
using Client.Tests.Core.Audio;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class ButtonWidgetTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_held_button_clicks_once_per_frame_from_the_press_and_stops_when_disabled()
    {
        int clicks = 0;
        var b = _ui.Root.KitButton("Held", "Held", () => clicks++).Add<UIButtonHeld>();
        var held = b.Get<UIButtonHeld>();
        _ui.Step();
        _ui.MoveTo(_ui.CentreOf(b.RectTransform));
        _ui.Press();
        // The press itself gives the first click and each of these nine steps one more, making
        // ten.
        _ui.Step(9);
        Assert.Equal(10, clicks);

        held.Enabled = false;
        _ui.Step(3);
        Assert.Equal(10, clicks);
        Assert.False(held.IsHeld);
        // With the repeat gone, the release is an ordinary click.
        _ui.Release();
        Assert.Equal(11, clicks);
        held.Enabled = true;
        _ui.Press();
        // With the component on again, the press and two steps add three clicks and the release
        // adds none: 11 becomes 14.
        _ui.Step(2);
        _ui.Release();
        Assert.Equal(14, clicks);
    }

    [Fact]
    public void A_locking_button_stays_locked_until_its_time_or_an_early_enable()
    {
        int clicks = 0;
        var b = _ui.Root.LockingButton("Lock", "Lock", out var ext, 10f);
        ext.onClick.AddListener(() => clicks++);
        var button = b.Get<Button>();
        _ui.Step();
        _ui.Click(b.RectTransform);
        // The first click locked the button for 10 s, so this second one is ignored and the count
        // stays at 1.
        _ui.Click(b.RectTransform);
        Assert.Equal((1, false), (clicks, button.Interactable));
        _ui.Host.Advance(10.1);
        Assert.True(button.Interactable);

        _ui.Click(b.RectTransform);
        // Unlocks before the 10 s are over and drops the re-enable that the click had scheduled.
        ext.EnableButton();
        Assert.True(button.Interactable);
        // DisableButton starts no timer of its own, so the button is still locked after 10.1 s and
        // SetButtonStatus has to open it.
        ext.DisableButton();
        // The cancelled re-enable never fires.
        _ui.Host.Advance(10.1);
        Assert.False(button.Interactable);
        ext.SetButtonStatus(true);
        Assert.Equal((2, true), (clicks, button.Interactable));
    }

    /// <summary>
    /// Without inversion, a toggle that is on shows the linked object at full alpha and hides the
    /// display object; off does the reverse, with alpha 0.5 and no interaction. Inversion swaps the
    /// two, so the third row expects the same result as the second although its toggle is on.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, false, false, true, true)]
    [InlineData(true, true, false, true, true)]
    public void A_toggle_link_follows_its_toggle(bool inverse, bool on, bool linkActive, bool displayActive, bool dimmed)
    {
        // The toggle starts in the opposite state, so that setting IsOn below is a real change in
        // every row.
        var toggle = _ui.Root.Toggle("Toggle", "On", !on).Get<Toggle>();
        var display = _ui.Root.Empty("Display");
        var linked = _ui.Root.Empty("Linked").Add<CanvasGroup>();
        linked.Add<UIToggleLink>(l =>
        {
            l._toggle = toggle;
            l._toggleObject = true;
            l._inverseCheck = inverse;
            l._displayObjects = [display.GameObject];
            l._canvasGroup = linked.Get<CanvasGroup>();
            l._toggleCanvasGroup = true;
            l._canvasGroupAlpha = true;
        });
        toggle.IsOn = on;
        var group = linked.Get<CanvasGroup>();
        Assert.Equal((linkActive, displayActive), (linked.GameObject.ActiveSelf, display.GameObject.ActiveSelf));
        Assert.Equal((dimmed ? 0.5f : 1f, !dimmed), (group.Alpha, group.Interactable));
    }

    [Fact]
    public void Button_and_toggle_sounds_play_by_name_and_a_toggle_turning_off_stays_silent()
    {
        var audio = _ui.Host.AddAudioManager();
        var button = _ui.Root.KitButton("B", "B").Add<UIButtonSound>(s => s.AudioClip = UIClip.iButtonError);
        var on = _ui.Root.Toggle("On", "On").Add<UIToggleSound>(s => s.AudioClip = UIClip.iPalChime).Get<Toggle>();
        var off = _ui.Root.Toggle("Off", "Off", isOn: true).Add<UIToggleSound>(s => s.AudioClip = UIClip.iMailChime).Get<Toggle>();
        _ui.Step();
        button.Get<Button>().Press();
        on.IsOn = true;
        off.IsOn = false;
        // Sounds are keyed by clip name, and iMailChime is missing because its toggle went off.
        // Sorting the keys keeps the check independent of the order in which they were stored.
        Assert.Equal(["iButtonError", "iPalChime"], audio.AudioDataList.Keys.Order());
        Assert.Equal((false, true), (audio.AudioDataList["iButtonError"].Force, audio.AudioDataList["iPalChime"].Force));
    }

    [Fact]
    public void A_prompt_button_asks_first_and_yes_raises_its_value()
    {
        var channel = _ui.Context.Channel(new ChannelKey<IntEventChannelSO>("Accept"));
        var accepted = new List<int>();
        channel.OnEventRaised += accepted.Add;
        var b = _ui.Root.PromptButton("Sell", "Sell", WidgetFixture.TextPrompt, channel, 42);
        _ui.Step();
        // Pressing only opens the pop-up; 42 reaches the channel after the accept button is
        // pressed.
        b.Get<Button>().Press();
        _ui.Step();
        // Single also proves that exactly one pop-up is active; inactive ones are filtered out
        // first.
        var popUp = _ui.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Single(p => p.IsActiveAndEnabled);
        Assert.Equal("Sure?", popUp._contentText!.Value);
        popUp._buttonAccept!.Press();
        Assert.Equal([42], accepted);
    }

    [Fact]
    public void A_button_row_hides_its_window_on_teleport_and_escape_opening_selects_its_tab()
    {
        var window = _ui.Kit.Window(WindowId.Inventory);
        var group = _ui.Root.Empty("Tabs").Add<ToggleGroup>().Get<ToggleGroup>();
        _ui.Root.Tab("A", "A", group, null, out _, isOn: true);
        _ui.Root.Tab("B", "B", group, null, out var b);
        window.GameObject.AddComponent<UIButtons>(x => { x._window = window; x._switchTab = b; });
        _ui.Step();
        // Opening without Escape leaves the selected tab alone, which gives the later check a
        // starting point where b is off.
        window.Show();
        Assert.False(b.IsOn);
        UserManager.RaiseWorldTeleport();
        Assert.False(window.IsOpen);

        // Opened during the frame in which Escape went down.
        _ui.Host.Runtime.MainThread.Post(window.Show);
        _ui.Input.SetKey(KeyCode.Escape, true);
        _ui.Step();
        _ui.Input.SetKey(KeyCode.Escape, false);
        Assert.True(window.IsOpen);
        Assert.True(b.IsOn);
    }

    [Fact]
    public void Id_events_report_their_ids()
    {
        var log = new List<string>();
        var toggle = _ui.Root.Toggle("T", "T").Get<Toggle>();
        toggle.GameObject.AddComponent<UIToggleExtension>(e => { e._toggle = toggle; e._id = 3; }).onValueChanged.AddListener((id, on) => log.Add($"ext {id} {on}"));
        toggle.GameObject.AddComponent<UICheckBox>(c => { c.Toggle = toggle; c.ID = 4; }).onPageChange.AddListener((id, on) => log.Add($"check {id} {on}"));
        var group = _ui.Root.Empty("Tabs").Add<ToggleGroup>().Get<ToggleGroup>();
        _ui.Root.Tab("Tab", "Tab", group, null, out var tab);
        tab.GameObject.AddComponent<UIBasicTab>(t => { t.Tab = tab; t.GroupID = 1; t.ID = 2; }).onValueChange.AddListener((g, id, on) => log.Add($"tab {g} {id} {on}"));
        var hover = _ui.Root.Image("Hover", UISprites.White).Size(50, 50).Add<UIHoverEvent>(h => h._hoverEvent = _ui.Context.Channel(new ChannelKey<ObjectEventChannelSO>("Hover")));
        // The hover payload arrives as an object array whose first element is the bool.
        _ui.Context.Channel(new ChannelKey<ObjectEventChannelSO>("Hover")).OnEventRaised += o => log.Add($"hover {((object?[])o!)[0]}");
        _ui.Step();
        toggle.IsOn = true;
        // The tab is already on after the step, so activating it again raises nothing and the log
        // keeps a single tab entry.
        tab.Activate();
        _ui.MoveTo(_ui.CentreOf(hover.RectTransform));
        // Moves the pointer far outside the 50 by 50 image, which raises the closing hover event.
        _ui.MoveTo(new System.Numerics.Vector2(1900, 1070));
        // The group switches its only tab on when it starts.
        Assert.Equal(["tab 1 2 True", "ext 3 True", "check 4 True", "hover True", "hover False"], log);
    }
}
