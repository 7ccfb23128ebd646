using Client.Core;
using Engine;

namespace Client.World;

/// <summary>Keys of the shared channels between the own unit and the camera.</summary>
internal static class MovementChannels
{
    public static readonly ChannelKey<TransformEventChannelSO> CreatePlayerTransform = new("CreatePlayerTransform");
    public static readonly ChannelKey<BoolEventChannelSO> ZoomState = new("ZoomState");
}
