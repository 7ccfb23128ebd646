namespace Client.Net;

/// <summary>Why the game-server link is being opened.</summary>
internal enum ConnectionType
{
    None = 0,
    ConnectChannel = 1,
    ChangeChannel = 2,
    ReconnectChannel = 3,
}
