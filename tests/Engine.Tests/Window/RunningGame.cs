using System.Diagnostics;
using System.Text;

namespace Engine.Tests.Window;

/// <summary>
/// The built executable left running on a virtual screen, driven from outside with xdotool (real X
/// pointer and key events) and read back through its run log and its window's geometry.
/// </summary>
public sealed class RunningGame : IDisposable
{
    readonly Process _process;
    readonly StringBuilder _output = new();
    readonly string _display;

    RunningGame(Process process, string display)
    {
        _process = process;
        _display = display;
        process.OutputDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Why xdotool cannot drive a window here, or null.</summary>
    public static string? Unavailable() =>
        XServer.Unavailable() ?? (Which("xdotool") is null ? "The test drives the window with xdotool, which is not installed (apt-get install xdotool)." : null);

    /// <summary>Starts the game with its user folders under <paramref name="home"/> (the same home again is a restart).</summary>
    public static RunningGame Start(XServer x, string home, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // A named demo scene (the world demo, which hosts its own Sandbox) lives in the demo executable.
        start.ArgumentList.Add(args.Contains("--scene") ? GameProcess.DemosDll() : GameProcess.GameDll());
        foreach (var a in args)
            start.ArgumentList.Add(a);
        foreach (var (variable, folder) in new[] { ("XDG_DATA_HOME", "data"), ("XDG_CONFIG_HOME", "config"), ("XDG_CACHE_HOME", "cache") })
            start.Environment[variable] = Path.Combine(home, folder);
        start.Environment["HOME"] = home;
        start.Environment["DISPLAY"] = x.Display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return new RunningGame(Process.Start(start)!, x.Display);
    }

    public string Output { get { lock (_output) return _output.ToString(); } }

    /// <summary>This run's log lines so far, as the game echoes them on its error output (its log file is held locked).</summary>
    public string Log() => Output;

    /// <summary>Waits until <paramref name="done"/> holds, checking every 200 ms; fails saying what was awaited.</summary>
    public void WaitFor(string what, Func<bool> done, int seconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.False(_process.HasExited, $"The game ended while waiting for {what}:\n{Tail(Output)}");
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"No {what} within {seconds} s. Log:\n{Tail(Log())}");
            Thread.Sleep(200);
        }
    }

    /// <summary>Waits for a line of the run log that holds <paramref name="text"/> after the log's first <paramref name="from"/> characters.</summary>
    public void WaitForLog(string text, int from = 0, int seconds = 60) =>
        WaitFor($"log line '{text}'", () => Log() is var log && log.Length > from && log.IndexOf(text, from, StringComparison.Ordinal) >= 0, seconds);

    static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];

    // ---- the window, through xdotool ----

    string? _window;

    public string Window => _window ??= XDo("search", "--sync", "--onlyvisible", "--pid", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();

    /// <summary>The window's place and size on the screen.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var text = XDo("getwindowgeometry", "--shell", Window);
        int Value(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..].Trim(),
            System.Globalization.CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>A left click at a point of the window (its own pixels); the pointer rests on it for a few frames first.</summary>
    public void Click(int x, int y)
    {
        XDo("mousemove", "--window", Window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(300);
        XDo("click", "1");
        Thread.Sleep(500);
    }

    /// <summary>Alt+Enter, held as a player holds it.</summary>
    public void AltEnter()
    {
        XDo("keydown", "alt");
        Thread.Sleep(300);
        XDo("key", "Return");
        Thread.Sleep(300);
        XDo("keyup", "alt");
        Thread.Sleep(300);
    }

    public void Key(string key)
    {
        XDo("key", key);
        Thread.Sleep(300);
    }

    public void Screenshot(string path) => Run("import", _display, "-window", "root", path);

    string XDo(params string[] args) => Run("xdotool", _display, args);

    static string Run(string tool, string display, params string[] args)
    {
        var start = new ProcessStartInfo(Which(tool) ?? tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(30_000), $"{tool} {string.Join(' ', args)} did not return");
        Assert.True(p.ExitCode == 0, $"{tool} {string.Join(' ', args)}: exit {p.ExitCode} {error.Result}");
        return output.Result;
    }

    static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    /// <summary>Ends the game at once. What the player chose is on disk the moment it is chosen.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
    }
}

/// <summary>A test that drives the real window with xdotool; skipped, saying why, where it cannot.</summary>
public sealed class XDoFactAttribute : FactAttribute
{
    public XDoFactAttribute()
    {
        if (RunningGame.Unavailable() is { } reason)
            Skip = reason;
    }
}
