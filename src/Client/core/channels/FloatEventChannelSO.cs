namespace Client.Core;

public sealed class FloatEventChannelSO : EventChannelSO<float>;
