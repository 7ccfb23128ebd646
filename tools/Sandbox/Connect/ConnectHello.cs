/*
 * Decodes the client's hello packet into a record, which ConnectServer queues and passes to its
 * HelloReceived event.
 */
using Client.Net;

namespace Sandbox.Connect;

/// <summary>The client's hello to the connect server, field by field.</summary>
public sealed record ConnectHello(
    bool IsUpdate,
    string BuildType,
    uint Version,
    string Platform,
    string DeviceUniqueIdentifier,
    string DeviceName,
    string DeviceModel,
    string DeviceType,
    string Language,
    string Region,
    string AccountAnswer,
    string ApplicationIdentifier,
    string PlatformVersion,
    int PlatformVersionCode)
{
    /// <summary>
    /// Arguments are evaluated left to right, so these reads must follow the packet's field order;
    /// swapping two strings would still compile but mix up fields.
    /// </summary>
    public static ConnectHello Read(InPacket p) => new(
        p.GetBool(), p.GetString(), p.GetUInt32(), p.GetString(), p.GetString(), p.GetString(), p.GetString(),
        p.GetString(), p.GetString(), p.GetString(), p.GetString(), p.GetString(), p.GetString(), p.GetInt32());
}
