using System.Runtime.InteropServices;
using Engine;

namespace Client.Core;

/// <summary>The operating system's error message box (Windows only; nothing in the client calls it).</summary>
internal static partial class NativeWinAlert
{
    const uint MB_ICONERROR = 0x10;

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(nint window, string text, string caption, uint type);

    [LibraryImport("user32.dll")]
    private static partial nint GetActiveWindow();

    public static nint GetWindowHandle() => OperatingSystem.IsWindows() ? GetActiveWindow() : 0;

    public static void Error(string text, string caption)
    {
        if (!OperatingSystem.IsWindows())
        {
            Log.Error($"{caption}: {text}");
            return;
        }
        try
        {
            MessageBox(GetWindowHandle(), text, caption, MB_ICONERROR);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error("Message box failed: " + e.Message);
        }
    }
}
