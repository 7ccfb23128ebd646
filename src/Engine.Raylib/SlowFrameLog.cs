using System.Diagnostics;
using System.Runtime;

namespace Engine.Raylib;

/// <summary>
/// Names what a frame that took too long was doing: one log line per such frame with its work split
/// into the game's logic and the drawing, what it allocated, the collections and their pause, the
/// methods compiled in it and whether a scene was being built in steps. Reading the figures costs a
/// few counters a frame; only a long frame writes.
/// </summary>
internal sealed class SlowFrameLog : IDisposable
{
    /// <summary>Frames whose work takes longer than this are logged (milliseconds).</summary>
    public const double DefaultThresholdMs = 50;

    /// <summary>Lowers (or raises) the threshold for a run, to see the frames that come close.</summary>
    public const string ThresholdVariable = "CLIENT_SLOW_FRAME_MS";

    readonly EngineLog _log;
    readonly double _thresholdMs;
    Snapshot _start;
    readonly int[] _drawCounts = new int[DrawWork.Kinds];
    readonly long[] _drawTicks = new long[DrawWork.Kinds];
    readonly MainThreadCompileLog? _compiles;
    DateTime _startTime;

    public SlowFrameLog(EngineLog log, double thresholdMs, MainThreadCompileLog? compiles = null)
    {
        _log = log;
        _thresholdMs = thresholdMs;
        _compiles = compiles;
    }

    public void Dispose() => _compiles?.Dispose();

    public static double ThresholdFrom(Func<string, string?> environment) =>
        double.TryParse(environment(ThresholdVariable), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var ms) && ms > 0 ? ms : DefaultThresholdMs;

    public double ThresholdMs => _thresholdMs;

    /// <summary>Called just before the frame's work starts.</summary>
    public void Begin()
    {
        _start = Snapshot.Take();
        if (_compiles is not null)
            _startTime = DateTime.UtcNow;
        DrawWork.Read(_drawCounts, _drawTicks);
    }

    /// <summary>
    /// Called after the frame's work: writes a line when <paramref name="workMs"/> is over the threshold.
    /// <paramref name="drawMs"/> is the drawing up to the buffer swap; <paramref name="building"/> names the
    /// scene built in steps during the frame, if any; <paramref name="underCover"/>: the frame showed a
    /// loading screen, so the player saw no hitch of the world in it.
    /// </summary>
    public void End(long frame, double workMs, double drawMs, long bytes, string? building, bool underCover, FramePhases phases)
    {
        if (workMs <= _thresholdMs)
            return;
        var end = Snapshot.Take();
        _compiles?.SlowFrame(frame, _startTime, workMs);
        Span<int> counts = stackalloc int[DrawWork.Kinds];
        Span<long> ticks = stackalloc long[DrawWork.Kinds];
        DrawWork.Read(counts, ticks);
        var drawing = new System.Text.StringBuilder();
        for (int i = 0; i < DrawWork.Kinds; i++)
            if (counts[i] > _drawCounts[i])
                drawing.Append($", {counts[i] - _drawCounts[i]} {DrawWork.Name((DrawWork.Kind)i)} {(ticks[i] - _drawTicks[i]) * 1000.0 / Stopwatch.Frequency:0.0} ms");
        var since = end.Since(_start);
        if (underCover)
            drawing.Append("; under the loading screen");
        _log.Info(Describe(frame, workMs, drawMs, bytes, building, since, drawing.ToString()) + Steps(phases) + LastCollection(since));
    }

    // The frame's steps that took a millisecond or more.
    static string Steps(FramePhases phases)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < FramePhases.Count; i++)
        {
            var phase = (FramePhases.Phase)i;
            double ms = phases.Milliseconds(phase);
            if (ms >= 1 && phase != FramePhases.Phase.Drawing)
                text.Append(text.Length == 0 ? "; steps: " : ", ").Append($"{phase} {ms:0.0} ms");
        }
        if (phases.SlowestRoutine is { Milliseconds: >= 1 } routine)
            text.Append($" (the longest routine step {routine.Name} {routine.Milliseconds:0.0} ms)");
        return text.ToString();
    }

    // What the latest collection was: its kind, what it kept and its pauses.
    static string LastCollection(Snapshot since)
    {
        if (since.Gen0 + since.Gen1 + since.Gen2 == 0)
            return "";
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        var pauses = info.PauseDurations;
        return $"; the last collection: gen {info.Generation}{(info.Concurrent ? " in the background" : "")}{(info.Compacted ? ", compacting" : "")}, " +
            $"{info.PromotedBytes / 1048576.0:0.0} MB promoted, heap {info.HeapSizeBytes / 1048576.0:0} MB, " +
            $"pauses {pauses[0].TotalMilliseconds:0.0} and {pauses[1].TotalMilliseconds:0.0} ms";
    }

    internal static string Describe(long frame, double workMs, double drawMs, long bytes, string? building, Snapshot d, string drawing = "")
    {
        var gc = d.Gen0 + d.Gen1 + d.Gen2 == 0 ? "no collection"
            : $"collections {d.Gen0}/{d.Gen1}/{d.Gen2} (gen 0/1/2) pausing {d.GcPauseMs:0.0} ms";
        var jit = d.Compiled == 0 ? "nothing compiled" : $"{d.Compiled} methods compiled in {d.JitMs:0.0} ms";
        var scene = building is null ? "" : $"; building {building} in steps";
        return $"Slow frame {frame}: {workMs:0.0} ms of work (logic {Math.Max(0, workMs - drawMs):0.0} ms, drawing {drawMs:0.0} ms); " +
            $"{bytes / 1024.0:0.0} KB allocated, {gc}, {jit}{drawing}{scene}";
    }

    internal readonly record struct Snapshot(int Gen0, int Gen1, int Gen2, double GcPauseMs, long Compiled, double JitMs)
    {
        public static Snapshot Take() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            GC.GetTotalPauseDuration().TotalMilliseconds, JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);

        // A gen-2 collection counts gen 1 and 0 too: each generation is shown on its own.
        public Snapshot Since(Snapshot s)
        {
            int g2 = Gen2 - s.Gen2, g1 = Gen1 - s.Gen1 - g2, g0 = Gen0 - s.Gen0 - g2 - g1;
            return new(g0, g1, g2, GcPauseMs - s.GcPauseMs, Compiled - s.Compiled, JitMs - s.JitMs);
        }
    }
}
