/*
 * Takes object trees down in four ways and compares the callbacks, logged by parent and child into
 * one list, with the expected order. The parent's component reaches into the child while it is
 * being disabled and even adds a component there. A second test creates a new child during that
 * same phase and expects it to be torn down as well.
 */
namespace Engine.Tests.Core;

/// <summary>How a tree of objects is taken down: every disabled callback while the tree is whole, then the destroyed ones.</summary>
public class TeardownTests
{
    /// <summary>Like a control that resets its child graphic when switched off, adding what it lacks.</summary>
    sealed class ResetsChildOnDisable : Component
    {
        public GameObject? Child;
        public List<string>? Log;
        /// <summary>
        /// Recorded inside OnDisabled, because by the time the test can look, the child is already
        /// destroyed.
        /// </summary>
        public bool ChildWasWhole;

        protected override void OnDisabled()
        {
            var recorder = Child!.GetComponent<Recorder>();
            ChildWasWhole = !Child.IsDestroyed && recorder is not null && !recorder.IsDestroyed;
            // Adding a component in the middle of the teardown must raise no error, and the new
            // Marker must be gone with the rest afterwards.
            if (Child.GetComponent<Marker>() is null)
                Child.AddComponent<Marker>();
            Log?.Add("p:disabled");
        }

        protected override void OnDestroyed() => Log?.Add("p:destroyed");
    }

    sealed class Marker : Component;

    public static TheoryData<string> Ways => new() { "destroy", "shutdown", "scene load", "scene unload" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_component_of_a_tree_is_disabled_before_any_object_of_it_is_torn_down(string way)
    {
        // Not in a using statement, because the shutdown case disposes the host itself; the other
        // cases do so at the end.
        var host = HeadlessHost.Start(new Builder(1), new Builder(2));
        var errors = new List<string>();
        host.Runtime.Log.Sink = (_, _) => { };
        // Exceptions the runtime reports are collected here, so that one raised in a callback
        // during the teardown fails the test.
        host.Runtime.ExceptionReported += (ex, _) => errors.Add(ex.Message);
        var log = new List<string>();
        var scene = host.Scenes.ActiveScene;
        var parent = new GameObject("Slider", scene);
        var child = new GameObject("Handle", scene);
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>(r => { r.Log = log; r.Tag = "c"; });
        var control = parent.AddComponent<ResetsChildOnDisable>(p => { p.Child = child; p.Log = log; });
        host.Step();
        // Drops the entries from creation and the first frame, leaving only what the teardown
        // writes.
        log.Clear();

        switch (way)
        {
            // Destroy is given a step to take effect; the other three ways are checked straight
            // after the call.
            case "destroy": EngineObject.Destroy(parent); host.Step(); break;
            case "shutdown": host.Dispose(); break;
            case "scene load": host.LoadScene(2); break;
            case "scene unload": host.Scenes.UnloadScene(scene); break;
        }

        Assert.Empty(errors);
        Assert.True(control.ChildWasWhole);
        // The parent comes before the child in both phases, and "c:disabled" must come before
        // "p:destroyed". The filter leaves out other callbacks, such as updates.
        Assert.Equal(new[] { "p:disabled", "c:disabled", "p:destroyed", "c:destroyed" },
            log.Where(l => l.EndsWith(":disabled") || l.EndsWith(":destroyed")));
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Empty(child.Components);
        if (way != "shutdown")
            host.Dispose();
    }

    [Fact]
    public void A_child_made_while_the_tree_is_being_disabled_goes_with_it()
    {
        using var host = HeadlessHost.Create();
        var log = new List<string>();
        var parent = host.CreateObject("parent");
        GameObject? late = null;
        parent.AddComponent<OnDisable>(d => d.Action = () =>
        {
            // Made and attached while the parent is already being disabled, so it must still be
            // found by the teardown in progress.
            late = new GameObject("late");
            late.Transform.SetParent(d.Transform);
            late.AddComponent<Recorder>(r => { r.Log = log; r.Tag = "late"; });
        });
        host.Step();

        EngineObject.Destroy(parent);
        host.Step();

        Assert.True(late!.IsDestroyed);
        // The late child gets its full set of callbacks, being enabled first and then disabled and
        // destroyed within the same teardown.
        Assert.Equal(new[] { "late:created", "late:enabled", "late:disabled", "late:destroyed" }, log);
        Assert.Equal(0, host.Runtime.Objects.Count);
    }

    sealed class OnDisable : Component
    {
        public Action? Action;
        protected override void OnDisabled() => Action?.Invoke();
    }

    sealed class Builder(int id) : ISceneBuilder
    {
        public int SceneId => id;
        public string SceneName => $"S{id}";
        public void Build(Scene scene, SceneContext context) { }
    }
}
