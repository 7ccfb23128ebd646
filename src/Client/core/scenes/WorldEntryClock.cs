using System.Diagnostics;
using Engine;

namespace Client.Core;

/// <summary>
/// Times an entry into the world: from Play on the character list (or, without it, the request for
/// the world scene) to the end of the world's first load, when the player takes over. Logged once per
/// entry with its frames and the longest of them.
/// </summary>
internal static class WorldEntryClock
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool Running;
        public long Started;
        public long StartFrame;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Play was pressed: the entry starts now, whatever ran before.</summary>
    public static void Start(EngineRuntime runtime)
    {
        var s = S;
        (s.Running, s.Started, s.StartFrame) = (true, Stopwatch.GetTimestamp(), runtime.Time.FrameCount);
        runtime.Time.ResetLongestDelta();
    }

    /// <summary>The world scene was asked for: the entry starts now unless Play started it.</summary>
    public static void StartUnlessRunning(EngineRuntime runtime)
    {
        if (!S.Running)
            Start(runtime);
    }

    /// <summary>The server refused the character, or did not answer: no entry runs.</summary>
    public static void Cancel() => S.Running = false;

    /// <summary>Logs the entry begun by <see cref="Start"/>; nothing when none runs (a later world change).</summary>
    public static void Finish(EngineRuntime runtime)
    {
        var s = S;
        if (!s.Running)
            return;
        s.Running = false;
        var time = runtime.Time;
        Logger.Write($"World entered in {Stopwatch.GetElapsedTime(s.Started).TotalMilliseconds:F0} ms over "
            + $"{time.FrameCount - s.StartFrame} frames, the longest {time.LongestUnscaledDelta * 1000:F0} ms.");
    }
}
