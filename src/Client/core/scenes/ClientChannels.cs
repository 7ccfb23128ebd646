using Engine;

namespace Client.Core;

/// <summary>Keys of the shared event channels that several subsystems meet on.</summary>
internal static class ClientChannels
{
    /// <summary><see cref="VoidEventChannelSO"/>: the start-up logo is done; the connect-server link may open.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> UpdateInit = new("UpdateInit");

    /// <summary><see cref="IntEventChannelSO"/>: load the scene with this number.</summary>
    public static readonly ChannelKey<IntEventChannelSO> LoadScene = new("LoadScene");
}
