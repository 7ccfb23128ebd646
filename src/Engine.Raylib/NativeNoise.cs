using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps the sound libraries' own diagnostics off the terminal. Opening the sound device on a
/// machine without one makes the system's sound library print dozens of lines about every device
/// it tried; the game says what matters itself, in one line.
/// </summary>
internal static unsafe class NativeNoise
{
    static bool _quietened;

    /// <summary>Gives the system sound library a handler that drops its messages; harmless where it is missing.</summary>
    public static void QuietenSoundLibrary()
    {
        if (_quietened || !OperatingSystem.IsLinux())
            return;
        _quietened = true;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
                || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
                return;
            // The handler is variadic in C; one that reads none of its arguments is safe to call.
            ((delegate* unmanaged<nint, int>)setHandler)((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
        }
    }

    [UnmanagedCallersOnly]
    static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
