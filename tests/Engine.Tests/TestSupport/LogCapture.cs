namespace Engine.Tests.TestSupport;

/// <summary>Collects engine log lines while alive. Tests using it share the "Log" collection, which
/// does not run in parallel with itself.</summary>
public sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string>? _previous;
    readonly List<string> _lines = [];

    public LogCapture()
    {
        _previous = Log.Listener;
        Log.Listener = Write;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add(message);
    }

    public void Dispose() => Log.Listener = _previous;
}

[CollectionDefinition("Log", DisableParallelization = true)]
public sealed class LogCollection;
