using Client.Core;
using Client.Data;
using Client.Login;
using Client.Net;
using Client.Scenes;
using Client.Tests.Core;
using Client.Tests.Net.Links;
using Client.UI;
using Engine;
using Engine.Content;
using Engine.Platform;
using Engine.UI;
using Sandbox;
using Sandbox.Login;

namespace Client.Tests.Login;

/// <summary>
/// The real client, scenes 0 to 2 as the executable registers them, headless against an in-process
/// Sandbox with the whole login road. The client's files (preferences, secure store, bundle cache)
/// live in a folder of the test's; <see cref="RestartClient"/> starts the client again on the
/// same files and the same Sandbox, as a second start would. The Sandbox's clock follows the
/// client's frames and each frame waits for the traffic between them (<see cref="SandboxTraffic"/>),
/// so the client's time-outs and the servers' timers count one time, however slow the machine.
/// </summary>
public sealed class LoginRoad : IAsyncDisposable
{
    const int TestIterations = 1000;

    readonly HttpService _http;
    readonly List<string> _engineExceptions = [];
    readonly List<string> _log = [];
    bool _stopping;

    LoginRoad(LoginSandbox sandbox, string folder, bool asExecutable, Action<LoginRoad>? beforeStart)
    {
        Sandbox = sandbox;
        Folder = folder;
        AsExecutable = asExecutable;
        Traffic = new SandboxTraffic(sandbox.Host, SandboxTraffic.ClientLinks());
        _http = new HttpService(Traffic.CountingHandler());
        beforeStart?.Invoke(this);
        Host = StartClient();
    }

    /// <summary>Started as the executable starts: desktop platform services on the test's folders,
    /// the settings file, the built-in edition pointed at the Sandbox, the client's own facts.</summary>
    public bool AsExecutable { get; }

    /// <summary>What the executable is given on its command line (links), when started as the executable.</summary>
    public string[] CommandLine { get; set; } = [];

    /// <summary>The persistent data folder (where the desktop settings file lies).</summary>
    public string DataFolder => Path.Combine(Folder, "data");

    public LoginSandbox Sandbox { get; }

    public string Folder { get; }

    public HeadlessHost Host { get; private set; }

    /// <summary>The traffic each frame waits for.</summary>
    public SandboxTraffic Traffic { get; }

