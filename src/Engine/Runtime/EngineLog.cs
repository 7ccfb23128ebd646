namespace Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The engine's log: readable lines with a time stamp and level, to standard error by default.
/// Tests and the backend can redirect it with <see cref="Sink"/>.
/// </summary>
public sealed class EngineLog
{
    static readonly object ConsoleLock = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Where lines go; null writes to standard error.</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    static readonly FlowLocal<Action<LogLevel, string>> s_tee = new();

    /// <summary>
    /// Receives the lines of every log as well, wherever they go (the run's log file): the process's,
    /// or inside a <see cref="Flow"/> (a test) that flow's.
    /// </summary>
    public static Action<LogLevel, string>? Tee
    {
        get => s_tee.Value;
        set => s_tee.Value = value;
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        Tee?.Invoke(level, message);
        if (Sink is { } sink)
        {
            sink(level, message);
            return;
        }
        lock (ConsoleLock)
            Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {Label(level)} {message}");
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "DBG",
        LogLevel.Info => "INF",
        LogLevel.Warning => "WRN",
        _ => "ERR",
    };
}
