namespace Client.Core;

public sealed class ByteEventChannelSO : EventChannelSO<byte>;
