/*
 * Sets up a headless client in the gameplay scene with the war and duel windows, for tests that
 * feed packets and read what the client shows, raises or sends. The constructor registers the
 * wrapped scene builder, loads the scenes, subscribes the recorders and then loads the texts.
 * OwnStateFixture owns the host and is what Dispose releases.
 */
using Client.Core;
using Client.Data;
using Client.Events.Siege;
using Client.Hud;
using Client.Net;
using Client.Scenes;
using Client.Tests.Data;
using Client.Tests.Units;
using Client.UI;
using Engine;
using Sandbox.World.DadoWar;

namespace Client.Tests.Events.Siege;

/// <summary>
/// The world scene's stand-in with the wars installed as the composition root does, the war's and the
/// duel's windows built on its canvas as the world scene builds them, the pop-ups, sounds and right
/// side area's state reports kept, and the sample war texts loaded.
/// </summary>
internal sealed class WarFixture : IDisposable
{
    readonly OwnStateFixture _state = new();
    readonly TableSet _texts;

    public WarFixture()
    {
        TestClient.Start();
        // Must be registered before the gameplay scene is loaded below, or that scene would be
        // built without the war windows.
        Host.Scenes.Register(new WithWindows(new PlaceholderSceneBuilder(SceneIds.Gameplay, "Gameplay", new TenantMasterDatabase())));
        _state.LoadScene(SceneIds.CharacterSelect);
        _state.LoadScene(SceneIds.Gameplay);
        // Subscribed only after both scenes are loaded, so PopUps holds nothing raised during
        // loading.
        Host.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        RightSidePanels.OnDadoWarState += (state, seconds) => PanelStates.Add((state, seconds));
        // Singular and plural units have separate ids, 804 and 1283 for minutes, so a test can
        // tell which one was chosen.
        _texts = new TableSet().WithTexts(LanguageFile.Text, [.. DadoWarTexts.General.Select(t => (t.Id, t.English)),
            (112, "Fire"), (113, "Water"), (114, "Earth"), (115, "Wind"), (116, "Darkness"), (692, "Member"), (695, "Master"),
            (804, "{0} minute"), (805, "{0} second"), (1283, "{0} minutes"), (1284, "{0} seconds")])
            .With("Item", "14\t21\tWrit of Fealty\t0\t9\t51\t0\t0").With("ItemStack", "14\t21").Load();
        LanguageManager.LoadDatabase(true);
    }

    public HeadlessHost Host => _state.Host;

    public OwnStateFixture State => _state;

    public List<PopUpData> PopUps { get; } = [];

    public List<(byte State, uint Seconds)> PanelStates { get; } = [];

    public IEnumerable<OutPacket> Sent(ushort code) => _state.SentOf(code);

    /// <summary>
    /// Inactive objects are searched too, because a window may be hidden when a test asks for it. A
    /// missing one throws with its type name instead of returning null.
    /// </summary>
    public T Find<T>() where T : class => Host.Runtime.Objects.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException("no " + typeof(T).Name);

    public static void Feed(OutPacket packet) => OwnStateFixture.Feed(packet);

    public static string Text(int id) => TextManager.GetText(id);

    /// <summary>
    /// Wraps another builder and keeps its id and name, so the scene loads under the same id with
    /// the windows added.
    /// </summary>
    sealed class WithWindows(ISceneBuilder inner) : ISceneBuilder
    {
        public int SceneId => inner.SceneId;

        public string SceneName => inner.SceneName;

        public void Build(Scene scene, SceneContext context)
        {
            // The inner builder runs first, so the canvas and its windows are added to a scene
            // that already has its own content.
            inner.Build(scene, context);
            var canvas = UIKitScene.Add(scene, context);
            WarWindows.BuildPanel(canvas);
            WarWindows.Build(canvas, context);
        }
    }

    public void Dispose() => _state.Dispose();
}
