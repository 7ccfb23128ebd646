using System.Text.Json;

namespace Engine;

/// <summary>
/// Plays a clip through a mixer group. <see cref="IsPlaying"/> turns false when a clip that
/// does not loop has played its length (real time, times the pitch), whether or not a sound
/// device exists. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component, ITemplateFields
{
    AudioVoice? _voice;
    float _pitch = 1f;
    bool _loop;

    public AudioClip? Clip { get; set; }
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    /// <summary>0 is flat (2D), 1 fully placed in the world; kept for the backend.</summary>
    public float SpatialBlend { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
                _voice.Loop = value;
        }
    }

    /// <summary>Playback speed; 1 is normal. Values at or below zero are raised to 0.01.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) ? MathF.Max(0.01f, value) : 1f;
            if (_voice is not null && !_voice.Stopped)
                Audio.SetPitch(_voice, _pitch);
        }
    }

    AudioSystem Audio => AudioSystem.For(Runtime);

    public bool IsPlaying => _voice is { } v && !v.Paused && !v.IsFinishedAt(Audio.Now);

    public bool IsPaused => _voice is { Paused: true, Stopped: false };

    /// <summary>Seconds into the clip of the current (or paused) play; 0 when stopped.</summary>
    public float PlaybackTime => _voice is { } v && !v.IsFinishedAt(Audio.Now) ? (float)v.PositionAt(Audio.Now) : 0f;

    public void Play() => PlayFrom(0);

    /// <summary>Plays from a position in seconds (restarting any current play).</summary>
    public void PlayFrom(double seconds)
    {
        StopVoice();
        if (Clip is null)
            return;
        _voice = Audio.Start(Clip, this, 1f, _loop, _pitch, Math.Clamp(seconds, 0, Clip.Length));
    }

    public void Stop() => StopVoice();

    public void Pause()
    {
        if (_voice is { Stopped: false } v && !v.IsFinishedAt(Audio.Now))
            Audio.Pause(v);
    }

    public void UnPause()
    {
        if (_voice is { Paused: true, Stopped: false } v)
            Audio.Resume(v);
    }

    /// <summary>Plays a clip once on top of whatever this source plays, through the same group.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null)
            return;
        Audio.Start(clip, this, Math.Clamp(volumeScale, 0f, 1f), false, _pitch, 0);
    }

    void StopVoice()
    {
        if (_voice is { } v)
            Audio.Stop(v);
        _voice = null;
    }

    protected override void OnEnabled()
    {
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected override void OnDisabled() => StopVoice();

    protected override void OnDestroyed() => StopVoice();

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "clip") is { } clip)
            Clip = context.Asset<AudioClip>(clip);
        Volume = TemplateFields.Float(fields, "volume", Volume);
        Pitch = TemplateFields.Float(fields, "pitch", Pitch);
        Loop = TemplateFields.Bool(fields, "loop", Loop);
        Mute = TemplateFields.Bool(fields, "mute", Mute);
        SpatialBlend = TemplateFields.Float(fields, "spatialBlend", SpatialBlend);
        PlayOnAwake = TemplateFields.Bool(fields, "playOnAwake", PlayOnAwake);
        if (TemplateFields.OptionalString(fields, "mixer") is { } mixer && TemplateFields.OptionalString(fields, "group") is { } group)
            OutputGroup = context.Runtime.Assets.Get<AudioMixer>(mixer).FindGroup(group);
    }
}
