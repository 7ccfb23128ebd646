using Client.Core;

namespace Client.Net;

/// <summary>
/// A body, or a part of one, the client will not take. Said once per opcode and reason in a run, so a
/// server repeating the same bad packet cannot fill the log; the reason is a fixed text (no values
/// from the body), which also keeps what is remembered small.
/// </summary>
internal static class PacketRefusal
{
    sealed class State
    {
        public readonly HashSet<(ushort Code, string Reason)> Logged = [];
    }

    static State S => ClientContext.Current.Get<State>();

    public static void Log(InPacket packet, string reason)
    {
        if (S.Logged.Add((packet.Code, reason)))
            Logger.Write($"Packet {packet.Code} refused: {reason} (further ones are not logged).");
    }
}
