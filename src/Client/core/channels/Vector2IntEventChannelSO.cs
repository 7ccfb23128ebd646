/*
 * Carries a Vector2Int, apart from the float pairs of Vector2EventChannelSO.
 */
namespace Client.Core;

internal sealed class Vector2IntEventChannelSO : EventChannelSO<Vector2Int>;
