namespace Engine.Raylib;

/// <summary>
/// The window library aborts the process when no display can be opened, so the host looks
/// for one first and stops with a readable message instead.
/// </summary>
public static class DisplayCheck
{
    public static bool HasDisplay(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        problem = "No display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set. "
            + "Run inside a desktop session, or under a virtual screen: xvfb-run -a dotnet run --project src/Game";
        return false;
    }
}
