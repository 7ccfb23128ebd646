using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Every key and mouse-button press and release of the window, in the order they happened. The
/// window library only keeps the latest state of each button, so a tap whose press and release fall
/// between two frames would vanish; this listens to the window system's own press and release
/// events (the callbacks the window library installs, which are then passed on unchanged) and
/// keeps them for the next poll.
/// </summary>
internal static unsafe class WindowEvents
{
    const int Release = 0;
    const int Press = 1;

    static delegate* unmanaged<nint, int, int, int, void> _nextMouse;
    static delegate* unmanaged<nint, int, int, int, int, void> _nextKey;
    static readonly List<(bool Mouse, int Code, bool Down)> Pending = new();

    /// <summary>True once the events are being listened to; false where the library's functions
    /// could not be found (the caller then samples the state as before).</summary>
    public static bool Active { get; private set; }

    public static bool TryInstall(EngineLog log)
    {
        if (Active)
            return true;
        try
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library))
                return false;
            var exported = NativeLibrary.GetExport(library, "GetWindowHandle");
            if (!LibraryOf(exported, out var path, out var loadAddress))
                return false;
            var offsets = ElfSymbols.Find(path, ["GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback"]);
            // The library's own export must sit where its symbol table says, or the table is not this file's.
            if (!offsets.TryGetValue("GetWindowHandle", out var check) || loadAddress + (nint)check != exported
                || !offsets.TryGetValue("glfwSetMouseButtonCallback", out var setMouse)
                || !offsets.TryGetValue("glfwSetKeyCallback", out var setKey))
                return false;
            var window = (nint)RL.GetWindowHandle();
            if (window == 0)
                return false;
            var mouseSetter = (delegate* unmanaged<nint, nint, nint>)(loadAddress + (nint)setMouse);
            var keySetter = (delegate* unmanaged<nint, nint, nint>)(loadAddress + (nint)setKey);
            _nextMouse = (delegate* unmanaged<nint, int, int, int, void>)mouseSetter(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnMouseButton);
            _nextKey = (delegate* unmanaged<nint, int, int, int, int, void>)keySetter(window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
            Active = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
                                      or EntryPointNotFoundException or ArgumentException or IndexOutOfRangeException)
        {
            log.Warning($"Input: window events are not available ({e.GetType().Name}); quick taps between frames may be missed");
            return false;
        }
    }

    /// <summary>The presses and releases since the last <see cref="Clear"/>, in order: mouse buttons
    /// by the window system's number (0 left, 1 right, 2 middle), keys by the window library's key code.</summary>
    public static IReadOnlyList<(bool Mouse, int Code, bool Down)> Events => Pending;

    public static void Clear() => Pending.Clear();

    [UnmanagedCallersOnly]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release)
            Pending.Add((true, button, action == Press));
        if (_nextMouse != null)
            _nextMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release)
            Pending.Add((false, key, action == Press));
        if (_nextKey != null)
            _nextKey(window, key, scancode, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    static extern int DlAddr(nint address, out DlInfo info);

    static bool LibraryOf(nint address, out string path, out nint loadAddress)
    {
        path = "";
        loadAddress = 0;
        if (DlAddr(address, out var info) == 0 || info.FileName == 0)
            return false;
        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadAddress = info.Base;
        return File.Exists(path);
    }
}
