using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Tests.Window;
using Sandbox;
using Sandbox.Login;

namespace Client.Tests.Window;

/// <summary>
/// The executable in a real window on a virtual screen, against a Sandbox on the wall clock, driven
/// as a desktop drives it: pointer and keys through the X server's test extension (xdotool). What
/// the window shows is read back from the state file the executable writes when asked
/// (the game's state dump, named by <see cref="StateVariable"/>).
/// </summary>
internal sealed class WindowDriver : IAsyncDisposable
{
    const string Xdotool = "xdotool";

    /// <summary>The environment variable through which the executable is asked for its state file.</summary>
    const string StateVariable = "GAME_STATE_DUMP";
    static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(20);

    readonly XServer _x;
    readonly Process _client;
    readonly string _home;
    readonly string _statePath;
    string _window = "";

    public LoginSandbox Sandbox { get; }

    WindowDriver(XServer x, LoginSandbox sandbox, Process client, string home, string statePath)
    {
        _x = x;
        Sandbox = sandbox;
        _client = client;
        _home = home;
        _statePath = statePath;
    }

    /// <summary>Why the driver cannot run here, or null when it can; never a reason where the run asks for the window tests.</summary>
    public static string? Unavailable()
    {
        if (Environment.GetEnvironmentVariable(RequiredVariable) == "1")
            return null;
        if (XServer.Unavailable() is { } reason)
            return reason;
        return FindTool() ? null : "The real-window input test needs xdotool (apt-get install xdotool).";
    }

    /// <summary>Set by the CI script, which installs the X server and xdotool: there the test runs or fails, never skips.</summary>
    public const string RequiredVariable = "CLIENT_TESTS_REQUIRE_WINDOW";

