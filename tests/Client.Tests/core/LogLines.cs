/*
 * Takes over Engine.Log.Listener when constructed and puts the previous listener back on Dispose,
 * so nested collectors must be disposed in reverse order.
 */
namespace Client.Tests.Core;

/// <summary>Collects the engine's log lines while it lives.</summary>
public sealed class LogLines : IDisposable
{
    readonly Action<Engine.LogLevel, string>? _previous;

    public LogLines()
    {
        _previous = Engine.Log.Listener;
        Engine.Log.Listener = (_, line) => { lock (Lines) Lines.Add(line); };
    }

    public List<string> Lines { get; } = new();

    public void Dispose() => Engine.Log.Listener = _previous;
}
