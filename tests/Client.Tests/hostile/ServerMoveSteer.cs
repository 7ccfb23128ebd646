using Client.Net;

namespace Client.Tests.Hostile;

/// <summary>
/// A fuzzed server move the client accepts leaves this server for whatever endpoint the body named,
/// where nothing answers: after its connect attempts the client goes to the login, as a dead move
/// should, and a move steered back to the Sandbox instead meets its one-login-per-account rule when
/// moves come in a row. Either way the fuzz would measure the login road, not the world. So a move the
/// client would accept keeps its fields but gets port 0, which the client refuses with the link kept:
/// the fuzz runs the handler's reads and the refusal, and the accepted move is the server-move tests'.
/// </summary>
internal sealed class ServerMoveSteer
{
    public int Refusable { get; private set; }

    public int Steered { get; private set; }

    public byte[] Steer(byte[] body)
    {
        // The move's fields as the handler reads them.
        var packet = new InPacket(PacketCode.SERVER_MOVE_DATA, body);
        ushort head = packet.GetUInt16();
        string to = packet.GetString();
        ushort port = packet.GetUInt16();
        string token = packet.GetString();
        if (!ServerEndpoint.IsUsable(to, port))
        {
            Refusable++;
            return body;
        }
        Steered++;
        var steered = OutPacket.Create(PacketCode.SERVER_MOVE_DATA).AddUInt16(head).AddString(to).AddUInt16(0).AddString(token);
        return [.. steered.Body, .. packet.Unread];
    }
}
