namespace Client.Core;

internal sealed class UshortEventChannelSO : EventChannelSO<ushort>;
