using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Presses and releases that arrive between two frames (a tap, a synthetic click) are never lost.</summary>
public class QueuedInputTests
{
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
        Assert.True(f.Host.RunUntil(() => clicks == 1 && f.Input.PendingChanges == 0, 1));

        for (int i = 0; i < 2; i++)
        {
            f.Input.SetMouseButton(MouseButton.Left, true);
            f.Input.SetMouseButton(MouseButton.Left, false);
        }
        Assert.True(f.Host.RunUntil(() => f.Input.PendingChanges == 0, 1));
        f.Step();
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Every_press_and_release_reaches_the_game_in_order_one_change_a_frame()
    {
        using var host = HeadlessHost.Create();
        var watcher = host.CreateObject("watch").AddComponent<KeyWatcher>();
        host.Step();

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
}
