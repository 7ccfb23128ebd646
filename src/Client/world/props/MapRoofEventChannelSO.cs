using Client.Core;

namespace Client.World;

/// <summary>A channel carrying one roof of the map scene to the roof manager.</summary>
internal sealed class MapRoofEventChannelSO : EventChannelSO<AI_Roof>;
