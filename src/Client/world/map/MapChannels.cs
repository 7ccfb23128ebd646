namespace Client.World;

/// <summary>The names of the shared channels between the map runtime and the map scene's other parts.</summary>
internal static class MapChannels
{
    /// <summary>Vector-2 channel: the own character's cell (x, z), raised on every cell change.</summary>
    public const string UpdatePosition = "MapUpdatePosition";

    /// <summary>Bool channel: the safe bit of the own character's new cell.</summary>
    public const string UpdateSafeZone = "MapUpdateSafeZone";

    /// <summary>Bool channel: the own character stands under a roof.</summary>
    public const string UnderRoof = "MapUnderRoof";
}
