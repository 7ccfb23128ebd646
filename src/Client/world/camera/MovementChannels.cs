namespace Client.World;

/// <summary>Names of the shared channels between the movement input, the own unit and the camera.</summary>
internal static class MovementChannels
{
    public const string TerrainClick = "TerrainClick";
    public const string JoystickStart = "JoystickStart";
    public const string JoystickEnd = "JoystickEnd";
    public const string CinematicState = "CinematicState";
    public const string CreatePlayerTransform = "CreatePlayerTransform";
    public const string ZoomState = "ZoomState";
}
