namespace Engine;

/// <summary>A bus of a mixer; its volume (decibels) applies to its sources and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Decibels; 0 is unchanged, <see cref="AudioMixer.SilenceDb"/> or below is silent.</summary>
    public float VolumeDb { get; set; }

    /// <summary>The linear gain of this group times that of its ancestors.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
                gain *= AudioMixer.DbToGain(g.VolumeDb);
            return gain;
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
