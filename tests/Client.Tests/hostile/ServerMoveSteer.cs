using Client.Net;

namespace Client.Tests.Hostile;

/// <summary>
/// A fuzzed server move the client accepts sends it to whatever endpoint the body named, where nothing
/// answers: after its connect attempts the client leaves for the login, as a dead move should, and the
/// fuzz would measure logins instead of the world. Such a move is steered to the game server the client
/// came from, keeping the rest of the body, so the move runs its whole road and the client comes back
/// into the world through the reconnect. Moves to endpoints the client refuses pass unchanged.
/// </summary>
internal sealed class ServerMoveSteer(string address, ushort port)
{
    public int Refusable { get; private set; }

    public int Steered { get; private set; }

    /// <summary>A well-formed move home, as the handler reads it: a head, the address, the port and a token.</summary>
    public byte[] Home(string token) =>
        OutPacket.Create(PacketCode.SERVER_MOVE_DATA).AddUInt16(0).AddString(address).AddUInt16(port).AddString(token).Body.ToArray();

    public byte[] Steer(byte[] body)
    {
        // The move's fields as the handler reads them.
        var packet = new InPacket(PacketCode.SERVER_MOVE_DATA, body);
        ushort head = packet.GetUInt16();
        string to = packet.GetString();
        ushort toPort = packet.GetUInt16();
        string token = packet.GetString();
        if (!ServerEndpoint.IsUsable(to, toPort))
        {
            Refusable++;
            return body;
        }
        Steered++;
        var steered = OutPacket.Create(PacketCode.SERVER_MOVE_DATA).AddUInt16(head).AddString(address).AddUInt16(port).AddString(token);
        return [.. steered.Body, .. packet.Unread];
    }
}
