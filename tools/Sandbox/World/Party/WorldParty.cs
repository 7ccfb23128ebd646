using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Party;

/// <summary>
/// Parties of the sample world. A stand-in player in town invites each character a few seconds
/// after it enters the world (when switched on), and every stand-in accepts an invitation at once; two logged-in
/// characters invite each other as a real server forwards it. While a party stands, its clients
/// get every member's bars once a second and their places; leaving and kicking end it when one
/// member is left.
/// </summary>
public sealed class WorldParty
{
    public const int InvitationSeconds = 30;

    /// <summary>The stand-in who asks new arrivals to a party.</summary>
    public const string InvitingStandIn = "Corvin";

    const byte RequestNotLeader = 2, RequestFull = 4, RequestRefused = 5, RequestSelf = 8, RequestNotOnline = 9, RequestInParty = 1;
    const byte AnswerNoParty = 1, AnswerExpired = 3;
    const byte SummonNobody = 2, SummonNotLeader = 1;

    readonly SandboxWorld _world;
    readonly List<SandboxParty> _parties = [];
    readonly Dictionary<WorldSession, (uint Inviter, long Expires)> _invitations = [];
    readonly Dictionary<WorldSession, long> _standInInvites = [];

    public WorldParty(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.PARTY_REQUEST, HandleRequest);
        world.Handle(PacketCode.PARTY_ANSWER, HandleAnswer);
        world.Handle(PacketCode.PARTY_MEMBER_REMOVE, HandleRemove);
        world.Handle(PacketCode.PARTY_SUMMON, HandleSummon);
        world.WorldSceneLoaded += HandleWorldEntry;
        world.Ticked += Tick;
    }

    /// <summary>How long after arrival the stand-in asks, when the Sandbox runs for a player.</summary>
    public const int ArrivalInviteSeconds = 6;

    /// <summary>Seconds after a world entry before the stand-in's invitation; null for none, so that tests
    /// see no pop-up they did not ask for.</summary>
    public int? StandInInviteDelaySeconds { get; set; }

    public IReadOnlyList<SandboxParty> Parties => _parties;

    public SandboxParty? PartyOf(uint index) => _parties.FirstOrDefault(p => p.Find(index) is not null);

    /// <summary>A client leaves its party on every scene load; one that comes back into the world is told it again.</summary>
    void HandleWorldEntry(WorldSession session)
    {
        if (PartyOf(session.Index) is { } party)
            session.Send(PartyPackets.Members(party, session.Index));
        else if (StandInInviteDelaySeconds is { } delay)
            _standInInvites[session] = _world.Tick + delay * SandboxWorld.TicksPerSecond;
    }

    SimStandIn? StandIn(uint index) => _world.Population.Find(index) as SimStandIn;

    SimStandIn? StandInNamed(string name) => _world.Population.StandIns.FirstOrDefault(s => s.Name == name);

    WorldSession? SessionOf(uint index) => _world.Sessions.FirstOrDefault(s => s.Index == index && s.Character is not null);

    /// <summary>PARTY_REQUEST: the sender invites a player.</summary>
    void HandleRequest(WorldSession session, InPacket packet)
    {
        uint target = packet.GetUInt32();
        var party = PartyOf(session.Index);
        byte? refusal = target == session.Index ? RequestSelf
            : party is not null && party.Find(session.Index) is { IsLeader: false } ? RequestNotLeader
            : party is { IsFull: true } ? RequestFull
            : PartyOf(target) is not null ? RequestInParty
            : null;
        if (refusal is { } result)
        {
            session.Send(PartyPackets.Result(PacketCode.PARTY_REQUEST, result));
            return;
        }
        if (StandIn(target) is { } standIn)
        {
            // A stand-in says yes at once.
            Join(party ?? Found(session), target, null, standIn);
            return;
        }
        if (SessionOf(target) is not { } asked)
        {
            session.Send(PartyPackets.Result(PacketCode.PARTY_REQUEST, RequestNotOnline));
            return;
        }
        _invitations[asked] = (session.Index, _world.Tick + InvitationSeconds * SandboxWorld.TicksPerSecond);
        asked.Send(PartyPackets.Invitation(session.Index, session.Character!.Name, InvitationSeconds));
    }

    /// <summary>PARTY_ANSWER: the sender answers the invitation it holds.</summary>
    void HandleAnswer(WorldSession session, InPacket packet)
    {
        bool accepts = packet.GetUInt8() == 1;
        if (!_invitations.Remove(session, out var invitation))
            return;
        if (invitation.Expires < _world.Tick)
        {
            session.Send(PartyPackets.Result(PacketCode.PARTY_ANSWER, AnswerExpired));
            return;
        }
        var inviterSession = SessionOf(invitation.Inviter);
        if (!accepts)
        {
            inviterSession?.Send(PartyPackets.Result(PacketCode.PARTY_REQUEST, RequestRefused));
            return;
        }
        var party = PartyOf(invitation.Inviter);
        if (party is null)
        {
            if (StandIn(invitation.Inviter) is { } standIn)
            {
                party = new SandboxParty();
                party.Add(standIn.Index, null, standIn);
                _parties.Add(party);
            }
            else if (inviterSession is not null)
            {
                party = Found(inviterSession);
            }
        }
        if (party is null || party.IsFull || PartyOf(session.Index) is not null)
        {
            session.Send(PartyPackets.Result(PacketCode.PARTY_ANSWER, AnswerNoParty));
            return;
        }
        Join(party, session.Index, session, null);
    }

    SandboxParty Found(WorldSession leader)
    {
        var party = new SandboxParty();
        party.Add(leader.Index, leader, null);
        _parties.Add(party);
        return party;
    }

    void Join(SandboxParty party, uint index, WorldSession? session, SimStandIn? standIn)
    {
        party.Add(index, session, standIn);
        SendMembers(party);
        SendValues(party);
    }

    /// <summary>PARTY_MEMBER_REMOVE: the sender leaves (its own id) or, leading, removes another member.</summary>
    void HandleRemove(WorldSession session, InPacket packet)
    {
        byte id = packet.GetUInt8();
        if (PartyOf(session.Index) is not { } party || party.Get(id) is not { } member)
            return;
        if (member.Index != session.Index && party.Find(session.Index) is not { IsLeader: true })
            return;
        Remove(party, member);
    }

    void Remove(SandboxParty party, SandboxPartyMember member)
    {
        party.Members.Remove(member);
        if (member.Session is { IsOpen: true } gone)
            gone.Send(PartyPackets.Left());
        // A party of one, or of stand-ins alone, is no party.
        if (party.Members.Count < 2 || !party.Members.Any(m => m.Session is not null))
        {
            _parties.Remove(party);
            foreach (var rest in party.Sessions)
                rest.Send(PartyPackets.Left());
            return;
        }
        if (member.IsLeader)
            party.Members[0].IsLeader = true;
        foreach (var rest in party.Sessions)
            rest.Send(PartyPackets.Removed(member.Id));
        SendMembers(party);
    }

    /// <summary>PARTY_SUMMON: stand-ins stay where they stroll, so only other characters could come.</summary>
    void HandleSummon(WorldSession session, InPacket packet)
    {
        var party = PartyOf(session.Index);
        byte result = party?.Find(session.Index) is { IsLeader: true } ? SummonNobody : SummonNotLeader;
        session.Send(PartyPackets.Result(PacketCode.PARTY_SUMMON, result));
    }

    void Tick(long tick)
    {
        foreach (var (session, due) in _standInInvites.ToList())
        {
            if (due > tick)
                continue;
            _standInInvites.Remove(session);
            if (session.IsOpen && session.Character is { } character && PartyOf(session.Index) is null
                && StandInNamed(InvitingStandIn) is { } inviter && inviter.World == character.World && PartyOf(inviter.Index) is null)
            {
                _invitations[session] = (inviter.Index, tick + InvitationSeconds * SandboxWorld.TicksPerSecond);
                session.Send(PartyPackets.Invitation(inviter.Index, inviter.Name, InvitationSeconds));
            }
        }
        foreach (var party in _parties.ToList())
        {
            foreach (var member in party.Members.Where(m => m.Session is { IsOpen: false }).ToList())
                Remove(party, member);
            if (tick % SandboxWorld.TicksPerSecond == 0 && _parties.Contains(party))
                SendValues(party);
        }
    }

    void SendMembers(SandboxParty party)
    {
        foreach (var session in party.Sessions)
            session.Send(PartyPackets.Members(party, session.Index));
    }

    void SendValues(SandboxParty party)
    {
        var values = party.Members.Select(m => Values(m)).ToList();
        var places = party.Members.Select(m => Place(m)).ToList();
        foreach (var session in party.Sessions)
        {
            session.Send(PartyPackets.Values(values));
            session.Send(PartyPackets.Positions(places));
        }
    }

    (byte, byte, byte, byte, byte, byte, int, byte) Values(SandboxPartyMember m)
    {
        if (m.Session?.Character is { } c)
            return (m.Id, Percent(c.Power[0], c.PowerMax[0]), Percent(c.Power[1], c.PowerMax[1]), Percent(c.Power[2], c.PowerMax[2]),
                Percent(c.Power[3], c.PowerMax[3]), 0, c.Level, c.Class);
        // A stand-in's life and mana ebb and recover, so the bars are seen to move.
        var s = m.StandIn!;
        byte hp = (byte)(70 + 30 * Math.Sin((_world.Tick / 10.0 + s.Index) / 6.0));
        byte mp = (byte)(55 + 40 * Math.Sin((_world.Tick / 10.0 + s.Index) / 4.0));
        byte experience = (byte)(_world.Tick / (10 * SandboxWorld.TicksPerSecond) % 100);
        return (m.Id, hp, mp, 60, 90, experience, s.Level, s.Class);
    }

    (byte, ushort, float, float) Place(SandboxPartyMember m) =>
        m.Session?.Character is { } c ? (m.Id, c.World, c.X, c.Y) : (m.Id, m.StandIn!.World, m.StandIn.X, m.StandIn.Z);

    static byte Percent(int value, int max) => max <= 0 ? (byte)0 : (byte)Math.Clamp(value * 100L / max, 0, 100);
}
