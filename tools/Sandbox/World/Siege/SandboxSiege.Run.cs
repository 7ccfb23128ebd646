/*
 * Runs the castle siege against the world's tick counter. Tick calls Begin once the scheduled tick
 * is reached, then works on whole seconds after _startTick: the time left, the tower shots, the
 * timed steps and finally End. IsStarted is derived from _startTick and _endTick, so Begin and End
 * steer the rest by setting those. Arrivals briefs characters at the keep, with _atKeep holding
 * those already told, while OperateGate and UseMercenary answer client requests.
 */
using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Siege;

// The siege's course, one tick at a time, and what a character arriving at the keep is told.
public sealed partial class SandboxSiege
{
    /// <summary>
    /// Seconds counted from Begin. A step later than RunSeconds is not reached: with RunSeconds at
    /// 100 the switch is taken at 90, but End comes before the crown is seized.
    /// </summary>
    public const int ShieldFallsSecond = 60, SwitchTakenSecond = 90, CrownSeizedSecond = 120, CrownLostSecond = 180;
    public const uint FirstMercenary = 1;

    readonly HashSet<uint> _atKeep = [];
    /// <summary>
    /// Calls left per mercenary id, one pool shared by all sessions. MercenaryList indexes it
    /// directly, so an id in Mercenaries without an entry here would throw.
    /// </summary>
    readonly Dictionary<uint, int> _mercenaryCalls = new() { [FirstMercenary] = 3, [FirstMercenary + 1] = 1 };

    /// <summary>The mercenaries a registered attacker may call: (id, monster, name).</summary>
    public static readonly (uint Id, ushort Monster, string Name)[] Mercenaries =
        [(FirstMercenary, Sandbox.Content.SampleMonsters.Wolf, "War Wolf"), (FirstMercenary + 1, Sandbox.Content.SampleMonsters.Spider, "Siege Spider")];

    /// <summary>
    /// True through second 59 and false from 60, in step with the broadcast in Tick, so a late
    /// arrival is told the same as those present.
    /// </summary>
    public bool IsShieldUp => IsStarted && Second < ShieldFallsSecond;

    long Second => _startTick < 0 ? -1 : (_world.Tick - _startTick) / SandboxWorld.TicksPerSecond;

