namespace Engine;

/// <summary>
/// Plays voices on a sound device. The engine keeps the state (what plays, where, how loud);
/// the backend follows it. Calls come from the main thread.
/// </summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>True for a backend that makes no sound.</summary>
    bool IsSilent { get; }

    /// <summary>Starts a voice at a position (seconds) with its gain, pitch and loop flag.</summary>
    void Play(AudioVoice voice, double position);

    void Stop(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);

    /// <summary>The voice's gain or pitch changed.</summary>
    void Refresh(AudioVoice voice);

    /// <summary>Called once per frame with the voices still playing (loops restart here).</summary>
    void Update(IReadOnlyList<AudioVoice> playing);

    /// <summary>Frees what the backend made for a clip.</summary>
    void Release(AudioClip clip);
}
