namespace Client.Core;

public sealed class PlayClipEventChannelSO : EventChannelSO<AudioEventData>;
