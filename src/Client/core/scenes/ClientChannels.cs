namespace Client.Core;

/// <summary>Names of the shared event channels that several subsystems meet on.</summary>
internal static class ClientChannels
{
    /// <summary><see cref="VoidEventChannelSO"/>: the start-up logo is done; the connect-server link may open.</summary>
    public const string UpdateInit = "UpdateInit";

    /// <summary><see cref="IntEventChannelSO"/>: load the scene with this number.</summary>
    public const string LoadScene = "LoadScene";
}
