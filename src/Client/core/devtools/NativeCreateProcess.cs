using System.Diagnostics;
using Engine;

namespace Client.Core;

/// <summary>Starts another program (desktop only; nothing in the client calls it).</summary>
internal static class NativeCreateProcess
{
    public static void Create(string name, string arguments)
    {
        try
        {
            // No shell: the arguments reach the program as they are and cannot start anything else.
            using var process = Process.Start(new ProcessStartInfo(name, arguments) { UseShellExecute = false });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            Log.Error("Process could not start: " + e.Message);
        }
    }
}
