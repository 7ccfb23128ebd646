using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Client.Tests.Hud.Bars;

/// <summary>
/// The built executable in its real window on a virtual X screen of its own, driven by X pointer and
/// key events (xdotool) the way a desktop delivers them. The client's output is kept, so a test can
/// wait for a line it logs.
/// </summary>
sealed class RealWindow : IDisposable
{
    const string RequiredVariable = "CLIENT_TESTS_REQUIRE_WINDOW";
    readonly Process _xvfb;
    readonly Process _game;
    readonly StringBuilder _output = new();
    readonly string _home;

    RealWindow(Process xvfb, string display, Process game, string home)
    {
        _xvfb = xvfb;
        Display = display;
        _game = game;
        _home = home;
        game.OutputDataReceived += (_, e) => Keep(e.Data);
        game.ErrorDataReceived += (_, e) => Keep(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    public string Display { get; }

    /// <summary>Why the test cannot run here (no Xvfb, no xdotool, no built executable), or null. Under the
    /// full test run of the build machine nothing may be missing, so the answer is always null there.</summary>
    public static string? Unavailable()
    {
        string? missing = !OperatingSystem.IsLinux() ? "the real-window test needs Linux with Xvfb and xdotool"
            : Which("Xvfb") is null ? "Xvfb is not installed (apt-get install xvfb)"
            : Which("xdotool") is null ? "xdotool is not installed (apt-get install xdotool)"
            : !File.Exists(GameDll()) ? $"the game is not built at {GameDll()}"
            : null;
        return Environment.GetEnvironmentVariable(RequiredVariable) == "1" ? null : missing;
    }

    /// <summary>Starts a screen of <paramref name="width"/> x <paramref name="height"/> and the client on it, asking <paramref name="accountService"/>.</summary>
    public static RealWindow Start(string accountService, int width, int height)
    {
        var xvfb = Process.Start(Info(Which("Xvfb")!, "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"))!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out int number))
        {
            xvfb.Kill();
            throw new InvalidOperationException("Xvfb did not open a display within 20 s.");
        }
        string display = ":" + number.ToString(CultureInfo.InvariantCulture);
        var home = Path.Combine(Path.GetTempPath(), "client-window-tests", Guid.NewGuid().ToString("N"));
        var start = Info(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", GameDll(), "--sandbox", accountService, "--silent");
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (variable, folder) in new[] { ("XDG_DATA_HOME", "data"), ("XDG_CONFIG_HOME", "config"), ("XDG_CACHE_HOME", "cache") })
            start.Environment[variable] = Path.Combine(home, folder);
        return new RealWindow(xvfb, display, Process.Start(start)!, home);
    }

    /// <summary>True once the client wrote a line containing <paramref name="text"/>, waiting at most <paramref name="timeout"/>.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout) => WaitUntil(() => Output.Contains(text, StringComparison.Ordinal), timeout);

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>Polls <paramref name="condition"/> until it holds or the time is up; fails early when the client ended.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition())
                return true;
            if (_game.HasExited)
                Assert.Fail($"the client ended with code {_game.ExitCode}:\n{Tail()}");
            Thread.Sleep(50);
        }
        return condition();
    }

    /// <summary>Fails with what the client wrote and a picture of the screen unless <paramref name="done"/>.</summary>
    public void Require(bool done, string what)
    {
        if (!done)
            Assert.Fail(what + ":\n" + Tail());
    }

    /// <summary>A left click at a window pixel (top-left origin): move, press, release, as a mouse does.</summary>
    public void Click(double x, double y)
    {
        Xdo("mousemove", Px(x), Px(y));
        Thread.Sleep(60);
        Xdo("mousedown", "1");
        Thread.Sleep(60);
        Xdo("mouseup", "1");
    }

    /// <summary>Types text one key at a time, as a person does.</summary>
    public void Type(string text) => Xdo("type", "--delay", "120", text);

    public void Key(string key) => Xdo("key", "--delay", "120", key);

    /// <summary>The last part of the client's output, for a failure message, and where a picture of the screen was kept.</summary>
    public string Tail()
    {
        var all = Output;
        return (all.Length > 3000 ? all[^3000..] : all) + Screenshot();
    }

    // ImageMagick's import, where installed: the screen as it was when the test gave up.
    string Screenshot()
    {
        if (Which("import") is not { } import)
            return string.Empty;
        var path = Path.Combine(Path.GetTempPath(), "client-window-tests", $"screen-{Guid.NewGuid():N}.png");
        var info = Info(import, "-window", "root", path);
        info.Environment["DISPLAY"] = Display;
        using var p = Process.Start(info)!;
        return p.WaitForExit(20_000) && File.Exists(path) ? "\nscreen: " + path : string.Empty;
    }

    static string Px(double v) => Math.Round(v).ToString(CultureInfo.InvariantCulture);

    void Xdo(params string[] args)
    {
        var info = Info(Which("xdotool")!, args);
        info.Environment["DISPLAY"] = Display;
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(10_000), "xdotool did not finish");
    }

    void Keep(string? line)
    {
        if (line is null)
            return;
        lock (_output)
            _output.AppendLine(line);
    }

    static ProcessStartInfo Info(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return info;
    }

    static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Append("/usr/bin").Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    static string GameDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        string framework = dir.Name, configuration = dir.Parent!.Name;
        for (var root = dir; root is not null; root = root.Parent)
            if (File.Exists(Path.Combine(root.FullName, "Client.sln")))
                return Path.Combine(root.FullName, "src", "Game", "bin", configuration, framework, "Game.dll");
        return Path.Combine(dir.FullName, "Game.dll");
    }

    public void Dispose()
    {
        foreach (var p in new[] { _game, _xvfb })
        {
            try
            {
                if (!p.HasExited)
                {
                    // A terminated X server removes its lock file and socket; the client is simply ended.
                    if (p == _xvfb)
                        Process.Start("kill", ["-TERM", p.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit(5_000);
                    if (!p.WaitForExit(p == _xvfb ? 5_000 : 0))
                        p.Kill(entireProcessTree: true);
                    p.WaitForExit(10_000);
                }
            }
            catch (InvalidOperationException)
            {
            }
            p.Dispose();
        }
        try
        {
            Directory.Delete(_home, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A test in the real window; skipped, saying why, where it cannot run (never on the build machine's full run).</summary>
sealed class RealWindowFactAttribute : FactAttribute
{
    public RealWindowFactAttribute()
    {
        if (RealWindow.Unavailable() is { } reason)
            Skip = reason;
    }
}