    void Tick(long tick)
    {
        if (_scheduled >= 0 && _startTick < 0 && tick >= _scheduled)
            Begin(tick);
        // Runs ahead of the IsStarted test, so characters at the keep are briefed before and after
        // the siege too.
        Arrivals();
        if (!IsStarted)
            return;
        long elapsed = tick - _startTick;
        // The rest runs once per second; without this test a step would repeat on each tick of its
        // second.
        if (elapsed % SandboxWorld.TicksPerSecond != 0)
            return;
        long second = elapsed / SandboxWorld.TicksPerSecond;
        // RunSeconds can change while the siege runs, so the difference is held at 0 or above. 240
        // left is sent as 0 hours 4 minutes, 239 as 0 hours 3 minutes.
        long left = Math.Max(0, RunSeconds - second);
        Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_REMAIN_TIME).AddUInt8((byte)(left / 3600)).AddUInt8((byte)(left / 60 % 60)), castleOnly: true);
        if (second % ShotSeconds == 0)
            Shoot();
        var attacker = OnCastleMap().Select(s => s.Character!.Name).FirstOrDefault() ?? "Aldric";
        // The clock alone picks the step; nothing the characters do at the keep brings one
        // forward.
        switch (second)
        {
            case ShieldFallsSecond:
                Broadcast(Shield(false));
                Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_CROWN).AddUInt8(1));
                Say("The crown's shield has fallen!");
                break;
            case SwitchTakenSecond:
                Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_SWITCH).AddUInt8(0).AddUInt8(1).AddString(attacker).AddString(Winner.Name));
                break;
            case CrownSeizedSecond:
                Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_CROWN_TIME).AddUInt8(0).AddInt32(0));
                Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_PROGRESS).AddUInt8(1).AddString(Winner.Name));
                break;
            case CrownLostSecond:
                Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_CROWN_TIME).AddUInt8(1).AddInt32(0));
                Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_SWITCH).AddUInt8(0).AddUInt8(0).AddString(string.Empty).AddString(string.Empty));
                break;
        }
        if (second >= RunSeconds)
            End(tick);
    }

    void Begin(long tick)
    {
        // StartNow and the schedule can both lead here; a second call would reset the clock of a
        // siege under way or already over.
        if (_startTick >= 0)
            return;
        _startTick = tick;
        _scheduled = -1;
        _world.Population.Log("[siege] the castle siege begins");
        Broadcast(StatePacket(true));
        Broadcast(Shield(true));
        Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_PROGRESS).AddUInt8(0).AddString(Defenders.Name));
        Say("The castle siege has begun! Talk to Castellan Brandt to join it.");
        // Forgetting who was briefed makes Arrivals tell everyone at the keep again; characters
        // already waiting there get the mercenary list this way, since it is held back before the
        // start.
        _atKeep.Clear();
    }

    void End(long tick)
    {
        _endTick = tick;
        var winner = Winner;
        _world.Population.Log($"[siege] the castle siege ends; {winner.Name} holds the castle");
        Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_PROGRESS).AddUInt8(2).AddString(string.Empty));
        Broadcast(StatePacket(false));
        Say($"The castle siege is over: {winner.Name} holds the castle!");
        // The mercenaries go home with the siege: no calls are left.
        foreach (var (id, _, _) in Mercenaries)
        {
            _mercenaryCalls[id] = 0;
            Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_MERCENARY_UPDATE).AddUInt32(id).AddInt32(0), castleOnly: true);
        }
    }

    static OutPacket StatePacket(bool started) => OutPacket.Create(PacketCode.CASTLE_SIEGE_STATE).AddUInt8(started ? (byte)1 : (byte)0);

    /// <summary>
    /// The byte runs against the flag: 0 for a shield that is up, 1 for one that has fallen.
    /// </summary>
    static OutPacket Shield(bool up) => OutPacket.Create(PacketCode.CASTLE_SIEGE_CROWN_SHIELD).AddUInt8(up ? (byte)0 : (byte)1);

    static OutPacket Emblem() => OutPacket.Create(PacketCode.CASTLE_SIEGE_EMBLEM).AddArray(Defenders.Emblem);

    // A character that comes to the keep is told the siege's state, the shield, the owner's emblem and its mercenaries.
    void Arrivals()
    {
        foreach (var session in InWorld())
        {
            bool here = session.Character!.World == CastleMap.World && _world.Population.UnitOf(session) is not null;
            if (!here)
            {
                _atKeep.Remove(session.Index);
                continue;
            }
            if (!_atKeep.Add(session.Index))
                continue;
            session.Send(Emblem());
            session.Send(Shield(IsShieldUp));
            session.Send(StatePacket(IsStarted));
            if (IsStarted && Standing(session) == 2)
                session.Send(MercenaryList());
        }
    }

    void Shoot()
    {
        foreach (var tower in Towers)
        {
            // Range is a square, not a circle: 13 off on both axes is a hit though about 18 away.
            // The lowest unit index wins, so a tower does not switch to whoever is nearest.
            var target = OnCastleMap().Select(s => _world.Population.UnitOf(s)).Where(u => u is not null)
                .Select(u => u!).Where(u => Math.Abs(u.X - tower.X) <= TowerRange && Math.Abs(u.Z - tower.Z) <= TowerRange)
                .OrderBy(u => u.Index).FirstOrDefault();
            if (target is not null)
                Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_TOWER_ATTACK).AddUInt32(tower.Index).AddUInt32(target.Index), castleOnly: true);
        }
    }

    /// <summary>Opens or shuts the gate: its cells and its leaf follow, and every client of the keep hears the new state.</summary>
    void OperateGate(WorldSession session, InPacket _)
    {
        // Only at the switch: the last NPC the character talked to is it, on the keep's map.
        if (session.Character?.World != CastleMap.World || _world.Travel.Talks.LastOrDefault(t => t.Session == session).Npc != Switch.Index)
            return;
        IsGateOpen = !IsGateOpen;
        _world.Travel.ChangeCells(CastleMap.World, Client.World.TileType.NotWalk, !IsGateOpen, CastleMap.GateX1, CastleMap.WallSouth, CastleMap.GateX2, CastleMap.WallSouth);
        if (IsGateOpen)
            _world.Population.Remove(Gate.Index);
        else
            _world.Population.Add(Gate);
        Broadcast(OutPacket.Create(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE).AddBool(IsGateOpen), castleOnly: true);
    }

    OutPacket MercenaryList()
    {
        var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_MERCENARY_LIST).AddUInt8((byte)Mercenaries.Length);
        foreach (var (id, monster, name) in Mercenaries)
            packet.AddUInt32(id).AddUInt16(monster).AddString(name).AddInt32(_mercenaryCalls[id]);
        return packet;
    }

    /// <summary>Results: 0 called (the id and calls left follow), 1 none left or no such mercenary.</summary>
    void UseMercenary(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        // An unknown id, no calls left and a siege not under way get the same answer. Mercenary 1
        // starts with 3 calls: three requests answer 2, 1 and 0 left, the fourth is refused.
        if (!IsStarted || !_mercenaryCalls.TryGetValue(id, out int calls) || calls <= 0)
        {
            session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_MERCENARY_USE).AddUInt8(1));
            return;
        }
        _mercenaryCalls[id] = calls - 1;
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_MERCENARY_USE).AddUInt8(0).AddUInt32(id).AddInt32(calls - 1));
    }
}
