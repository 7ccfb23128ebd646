using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A window taken away from outside (destroyed by a tool or a desktop without asking first) leaves
/// the drawing with nowhere to go: the X library's default answer to the errors that follow is to end
/// the process on the spot, with nothing saved. Errors about the game's own window are noted here
/// instead, and the host then quits as a click on the close button would; every other error still
/// goes to the handler that was there before.
/// </summary>
internal static unsafe partial class WindowLoss
{
    static nuint _window;
    static delegate* unmanaged<nint, XErrorEvent*, int> _previous;
    static int _lost;

    /// <summary>An error named the game's window: it is gone.</summary>
    public static bool IsLost => Volatile.Read(ref _lost) == 1;

    /// <summary>Watches the open window; false where its X window cannot be known (nothing changes then).</summary>
    public static bool TryInstall()
    {
        if (_window != 0)
            return true;
        try
        {
            if (!RaylibSymbols.TryFind(["glfwGetX11Window"], out var found))
                return false;
            var window = (nint)RL.GetWindowHandle();
            if (window == 0)
                return false;
            _window = ((delegate* unmanaged<nint, nuint>)found["glfwGetX11Window"])(window);
            if (_window == 0)
                return false;
            _previous = XSetErrorHandler(&OnError);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
                                      or EntryPointNotFoundException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, XErrorEvent* error)
    {
        // Once the window is gone, tearing down what drew into it (its GLX drawable among them) fails
        // too, and expectedly.
        if (error->ResourceId == _window || IsLost)
        {
            Volatile.Write(ref _lost, 1);
            return 0;
        }
        return _previous != null ? _previous(display, error) : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, XErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);
}
