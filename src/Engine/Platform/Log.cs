using System.Globalization;

namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where engine log lines go. Implementations must be safe to call from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>
/// The engine's own diagnostics. Callers must never pass passwords, tokens or keys: the log is plain
/// text on the user's terminal.
/// </summary>
public static class Log
{
    static ILogSink _sink = new StderrLogSink();

    /// <summary>Replaced by the host or by tests; setting null restores the standard-error sink.</summary>
    public static ILogSink Sink
    {
        get => Volatile.Read(ref _sink);
        set => Volatile.Write(ref _sink, value ?? new StderrLogSink());
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message, Exception? exception = null) => Write(LogLevel.Warning, message, exception);

    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    static void Write(LogLevel level, string message, Exception? exception)
    {
        try
        {
            Sink.Write(level, message, exception);
        }
        catch
        {
            // A broken sink must never take the caller down with it.
        }
    }
}

public sealed class StderrLogSink : ILogSink
{
    static readonly object Gate = new();

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = exception is null
            ? $"{stamp} [{level}] {message}"
            : $"{stamp} [{level}] {message}: {exception.GetType().Name}: {exception.Message}";
        lock (Gate) Console.Error.WriteLine(line);
    }
}
