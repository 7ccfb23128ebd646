using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>The channels on which the movement input (a tap on the ground or on the map, the virtual
/// stick) reaches the own unit's move controller.</summary>
internal static class MoveInputChannels
{
    /// <summary>A point on the ground the player tapped, from the world or from the map window.</summary>
    public static readonly ChannelKey<Vector3EventChannelSO> TerrainClick = new("TerrainClick");

    /// <summary>The stick's direction while it is held, and whether it is the keyboard's.</summary>
    public static readonly ChannelKey<StickEventChannelSO> JoystickStart = new("JoystickStart");

    /// <summary>The stick was let go.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> JoystickEnd = new("JoystickEnd");
}
