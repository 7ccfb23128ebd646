using System.Reflection;
using Engine;
using Engine.Platform;

namespace Client.Core;

/// <summary>
/// Puts the run's log file under everything the client logs: the engine's logs and the client's
/// <see cref="Logger"/>, each line masked for secrets before it is written. An unhandled exception
/// leaves a crash file beside the log and a plain message for the player.
/// </summary>
internal static class RunLogging
{
    /// <summary>The exit code of a run that ended in an unhandled exception.</summary>
    public const int ExitCrashed = 70;

    // The process's one log file: the executable starts it once and closes it at exit. The hook that
    // feeds it the client's lines (Logger.Listener) belongs to the run.
    static RunLog? _log;

    /// <summary>Starts this run's file in the product's data folder; null when it cannot be written
    /// (said once on standard error, and the client runs on).</summary>
    public static RunLog? Start(string productName, Func<string, string?>? environment = null)
    {
        var log = RunLog.Start(AppFolders.For(productName, environment).Data, out var problem);
        if (log is null)
        {
            Console.Error.WriteLine(problem);
            return null;
        }
        _log = log;
        EngineLog.Tee = Masked(log);
        Logger.Listener = text => log.Write(LogLevel.Info, text);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) ReportCrash(ex);
        };
        return log;
    }

    /// <summary>Writes the crash file and tells the player where it is; the exit code to end with.</summary>
    public static int ReportCrash(Exception exception) => ReportCrash(_log, exception, Console.Error);

    internal static int ReportCrash(RunLog? log, Exception exception, TextWriter player)
    {
        var text = SecretScrubber.Scrub(exception.ToString());
        var entry = Assembly.GetEntryAssembly();
        var version = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? entry?.GetName().Version?.ToString() ?? "unknown";
        var crash = log?.WriteCrash(text, version);
        player.WriteLine("The client stopped because of an unexpected error"
            + (crash is null ? ":" + Environment.NewLine + text : $". The details were saved to {crash}; please include that file when you report the problem."));
        return ExitCrashed;
    }

    /// <summary>The sink that writes engine lines to <paramref name="log"/> with secrets masked.</summary>
    internal static Action<LogLevel, string> Masked(RunLog log) => (level, line) => log.Write(level, SecretScrubber.Scrub(line));

    /// <summary>Closes the file (the end of the run) and detaches it from the logs.</summary>
    public static void Stop()
    {
        EngineLog.Tee = null;
        Logger.Listener = null;
        _log?.Dispose();
        _log = null;
    }
}
