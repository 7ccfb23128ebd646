using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace WindowHarness;

/// <summary>Runs the built executable as a child process, with a bounded wait.</summary>
public static partial class GameProcess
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

    static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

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

    /// <summary>The environment variable through which the game is asked to keep a file of what it shows.</summary>
    const string StateDumpVariable = "GAME_STATE_DUMP";

    /// <summary>
    /// A started game that a test watches, signals and drives while it runs: its output as it comes,
    /// its run log, its state file (where asked for) and its window (through <see cref="Input"/>).
    /// </summary>
    public sealed class Running : IDisposable
    {
        readonly StringBuilder _output = new(), _error = new(), _both = new();
        readonly string? _display;
        readonly string? _statePath;
        XDo? _input;

        Running(Process process, string home, string? display, string? statePath)
        {
            Process = process;
            Home = home;
            DataHome = Path.Combine(home, "data");
            ConfigHome = Path.Combine(home, "config");
            _display = display;
            _statePath = statePath;
            process.OutputDataReceived += (_, e) => Keep(_output, e.Data);
            process.ErrorDataReceived += (_, e) => Keep(_error, e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public Process Process { get; }

        /// <summary>The folder the run's user folders are in (the same one again is a restart).</summary>
        public string Home { get; }

        /// <summary>The user data folder of the run (its log files and link socket are below it).</summary>
        public string DataHome { get; }

        /// <summary>The user config folder of the run (its preferences file is below it).</summary>
        public string ConfigHome { get; }

        /// <param name="home">The folder for the run's user folders and home (the same again is a restart); a fresh one of its own when null.</param>
        /// <param name="stateDump">Whether the game keeps a file of what it shows, for <see cref="State"/>.</param>
        public static Running Start(IEnumerable<string> args, IDictionary<string, string?> environment, string? executable = null,
            string? home = null, bool stateDump = false)
        {
            var dll = executable ?? GameDll();
            Assert.True(File.Exists(dll), $"The game is not built at {dll}.");
            return Start(Dotnet, [dll, .. args], environment, home, stateDump, null);
        }

        /// <summary>Starts the game as <paramref name="launch"/> (another tool's way of starting it) names it.</summary>
        public static Running Start(ProcessStartInfo launch, IDictionary<string, string?> environment, string? home = null, bool stateDump = false) =>
            Start(launch.FileName, launch.ArgumentList, environment, home, stateDump, launch.WorkingDirectory);

        static Running Start(string file, IEnumerable<string> args, IDictionary<string, string?> environment, string? home, bool stateDump, string? workingDirectory)
        {
            var start = new ProcessStartInfo(DefaultSignals.Value ? "/usr/bin/env" : file)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (!string.IsNullOrEmpty(workingDirectory))
                start.WorkingDirectory = workingDirectory;
            if (DefaultSignals.Value)
                foreach (var a in new[] { "--default-signal=INT,TERM,HUP", file })
                    start.ArgumentList.Add(a);
            foreach (var a in args)
                start.ArgumentList.Add(a);
            // A child never writes the user's own files: its folders are its own unless a test names
            // them, and then the home folder too, so that a restart finds all the run wrote.
            if (home is not null)
                start.Environment["HOME"] = home;
            home ??= Path.Combine(Path.GetTempPath(), "window-tests-game", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(home);
            foreach (var (variable, folder) in new[] { ("XDG_DATA_HOME", "data"), ("XDG_CONFIG_HOME", "config"), ("XDG_CACHE_HOME", "cache") })
                start.Environment[variable] = Path.Combine(home, folder);
            string? statePath = stateDump ? Path.Combine(home, "state.json") : null;
            if (statePath is not null)
                start.Environment[StateDumpVariable] = statePath;
            foreach (var (key, value) in environment)
            {
                if (value is null)
                    start.Environment.Remove(key);
                else
                    start.Environment[key] = value;
            }
            start.Environment.TryGetValue("DISPLAY", out var display);
            return new Running(Process.Start(start)!, home, display, statePath);
        }

        /// <summary>What the game wrote on its standard output so far.</summary>
        public string Output => Read(_output);

        /// <summary>What the game wrote on its error output so far (it echoes its log lines there: its log file is held locked).</summary>
        public string Error => Read(_error);

        /// <summary>Both outputs so far, line by line as they came.</summary>
        public string Log() => Read(_both);

        /// <summary>The run's log file, once the game has ended (it holds the file while it runs).</summary>
        public string RunLog() => File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(DataHome, "Client", "logs"), "run-*.log")));

        /// <summary>The game's window, driven with xdotool.</summary>
        public XDo Input => _input ??= new XDo(_display ?? throw new InvalidOperationException("The game was started without a DISPLAY."), Process);

        /// <summary>Polls <paramref name="condition"/> until it holds (true) or the time is up (false); fails early when the game ended.</summary>
        public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < timeout)
            {
                if (condition())
                    return true;
                if (Process.HasExited)
                    Assert.Fail($"The game ended ({Process.ExitCode}):\n{Tail()}");
                Thread.Sleep(50);
            }
            return condition();
        }

        /// <summary>Waits until <paramref name="done"/> holds; fails saying what was awaited, with the log's end.</summary>
        public void WaitFor(string what, Func<bool> done, TimeSpan timeout)
        {
            if (!WaitUntil(done, timeout))
                Assert.Fail($"No {what} within {timeout.TotalSeconds} s. Log:\n{Tail()}");
        }

        /// <summary>Waits for a line holding <paramref name="text"/> after the log's first <paramref name="from"/> characters.</summary>
        public void WaitForLog(string text, TimeSpan timeout, int from = 0) =>
            WaitFor($"log line '{text}'", () => Log() is var log && log.Length > from && log.IndexOf(text, from, StringComparison.Ordinal) >= 0, timeout);

        /// <summary>The game's latest state file, once it has written one (started with a state dump).</summary>
        public JsonElement? State()
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(_statePath ?? throw new InvalidOperationException("The game was started without a state dump.")));
                return doc.RootElement.Clone();
            }
            catch (Exception e) when (e is IOException or JsonException)
            {
                return null;
            }
        }

        /// <summary>Waits for the game to show what <paramref name="shown"/> finds in its state (bounded), and answers it.</summary>
        public T WaitForState<T>(Func<JsonElement, T?> shown, TimeSpan timeout, string what) where T : struct
        {
            T? found = null;
            JsonElement? last = null;
            if (!WaitUntil(() => (last = State() ?? last) is { } state && (found = shown(state)) is not null, timeout))
                Assert.Fail($"Waited {timeout.TotalSeconds} s for {what}; the game showed: {last?.GetRawText() ?? "nothing"}");
            return found!.Value;
        }

        public void WaitForState(Func<JsonElement, bool> shown, TimeSpan timeout, string what) =>
            WaitForState(s => shown(s) ? true : (bool?)null, timeout, what);

        /// <summary>The end of what the game wrote, for a failure message, and where a picture of the screen was kept.</summary>
        public string Tail()
        {
            var all = Log();
            var tail = all.Length > 4000 ? all[^4000..] : all;
            if (_display is null || Process.HasExited)
                return tail;
            return Input.Screenshot(Path.Combine(Home, $"screen-{Guid.NewGuid():N}.png")) is { } shot ? tail + "\nscreen: " + shot : tail;
        }

        /// <summary>Once the process has ended: its code and what it wrote.</summary>
        public Result Result()
        {
            // The wait without a bound is the one that lets the last output lines in.
            Process.WaitForExit();
            return new(Process.ExitCode, Output, Error, DataHome);
        }

        void Keep(StringBuilder into, string? line)
        {
            if (line is null)
                return;
            lock (_both)
            {
                into.AppendLine(line);
                _both.AppendLine(line);
            }
        }

        string Read(StringBuilder from)
        {
            lock (_both)
                return from.ToString();
        }

        /// <summary>Ends the game at once. What the player chose is on disk the moment it is chosen.</summary>
        public void Dispose()
        {
            if (!Process.HasExited)
            {
                Process.Kill(entireProcessTree: true);
                Process.WaitForExit(10_000);
            }
            Process.Dispose();
        }
    }
}
