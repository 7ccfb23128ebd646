using System.Diagnostics.Tracing;

namespace Engine.Raylib;

/// <summary>
/// With <c>CLIENT_COMPILE_LOG=path</c>, writes every method the runtime compiles on the main thread to
/// that file, each with its time, and a line for each slow frame with the time its work began: what a
/// hitch compiled, named, so that the code compiled ahead can hold it. The runtime's events arrive on
/// its own thread a little late; the times put them in order.
/// </summary>
internal sealed class MainThreadCompileLog : EventListener
{
    public const string PathVariable = "CLIENT_COMPILE_LOG";

    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords JitKeyword = (EventKeywords)0x10;
    const int MethodLoadVerbose = 143;

    // Handed to the constructor past the base one, which may already call the overrides.
    static StreamWriter? _pending;
    static long _pendingThread;
    readonly StreamWriter _out;
    readonly long _mainThread;

    MainThreadCompileLog()
    {
        _out = _pending!;
        _mainThread = _pendingThread;
    }

    /// <summary>The log when the variable names a file it can write, else none.</summary>
    public static MainThreadCompileLog? Open(Func<string, string?> environment)
    {
        if (environment(PathVariable) is not { Length: > 0 } path)
            return null;
        try
        {
            _pending = new StreamWriter(path, append: false) { AutoFlush = true };
            _pendingThread = CurrentOsThread();
            return new MainThreadCompileLog();
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The base constructor may enable the events before this one has set the fields.
        if (_out is null || e.EventId != MethodLoadVerbose || e.OSThreadId != _mainThread || e.Payload is not { Count: >= 9 } p)
            return;
        // Loaded code that was not compiled here (precompiled images) is not this log's business.
        uint flags = System.Convert.ToUInt32(p[5], System.Globalization.CultureInfo.InvariantCulture);
        if ((flags & 0x8) == 0)
            return;
        Write(e.TimeStamp, $"compiled {p[6]}::{p[7]} {p[8]} ({Tier(flags >> 7 & 0x7)})");
    }

    static string Tier(uint tier) => tier switch
    {
        1 => "without optimising",
        2 => "optimised",
        3 => "quick",
        4 => "tier 1",
        6 => "on stack replacement",
        7 => "instrumented",
        _ => $"tier {tier}",
    };

    /// <summary>Marks a slow frame whose work began at <paramref name="start"/> (UTC).</summary>
    public void SlowFrame(long frame, DateTime start, double workMs) => Write(start, $"slow frame {frame} begins, {workMs:0.0} ms of work");

    void Write(DateTime at, string what)
    {
        lock (_out)
            _out.WriteLine($"{at.ToUniversalTime():HH:mm:ss.ffffff} {what}");
    }

    static long CurrentOsThread() => OperatingSystem.IsLinux() ? Gettid() : Environment.CurrentManagedThreadId;

    [System.Runtime.InteropServices.DllImport("libc.so.6", EntryPoint = "gettid")]
    static extern int Gettid();

    public override void Dispose()
    {
        base.Dispose();
        lock (_out)
            _out.Dispose();
    }
}