    /// <summary>Every line the client logged, secrets masked.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (_log) return _log.ToArray();
        }
    }

    /// <summary>
    /// Starts the Sandbox and the client. Synchronous on purpose: the client's context follows the
    /// calling flow, and one made inside an async method would stay behind in it when it returns, so
    /// the test would go on with a fresh context of its own. The roads built on this one start the same way.
    /// </summary>
    public static LoginRoad Start(Action<LoginSandbox>? script = null, bool asExecutable = false,
        Action<LoginRoad>? beforeStart = null)
    {
        var sandbox = LoginSandbox.StartAsync(new SandboxOptions { SteppedClock = true }, TestIterations).GetAwaiter().GetResult();
        script?.Invoke(sandbox);
        var folder = Path.Combine(Path.GetTempPath(), "client-login-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new LoginRoad(sandbox, folder, asExecutable, beforeStart);
    }

    /// <summary>Stops the running client and starts a new one on the same files.</summary>
    public void RestartClient()
    {
        StopClient();
        // A second start is a new run of the client, on a context of its own.
        ClientContext.StartNew();
        Host = StartClient();
    }

    HeadlessHost StartClient()
    {
        if (AsExecutable) return StartAsExecutable();
        LocalStore.Use(new Preferences(Path.Combine(Folder, Preferences.FileName)), new SecureStore(Path.Combine(Folder, "secure")));
        BundleServices.Cache = new BundleCache(Path.Combine(Folder, "cache"));
        BundleServices.Http = _http;
        ClientDescription.Provider = () => SandboxClient.Facts;
        Logger.Listener = line =>
        {
            lock (_log) _log.Add(line);
        };
        var edition = TenantDatabase.Parse("test", $$"""
            {
              "version": {{SandboxClient.Facts.Version}},
              "isUpdate": true,
              "accountServiceHost": "{{Sandbox.AccountServiceUrl}}",
              "connectServerIp": "127.0.0.1",
              "connectServerPort": {{Sandbox.Host.ConnectPort}},
              "scheme": "game"
            }
            """);
        var host = HeadlessHost.Create();
        host.App.ProductName = "Test Product";
        Traffic.WatchAccountFetches();
        Traffic.Drive(host);
        // The toolkit's shutdown order (children destroyed before their parents' last callbacks) is
        // the toolkit's concern; only what goes wrong while the client runs counts here.
        host.Runtime.ExceptionReported += (e, where) =>
        {
            if (!_stopping) _engineExceptions.Add($"{where}: {e}");
        };
        ClientScenes.RegisterAll(host.Scenes, new TenantMasterDatabase(edition));
        host.LoadScene(SceneIds.Update);
        return host;
    }

    HeadlessHost StartAsExecutable()
    {
        BundleServices.Http = _http;
        ClientDescription.Provider = ClientDescription.FromClient;
        Logger.Listener = line =>
        {
            lock (_log) _log.Add(line);
        };
        var host = HeadlessHost.Create();
        host.App.ProductName = "Test Product";
        host.App.PersistentDataPath = DataFolder;
        Traffic.Drive(host);
        host.Runtime.ExceptionReported += (e, where) =>
        {
            if (!_stopping) _engineExceptions.Add($"{where}: {e}");
        };
        ClientStart.Install(host.Runtime, Sandbox.AccountServiceUrl, CommandLine, UserFolders);
        Traffic.WatchAccountFetches();
        BundleServices.Cache = new BundleCache(Path.Combine(Folder, "cache"));
        host.LoadScene(SceneIds.Update);
        return host;
    }

    // The user's folders of the desktop services, all inside the test's folder.
    string? UserFolders(string name) => name switch
    {
        "HOME" => Folder,
        "XDG_CONFIG_HOME" => Path.Combine(Folder, "config"),
        "XDG_CACHE_HOME" => Path.Combine(Folder, "cache-home"),
        "XDG_DATA_HOME" => Path.Combine(Folder, "data-home"),
        "XDG_STATE_HOME" => Path.Combine(Folder, "state-home"),
        _ => Environment.GetEnvironmentVariable(name),
    };

    // ---- driving ----

    /// <summary>The web pages the client opens from now on, in place of the system browser.</summary>
    public static List<string> WatchPages()
    {
        var opened = new List<string>();
        FakeBrowser.OpenHook = address =>
        {
            opened.Add(address);
            return true;
        };
        return opened;
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing with the situation after
    /// <paramref name="seconds"/> of the one clock. The condition is read between two of the world's ticks.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 30, string? what = null)
    {
        if (!Host.RunUntil(() => Read(condition), seconds))
            Assert.Fail($"{what ?? "the expected state was not reached"} (after {seconds} s)\n{Situation()}");
    }

    /// <summary>What a failed wait leaves to read: the scene, the pop-ups on show and the client's last log lines.</summary>
    public string Situation()
    {
        var popUps = Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Where(p => p.Window?.IsOpen == true).Select(PopUpText);
        var windows = Client.UI.UIWindow.ActiveWindows.Select(w => w.GameObject.Name);
        return $"scene {SceneLoader.CurrentScene}, windows [{string.Join(", ", windows)}], pop-ups [{string.Join(" | ", popUps)}], "
            + $"world tick {Sandbox.World.Tick}, pending [{Host.Pending()}]\n"
            + "last log lines:\n  " + string.Join("\n  ", Log.TakeLast(20));
    }

    /// <summary>Reads the Sandbox's world between two of its ticks.</summary>
    public T Read<T>(Func<T> read) => Sandbox.World.Between(read);

    public int CurrentScene => SceneLoader.CurrentScene;

    public T? Find<T>() where T : class => Host.Runtime.Objects.FindObjectOfType<T>(includeInactive: true);

    public LoginHandler Login => Find<LoginHandler>() ?? throw new InvalidOperationException("no login scene");

    public UIChannel Channels => Find<UIChannel>() ?? throw new InvalidOperationException("no channel window");

    public UIAccountWait Wait => Find<UIAccountWait>() ?? throw new InvalidOperationException("no wait window");

    /// <summary>The pop-ups on show, oldest first.</summary>
    public List<UIPopUp> PopUps => Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Where(p => p.Window?.IsOpen == true).ToList();

    public string PopUpText(UIPopUp popUp) => popUp.ContentText?.Value ?? "";

    /// <summary>Runs until exactly one pop-up is on show and answers it.</summary>
    public string AnswerPopUp(bool accept = true)
    {
        RunUntil(() => PopUps.Count > 0, what: "no pop-up came");
        var popUp = Assert.Single(PopUps);
        var text = PopUpText(popUp);
        (accept ? popUp.AcceptButton : popUp.CancelButton)!.Press();
        Host.Step();
        return text;
    }

    /// <summary>From the start to the login form, accepting the download question when it comes.</summary>
    public void ReachLoginForm()
    {
        bool FormShown() => Find<LoginHandler>()?.CurrentState == LoginHandler.State.LOGIN && Login._loginWindow!.IsOpen;
        RunUntil(() => FormShown() || PopUps.Count > 0, 60, "neither the login form nor a question came");
        if (FormShown()) return;
        var question = AnswerPopUp();
        RunUntil(FormShown, 60, $"the login form did not show after the question \"{question}\"");
    }

    public static void Type(InputField? field, string text) => field!.Text = text;

    public void LogIn(string account = AccountStore.SampleAccount, string password = AccountStore.SamplePassword, bool remember = false)
    {
        var login = Login;
        Type(login._usernameInput, account);
        Type(login._passwordInput, password);
        login._rememberMeToggle!.IsOn = remember;
        login._loginButton!.Press();
        Host.Step();
    }

    /// <summary>Waits for the channel list and picks a channel (and a mirror when asked).</summary>
    public void ChooseChannel(uint groupId, uint channelId, uint? mirrorId = null)
    {
        RunUntil(() => Login.CurrentState is LoginHandler.State.SELECT_SERVER or LoginHandler.State.PLAY_NOW
            or LoginHandler.State.CONNECT_TO_SERVER, what: "no channel list");
        var channels = Channels;
        if (!channels.IsOpen) Login._channelStoredChangeButton!.Press();
        Row<UIChannelGroup>(channels._groupContent!, groupId).Choose();
        Row<UIChannelItem>(channels._channelContent!, channelId).Choose();
        channels._selectButton!.Press();
        if (mirrorId is not { } mirror) return;
        Host.Step();
        Row<UIChannelMirrorItem>(channels._mirrorContent!, mirror).Choose();
        channels._mirrorSelectButton!.Press();
    }

    public static T Row<T>(Transform list, uint id) where T : ChannelRow =>
        list.Children.Select(c => c.GameObject.GetComponent<T>()).Single(r => r is { IsDestroyed: false } && r.Id == id)!;

    public void Advance(double seconds) => Host.Advance(seconds);

    /// <summary>Presses and releases a button (the left one unless said) over an element's centre, as the player would.</summary>
    public void Click(RectTransform element, MouseButton button = MouseButton.Left)
    {
        UISystem.For(Host.Runtime).Refresh();
        var r = element.WorldRect;
        Host.Input.SetMousePosition(new System.Numerics.Vector2(r.X + r.Width / 2, Host.Runtime.Screen.Height - (r.Y + r.Height / 2)));
        Host.Step();
        Host.Input.SetMouseButton(button, true);
        Host.Step();
        Host.Input.SetMouseButton(button, false);
        Host.Step();
    }

    /// <summary>Presses and releases the left button at a screen point (origin bottom left), as over the world.</summary>
    public void PressAt(System.Numerics.Vector2 at)
    {
        Host.Input.SetMousePosition(at);
        Host.Step();
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>Presses and releases a key.</summary>
    public void Key(KeyCode key)
    {
        Host.Input.SetKey(key, true);
        Host.Step();
        Host.Input.SetKey(key, false);
        Host.Step();
    }

    void StopClient()
    {
        _stopping = true;
        Host.Dispose();
        if (AsExecutable && PlatformServices.IsSet)
        {
            PlatformServices.Current.Dispose();
            PlatformServices.Current = null!;
            ClientDescription.Provider = () => SandboxClient.Facts;
        }
        _stopping = false;
    }

    public async ValueTask DisposeAsync()
    {
        StopClient();
        await Sandbox.DisposeAsync();
        _http.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        Assert.True(_engineExceptions.Count == 0, string.Join("\n", _engineExceptions));
        var clock = Sandbox.Host.Clock;
        Assert.True(clock.Failures == 0, $"{clock.Failures} of the Sandbox's ticks or timers failed, the last with {clock.LastFailure}");
    }
}
