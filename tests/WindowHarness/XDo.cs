using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace WindowHarness;

/// <summary>
/// One game's window driven from outside with xdotool: real X pointer and key events, in the window's
/// own pixels, as a desktop delivers them; and the window's place and size read back.
/// </summary>
public sealed class XDo
{
    readonly string _display;
    readonly Process _game;
    string? _window;

    public XDo(string display, Process game)
    {
        _display = display;
        _game = game;
    }

    /// <summary>The game's window, found by its process once it shows (a bounded wait: the first start on a loaded machine is slow).</summary>
    public string Window
    {
        get
        {
            var clock = Stopwatch.StartNew();
            while (_window is null)
            {
                var found = Run(allowFailure: true, "search", "--onlyvisible", "--pid", _game.Id.ToString(CultureInfo.InvariantCulture)).Trim();
                if (found.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() is { } id)
                    _window = id;
                else
                {
                    if (_game.HasExited)
                        Assert.Fail($"The game ended (exit code {_game.ExitCode}) before its window showed.");
                    Assert.True(clock.Elapsed < WindowWait, $"The game's window did not show within {WindowWait.TotalSeconds} s.");
                    Thread.Sleep(100);
                }
            }
            return _window;
        }
    }

    static readonly TimeSpan WindowWait = TimeSpan.FromSeconds(180);

    /// <summary>The window's place and size on the screen.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var text = Run("getwindowgeometry", "--shell", Window);
        int Value(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..].Trim(),
            CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Moves the window to the screen's top left corner and sets its size, as a player's drag on a desktop does.</summary>
    public void Resize(int width, int height)
    {
        Run("windowmove", Window, "0", "0");
        Run("windowsize", Window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
    }

    public void MoveTo(double x, double y) => Run("mousemove", "--window", Window, Pixel(x), Pixel(y));

    /// <summary>
    /// A click at a point of the window: the pointer rests there <paramref name="restMs"/> first; the
    /// button (X's number: 1 left, 3 right) is held <paramref name="holdMs"/> (0: press and release back
    /// to back, both between two frames); then <paramref name="afterMs"/> pass for the game to show what
    /// the click did.
    /// </summary>
    public void Click(double x, double y, int restMs = 0, int holdMs = 0, int afterMs = 0, int button = 1)
    {
        MoveTo(x, y);
        Pause(restMs);
        var number = button.ToString(CultureInfo.InvariantCulture);
        if (holdMs == 0)
            Run("click", number);
        else
        {
            Run("mousedown", number);
            Pause(holdMs);
            Run("mouseup", number);
        }
        Pause(afterMs);
    }

    /// <summary>Key taps (X key names) <paramref name="delayMs"/> apart; each press and its release are sent back to back.</summary>
    public void Keys(int delayMs, params string[] keys) => Run(["key", "--delay", Ms(delayMs), .. keys]);

    /// <summary>Types text one key <paramref name="delayMs"/> after another.</summary>
    public void Type(string text, int delayMs) => Run("type", "--delay", Ms(delayMs), text);

    public void KeyDown(string key) => Run("keydown", key);

    public void KeyUp(string key) => Run("keyup", key);

    /// <summary>Asks the window to close, as a window manager does when its close button is clicked
    /// (the window's delete-window message).</summary>
    public void AskToClose()
    {
        var window = ulong.Parse(Window, CultureInfo.InvariantCulture);
        var connection = XOpenDisplay(_display);
        Assert.True(connection != 0, $"display {_display} could not be opened");
        try
        {
            var message = new ClientMessage
            {
                Type = ClientMessageType,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            Assert.NotEqual(0, XSendEvent(connection, window, false, 0, ref message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Destroys the window from outside, without asking the game first.</summary>
    public void Destroy() => Run("windowclose", Window);

    const int ClientMessageType = 33;

    // An X event as the client-message kind lays it out, padded to the size of every X event.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, bool propagate, long mask, ref ClientMessage message);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    /// <summary>A picture of the whole screen, where ImageMagick's import is installed; the path, or null.</summary>
    public string? Screenshot(string path)
    {
        if (Tools.Which("import") is null)
            return null;
        Tools.Run("import", _display, ["-window", "root", path], allowFailure: true);
        return File.Exists(path) ? path : null;
    }

    // Paces a player's hand between its steps (a hover before the press, a held modifier): the game
    // reads input once a frame, and these are no wait for a state.
    static void Pause(int ms)
    {
        if (ms > 0)
            Thread.Sleep(ms);
    }

    static string Pixel(double v) => ((int)Math.Round(v)).ToString(CultureInfo.InvariantCulture);

    static string Ms(int ms) => ms.ToString(CultureInfo.InvariantCulture);

    string Run(params string[] args) => Run(false, args);

    string Run(bool allowFailure, params string[] args) => Tools.Run("xdotool", _display, args, allowFailure);
}
