namespace Engine;

/// <summary>Makes no sound; the engine's own bookkeeping still says what plays and when it ends.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";
    public bool IsSilent => true;
    public void Play(AudioVoice voice, double position) { }
    public void Stop(AudioVoice voice) { }
    public void Pause(AudioVoice voice) { }
    public void Resume(AudioVoice voice) { }
    public void Refresh(AudioVoice voice) { }
    public void Update(IReadOnlyList<AudioVoice> playing) { }
    public void Release(AudioClip clip) { }
    public void Dispose() { }
}
