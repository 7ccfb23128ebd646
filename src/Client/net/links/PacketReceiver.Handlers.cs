using System.Text.Json;
using Client.Core;
using Client.Data;
using Client.UI;

namespace Client.Net;

// The opcodes the dispatcher handles itself.
internal static partial class PacketReceiver
{
    /// <summary>The publisher kit of this edition, or null (the desktop has none).</summary>
    public static IChannelSdk? ChannelSdk { get => S.ChannelSdk; set => S.ChannelSdk = value; }

    /// <summary>Game opcode 0: the game server's handshake.</summary>
    public static void HandleConnectSuccess(InPacket packet) => NetworkManager.HandleConnectSuccess(packet);

    /// <summary>Game opcode 330: the server sends the client to another game server.</summary>
    public static void HandleServerMoveData(InPacket packet) => NetworkManager.HandleServerMoveData(packet);

    /// <summary>Game opcode 331: the new game server's answer to a server move.</summary>
    public static void HandleServerMoveAuth(InPacket packet) => NetworkManager.HandleServerMoveAuth(packet);

    const int ServerChangeText = 1328;
    const int NotAuthorizedText = 1907;

    /// <summary>Game opcode 334: a first byte of 1 tells the player the server is being changed.</summary>
    public static void HandleServerChange(InPacket packet)
    {
        if (packet.GetUInt8() != 1) return;
        UIPopUpManager.Show(new PopUpData(0, ServerChangeText) { TypePopUp = PopUpData.PopUpType.SIMPLE });
    }

    /// <summary>Game opcode 527: the request was not allowed, whatever the body says.</summary>
    public static void HandleNotAuthorized(InPacket packet) => UIPopUpManager.ShowServerError(NotAuthorizedText);

    /// <summary>Game opcode 530: the highest item level and the edition's harmony switch.</summary>
    public static void HandleItemDefines(InPacket packet)
    {
        ItemDefine.MAX_LEVEL = packet.GetUInt8();
        ItemDefine.MeldraHarmony = packet.GetBool();
    }

    /// <summary>Game opcode 652 and connect-server opcode 26: a message for the publisher kit.</summary>
    public static void HandleChannelSdkData(InPacket packet) => HandleChannelSdk(packet);

    public static void HandleChannelSdk(InPacket packet)
    {
        byte kind = packet.GetUInt8();
        if (kind > 3) return;
        if (ReadRecord(packet) is not { } role || (kind == 3 ? ReadRecord(packet) : "") is not { } order)
        {
            PacketRefusal.Log(packet, "a publisher kit record is not a JSON object");
            return;
        }
        var sdk = ChannelSdk;
        if (sdk is null) return;
        switch (kind)
        {
            case 0: sdk.RoleCreated(role); break;
            case 1: sdk.RoleEntered(role); break;
            case 2: sdk.RoleUpdated(role); break;
            default: sdk.Pay(role, order); break;
        }
    }

    // The kit defines the records' fields; the client only makes sure each one is a JSON object (null
    // when it is not).
    static string? ReadRecord(InPacket packet)
    {
        var text = packet.GetString();
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object ? text : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
