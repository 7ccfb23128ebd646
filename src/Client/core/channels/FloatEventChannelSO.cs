/*
 * Carries one float per raise under the rules of EventChannelSO.
 */
namespace Client.Core;

internal sealed class FloatEventChannelSO : EventChannelSO<float>;
