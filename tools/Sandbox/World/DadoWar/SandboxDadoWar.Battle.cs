/*
 * Plays a scripted war for one session. Enter checks the registration, then queues every later
 * step on the War through At, and Tick runs those that have come due. SetState keeps the War's
 * state and end time in line with what the client is told. The outcome is fixed in the script, and
 * the last step drops the War, so the next lookup starts a fresh registration.
 */
using Client.Net;

namespace Sandbox.World.DadoWar;

// The war itself, once entered: the stand-by, the fight over the obelisks and the result, each step on its tick.
public sealed partial class SandboxDadoWar
{
    void Enter(WorldSession session, InPacket request)
    {
        var war = Of(session);
        session.Send(OutPacket.Create(PacketCode.DADO_WAR_ENTER));
        // The request is answered even when no war starts. Leaving the Register state below stops
        // a second request from queuing the script twice. A null character also returns here, as
        // null differs from Map, which makes the name read below valid.
        if (war.State != Register || !war.MemberRegistered || session.Character?.World != Map)
            return;
        string own = OwnGuildName(session), name = session.Character.Name;
        SetState(session, war, Standby, StandbySeconds);
        session.Send(ObeliskData());
        session.Send(MasterPosition(name, 2, 128, 128));
        // Offsets count from entry: fighting starts at 5 seconds, the obelisk steps follow at 9,
        // 13, 17 and 25, the result comes at 45 and the end at 75.
        int t = StandbySeconds;
        At(war, t, () => SetState(session, war, Playing, PlayingSeconds));
        At(war, t + 4, () =>
        {
            session.Send(ObeliskState(1, 1));
            session.Send(PedestalState(1, 0, 1));
            session.Send(PedestalState(1, 1, 1));
        });
        At(war, t + 8, () =>
        {
            session.Send(PedestalState(1, 0, 2));
            session.Send(PedestalState(1, 2, 1));
            session.Send(ObeliskGuild(3, StandInGuild));
            session.Send(ObeliskState(3, 2));
        });
        At(war, t + 12, () =>
        {
            session.Send(PedestalState(1, 0, 4));
            session.Send(PedestalState(1, 1, 2));
            session.Send(PedestalState(1, 2, PedestalTaken));
            session.Send(ObeliskGuild(1, own));
            session.Send(ObeliskState(1, 2));
            session.Send(MasterPosition(name, 2, 124, 125));
        });
        At(war, t + 20, () =>
        {
            session.Send(ObeliskGuild(2, own));
            session.Send(ObeliskState(2, 2));
        });
        At(war, t + PlayingSeconds, () =>
        {
            SetState(session, war, Result, ResultSeconds);
            // The bytes 1, 2 and 4 match the element column of Obelisks, not its zones 1, 2 and 3;
            // the guilds agree with the names sent for those zones during the fight.
            session.Send(OutPacket.Create(PacketCode.DADO_WAR_RESULT).AddUInt8(1).AddString(own).AddUInt8(2).AddString(own).AddUInt8(4).AddString(StandInGuild));
            session.Send(OutPacket.Create(PacketCode.DADO_WAR_RESULT_SINGLE).AddBool(true).AddInt32(PvMScore).AddInt32(PvPScore));
        });
        At(war, t + PlayingSeconds + ResultSeconds, () =>
        {
            SetState(session, war, Close, 0);
            _wars.Remove(session);
        });
    }

    /// <summary>The pedestal state that takes a pedestal away.</summary>
    public const byte PedestalTaken = 3;

    /// <summary>
    /// Stores an absolute tick, so seconds count from the moment of this call.
    /// </summary>
    void At(War war, int seconds, Action step) => war.Steps.Add((_world.Tick + seconds * SandboxWorld.TicksPerSecond, step));

    void SetState(WorldSession session, War war, byte state, int seconds)
    {
        war.State = state;
        war.StateEnds = _world.Tick + seconds * SandboxWorld.TicksPerSecond;
        session.Send(OutPacket.Create(PacketCode.DADO_WAR_STATE).AddUInt8(state).AddInt32(seconds));
    }

    void Tick(long tick)
    {
        // Iterates over a copy because closed sessions and the final step remove entries from the
        // dictionary.
        foreach (var (session, war) in _wars.ToList())
        {
            if (!session.IsOpen)
            {
                _wars.Remove(session);
                continue;
            }
            // Due steps run in the order they were queued, not sorted by tick, so queue them in
            // time order. The copy allows removal from the list while looping.
            foreach (var step in war.Steps.Where(s => s.Tick <= tick).ToList())
            {
                war.Steps.Remove(step);
                step.Step();
            }
        }
    }

    public static OutPacket ObeliskData()
    {
        var packet = OutPacket.Create(PacketCode.DADO_WAR_OBELISK_DATA);
        foreach (var (zone, subZone, element, x, z, pedestals) in Obelisks)
        {
            packet.AddUInt8(zone).AddUInt16(Map).AddUInt8(subZone).AddUInt8(element).AddUInt16(Map).AddFloat(x).AddFloat(z).AddUInt8(0).AddString("")
                .AddUInt8((byte)pedestals.Length);
            // The index written here is the pedestal number that PedestalState later refers to,
            // and the count before it tells how many entries follow.
            for (int p = 0; p < pedestals.Length; p++)
                packet.AddUInt8((byte)p).AddFloat(pedestals[p].X).AddFloat(pedestals[p].Z);
        }
        return packet;
    }

    static OutPacket ObeliskState(byte zone, byte state) => OutPacket.Create(PacketCode.DADO_WAR_OBELISK_STATE).AddUInt8(zone).AddUInt8(state);

    static OutPacket ObeliskGuild(byte zone, string guild) => OutPacket.Create(PacketCode.DADO_WAR_OBELISK_GUILD_NAME).AddUInt8(zone).AddString(guild);

    static OutPacket PedestalState(byte zone, byte pedestal, byte state) =>
        OutPacket.Create(PacketCode.DADO_WAR_PEDESTAL_STATE).AddUInt8(zone).AddUInt8(pedestal).AddUInt8(state);

    static OutPacket MasterPosition(string name, byte subZone, int x, int y) =>
        OutPacket.Create(PacketCode.DADO_WAR_GUILD_MASTER_POSITION).AddString(name).AddUInt16(Map).AddUInt8(subZone).AddInt32(x).AddInt32(y);
}
