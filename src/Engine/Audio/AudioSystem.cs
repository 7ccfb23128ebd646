namespace Engine;

/// <summary>
/// The voices of one runtime and the backend that plays them (silent until a host installs a
/// real one). The host calls <see cref="Update"/> once per frame; without it voices still end
/// on time, they are just tidied when the next one starts.
/// </summary>
public sealed class AudioSystem
{
    readonly List<AudioVoice> _voices = new();
    EngineRuntime? _runtime;

    AudioSystem() { }

    public static AudioSystem For(EngineRuntime runtime)
    {
        var system = RuntimeServices.Get<AudioSystem>(runtime);
        system._runtime ??= runtime;
        return system;
    }

    public IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    public IReadOnlyList<AudioVoice> Voices => _voices;

    internal double Now => _runtime?.Time.RealTime ?? 0;

    /// <summary>Installs a backend; voices already playing carry on in it.</summary>
    public void SetBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        var old = Backend;
        Backend = backend;
        foreach (var v in _voices)
        {
            old.Stop(v);
            v.BackendHandle = null;
            backend.Play(v, v.PositionAt(Now));
            if (v.Paused)
                backend.Pause(v);
        }
        old.Dispose();
    }

    internal AudioVoice Start(AudioClip clip, AudioSource? source, float volumeScale, bool loop, float pitch, double position)
    {
        Prune();
        var voice = new AudioVoice(clip, source, volumeScale) { Loop = loop };
        voice.SetPitch(Now, pitch);
        voice.Start(Now, position);
        voice.Gain = GainOf(voice);
        _voices.Add(voice);
        Backend.Play(voice, position);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.Stopped)
            return;
        voice.Stopped = true;
        Backend.Stop(voice);
        _voices.Remove(voice);
    }

    internal void Pause(AudioVoice voice)
    {
        voice.Pause(Now);
        Backend.Pause(voice);
    }

    internal void Resume(AudioVoice voice)
    {
        voice.Resume(Now);
        Backend.Resume(voice);
    }

    internal void SetPitch(AudioVoice voice, float pitch)
    {
        voice.SetPitch(Now, pitch);
        Backend.Refresh(voice);
    }

    /// <summary>Ends finished voices, follows volume changes (source or mixer) and lets the backend run.</summary>
    public void Update()
    {
        Prune();
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            float gain = GainOf(v);
            if (gain != v.Gain)
            {
                v.Gain = gain;
                Backend.Refresh(v);
            }
        }
        Backend.Update(_voices);
    }

    void Prune()
    {
        double now = Now;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.IsFinishedAt(now))
                continue;
            _voices.RemoveAt(i);
            v.Stopped = true;
            Backend.Stop(v);
        }
    }

    static float GainOf(AudioVoice v)
    {
        if (v.Source is not { } s)
            return v.VolumeScale;
        if (s.Mute)
            return 0f;
        float group = s.OutputGroup?.EffectiveGain ?? 1f;
        return Math.Clamp(s.Volume, 0f, 1f) * v.VolumeScale * group;
    }
}
