/*
 * Exercises the window base class, its static registry and focus stack, and the small components
 * that bind windows and canvas groups to channels. Windows come from the kit or from
 * UIWindowBuilder, and are driven by direct calls, clicks or raised channels. The kit records
 * interface sounds by name and Watch records state events, so a test can tell a real state change
 * from a repeated request that must do nothing. Registry and focus stack are shared by all
 * windows, and both must be empty again after a scene change.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class WindowKitTests : IDisposable
{
    readonly KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>Records the state events of a window together with what the window reads at that moment.</summary>
    static List<string> Watch(UIWindow window)
    {
        var log = new List<string>();
        // The flags are read inside the listener, so the log shows whether the event fires before
        // or after the window changes its own state.
        window.OnStateChangeEvent.AddListener(shown => log.Add($"{(shown ? "shown" : "hidden")} open={window.IsOpen} visible={window.IsVisible}"));
        return log;
    }

    [Fact]
    public void Show_and_hide_raise_sounds_and_state_events_once_in_order()
    {
        var window = _kit.Window(WindowId.Inventory);
        var events = Watch(window);
        // The window starts hidden, and that means an inactive game object, not just an invisible
        // one.
        _kit.Step();
        Assert.False(window.GameObject.ActiveSelf);
        Assert.False(window.IsVisible);

        window.Show();
        // The repeated call finds the window open and must add neither an event nor a sound.
        window.Show();
        Assert.Equal(["shown open=True visible=True"], events);
        Assert.Equal(["iOpenPane"], _kit.Sounds);
        Assert.True(window.GameObject.ActiveSelf);

        window.Hide();
        window.Hide();
        // Listeners of the hide still find the window open and visible.
        Assert.Equal(["shown open=True visible=True", "hidden open=True visible=True"], events);
        Assert.Equal(["iOpenPane", "iButtonClick"], _kit.Sounds);
        Assert.False(window.IsOpen);
        Assert.False(window.GameObject.ActiveSelf);

        // Two toggles make one full cycle from hidden: one more open sound, then one more close
        // sound.
        window.Toggle();
        window.Toggle();
        Assert.Equal(["iOpenPane", "iButtonClick", "iOpenPane", "iButtonClick"], _kit.Sounds);
    }

    [Fact]
    public void A_sound_asset_replaces_the_interface_sound_of_its_direction()
    {
        // The open direction has an asset of its own, so iOpenPane must not be heard. The close
        // direction names an interface clip, which is the only entry left in the recorded sounds.
        var window = UIWindowBuilder.Create(_kit.Canvas, WindowId.Inventory, "Window", new Vector2(300, 300), _ => { },
            _kit.Options with { OpenAudioClip = new AudioClipData(), CloseClip = UIClip.iButtonClick });
        window.Show();
        window.Hide();
        Assert.Equal(["iButtonClick"], _kit.Sounds);
    }

    [Fact]
    public void Hiding_the_focused_window_focuses_the_one_below_and_brings_it_to_the_front()
    {
        var a = _kit.Window(WindowId.Inventory);
        var b = _kit.Window(WindowId.Warehouse);
        var c = _kit.Window(WindowId.Character);
        a.Show();
        b.Show();
        c.Show();
        Assert.Same(c, UIWindow.FocusedWindow);
        // The list runs in order of focus, with the focused window last.
        Assert.Equal([a, b, c], UIWindow.ActiveWindows);

        // Showing a shown window plays nothing but brings it to the front.
        a.Show();
        Assert.Same(a, UIWindow.FocusedWindow);
        Assert.Equal(a.Transform.Parent!.ChildCount - 1, a.Transform.SiblingIndex);
        Assert.Equal(3, _kit.Sounds.Count);

        // The stack is now b, c, a. Hiding c takes it from the middle and leaves a focused; hiding
        // a then uncovers b, which also has to become the last sibling so that it is drawn on top.
        c.Hide();
        Assert.Same(a, UIWindow.FocusedWindow);
        a.Hide();
        Assert.Same(b, UIWindow.FocusedWindow);
        Assert.True(b.IsFocused);
        Assert.Equal(b.Transform.Parent!.ChildCount - 1, b.Transform.SiblingIndex);

        // A window that is not on top leaves the focus alone when it hides.
        a.Show();
        Assert.Same(a, UIWindow.FocusedWindow);
        b.Hide();
        Assert.Same(a, UIWindow.FocusedWindow);
        Assert.Equal([a], UIWindow.ActiveWindows);
    }

    [Fact]
    public void A_click_on_a_window_focuses_it()
    {
        // The windows are 300 wide and their positions 800 apart, so they do not overlap and a
        // click can hit only one of them.
        var left = UIWindowBuilder.Create(_kit.Canvas, WindowId.Inventory, "Left", new Vector2(300, 300), _ => { },
            _kit.Options with { StartingState = UIWindow.VisualState.Shown, Position = new Vector2(-400, 0) });
        var right = UIWindowBuilder.Create(_kit.Canvas, WindowId.Warehouse, "Right", new Vector2(300, 300), _ => { },
            _kit.Options with { StartingState = UIWindow.VisualState.Shown, Position = new Vector2(400, 0) });
        _kit.Step();
        left.Focus();
        // Focus is put on the right window first, so the click on the left one has to move it.
        right.Focus();
        Assert.Same(right, UIWindow.FocusedWindow);

        _kit.Click(left.RectTransform);
        Assert.Same(left, UIWindow.FocusedWindow);
        Assert.False(right.IsFocused);
    }

    [Fact]
    public void The_close_mark_hides_the_window()
    {
        var window = _kit.Window(WindowId.Inventory, state: UIWindow.VisualState.Shown);
        _kit.Step();
        // The mark is looked up by its path in the title bar and clicked through the pointer,
        // which also covers the wiring from the button to Hide.
        var close = window.Transform.Find("TitleBar/Close")!.GameObject;
        _kit.Click(RectTransform.Find(close)!);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void The_registry_keeps_the_first_window_of_an_id_and_counts_only_registered_windows()
    {
        var first = _kit.Window(WindowId.Vendor);
        // The ID is already taken, so this window works but gets no entry. The loose one has no ID
        // at all, and being open it still does not count for IsWindowOpen.
        var second = _kit.Window(WindowId.Vendor);
        var loose = _kit.Window(WindowId.None, state: UIWindow.VisualState.Shown);
        Assert.Same(first, UIWindow.GetWindow(WindowId.Vendor));
        Assert.True(loose.IsOpen);
        Assert.False(UIWindow.IsWindowOpen());

        // The refused window is open, yet the question by ID goes to the registered first window,
        // which is still closed.
        second.Show();
        Assert.False(UIWindow.IsWindowOpen(WindowId.Vendor));
        // The refused window going away must not take the first one's entry with it.
        EngineObject.Destroy(second.GameObject);
        _kit.Step();
        Assert.Same(first, UIWindow.GetWindow(WindowId.Vendor));

        // The first call opens the registered window and the second finds it open. Trade has no
        // window, and asking for it must pass quietly.
        UIWindow.Open(WindowId.Vendor);
        UIWindow.Open(WindowId.Vendor);
        UIWindow.Open(WindowId.Trade);
        Assert.True(UIWindow.IsWindowOpen(WindowId.Vendor));
        Assert.True(UIWindow.IsWindowOpen());
        // One open sound for the refused window's own show, one for the single real opening.
        Assert.Equal(["iOpenPane", "iOpenPane"], _kit.Sounds);

        // The window is destroyed while open, so its registry entry, its share in the open check
        // and its place in the focus stack must all go with it.
        EngineObject.Destroy(first.GameObject);
        _kit.Step();
        Assert.Null(UIWindow.GetWindow(WindowId.Vendor));
        Assert.False(UIWindow.IsWindowOpen());
        Assert.DoesNotContain(first, UIWindow.ActiveWindows);
    }

    [Fact]
    public void Channels_show_toggle_and_hide_the_window_they_are_bound_to()
    {
        var toggle = _kit.Channel(new ChannelKey<BoolEventChannelSO>("InventoryToggle"));
        var display = _kit.Channel(new ChannelKey<VoidEventChannelSO>("InventoryDisplay"));
        var window = UIWindowBuilder.Create(_kit.Canvas, WindowId.Inventory, "Inventory", new Vector2(300, 300), _ => { },
            _kit.Options with { ToggleEvent = toggle, DisplayEvent = display });
        var other = _kit.Window(WindowId.Warehouse);
        var events = Watch(window);

        // Of the requests below only two change the state: this one shows the window and the first
        // false hides it. The display request merely brings the shown window to the front, and the
        // repeated true and false are ignored, hence two events.
        toggle.RaiseEvent(true);
        other.Show();
        // Asking a shown window to show through its toggle does nothing, not even a focus change.
        toggle.RaiseEvent(true);
        Assert.Same(other, UIWindow.FocusedWindow);
        display.RaiseEvent();
        Assert.Same(window, UIWindow.FocusedWindow);
        toggle.RaiseEvent(false);
        toggle.RaiseEvent(false);
        Assert.Equal(2, events.Count);

        // A disconnect closes the window that is still open. The bound one is already hidden and
        // must not report a second hide.
        _kit.Channel(UIChannels.Disconnect).RaiseEvent();
        Assert.False(other.IsOpen);
        Assert.Equal(2, events.Count);

        // The window must take its listeners off both channels as it goes, or a later raise would
        // call into a destroyed window.
        EngineObject.Destroy(window.GameObject);
        _kit.Step();
        Assert.True(toggle.IsEmpty() && display.IsEmpty());
    }

    [Fact]
    public void Update_visual_state_switches_the_window_without_sound_focus_or_event()
    {
        var window = _kit.Window(WindowId.Inventory);
        var events = Watch(window);
        // Sets the state directly. The window reads as open and visible, but nobody is told and it
        // does not enter the focus.
        window.UpdateVisualState(UIWindow.VisualState.Shown);
        Assert.True(window.IsOpen && window.IsVisible);
        Assert.Empty(events);
        Assert.Empty(_kit.Sounds);
        Assert.Null(UIWindow.FocusedWindow);
    }

    /// <summary>
    /// Counts how often InitInstance runs, to show that a refused duplicate does not initialise the
    /// first instance again.
    /// </summary>
    sealed class Single : SingletonWindow<Single>
    {
        public int Inits;
        protected override void InitInstance() => Inits++;
    }

    [Fact]
    public void A_second_single_instance_window_removes_itself()
    {
        // Both windows use WindowId.None, so the registry plays no part and only the
        // single-instance rule can remove the second.
        var first = UIWindowBuilder.Create<Single>(_kit.Canvas, WindowId.None, "One", new Vector2(200, 200), _ => { });
        var second = UIWindowBuilder.Create<Single>(_kit.Canvas, WindowId.None, "Two", new Vector2(200, 200), _ => { });
        _kit.Step();
        Assert.Same(first, Single.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, first.Inits);

        EngineObject.Destroy(first.GameObject);
        _kit.Step();
        // With no instance left, InstanceIfPresent answers null while Instance throws and names
        // the type, so code that can run without the window has to ask the former.
        Assert.Null(Single.InstanceIfPresent);
        var gone = Assert.Throws<InvalidOperationException>(() => Single.Instance);
        Assert.Contains(nameof(Single) + " is not in the current scene", gone.Message);
    }

    [Fact]
    public void Window_companions_follow_their_channels()
    {
        var window = _kit.Window(WindowId.Inventory);
        var other = _kit.Window(WindowId.Warehouse, state: UIWindow.VisualState.Shown);
        var toggle = _kit.Channel(new ChannelKey<BoolEventChannelSO>("Toggle"));
        var display = _kit.Channel(new ChannelKey<VoidEventChannelSO>("Display"));
        // WindowEvent gives a window the same channel control from a separate object: the toggle
        // follows its value and the display channel shows.
        var bound = _kit.Canvas.Empty("Binder").Add<WindowEvent>(e =>
        {
            e._window = window;
            e._windowToggleEvent = toggle;
            e._windowDisplayEvent = display;
        });
        toggle.RaiseEvent(true);
        Assert.True(window.IsOpen);
        toggle.RaiseEvent(false);
        Assert.False(window.IsOpen);
        display.RaiseEvent();
        Assert.True(window.IsOpen);

        var swap = _kit.Canvas.Empty("Swap").Add<UICloseAndShowWindow>(s =>
        {
            s.m_CloseWindow = window;
            s.m_ShowWindow = other;
        }).Get<UICloseAndShowWindow>();
        // The other window started shown, so it is hidden first; otherwise its being open after
        // the swap would prove nothing. The first window is still open from the display channel.
        other.Hide();
        swap.CloseAndShow();
        Assert.False(window.IsOpen);
        Assert.True(other.IsOpen);

        // The binder is destroyed while its window lives on, so it has to unsubscribe by itself.
        EngineObject.Destroy(bound.GameObject);
        _kit.Step();
        Assert.True(toggle.IsEmpty());
    }

    [Fact]
    public void UIHide_switches_two_sets_of_groups_oppositely_and_safe_show_waits_for_the_world()
    {
        var state = _kit.Channel(new ChannelKey<BoolEventChannelSO>("HudState"));
        var shown = _kit.Canvas.Empty("Shown").Add<CanvasGroup>().Get<CanvasGroup>();
        var hidden = _kit.Canvas.Empty("Hidden").Add<CanvasGroup>().Get<CanvasGroup>();
        _kit.Canvas.Empty("Hide").Add<UIHide>(h =>
        {
            h._stateEvent = state;
            // The empty slot in the list must be skipped without stopping the groups around it.
            h._canvasGroups = [shown, null];
            h._canvasHideGroups = [hidden];
        });
        // The groups are set as soon as the component is added, before any event. This check and
        // the next read the two flags crosswise, so each group has both its raycast and its
        // interactable flag looked at once.
        Assert.Equal((1f, true, 0f, false), (shown.Alpha, shown.BlocksRaycasts, hidden.Alpha, hidden.Interactable));
        state.RaiseEvent(false);
        Assert.Equal((0f, false, 1f, true), (shown.Alpha, shown.Interactable, hidden.Alpha, hidden.BlocksRaycasts));

        var safeLoad = _kit.Channel(UIChannels.SceneSafeLoad);
        var panel = _kit.Canvas.Empty("Panel").Add<CanvasGroup>().Get<CanvasGroup>();
        // The panel turns transparent as the component is added and stays so until the safe-load
        // channel is raised.
        panel.GameObject.AddComponent<UISafeShow>(s =>
        {
            s._canvasGroup = panel;
            s._sceneSafeLoadEvent = safeLoad;
        });
        Assert.Equal(0f, panel.Alpha);
        safeLoad.RaiseEvent();
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void A_scene_change_empties_the_registry_and_the_focus_stack()
    {
        // The window is both registered and focused before the change, so an entry left in either
        // static collection would show up below.
        _kit.Window(WindowId.Inventory, state: UIWindow.VisualState.Shown).Focus();
        Assert.NotNull(UIWindow.FocusedWindow);
        _kit.ChangeScene();
        Assert.Null(UIWindow.GetWindow(WindowId.Inventory));
        Assert.Empty(UIWindow.ActiveWindows);
    }
}
