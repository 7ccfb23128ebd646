/*
 * Pins down when component callbacks run, how activity and destruction spread through a hierarchy,
 * and how components are searched for. Most tests attach a Recorder that writes tagged entries to
 * a list, advance a headless host by whole frames with Step, and compare the list. The order of
 * entries is the contract here, so changing the frame loop or the moment at which destruction
 * takes effect will show up in these lists.
 */
namespace Engine.Tests.Core;

public class ComponentLifecycleTests
{
    [Fact]
    public void Callbacks_run_in_the_documented_order()
    {
        using var host = HeadlessHost.Create();
        // With this frame length a single Step is expected to give exactly one fixed callback.
        host.FrameSeconds = 0.02;
        var log = new List<string>();
        var go = host.CreateObject();
        // The callback sets the log before created and enabled run. Both happen inside
        // AddComponent, as the check before the first Step shows; start waits for the frame.
        go.AddComponent<Recorder>(r => { r.Log = log; r.Tag = "a"; r.LogFixed = true; });
        Assert.Equal(new[] { "a:created", "a:enabled" }, log);

        host.Step();
        Assert.Equal(new[] { "a:created", "a:enabled", "a:start", "a:fixed", "a:update", "a:late" }, log);

        log.Clear();
        // While inactive the component gets no update from the Step that follows. Destroying it
        // later adds destroyed but no second disabled.
        go.SetActive(false);
        host.Step();
        EngineObject.Destroy(go);
        host.Step();
        Assert.Equal(new[] { "a:disabled", "a:destroyed" }, log);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Created_waits_for_the_first_activation_and_children_follow_their_parent()
    {
        using var host = HeadlessHost.Create();
        var log = new List<string>();
        var parent = host.CreateObject("parent");
        // The parent is switched off before the child is attached, so the component is added to an
        // object that is itself switched on but inactive through its parent.
        parent.SetActive(false);
        var child = host.CreateObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>(r => { r.Log = log; r.Tag = "c"; });
        host.Step();
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        host.Step();
        // Created was held back until the parent came on, and the whole opening sequence then runs
        // once. LogFixed is not set here, and no fixed entry is expected.
        Assert.Equal(new[] { "c:created", "c:enabled", "c:start", "c:update", "c:late" }, log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_children()
    {
        using var host = HeadlessHost.Create();
        var log = new List<string>();
        var parent = host.CreateObject("parent");
        var child = host.CreateObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>(r => { r.Log = log; r.Tag = "c"; });
        host.Step();
        log.Clear();

        EngineObject.Destroy(parent);
        // Between Destroy and the end of the frame the object is no longer alive but not yet
        // destroyed, so code has to choose which of the two it asks about.
        Assert.False(parent.IsDestroyed);
        Assert.False(parent.IsAlive);
        host.Step();
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        // The child still gets its update and late callbacks in that frame, and is disabled before
        // it is destroyed.
        Assert.Equal(new[] { "c:update", "c:late", "c:disabled", "c:destroyed" }, log);
    }

    sealed class Thrower : Component
    {
        /// <summary>
        /// Counted before the throw, so it shows how often the callback was entered.
        /// </summary>
        public int Updates;
        protected override void OnUpdate()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_a_callback_is_reported_and_the_frame_goes_on()
    {
        using var host = HeadlessHost.Create();
        var reported = new List<string>();
        // Log output is swallowed, while the event below still receives the exceptions.
        host.Runtime.Log.Sink = (_, _) => { };
        host.Runtime.ExceptionReported += (ex, where) => reported.Add($"{where}: {ex.Message}");
        var go = host.CreateObject();
        var t = go.AddComponent<Thrower>();
        var log = new List<string>();
        // Added after the Thrower on the same object, so its update comes later in the same phase
        // and would be lost if the exception ended the loop.
        go.AddComponent<Recorder>(r => { r.Log = log; r.Tag = "r"; });
        // Two frames give two updates and two reports, so a component that throws is not switched
        // off.
        host.Step(2);
        Assert.Equal(2, t.Updates);
        Assert.Equal(2, reported.Count);
        Assert.All(reported, r => Assert.StartsWith("Thrower.OnUpdate on ", r));
        // The component after the failing one still runs in the same phase of both frames.
        Assert.Equal(2, log.Count(e => e == "r:update"));
        Assert.Contains("r:late", log);
    }

    [Fact]
    public void Components_are_found_on_self_children_and_parents()
    {
        using var host = HeadlessHost.Create();
        var root = host.CreateObject("root");
        var mid = host.CreateObject("mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = host.CreateObject("leaf");
        leaf.Transform.SetParent(mid.Transform);
        // Recorders sit on leaf and root, with none on mid. Both searches begin at the object
        // itself: leaf finds its own, mid climbs to root's, and root finds its own before leaf's.
        var onLeaf = leaf.AddComponent<Recorder>();
        var onRoot = root.AddComponent<Recorder>();

        Assert.Same(onLeaf, leaf.GetComponentInParent<Recorder>());
        Assert.Same(onRoot, mid.GetComponentInParent<Recorder>());
        Assert.Same(onRoot, root.GetComponentInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>().Count);
        // Switching off mid also hides leaf from the default search, which leaves one of the two.
        mid.SetActive(false);
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        // Finding by path and asking the object directly still work below an inactive parent.
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
        Assert.Same(onLeaf, leaf.GetComponent<Recorder>());
    }

    [Fact]
    public void Quit_reaches_every_active_component_once()
    {
        var log = new List<string>();
        // There is no using declaration, because Dispose is the step under test and must run
        // before the checks.
        var host = HeadlessHost.Create();
        host.CreateObject().AddComponent<Recorder>(r => { r.Log = log; r.Tag = "q"; });
        host.Dispose();
        Assert.Equal(1, log.Count(l => l == "q:quit"));
        Assert.Contains("q:destroyed", log);
    }
}
