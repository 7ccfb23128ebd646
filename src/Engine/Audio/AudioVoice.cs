namespace Engine;

/// <summary>
/// One playing instance of a clip: a source's own sound or a one-shot. Its position follows
/// the runtime's real (unscaled) clock, so every backend — the silent one too — agrees on when
/// it ends.
/// </summary>
public sealed class AudioVoice
{
    double _startedAt;
    double _startPosition;
    float _pitch = 1f;

    internal AudioVoice(AudioClip clip, AudioSource? source, float volumeScale)
    {
        Clip = clip;
        Source = source;
        VolumeScale = volumeScale;
    }

    public AudioClip Clip { get; }
    public AudioSource? Source { get; }
    public float VolumeScale { get; }
    public bool Loop { get; internal set; }
    public bool Paused { get; private set; }
    public bool Stopped { get; internal set; }

    /// <summary>Linear volume after the source's volume and its mixer group.</summary>
    public float Gain { get; internal set; }

    public float Pitch => _pitch;

    /// <summary>Owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    internal void Start(double now, double position)
    {
        _startedAt = now;
        _startPosition = Math.Max(0, position);
        Paused = false;
        Stopped = false;
    }

    /// <summary>Seconds into the clip (wrapped for loops).</summary>
    public double PositionAt(double now)
    {
        double p = Paused ? _startPosition : _startPosition + (now - _startedAt) * _pitch;
        if (Loop && Clip.Length > 0f)
            p %= Clip.Length;
        return p;
    }

    public bool IsFinishedAt(double now) => Stopped || (!Loop && PositionAt(now) >= Clip.Length);

    internal void SetPitch(double now, float pitch)
    {
        _startPosition = PositionAt(now);
        _startedAt = now;
        _pitch = pitch;
    }

    internal void Pause(double now)
    {
        if (Paused)
            return;
        _startPosition = PositionAt(now);
        Paused = true;
    }

    internal void Resume(double now)
    {
        if (!Paused)
            return;
        _startedAt = now;
        Paused = false;
    }
}
