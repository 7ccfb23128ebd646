using System.Numerics;
using Client.Core;
using Client.Net;
using Client.Tests.Core;
using Client.Tests.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>
/// A headless runtime showing one scene with the kit's interface (window canvas with the UI
/// manager, pop-up canvas with its manager) at 1:1 scale, with helpers that drive the pointer and
/// keys through real frames. Packets sent to the game server are recorded.
/// </summary>
sealed class KitFixture : IDisposable
{
    public const int SceneId = 900;
    public const int OtherSceneId = 901;

    sealed class KitScene(int id, KitFixture kit) : ISceneBuilder
    {
        public int SceneId => id;
        public string SceneName => "Kit" + id;

        public void Build(Scene scene, SceneContext context)
        {
            kit.Canvas = UIKitScene.Add(scene, context);
            kit.Context = context;
            kit.Scene = scene;
        }
    }

    public KitFixture()
    {
        PacketReceiver.Reset();
        OutPacket.GameServer = Sent;
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
        Host.Runtime.Screen.SetSize(1920, 1080);
        Host.Scenes.Register(new KitScene(SceneId, this));
        Host.Scenes.Register(new KitScene(OtherSceneId, this));
        Host.LoadScene(SceneId);
        UI = UISystem.For(Host.Runtime);
        Sounds = new List<string>();
        Channel(ServiceChannels.PlayClipCommon).OnEventRaised += Sounds.Add;
    }

    public HeadlessHost Host { get; }
    public UISystem UI { get; }
    public UIBuilder Canvas { get; private set; } = null!;
    public SceneContext Context { get; private set; } = null!;
    public Scene Scene { get; private set; } = null!;
    public PacketSinkRecorder Sent { get; } = new();

    /// <summary>The interface sounds raised on the common play-clip channel, in order.</summary>
    public List<string> Sounds { get; }

    public InputState Input => Host.Input;

    public T Channel<T>(ChannelKey<T> key) where T : ScriptableAsset, new() => Host.Channel(key);

    public UIWindowOptions Options => UIWindowOptions.ForScene(Context);

    /// <summary>A window with the scene's channels, built by the kit's builder.</summary>
    public UIWindow Window(WindowId id, string title = "Window", UIWindow.VisualState state = UIWindow.VisualState.Hidden) =>
        UIWindowBuilder.Create(Canvas, id, title, new Vector2(400, 300), _ => { }, Options with { StartingState = state, CloseClip = UIClip.iButtonClick });

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Loads the other scene, as a scene change does; the interface of the new scene replaces this one.</summary>
    public void ChangeScene()
    {
        Host.LoadScene(OtherSceneId);
        Step();
    }

    /// <summary>Raises the scene-load event as a new scene's loader does when it is created.</summary>
    public void RaiseSceneLoad(int scene) => SceneLoads.Announce(Host, scene);

    public void Click(float x, float y)
    {
        Input.SetMousePosition(new Vector2(x, y));
        Step();
        Input.SetMouseButton(MouseButton.Left, true);
        Step();
        Input.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>Where an element's centre is on screen now (window pixels, top-left origin).</summary>
    public Vector2 CentreOf(RectTransform element)
    {
        UI.Refresh();
        var r = element.WorldRect;
        return new Vector2(r.X + r.Width / 2, Host.Runtime.Screen.Height - (r.Y + r.Height / 2));
    }

    public void Click(RectTransform element)
    {
        var p = CentreOf(element);
        Click(p.X, p.Y);
    }

    public void Key(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void Scroll(float x, float y, float wheel)
    {
        Input.SetMousePosition(new Vector2(x, y));
        Input.AddScroll(new Vector2(0, wheel));
        Step();
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
