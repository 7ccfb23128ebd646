using Engine;

namespace Client.Core;

/// <summary>The mixer layout the audio service drives: four groups under Master, each volume exposed as "&lt;group&gt; Volume".</summary>
internal static class GameAudioMixer
{
    public const string MasterVolume = "Master Volume";

    /// <summary>The exposed parameter of a group.</summary>
    public static string VolumeOf(AudioManager.Type type) => type switch
    {
        AudioManager.Type.Music => "Music Volume",
        AudioManager.Type.Sound => "Sound Volume",
        AudioManager.Type.Ambient => "Ambient Volume",
        _ => "NPCDialog Volume",
    };

    /// <summary>Adds the groups and exposed volumes to a mixer that lacks them; authored levels are 0 dB.</summary>
    public static AudioMixer Configure(AudioMixer mixer)
    {
        mixer.ExposeVolume(MasterVolume, mixer.Master);
        foreach (var type in Enum.GetValues<AudioManager.Type>())
            mixer.ExposeVolume(VolumeOf(type), mixer.AddGroup(type.ToString()));
        return mixer;
    }

    /// <summary>The shared mixer of the running game, laid out on first use.</summary>
    public static AudioMixer Shared(EngineRuntime runtime)
    {
        var mixer = runtime.Assets.Get<AudioMixer>(ServiceChannels.AudioMixer);
        return mixer.FindGroup(nameof(AudioManager.Type.NPCDialog)) is null ? Configure(mixer) : mixer;
    }
}
