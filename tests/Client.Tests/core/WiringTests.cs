/*
 * Loads scenes into a headless host and asks Wiring.Missing which references marked as required
 * are still null. The scene tests share AssertWired as their last step: one runs each registered
 * scene id, the other a small scene made of the interface builders alone. The remaining tests turn
 * to the check itself, using a component whose camera is left unset on purpose. They read the
 * result as a list from Wiring.Missing, as a log line, and as an exception once Wiring.Watch
 * observes the running host.
 */
using Client.Core;
using Client.Scenes;
using Client.UI;
using Engine;

namespace Client.Tests.Core;

/// <summary>
/// Builds every scene the executable registers, through the same composition root, and checks that
/// each component got the references it cannot work without: a builder that forgets one fails here
/// instead of leaving a dead control.
/// </summary>
public sealed class WiringTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose()
    {
        _storage.Dispose();
    }

    [Theory]
    [InlineData(SceneIds.Update)]
    [InlineData(SceneIds.Login)]
    [InlineData(SceneIds.CharacterSelect)]
    [InlineData(SceneIds.CharacterCreate)]
    [InlineData(SceneIds.Gameplay)]
    public void Every_component_of_a_registered_scene_has_its_required_references(int sceneId)
    {
        using var host = HeadlessHost.Create();
        // Registration has to come before the load, which picks a scene by its id alone.
        ClientScenes.RegisterAll(host.Scenes, TenantMasterDatabase.LoadBuiltin("sarvia"));
        host.LoadScene(sceneId);
        // The pooled pop-ups are built on first use: one of each kind.
        if (host.Runtime.Objects.FindObjectOfType<UIPopUpManager>() is not null)
        {
            UIPopUpManager.Show("Title", "Content");
            UIPopUpManager.ShowError("Error");
            UIPopUpManager.Show(new PopUpData("Title", "Content") { TypePopUp = PopUpData.PopUpType.CHECKBOX });
            UIPopUpManager.ShowNotification("Notice");
            // Four requests are expected to leave three active UIPopUp components, so one of them
            // adds nothing to this count.
            Assert.True(host.RunUntil(() => host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Count == 3, 5));
        }
        AssertWired(host);
    }

    static void AssertWired(HeadlessHost host)
    {
        // Inactive objects are included because a window that starts hidden would otherwise escape
        // the check.
        var components = host.Runtime.Objects.FindObjectsOfType<Component>(includeInactive: true);
        // With no components the list of missing references would be empty too, and the test would
        // pass without having looked at anything.
        Assert.NotEmpty(components);
        var missing = Wiring.Missing(components);
        Assert.True(missing.Count == 0, "required references left unset:\n" + string.Join("\n", missing));
    }

    sealed class InterfaceScene : ISceneBuilder
    {
        public int SceneId => 7;
        public string SceneName => "Interface";

        public void Build(Scene scene, SceneContext context)
        {
            var windows = UIKitScene.Add(scene, context);
            UIToolTipScene.Add(scene, context);
            windows.Currency("Currency", out _);
        }
    }

    [Fact]
    public void The_interface_builders_outside_the_scenes_wire_their_components()
    {
        using var host = HeadlessHost.Create();
        host.Scenes.Register(new InterfaceScene());
        host.LoadScene(7);
        AssertWired(host);
    }

    /// <summary>
    /// One required member is a field and the other a property, so both kinds of member are
    /// covered; the third carries no attribute and may stay null.
    /// </summary>
    sealed class Follower : Component
    {
        [RequiredReference] internal Transform? _target;
        [RequiredReference] internal Camera? Camera { get; set; }
        internal Transform? _optional = null;
    }

    [Fact]
    public void A_required_reference_left_unset_is_named_and_a_set_or_optional_one_is_not()
    {
        using var host = HeadlessHost.Create();
        var follower = host.CreateObject("Follower").AddComponent<Follower>(f => f._target = f.Transform);
        // An entry reads object name, slash, type, dot, member. The target set in the callback and
        // the unmarked null field must both be absent from the list.
        Assert.Equal(["Follower/Follower.Camera"], Wiring.Missing([follower]));
    }

    [Fact]
    public void The_running_client_logs_a_component_started_without_a_required_reference_once()
    {
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        using var host = HeadlessHost.Create();
        // With fail set to false a gap is written to the log and the frame goes on.
        Wiring.Watch(host.Runtime, fail: false);
        host.CreateObject("First").AddComponent<Follower>(f => f._target = f.Transform);
        host.CreateObject("Second").AddComponent<Follower>(f => f._target = f.Transform);
        host.Step(2);
        // Two objects share the same gap and two frames run, yet one line is expected, naming the
        // first object: the report is made once for the member, not per object or frame.
        var line = Assert.Single(lines);
        Assert.Contains("Camera of Follower on 'First'", line);
    }

    [Fact]
    public void In_a_test_run_a_component_started_without_a_required_reference_stops_the_frame_naming_it()
    {
        using var host = HeadlessHost.Create();
        Wiring.Watch(host.Runtime);
        host.CreateObject("Lost").AddComponent<Follower>(f => f._target = f.Transform);
        // Adding the component does not throw; the exception comes out of the step in which the
        // component is started.
        var failure = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("Required reference Camera of Follower on 'Lost' was not set by its builder.", failure.Message);
    }
}
