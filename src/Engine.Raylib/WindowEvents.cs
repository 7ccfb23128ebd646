using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Every key and mouse-button press and release of the window and every typed character, in the
/// order they happened. The window library only keeps the latest state of each button and its typed
/// characters apart from the keys, so a tap whose press and release fall between two frames would
/// vanish and a letter typed after a Backspace could be applied before it; this listens to the
/// window system's own events (the callbacks the window library installs, which are then passed on
/// unchanged) and keeps them for the next poll.
/// </summary>
/// <remarks>
/// The library's setters for the key and character callbacks are found in its symbol table. The
/// mouse-button setter is compiled away in the shipped library, so that callback is swapped in the
/// window's own table of callbacks: the slot that holds the library's handler, a few slots before
/// the key callback's (found where the key setter put ours).
/// </remarks>
internal static unsafe class WindowEvents
{
    const int Release = 0;
    const int Press = 1;

    // How far before the key callback's slot the mouse-button one may sit, and how far into the
    // window's record the key callback's slot may be.
    const int SlotsBeforeKey = 16;
    const int RecordLimit = 0x1000;

    static delegate* unmanaged<nint, int, int, int, void> _nextMouse;
    static delegate* unmanaged<nint, int, int, int, int, void> _nextKey;
    static delegate* unmanaged<nint, uint, void> _nextChar;
    static readonly List<WindowEvent> Pending = new();

    /// <summary>True once the events are being listened to; false where the library's functions
    /// could not be found (the caller then samples the state as before).</summary>
    public static bool Active { get; private set; }

    public static bool TryInstall(EngineLog log)
    {
        if (Active)
            return true;
        try
        {
            if (!RaylibSymbols.TryFind(["glfwSetKeyCallback", "glfwSetCharCallback", "MouseButtonCallback"], out var found))
                return false;
            var window = (nint)RL.GetWindowHandle();
            if (window == 0)
                return false;
            var keySetter = (delegate* unmanaged<nint, nint, nint>)found["glfwSetKeyCallback"];
            var charSetter = (delegate* unmanaged<nint, nint, nint>)found["glfwSetCharCallback"];
            var onKey = (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey;
            var previousKey = keySetter(window, onKey);
            int keySlot = SlotOf(window, onKey, 0, RecordLimit);
            int mouseSlot = keySlot < 0 ? -1 : SlotOf(window, found["MouseButtonCallback"], Math.Max(0, keySlot - SlotsBeforeKey * 8), keySlot);
            if (mouseSlot < 0)
            {
                keySetter(window, previousKey);
                return false;
            }
            _nextKey = (delegate* unmanaged<nint, int, int, int, int, void>)previousKey;
            _nextMouse = (delegate* unmanaged<nint, int, int, int, void>)Marshal.ReadIntPtr(window, mouseSlot);
            Marshal.WriteIntPtr(window, mouseSlot, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnMouseButton);
            _nextChar = (delegate* unmanaged<nint, uint, void>)charSetter(window, (nint)(delegate* unmanaged<nint, uint, void>)&OnChar);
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

    // The byte offset of the first pointer-sized slot in [from, to) of the window's record that holds value; -1 when none does.
    static int SlotOf(nint window, nint value, int from, int to)
    {
        for (int at = from; at < to; at += 8)
            if (Marshal.ReadIntPtr(window, at) == value)
                return at;
        return -1;
    }

    /// <summary>The presses, releases and typed characters since the last <see cref="Clear"/>, in order.</summary>
    public static IReadOnlyList<WindowEvent> Events => Pending;

    public static void Clear() => Pending.Clear();

    [UnmanagedCallersOnly]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release)
            Pending.Add(new WindowEvent(WindowEventKind.MouseButton, button, action == Press));
        if (_nextMouse != null)
            _nextMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action is Press or Release)
            Pending.Add(new WindowEvent(WindowEventKind.Key, key, action == Press));
        if (_nextKey != null)
            _nextKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnChar(nint window, uint codepoint)
    {
        if (codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            Pending.Add(new WindowEvent(WindowEventKind.Char, (int)codepoint, true));
        // The library keeps its own queue of typed characters as well; it is drained unread.
        if (_nextChar != null)
            _nextChar(window, codepoint);
    }
}

internal enum WindowEventKind : byte { Key, MouseButton, Char }

/// <summary>One event of the window: a key (the window library's key code) or a mouse button (0 left,
/// 1 right, 2 middle) going down or up, or a typed character (its code point).</summary>
internal readonly record struct WindowEvent(WindowEventKind Kind, int Code, bool Down);
