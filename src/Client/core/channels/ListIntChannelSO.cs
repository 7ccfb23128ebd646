namespace Client.Core;

public sealed class ListIntChannelSO : EventChannelSO<List<int>>;
