using Client.Net;

namespace Sandbox.World.EventEntry;

/// <summary>
/// Where an accepted entry leaves the entry desk: the entry is answered as accepted and the
/// instanced events take the character into the event's map and run.
/// </summary>
public static class EventEntryAnswers
{
    /// <summary>The character passed every check and paid its tickets for <paramref name="tier"/> of
    /// <paramref name="e"/>; <see cref="SandboxEvent.EventId"/> names the instanced event to start.</summary>
    public static void StartEvent(SandboxWorld world, WorldSession session, SandboxEvent e, byte tier)
    {
        session.Send(OutPacket.Create(PacketCode.EVENT_ENTER).AddUInt8(EventEntryDesk.Entered));
        Instanced.SandboxInstancedEvents.Enter(world, session, e.EventId);
    }
}
