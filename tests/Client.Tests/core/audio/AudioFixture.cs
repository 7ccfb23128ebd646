using Client.Core;
using Engine;

namespace Client.Tests.Core.Audio;

/// <summary>The audio manager as the services' builder makes it: on the run's mixer and its shared channels.</summary>
internal static class AudioFixture
{
    public static AudioManager AddAudioManager(this HeadlessHost host) =>
        host.CreateObject("Audio").AddComponent<AudioManager>(a => a.Wire(GameAudioMixer.Shared(host.Runtime),
            host.Channel(ServiceChannels.PlayClip),
            host.Channel(ServiceChannels.PlayClipCommon),
            host.Channel(SettingChannels.MasterVolume),
            host.Channel(SettingChannels.MusicVolume),
            host.Channel(SettingChannels.SoundVolume),
            host.Channel(SettingChannels.AmbientVolume),
            host.Channel(SettingChannels.NpcDialogVolume),
            host.Channel(ServiceChannels.CinematicState)));
}
