/*
 * Event channel whose payload is an `AI_Roof`; all behaviour comes from the generic base.
 */
using Client.Core;

namespace Client.World;

internal sealed class MapRoofEventChannelSO : EventChannelSO<AI_Roof>;
