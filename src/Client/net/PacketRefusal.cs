using Client.Core;

namespace Client.Net;

/// <summary>
/// A body the client will not take: the handler leaves it without a change and says why, once per
/// opcode and reason in a run, so a server repeating the same bad packet cannot fill the log.
/// </summary>
internal static class PacketRefusal
{
    sealed class State
    {
        public readonly HashSet<(ushort Code, string Reason)> Logged = [];
    }

    static State S => ClientContext.Current.Get<State>();

    public static void Refuse(InPacket packet, string reason)
    {
        if (S.Logged.Add((packet.Code, reason)))
            Logger.Write($"Packet {packet.Code} refused: {reason} (further ones are not logged).");
    }
}
