using Client.Core;
using Engine;

namespace Client.Tests.Core.Audio;

/// <summary>The audio manager as the services' builder makes it: on the run's mixer and its shared channels.</summary>
internal static class AudioFixture
{
    public static AudioManager AddAudioManager(this HeadlessHost host) =>
        host.CreateObject("Audio").AddComponent<AudioManager>(a => a.Wire(GameAudioMixer.Shared(host.Runtime),
            host.Channel<PlayClipEventChannelSO>(ServiceChannels.PlayClip),
            host.Channel<StringEventChannelSO>(ServiceChannels.PlayClipCommon),
            host.Channel<IntEventChannelSO>(SettingChannels.MasterVolume),
            host.Channel<IntEventChannelSO>(SettingChannels.MusicVolume),
            host.Channel<IntEventChannelSO>(SettingChannels.SoundVolume),
            host.Channel<IntEventChannelSO>(SettingChannels.AmbientVolume),
            host.Channel<IntEventChannelSO>(SettingChannels.NpcDialogVolume),
            host.Channel<BoolEventChannelSO>(ServiceChannels.CinematicState)));
}
