using System.Diagnostics;
using System.Text.Json;
using Sandbox;
using Sandbox.Login;

namespace Client.Tests.Window;

/// <summary>
/// The executable in a real window on a virtual screen, started as the Sandbox's launcher starts it,
/// against a Sandbox on the wall clock; what the window shows is read back from the game's state file.
/// </summary>
internal sealed class WindowDriver : IAsyncDisposable
{
    readonly XServer _x;

    public LoginSandbox Sandbox { get; }

    public GameProcess.Running Game { get; }

    WindowDriver(XServer x, LoginSandbox sandbox, GameProcess.Running game)
    {
        _x = x;
        Sandbox = sandbox;
        Game = game;
    }

    /// <summary>The game against its own Sandbox on a virtual screen of <paramref name="screen"/> (width x height x depth).</summary>
    public static async Task<WindowDriver> StartAsync(string screen = "1280x720x24")
    {
        var x = XServer.Start(screen);
        LoginSandbox? sandbox = null;
        try
        {
            sandbox = await LoginSandbox.StartAsync(new SandboxOptions(), LoginRoadIterations);
            var root = ClientLauncher.FindRoot() ?? throw new InvalidOperationException("The repository root was not found.");
            var game = GameProcess.Running.Start(ClientLauncher.StartInfo(root, sandbox.AccountServiceUrl, []), x.Environment(), stateDump: true);
            return new WindowDriver(x, sandbox, game);
        }
        catch
        {
            if (sandbox is not null)
                await sandbox.DisposeAsync();
            x.Dispose();
            throw;
        }
    }

    // The account store hashes passwords; the sample account's own hash is made at the Sandbox's start.
    const int LoginRoadIterations = 1000;

    /// <summary>The client's latest state file, once it has written one.</summary>
    public JsonElement? Read() => Game.State();

    public T WaitFor<T>(Func<JsonElement, T?> shown, TimeSpan timeout, string what) where T : struct => Game.WaitForState(shown, timeout, what);

    public void WaitUntil(Func<JsonElement, bool> shown, TimeSpan timeout, string what) => Game.WaitForState(shown, timeout, what);

    /// <summary>Clicks at a point of the client's window (window pixels), the pointer moved there first.</summary>
    public void Click(double x, double y) => Game.Input.Click(x, y);

    public void Click((double X, double Y) at) => Click(at.X, at.Y);

    /// <summary>A right click, held <paramref name="holdMs"/>, at a point of the client's window.</summary>
    public void RightClick(double x, double y, int holdMs) => Game.Input.Click(x, y, holdMs: holdMs, button: 3);

    /// <summary>
    /// Clicks what <paramref name="where"/> finds until <paramref name="done"/> holds, as a player clicks
    /// again on a control that was still sliding in; fails after <paramref name="clicks"/> clicks.
    /// </summary>
    public void ClickUntil(Func<JsonElement, (double X, double Y)?> where, Func<JsonElement, bool> done, string what, int clicks = 3)
    {
        for (int i = 0; i < clicks; i++)
        {
            Click(WaitFor(where, Start, what));
            if (Game.WaitUntil(() => Read() is { } state && done(state), Settle))
                return;
        }
        Assert.Fail($"{clicks} clicks did not bring {what}; the client showed: {Read()?.GetRawText() ?? "nothing"}");
    }

    // How long the first screens may take on a loaded machine, and how long a click may take to show.
    static readonly TimeSpan Start = TimeSpan.FromSeconds(240);
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Shown = TimeSpan.FromSeconds(15);

    /// <summary>Answers the download question and logs the sample account in as a player types it.</summary>
    public void LogInAsTester()
    {
        ClickUntil(s => GameState.Button(s, "Yes"), s => GameState.Button(s, "Yes") is null, "the download question to go");
        ClickUntil(s => GameState.Centre(GameState.Field(s, "Account")), s => GameState.Field(s, "Account")?.GetProperty("focused").GetBoolean() == true,
            "the account field's focus");
        Type("tester", 40);
        Keys(40, "Tab");
        Type("tester123", 40);
        WaitUntil(s => GameState.Field(s, "Password")?.GetProperty("length").GetInt32() == 9, Shown, "the typed password");
        Keys(40, "Return");
    }

    /// <summary>From the logged-in form: a channel, the first character's Play, and the news of the loaded world closed with Escape.</summary>
    public void PlayFirstCharacter()
    {
        ClickUntil(s => GameState.Button(s, "Select"), s => GameState.Button(s, "Play") is not null, "the character list");
        ClickUntil(s => GameState.Button(s, "Play"), s => s.GetProperty("scene").GetInt32() == GameplayScene, "the world");
        // A tap whose press and release are sent back to back: both arrive between two frames.
        WaitUntil(s => GameState.WindowOpen(s, "News") && !s.GetProperty("loading").GetBoolean(), Start, "the news in the loaded world");
        Keys(1, "Escape");
        WaitUntil(s => !GameState.WindowOpen(s, "News"), Shown, "the tapped Escape to close the news");
    }

    public const int GameplayScene = 4;

    /// <summary>
    /// Walks from the first start into the world as a player does (download, the sample account,
    /// the channel, the first character) and closes the news; ends with the world loaded.
    /// </summary>
    public void EnterWorld()
    {
        LogInAsTester();
        PlayFirstCharacter();
    }

    /// <summary>Key taps (X key names) <paramref name="delayMs"/> apart; each press and its release are sent back to back.</summary>
    public void Keys(int delayMs, params string[] keys) => Game.Input.Keys(delayMs, keys);

    /// <summary>Types text one key <paramref name="delayMs"/> after another.</summary>
    public void Type(string text, int delayMs) => Game.Input.Type(text, delayMs);

    public async ValueTask DisposeAsync()
    {
        try
        {
            Game.Dispose();
            await Sandbox.DisposeAsync();
        }
        finally
        {
            _x.Dispose();
            try { Directory.Delete(Game.Home, recursive: true); } catch (IOException) { }
        }
    }
}
