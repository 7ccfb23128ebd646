namespace Engine;

/// <summary>
/// The engine log for code that has no runtime at hand: content loading threads, platform services.
/// Lines go to the log of the thread's current runtime, or, off the main thread and before any
/// runtime exists, to a shared log with the same form on standard error. Callers never pass
/// passwords, tokens or keys: the log is plain text.
/// </summary>
public static class Log
{
    static readonly EngineLog Shared = new();

    static readonly FlowLocal<Action<LogLevel, string>> s_listener = new();

    /// <summary>
    /// Receives every line as well (diagnostics, tests). Called on the logging thread. Inside a
    /// <see cref="Flow"/> it is that flow's, so tests side by side each hear only their own lines.
    /// </summary>
    public static Action<LogLevel, string>? Listener
    {
        get => s_listener.Value;
        set => s_listener.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message, Exception? exception = null) => Write(LogLevel.Warning, message, exception);

    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    static void Write(LogLevel level, string message, Exception? exception)
    {
        var line = exception is null ? message : $"{message}: {exception.GetType().Name}: {exception.Message}";
        try
        {
            Listener?.Invoke(level, line);
            (EngineRuntime.Current?.Log ?? Shared).Write(level, line);
        }
        catch
        {
            // A failing sink must never take the caller down with it.
        }
    }
}
