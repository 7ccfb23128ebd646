using Client.Net;

namespace Sandbox.World.EventEntry;

/// <summary>
/// Where an accepted entry leaves the entry desk. The instanced events (their maps and runs) take the
/// character from here; until they do, the entry is only answered as the protocol needs: accepted.
/// </summary>
public static class EventEntryAnswers
{
    /// <summary>The character passed every check and paid its tickets for <paramref name="tier"/> of
    /// <paramref name="e"/>; <see cref="SandboxEvent.EventId"/> names the instanced event to start.</summary>
    public static void StartEvent(SandboxWorld world, WorldSession session, SandboxEvent e, byte tier) =>
        session.Send(OutPacket.Create(PacketCode.EVENT_ENTER).AddUInt8(EventEntryDesk.Entered));
}
