using Client.Core;
using Engine;

namespace Client.Net;

/// <summary>
/// Builds the object that carries the two server links and the account-service request. It is made
/// once, in the start-up scene, and survives every scene load.
/// </summary>
internal static class NetworkObjects
{
    public const string ObjectName = "Network";

    /// <summary>Raised with (address, port) to connect to a channel's game server.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> ConnectChannel = new("GameServerConnect");

    /// <summary>Raised whenever the game-server link reports a disconnect.</summary>

    /// <summary>The network object, or the existing one when the start-up scene is built again.</summary>
    public static GameObject Create(Scene scene, SceneContext context, Action<string>? updateText = null)
    {
        if (NetworkManagerCSS.Instance is { IsDestroyed: false } existing) return existing.GameObject;
        var network = scene.CreateObject(ObjectName);
        network.KeepAcrossSceneLoads();
        network.AddComponent<NetworkManagerCSS>();
        network.AddComponent<NetworkManager>(m => m.Wire(
            context.Channel(ConnectChannel), context.Channel(Client.UI.UIChannels.Disconnect)));
        network.AddComponent<ConnectServerService>(s => s.Wire(context.Channel(ClientChannels.UpdateInit), updateText));
        return network;
    }
}
