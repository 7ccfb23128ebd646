using System.Diagnostics;
using System.Runtime.InteropServices;

namespace WindowHarness;

/// <summary>
/// The X display the window test draws on: a virtual screen (Xvfb) of its own, started on a free
/// display number and stopped again afterwards, so the test's window never opens on the user's screen
/// to take keys and clicks there; the session's own DISPLAY only where Xvfb is not installed.
/// </summary>
public sealed partial class XServer : IDisposable
{
    const string XvfbPath = "/usr/bin/Xvfb";
    const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
    Process? _xvfb;

    XServer(string display, Process? xvfb)
    {
        Display = display;
        _xvfb = xvfb;
    }

    public string Display { get; }

    /// <summary>What a game started on this screen gets: this display, and no Wayland one it could open instead.</summary>
    public Dictionary<string, string?> Environment(params (string Key, string? Value)[] more)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null };
        foreach (var (key, value) in more)
            environment[key] = value;
        return environment;
    }

    /// <summary>Window tests run one at a time: two servers started at once would both take the first free display.</summary>
    public const string Collection = WindowCollection.Name;

    /// <summary>Why the test cannot run here, or null when it can.</summary>
    public static string? Unavailable()
    {
        if (!string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        if (!OperatingSystem.IsLinux())
            return "The window test needs an X server; DISPLAY is not set on this system.";
        return FindXvfb() is null
            ? "The window test needs an X server: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)."
            : null;
    }

    static string? FindXvfb() => File.Exists(XvfbPath) ? XvfbPath : Tools.Which("Xvfb");

    /// <param name="screen">The virtual screen's size and depth, as Xvfb takes it.</param>
    public static XServer Start(string screen = "1280x720x24")
    {
        var xvfb = FindXvfb();
        if (xvfb is null)
            return System.Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing
                ? new XServer(existing, null)
                : throw new InvalidOperationException("Xvfb is not installed.");
        // Xvfb picks the display itself (-displayfd): it takes the first number whose lock it can
        // create, so two test runs side by side never both take one, and writes it to its output
        // once it listens.
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var number = p.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(number.Result, out int n) && !p.HasExited)
            return new XServer($":{n}", p);
        if (!p.HasExited)
            p.Kill();
        p.Dispose();
        throw new InvalidOperationException("Xvfb did not start a display within 10 s.");
    }

    public void Dispose()
    {
        if (_xvfb is null)
            return;
        if (!_xvfb.HasExited)
        {
            // A terminated (not killed) server removes its lock file and socket.
            SendSignal(_xvfb.Id, SigTerm);
            if (!_xvfb.WaitForExit(5000))
                _xvfb.Kill();
        }
        _xvfb.Dispose();
        _xvfb = null;
    }
}
