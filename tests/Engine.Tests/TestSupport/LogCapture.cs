namespace Engine.Tests.TestSupport;

/// <summary>Collects engine log lines while alive. Tests using it share the "Log" collection, which
/// does not run in parallel with itself.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly ILogSink _previous;
    readonly List<string> _lines = [];

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = this;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (_lines) _lines.Add(exception is null ? message : message + " | " + exception);
    }

    public void Dispose() => Log.Sink = _previous;
}

[CollectionDefinition("Log", DisableParallelization = true)]
public sealed class LogCollection;
