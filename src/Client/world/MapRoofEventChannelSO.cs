using Client.Core;

namespace Client.World;

public sealed class MapRoofEventChannelSO : EventChannelSO<AI_Roof>;
