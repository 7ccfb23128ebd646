using System.Diagnostics;

namespace Engine.Tests.Window;

/// <summary>Runs the built executable as a child process, with a bounded wait.</summary>
public static class GameProcess
{
    /// <param name="DataHome">The user data folder the run had (its log files are under it).</param>
    public sealed record Result(int ExitCode, string Output, string Error, string DataHome);

    /// <summary>The executable built next to these tests (same configuration).</summary>
    public static string GameDll() => Built("src/Game", "Game.dll");

    /// <summary>The demo scenes' executable (the game's start with the demo scenes added).</summary>
    public static string DemosDll() => Built("tools/Demos", "Demos.dll");

    static string Built(string project, string file)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = dir.Name;
        var configuration = dir.Parent!.Name;
        for (var root = dir; root is not null; root = root.Parent)
        {
            if (File.Exists(Path.Combine(root.FullName, "Client.sln")))
                return Path.Combine(root.FullName, project, "bin", configuration, framework, file);
        }
        throw new FileNotFoundException("The repository root (Client.sln) was not found above the test folder.");
    }

    /// <summary>Runs a named demo scene for some frames on the virtual screen and reads its last frame.</summary>
    public static PngImage Screenshot(XServer x, string scene, int frames)
    {
        var path = Path.Combine(Path.GetTempPath(), $"{scene}-{frames}-{Guid.NewGuid():N}.png");
        try
        {
            var result = Run(
                ["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", path, "--silent"],
                new Dictionary<string, string?> { ["DISPLAY"] = x.Display, ["WAYLAND_DISPLAY"] = null },
                TimeSpan.FromSeconds(120), DemosDll());
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.DoesNotContain("did not compile", result.Output + result.Error);
            return PngImage.Decode(File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Runs the game (or <paramref name="executable"/>, another built one) with a bounded wait.</summary>
    public static Result Run(IEnumerable<string> args, IDictionary<string, string?> environment, TimeSpan timeout, string? executable = null)
    {
        using var game = Running.Start(args, environment, executable);
        if (!game.Process.WaitForExit(timeout))
        {
            game.Process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds} s.");
        }
        return game.Result();
    }

    // A test run started in the background (a shell's "&", some CI runners) ignores SIGINT, and a
    // child inherits that: the game then rightly keeps ignoring it. The game is started with the
    // signals' default handling, as a desktop starts it, where env can give it (it execs the game,
    // so the process is the game's own).
    static readonly Lazy<bool> DefaultSignals = new(() =>
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/env"))
            return false;
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("/usr/bin/env", ["--default-signal=INT", "true"]) { UseShellExecute = false, RedirectStandardError = true })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    /// <summary>A started game that a test watches and signals while it runs.</summary>
    public sealed class Running : IDisposable
    {
        readonly Task<string> _output;
        readonly Task<string> _error;

        Running(Process process, string dataHome, string configHome)
        {
            Process = process;
            DataHome = dataHome;
            ConfigHome = configHome;
            _output = process.StandardOutput.ReadToEndAsync();
            _error = process.StandardError.ReadToEndAsync();
        }

        public Process Process { get; }

        /// <summary>The user data folder of the run (its log files and link socket are below it).</summary>
        public string DataHome { get; }

        /// <summary>The user config folder of the run (its preferences file is below it).</summary>
        public string ConfigHome { get; }

        public static Running Start(IEnumerable<string> args, IDictionary<string, string?> environment, string? executable = null)
        {
            var dll = executable ?? GameDll();
            Assert.True(File.Exists(dll), $"The game is not built at {dll}.");
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            var start = new ProcessStartInfo(DefaultSignals.Value ? "/usr/bin/env" : dotnet)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (DefaultSignals.Value)
                foreach (var a in new[] { "--default-signal=INT,TERM,HUP", dotnet })
                    start.ArgumentList.Add(a);
            start.ArgumentList.Add(dll);
            // A child never writes the user's own files: its folders are its own unless a test names them.
            var home = Path.Combine(Path.GetTempPath(), "engine-tests-game", Guid.NewGuid().ToString("N"));
            foreach (var (variable, folder) in new[] { ("XDG_DATA_HOME", "data"), ("XDG_CONFIG_HOME", "config"), ("XDG_CACHE_HOME", "cache") })
                start.Environment[variable] = Path.Combine(home, folder);
            foreach (var a in args)
                start.ArgumentList.Add(a);
            foreach (var (key, value) in environment)
            {
                if (value is null)
                    start.Environment.Remove(key);
                else
                    start.Environment[key] = value;
            }
            return new Running(Process.Start(start)!, start.Environment["XDG_DATA_HOME"]!, start.Environment["XDG_CONFIG_HOME"]!);
        }

        /// <summary>Once the process has ended: its code and what it wrote.</summary>
        public Result Result() => new(Process.ExitCode, _output.Result, _error.Result, DataHome);

        public void Dispose()
        {
            if (!Process.HasExited)
                Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }
    }
}
