/*
 * Carries one int per raise; DoubleIntSwitchEvent adds up two such channels.
 */
namespace Client.Core;

public sealed class IntEventChannelSO : EventChannelSO<int>;