    static bool FindTool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, Xdotool)));

    public static async Task<WindowDriver> StartAsync()
    {
        var x = XServer.Start();
        LoginSandbox? sandbox = null;
        try
        {
            var home = Path.Combine(Path.GetTempPath(), "client-window-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(home);
            sandbox = await LoginSandbox.StartAsync(new SandboxOptions(), LoginRoadIterations);
            var root = ClientLauncher.FindRoot() ?? throw new InvalidOperationException("The repository root was not found.");
            var start = ClientLauncher.StartInfo(root, sandbox.AccountServiceUrl, []);
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            foreach (var (variable, folder) in new[] { ("XDG_DATA_HOME", "data"), ("XDG_CONFIG_HOME", "config"), ("XDG_CACHE_HOME", "cache") })
                start.Environment[variable] = Path.Combine(home, folder);
            start.Environment["DISPLAY"] = x.Display;
            start.Environment.Remove("WAYLAND_DISPLAY");
            var state = Path.Combine(home, "state.json");
            start.Environment[StateVariable] = state;
            var client = Process.Start(start) ?? throw new InvalidOperationException("The client did not start.");
            client.OutputDataReceived += (_, _) => { };
            client.ErrorDataReceived += (_, _) => { };
            client.BeginOutputReadLine();
            client.BeginErrorReadLine();
            return new WindowDriver(x, sandbox, client, home, state);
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
    public JsonElement? Read()
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_statePath));
            return doc.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Waits for the client to show what <paramref name="shown"/> finds (bounded), and answers it.</summary>
    public T WaitFor<T>(Func<JsonElement, T?> shown, TimeSpan timeout, string what) where T : struct
    {
        var clock = Stopwatch.StartNew();
        JsonElement? last = null;
        while (clock.Elapsed < timeout)
        {
            Assert.False(_client.HasExited, $"The client exited ({(_client.HasExited ? _client.ExitCode : 0)}) while waiting for {what}.");
            if (Read() is { } state)
            {
                last = state;
                if (shown(state) is { } found)
                    return found;
            }
            Thread.Sleep(50);
        }
        Assert.Fail($"Waited {timeout.TotalSeconds} s for {what}; the client showed: {last?.GetRawText() ?? "nothing"}");
        return default;
    }

    public void WaitUntil(Func<JsonElement, bool> shown, TimeSpan timeout, string what) =>
        WaitFor(s => shown(s) ? true : (bool?)null, timeout, what);

    /// <summary>The centre of the shown button labelled <paramref name="text"/>.</summary>
    public static (double X, double Y)? Button(JsonElement state, string text)
    {
        foreach (var b in state.GetProperty("buttons").EnumerateArray())
            if (b.GetProperty("text").GetString() == text)
                return (b.GetProperty("x").GetDouble(), b.GetProperty("y").GetDouble());
        return null;
    }

    public static (double X, double Y)? Centre(JsonElement? control) =>
        control is { } c ? (c.GetProperty("x").GetDouble(), c.GetProperty("y").GetDouble()) : null;

    public static JsonElement? Field(JsonElement state, string name)
    {
        foreach (var f in state.GetProperty("fields").EnumerateArray())
            if (f.GetProperty("name").GetString() == name)
                return f;
        return null;
    }

    public static bool WindowOpen(JsonElement state, string name) =>
        state.GetProperty("windows").EnumerateArray().Any(w => w.GetString() == name);

    /// <summary>Clicks at a point of the client's window (window pixels), the pointer moved there first.</summary>
    public void Click(double x, double y)
    {
        var window = Window();
        Run("mousemove", "--window", window, Pixel(x), Pixel(y));
        Run("click", "1");
    }

    public void Click((double X, double Y) at) => Click(at.X, at.Y);

    /// <summary>
    /// Clicks what <paramref name="where"/> finds until <paramref name="done"/> holds, as a player clicks
    /// again on a control that was still sliding in; fails after <paramref name="clicks"/> clicks.
    /// </summary>
    public void ClickUntil(Func<JsonElement, (double X, double Y)?> where, Func<JsonElement, bool> done, string what, int clicks = 3)
    {
        for (int i = 0; i < clicks; i++)
        {
            Click(WaitFor(where, Start, what));
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < Settle)
            {
                if (Read() is { } state && done(state))
                    return;
                Thread.Sleep(50);
            }
        }
        Assert.Fail($"{clicks} clicks did not bring {what}; the client showed: {Read()?.GetRawText() ?? "nothing"}");
    }

    // How long the first screens may take on a loaded machine, and how long a click may take to show.
    static readonly TimeSpan Start = TimeSpan.FromSeconds(240);
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    /// <summary>Key taps (X key names) <paramref name="delayMs"/> apart; each press and its release are sent back to back.</summary>
    public void Keys(int delayMs, params string[] keys) => Run(["key", "--delay", delayMs.ToString(CultureInfo.InvariantCulture), .. keys]);

    /// <summary>Types text one key <paramref name="delayMs"/> after another.</summary>
    public void Type(string text, int delayMs) => Run("type", "--delay", delayMs.ToString(CultureInfo.InvariantCulture), text);

    static string Pixel(double v) => ((int)Math.Round(v)).ToString(CultureInfo.InvariantCulture);

    string Window()
    {
        if (_window.Length == 0)
        {
            var clock = Stopwatch.StartNew();
            while (_window.Length == 0 && clock.Elapsed < ToolTimeout)
            {
                var found = Run(allowFailure: true, "search", "--onlyvisible", "--name", "^Client$").Trim();
                _window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
                if (_window.Length == 0)
                    Thread.Sleep(100);
            }
            Assert.True(_window.Length > 0, "The client's window was not found on the virtual screen.");
        }
        return _window;
    }

    string Run(params string[] args) => Run(false, args);

    string Run(bool allowFailure, params string[] args)
    {
        var start = new ProcessStartInfo(Xdotool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _x.Display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(ToolTimeout))
        {
            p.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish.");
        }
        if (!allowFailure)
            Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {error.Result}");
        return output.Result;
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (!_client.HasExited)
            {
                _client.Kill(entireProcessTree: true);
                _client.WaitForExit(10000);
            }
            _client.Dispose();
            await Sandbox.DisposeAsync();
        }
        finally
        {
            _x.Dispose();
            try { Directory.Delete(_home, recursive: true); } catch (IOException) { }
        }
    }
}
