namespace Client.Core;

public sealed class StringEventChannelSO : EventChannelSO<string>;
