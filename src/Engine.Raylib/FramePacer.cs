using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Holds frames to the frame rate set by sleeping through the time a frame has left, rather than
/// spinning on the clock for the last part of it. Frames start on a fixed schedule, so the rate
/// stays exact although a sleep wakes to the millisecond; a frame that ran late starts a new
/// schedule instead of rushing the next ones to catch up.
/// </summary>
internal sealed class FramePacer
{
    readonly Func<long> _clock;
    readonly Action<TimeSpan> _sleep;
    long _next;

    public FramePacer() : this(Stopwatch.GetTimestamp, Thread.Sleep)
    {
    }

    /// <summary>A pacer on its own clock (in <see cref="Stopwatch"/> ticks) and sleep, for tests.</summary>
    public FramePacer(Func<long> clock, Action<TimeSpan> sleep)
    {
        _clock = clock;
        _sleep = sleep;
    }

    /// <summary>Waits until the next frame is due at <paramref name="framesPerSecond"/>; 0 or less does not wait.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            _next = 0;
            return;
        }
        long period = Stopwatch.Frequency / framesPerSecond;
        long now = _clock();
        if (_next == 0 || now - _next > period)
            _next = now;
        _next += period;
        long left = _next - now;
        if (left > 0)
            _sleep(TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
    }
}
