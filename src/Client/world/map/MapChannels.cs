using Client.Core;
using Engine;

namespace Client.World;

/// <summary>The keys of the shared channels between the map runtime and the map scene's other parts.</summary>
internal static class MapChannels
{
    /// <summary>Vector-2 channel: the own character's cell (x, z), raised on every cell change.</summary>
    public static readonly ChannelKey<Vector2EventChannelSO> UpdatePosition = new("MapUpdatePosition");

    /// <summary>Bool channel: the safe bit of the own character's new cell.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> UpdateSafeZone = new("MapUpdateSafeZone");

    /// <summary>Bool channel: the own character stands under a roof.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> UnderRoof = new("MapUnderRoof");

    /// <summary>Roof channel: a roof of the map scene was created.</summary>
    public static readonly ChannelKey<MapRoofEventChannelSO> CreateRoof = new("MapCreateRoof");

    /// <summary>Roof channel: a roof of the map scene was enabled or started.</summary>
    public static readonly ChannelKey<MapRoofEventChannelSO> EnableRoof = new("MapEnableRoof");

    /// <summary>Audio-clip channel: a one-shot sound of a scene door or gate.</summary>
    public static readonly ChannelKey<AudioClipEventChannelSO> DoorSound = new("MapDoorSound");
}
