using System.Runtime.CompilerServices;

namespace Client.Tests.Core;

static class ConfigFolderGuard
{
    /// <summary>
    /// No test may touch the user's real config folder: anything that falls back to the default
    /// folders lands in a throw-away one instead.
    /// </summary>
#pragma warning disable CA2255 // the test assembly is the one place where this must run first
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void PointConfigAtTemp()
    {
        var root = Path.Combine(Path.GetTempPath(), "client-tests-xdg", Environment.ProcessId.ToString());
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(root, "config"));
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(root, "cache"));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(root, "data"));
    }
}
