/*
 * Gives audio events their own channel type, adding nothing to EventChannelSO.
 */
namespace Client.Core;

internal sealed class PlayClipEventChannelSO : EventChannelSO<AudioEventData>;
