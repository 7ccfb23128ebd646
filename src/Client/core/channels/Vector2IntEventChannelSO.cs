namespace Client.Core;

public sealed class Vector2IntEventChannelSO : EventChannelSO<Vector2Int>;
