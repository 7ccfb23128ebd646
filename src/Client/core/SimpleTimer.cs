using Engine;

namespace Client.Core;

/// <summary>
/// A countdown in whole seconds that the server started (a subscription's remaining time, a
/// package's), measured against the game clock of the frame. Main thread only.
/// </summary>
public sealed class SimpleTimer
{
    long _time;
    double _tick;

    /// <summary>Starts a countdown of <paramref name="time"/> seconds from now.</summary>
    public void SetTime(long time)
    {
        _time = time;
        _tick = Now;
    }

    /// <summary>The seconds left; never below 0.</summary>
    public long GetRemainingTime()
    {
        long elapsed = (long)Math.Floor(Now - _tick);
        return _time < elapsed ? 0 : _time - elapsed;
    }

    static double Now => EngineRuntime.Current?.Time.Time ?? 0;
}
