/*
 * Builds the packet from the given facts and account answer alone, reading no shared state, and
 * leaves sending it to the caller.
 */
namespace Client.Net;

/// <summary>The client's hello to the connect server, answering its handshake.</summary>
public static class ConnectHello
{
    /// <summary>
    /// Values are appended by position without names, so the order and the integer types (Version
    /// unsigned, PlatformVersionCode signed) are the wire layout; Scheme is not included.
    /// </summary>
    public static OutPacket Build(bool isUpdate, ClientDescription client, string accountAnswer) =>
        OutPacket.Create(PacketCodeCSS.CONNECT_SUCCESS)
            .AddBool(isUpdate)
            .AddString(client.BuildType)
            .AddUInt32(client.Version)
            .AddString(client.Platform)
            .AddString(client.DeviceUniqueIdentifier)
            .AddString(client.DeviceName)
            .AddString(client.DeviceModel)
            .AddString(client.DeviceType)
            .AddString(client.SystemLanguage)
            .AddString(client.Region)
            .AddString(accountAnswer)
            .AddString(client.ApplicationIdentifier)
            .AddString(client.PlatformVersion)
            .AddInt32(client.PlatformVersionCode);
}
