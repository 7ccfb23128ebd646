using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The window library aborts (or crashes) the process when no display can be opened, so the host
/// opens the display itself first and stops with a readable message instead.
/// </summary>
public static partial class DisplayCheck
{
    const string Hint = "Run inside a desktop session, or under a virtual screen: xvfb-run -a dotnet run --project src/Game";

    /// <summary>How long the X server may take to answer the check's connection: one that accepts and
    /// then says nothing counts as no X server at all.</summary>
    public static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(4);

    public static bool HasDisplay(out string? problem) =>
        HasDisplay(Environment.GetEnvironmentVariable, TryOpenX, AnswerLimit, out problem);

    /// <summary>The check with its environment, its way of reaching an X server and its time limit given (tests).</summary>
    internal static bool HasDisplay(Func<string, string?> environment, Func<string, bool?> openX, TimeSpan limit, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        var display = environment("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            // Null: the X library itself is missing; the window library then reports its own failure.
            if (WithinLimit(() => openX(display), limit) != false)
                return true;
            problem = $"No X server answers on display {display} (DISPLAY). Start one, or correct DISPLAY. " + Hint;
            return false;
        }
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return true;
        problem = "No display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set. " + Hint;
        return false;
    }

    // The X library's open has no time-out of its own and blocks on a server that accepts the
    // connection and never answers: it runs on a thread of its own, and past the limit the answer is
    // no. The thread is left behind (a background thread does not hold the exit that follows).
    static bool? WithinLimit(Func<bool?> open, TimeSpan limit)
    {
        bool? result = false;
        // Not disposed: a late answer still sets it.
        var done = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            result = open();
            done.Set();
        }) { IsBackground = true, Name = "display check" };
        thread.Start();
        return done.Wait(limit) ? result : false;
    }

    // Held open until the window library has its own connection: closing it just before the
    // library opens one made that open fail now and then.
    static nint _probe;

    /// <summary>Closes the check's own connection; called once the window is open.</summary>
    public static void ReleaseProbe()
    {
        if (_probe == 0) return;
        XCloseDisplay(_probe);
        _probe = 0;
    }

    static bool? TryOpenX(string display)
    {
        try
        {
            // The window library turns on Xlib's thread support, which must come before any other
            // Xlib call of the process: do it here, first, so its own later call finds it done.
            XInitThreads();
            var connection = XOpenDisplay(display);
            if (connection == 0)
                return false;
            _probe = connection;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();
}
