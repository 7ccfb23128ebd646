namespace Engine.Tests.Core;

/// <summary>A scene built in steps over frames: in order, whole before the load completes, and
/// nothing in the game running (or starting) against the scene half built.</summary>
public class SteppedSceneTests
{
    sealed class Stepped(int id, List<string> log, int steps, int throwAt = -1) : ISteppedSceneBuilder
    {
        public int SceneId => id;

        public IEnumerable<Action> Steps(Scene scene, SceneContext context)
        {
            for (int i = 0; i < steps; i++)
            {
                int n = i;
                yield return () =>
                {
                    if (n == throwAt)
                        throw new InvalidOperationException("step failed");
                    log.Add($"step {n}");
                    scene.CreateObject($"part{n}").AddComponent<Probe>(p => (p.Log, p.Tag) = (log, $"part{n}"));
                };
            }
        }
    }

    sealed class Flat(int id) : ISceneBuilder
    {
        public int SceneId => id;
        public void Build(Scene scene, SceneContext context) => scene.CreateObject("flat");
    }

    sealed class Probe : Component
    {
        public List<string> Log = null!;
        public string Tag = "";
        protected override void OnStart() => Log.Add($"start {Tag}");
        protected override void OnUpdate() => Log.Add($"update {Tag}");
    }

    [Fact]
    public void Steps_run_in_order_over_frames_and_the_load_completes_after_the_last_with_its_components_started()
    {
        var log = new List<string>();
        using var host = HeadlessHost.Start(new Flat(0), new Stepped(1, log, 4));
        host.Scenes.BuildBudget = TimeSpan.Zero;
        // A component kept across loads: it must not run while the new scene is half built.
        host.CreateObject("kept").AddComponent<Probe>(p => (p.Log, p.Tag) = (log, "kept")).GameObject.KeepAcrossSceneLoads();
        host.Step();
        int loadedEvents = 0;
        host.Scenes.SceneLoaded += (_, _) => { loadedEvents++; log.Add("loaded"); };
        bool handedOver = false;

        var op = host.Scenes.LoadScene(1);
        log.Clear();
        host.Step(); // progress
        log.Clear();
        var frames = 0;
        while (!op.IsDone)
        {
            host.Step();
            frames++;
            Assert.True(frames < 20, "the stepped load did not complete");
            if (frames == 1)
                host.Runtime.MainThread.Post(() => handedOver = true);
        }
        // One step a frame with no budget; the load completes with the last, no component has run yet.
        Assert.Equal(4, frames);
        Assert.Equal(["step 0", "step 1", "step 2", "step 3", "loaded"], log.Take(5));
        Assert.DoesNotContain(log, l => l.StartsWith("update"));
        Assert.Equal(1, loadedEvents);
        Assert.False(handedOver);
        Assert.True(host.Scenes.IsBuilding);

        // The components start one a frame (and the kept one waits), then the frame runs whole again.
        while (host.Scenes.IsBuilding)
            host.Step();
        // The work another thread handed over runs at the start of the next frame.
        host.Step();
        Assert.True(handedOver);
        Assert.Equal(["start part0", "start part1", "start part2", "start part3"], log.Skip(5).Take(4));
        Assert.All(log.Skip(9), l => Assert.StartsWith("update", l));
        Assert.Contains("update kept", log);
        Assert.Equal(1, host.Scenes.ActiveScene.Id);
    }

    [Fact]
    public void A_step_that_throws_ends_the_build_with_an_error_and_the_load_still_completes()
    {
        var log = new List<string>();
        using var host = HeadlessHost.Start(new Flat(0), new Stepped(1, log, 4, throwAt: 2));
        var errors = new List<string>();
        host.Runtime.Log.Sink = (_, text) => errors.Add(text);
        var scene = host.LoadScene(1);
        while (host.Scenes.IsBuilding)
            host.Step();
        Assert.NotNull(scene);
        Assert.Equal(["step 0", "step 1"], log.Where(l => l.StartsWith("step")));
        Assert.Contains(errors, e => e.Contains("step failed"));
        Assert.False(host.Scenes.IsBuilding);
        // The next load runs as usual.
        Assert.NotNull(host.LoadScene(0));
    }

    sealed class KeyWatcher : Component
    {
        public int Escapes;
        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(KeyCode.Escape))
                Escapes++;
        }
    }

    [Fact]
    public void A_key_tapped_while_a_scene_is_built_in_steps_reaches_the_first_frame_that_runs_components()
    {
        var log = new List<string>();
        using var host = HeadlessHost.Start(new Flat(0), new Stepped(1, log, 4));
        host.Scenes.BuildBudget = TimeSpan.Zero;
        var watcher = host.CreateObject("kept").AddComponent<KeyWatcher>();
        watcher.GameObject.KeepAcrossSceneLoads();
        host.Step();
        host.Scenes.LoadScene(1);
        for (int frames = 0; !host.Scenes.IsBuilding; frames++)
        {
            Assert.True(frames < 10, "the stepped build did not begin");
            host.Step();
        }
        // A quick tap: pressed and released between two frames of the build.
        host.Input.SetKey(KeyCode.Escape, true);
        host.Input.SetKey(KeyCode.Escape, false);
        for (int frames = 0; host.Scenes.IsBuilding; frames++)
        {
            Assert.True(frames < 50, "the stepped load did not complete");
            host.Step();
        }
        host.Step();
        host.Step();
        Assert.Equal(1, watcher.Escapes);
    }

    sealed class LetterWatcher : Component
    {
        public readonly List<KeyCode> Seen = [];
        protected override void OnUpdate()
        {
            for (var key = KeyCode.A; key <= KeyCode.Z; key++)
                if (Input.GetKeyDown(key))
                    Seen.Add(key);
        }
    }

    [Fact]
    public void A_key_pressed_just_before_the_frame_on_which_a_stepped_build_begins_reaches_the_first_frame_that_runs_components()
    {
        var log = new List<string>();
        using var host = HeadlessHost.Start(new Flat(0), new Stepped(1, log, 4));
        host.Scenes.BuildBudget = TimeSpan.Zero;
        var watcher = host.CreateObject("kept").AddComponent<LetterWatcher>();
        watcher.GameObject.KeepAcrossSceneLoads();
        host.Step();
        host.Scenes.LoadScene(1);
        // A new letter before every frame until the build has begun: the last one falls on the frame that begins it.
        var pressed = new List<KeyCode>();
        for (var key = KeyCode.A; !host.Scenes.IsBuilding; key++)
        {
            Assert.True(key <= KeyCode.Z, "the stepped build did not begin");
            host.Input.SetKey(key, true);
            pressed.Add(key);
            host.Step();
        }
        for (int frames = 0; host.Scenes.IsBuilding; frames++)
        {
            Assert.True(frames < 50, "the stepped load did not complete");
            host.Step();
        }
        host.Step();
        Assert.Equal(pressed, watcher.Seen);
    }
}
