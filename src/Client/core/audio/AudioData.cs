using Engine;

namespace Client.Core;

/// <summary>One loaded sound on its own source, ready for replay. A sound that could not be loaded keeps its entry without a source and stays silent.</summary>
internal sealed class AudioData
{
    /// <summary>The folder path followed directly by the file name.</summary>
    public string Name { get; init; } = "";
    public bool Loop { get; set; }
    public bool Force { get; set; }

    /// <summary>The last request was to play.</summary>
    public bool Playing { get; set; }

    public AudioSource? AudioSource { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    public void Begin(AudioClip? clip)
    {
        if (AudioSource is not { } source)
            return;
        if (clip is null)
        {
            EngineObject.Destroy(source);
            AudioSource = null;
            return;
        }
        source.Clip = clip;
        if (Playing)
            Play();
    }

    /// <summary>Starts the sound from the beginning unless it still plays and is not forced.</summary>
    public void Play()
    {
        Playing = true;
        if (AudioSource is not { Clip: not null } source)
            return;
        source.Loop = Loop;
        if (source.IsPlaying && !Force)
            return;
        source.Volume = Volume;
        source.Mute = false;
        source.Play();
    }

    public void Stop()
    {
        Playing = false;
        if (AudioSource is not { Clip: not null } source)
            return;
        source.Mute = true;
        source.Stop();
    }

    public void SetVolume(int v)
    {
        Volume = v / 100f;
        if (AudioSource is { } source)
            source.Volume = Volume;
    }
}
