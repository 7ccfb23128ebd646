namespace Client.Core;

/// <summary>A countdown in whole seconds that the server started.</summary>
internal sealed class SimpleTimer
{
    long _time;
    float _tick;

    public void SetTime(long time)
    {
        _time = time;
        _tick = GameClock.Now;
    }

    /// <summary>The seconds left; never below 0.</summary>
    public long GetRemainingTime()
    {
        long elapsed = (long)MathF.Floor(GameClock.Now - _tick);
        return _time < elapsed ? 0 : _time - elapsed;
    }
}
