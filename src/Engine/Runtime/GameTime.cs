namespace Engine;

/// <summary>Game time (scaled), real time (unscaled), frame count and the fixed step.</summary>
public sealed class GameTime
{
    float _scale = 1f;

    /// <summary>Seconds of game time since start; follows <see cref="Scale"/>.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since start, regardless of the time scale.</summary>
    public double RealTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Number of frames begun; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game seconds between fixed steps.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game time of the last fixed step.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>A frame never advances game time by more than this (a stall must not fast-forward the world).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float Scale
    {
        get => _scale;
        set => _scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The longest real time between two frames since <see cref="ResetLongestDelta"/> (or the start).</summary>
    public float LongestUnscaledDelta { get; private set; }

    /// <summary>Starts <see cref="LongestUnscaledDelta"/> over from the next frame.</summary>
    public void ResetLongestDelta() => LongestUnscaledDelta = 0f;

    internal void Advance(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta))
            realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        if (UnscaledDeltaTime > LongestUnscaledDelta)
            LongestUnscaledDelta = UnscaledDeltaTime;
        RealTime += realDelta;
        var scaled = Math.Min(realDelta, MaximumDeltaTime) * _scale;
        DeltaTime = (float)scaled;
        Time += scaled;
    }
}
