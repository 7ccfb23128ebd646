/*
 * Checks single and additive scene loads with a builder that makes one root object named after the
 * scene id, plus whatever its optional callback adds. Loads started on host.Scenes return an
 * operation that moves on as the host steps, while host.LoadScene returns with the load already
 * carried out.
 */
namespace Engine.Tests.Core;

public class SceneTests
{
    sealed class Builder(int id, Action<Scene>? build = null) : ISceneBuilder
    {
        public int SceneId => id;
        public void Build(Scene scene, SceneContext context)
        {
            scene.CreateObject($"root{id}");
            build?.Invoke(scene);
        }
    }

    [Fact]
    public void A_single_load_replaces_the_scene_but_keeps_marked_objects()
    {
        GameObject? kept = null;
        using var host = HeadlessHost.Start(new Builder(0, s => { kept = s.CreateObject("kept"); kept.KeepAcrossSceneLoads(); }), new Builder(1));
        var first = host.Runtime.Objects.Find("root0");
        Assert.NotNull(first);

        var op = host.Scenes.LoadScene(1);
        // The first step only brings the operation to half progress; the second completes it and
        // destroys the old scene's objects, except the one marked to be kept.
        host.Step();
        Assert.False(op.IsDone);
        Assert.Equal(0.5f, op.Progress);
        host.Step();
        Assert.True(op.IsDone);
        Assert.True(first!.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.Equal(1, host.Scenes.ActiveScene.Id);
    }

    [Fact]
    public void An_additive_load_adds_a_scene_and_an_unknown_scene_fails_cleanly()
    {
        using var host = HeadlessHost.Start(new Builder(4), new Builder(7));
        host.Runtime.Log.Sink = (_, _) => { };
        host.LoadScene(7, LoadSceneMode.Additive);
        Assert.Equal(2, host.Scenes.LoadedScenes.Count);
        Assert.Equal(4, host.Scenes.ActiveScene.Id);
        Assert.NotNull(host.Runtime.Objects.Find("root4"));

        // No builder has id 99: the operation still finishes, but with Error set, and both loaded
        // scenes stay.
        var op = host.Scenes.LoadScene(99);
        host.Step(2);
        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
        Assert.Equal(2, host.Scenes.LoadedScenes.Count);
    }
}
