/*
 * Carries one string per raise to listeners that subscribed beforehand.
 */
namespace Client.Core;

internal sealed class StringEventChannelSO : EventChannelSO<string>;
