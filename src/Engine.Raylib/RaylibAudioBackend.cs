using Engine.Content;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays voices on the sound device: a clip is decoded once into a sound, each voice plays an
/// alias of it (so one clip can sound several times at once). Raylib sounds cannot start part
/// way in, so a voice resumed at a position starts from the beginning.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    readonly EngineLog _log;
    readonly List<Sound> _sounds = new();

    RaylibAudioBackend(EngineLog log) => _log = log;

    public string Name => "raylib";
    public bool IsSilent => false;

    /// <summary>Opens the sound device; null (with one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(EngineLog log)
    {
        NativeNoise.QuietenSoundLibrary();
        // The device search reports each failed attempt; the line below is the one the player needs.
        RL.SetTraceLogLevel(TraceLogLevel.None);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(DesktopHost.TraceLevel);
        if (RL.IsAudioDeviceReady())
            return new RaylibAudioBackend(log);
        log.Warning("No sound device could be opened; sound is off (the game carries on silently).");
        return null;
    }

    sealed class ClipSound
    {
        public Sound Sound;
        public bool Valid;
    }

    sealed class Voice
    {
        public Sound Alias;
    }

    ClipSound SoundOf(AudioClip clip)
    {
        if (clip.BackendHandle is ClipSound cs)
            return cs;
        cs = new ClipSound();
        clip.BackendHandle = cs;
        var ext = clip.Format == AudioFormat.Ogg ? ".ogg" : ".wav";
        var wave = RL.LoadWaveFromMemory(ext, clip.Data);
        unsafe
        {
            if (wave.Data == null || wave.SampleCount == 0)
            {
                _log.Warning($"Audio clip '{clip.Name}' could not be decoded; it plays silently.");
                return cs;
            }
        }
        if (clip.Length <= 0f && wave.SampleRate > 0)
            clip.SetLength((float)wave.SampleCount / wave.SampleRate);
        cs.Sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        cs.Valid = cs.Sound.FrameCount > 0;
        if (cs.Valid)
            _sounds.Add(cs.Sound);
        return cs;
    }

    public void Play(AudioVoice voice, double position)
    {
        var cs = SoundOf(voice.Clip);
        if (!cs.Valid)
            return;
        var v = new Voice { Alias = RL.LoadSoundAlias(cs.Sound) };
        voice.BackendHandle = v;
        Apply(voice, v);
        RL.PlaySound(v.Alias);
    }

    static void Apply(AudioVoice voice, Voice v)
    {
        RL.SetSoundVolume(v.Alias, voice.Gain);
        RL.SetSoundPitch(v.Alias, voice.Pitch);
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.BackendHandle is not Voice v)
            return;
        RL.StopSound(v.Alias);
        RL.UnloadSoundAlias(v.Alias);
        voice.BackendHandle = null;
    }

    public void Pause(AudioVoice voice)
    {
        if (voice.BackendHandle is Voice v)
            RL.PauseSound(v.Alias);
    }

    public void Resume(AudioVoice voice)
    {
        if (voice.BackendHandle is Voice v)
            RL.ResumeSound(v.Alias);
    }

    public void Refresh(AudioVoice voice)
    {
        if (voice.BackendHandle is Voice v)
            Apply(voice, v);
    }

    public void Update(IReadOnlyList<AudioVoice> playing)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            var voice = playing[i];
            if (voice.Loop && !voice.Paused && voice.BackendHandle is Voice v && !RL.IsSoundPlaying(v.Alias))
                RL.PlaySound(v.Alias);
        }
    }

    public void Release(AudioClip clip)
    {
        if (clip.BackendHandle is ClipSound { Valid: true } cs)
        {
            RL.UnloadSound(cs.Sound);
            _sounds.Remove(cs.Sound);
        }
        clip.BackendHandle = null;
    }

    public void Dispose()
    {
        foreach (var s in _sounds)
            RL.UnloadSound(s);
        _sounds.Clear();
        RL.CloseAudioDevice();
    }
}
