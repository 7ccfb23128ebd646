/*
 * Passes an AI_Roof to the listeners, with the ordering of EventChannelSO.
 */
using Client.World;

namespace Client.Core;

public sealed class MapRoofEventChannelSO : EventChannelSO<AI_Roof>;
