namespace Client.Core;

/// <summary>A repeating interval, or a countdown shown as a clock text, on the game clock.</summary>
internal sealed class Timer
{
    float _tick;
    float _waitTime;

    public Timer()
    {
    }

    public Timer(float time) => Set(time);

    public void Set(float time)
    {
        _tick = GameClock.Now;
        _waitTime = time;
    }

    public bool Elapsed() => Elapsed(_waitTime);

    /// <summary>True once more than <paramref name="time"/> seconds passed since the start or the last elapse, which restarts it.</summary>
    public bool Elapsed(float time)
    {
        float now = GameClock.Now;
        if (now - _tick <= time)
            return false;
        _tick = now;
        return true;
    }

    /// <summary>Negative once the time is over.</summary>
    public float RemainingTime => _waitTime - (GameClock.Now - _tick);

    public float ElapsedTime => GameClock.Now - _tick;

    /// <summary>The elapsed (<paramref name="type"/> true) or remaining time as a clock text of whole seconds.</summary>
    public string GetConverted(bool type) => MyUtil.SecToStringNoText((long)(type ? ElapsedTime : RemainingTime));
}
