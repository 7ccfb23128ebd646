namespace Engine.Raylib;

/// <summary>
/// Writes the frame rate to the log once a minute: frames a second over that minute, beside the
/// rate set, and the average and longest frame's own work (without the buffer swap, where the wait for the
/// next frame happens); and the figures since the last line when the run ends.
/// </summary>
internal sealed class FrameRateLog
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    readonly EngineLog _log;
    TimeSpan _since = TimeSpan.MinValue;
    int _frames;
    double _workMs;
    double _longestMs;
    int _targetFrameRate;

    public FrameRateLog(EngineLog log) => _log = log;

    /// <summary>Counts a frame that ended at <paramref name="now"/> (any steady clock) after <paramref name="workMs"/> of work.</summary>
    public void Frame(TimeSpan now, double workMs, int targetFrameRate)
    {
        if (_since == TimeSpan.MinValue)
        {
            _since = now;
            return;
        }
        _targetFrameRate = targetFrameRate;
        _frames++;
        _workMs += workMs;
        _longestMs = Math.Max(_longestMs, workMs);
        if (now - _since >= Interval)
            Write(now);
    }

    /// <summary>At the end of a run: the figures of the frames since the last line, when there are any.</summary>
    public void Flush(TimeSpan now)
    {
        if (_frames > 0)
            Write(now);
    }

    void Write(TimeSpan now)
    {
        var elapsed = now - _since;
        var target = _targetFrameRate > 0 ? $"{_targetFrameRate} set" : "no limit";
        _log.Info($"Frame rate: {_frames / elapsed.TotalSeconds:0.0} fps over the last {elapsed.TotalSeconds:0} s ({target}); " +
            $"a frame's work {_workMs / _frames:0.0} ms on average, {_longestMs:0.0} ms at most");
        (_since, _frames, _workMs, _longestMs) = (now, 0, 0, 0);
    }
}
