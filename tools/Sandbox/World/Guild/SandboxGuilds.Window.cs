/*
 * Answers the guild window from tables kept in memory by guild id. Seed fills them for a new
 * guild, and HandleWindowRequests ties the packet codes to the handlers. A handler reads its
 * fields, then goes through Own, which finds the character's guild and rank or drops the request.
 * The tables are shared with the other guild code and are guarded by the lock on _guilds. Replies
 * go to the asking session only.
 */
using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Guild;

// The guild window's requests: the guild's data and announcement, the roster and its ranks, leaving
// and expelling, the alliance's guilds and the hostilities. Only a master changes anything.
public sealed partial class SandboxGuilds
{
    public const byte ResultOk = 0, OwnRemoved = 255;
    /// <summary>
    /// Codes are read together with the packet they answer: 2 and 3 occur in both the leave and the
    /// position replies.
    /// </summary>
    public const byte LeaveNotMaster = 2, LeaveMaster = 3, PositionNotMaster = 2, PositionNoMember = 3;
    public const uint FirstRecruitId = 90_000;
    public const float AnnouncementSeconds = 10f;

    /// <summary>
    /// Holds recruits only. Players are in _members, which is why counts and lists add the player
    /// separately.
    /// </summary>
    readonly Dictionary<uint, List<SimMember>> _rosters = [];
    readonly Dictionary<uint, string> _announcements = [];
    /// <summary>
    /// From a guild's id to the ids it is hostile to. The relation is one-way: Seed writes the new
    /// guild's side only.
    /// </summary>
    readonly Dictionary<uint, HashSet<uint>> _hostilities = [];
    /// <summary>
    /// Tells whether a guild is in the alliance now. The guild's own AllianceId stays set after it
    /// leaves, so ask this set first.
    /// </summary>
    readonly HashSet<uint> _allied = [];
    uint _nextRecruit = FirstRecruitId;

    void HandleWindowRequests()
    {
        _world.Handle(PacketCode.GUILD_DATA, (s, _) => Own(s, (c, g, _) => s.Send(Data(g))));
        _world.Handle(PacketCode.GUILD_MEMBERS, (s, _) => Own(s, (c, g, _) => s.Send(Members(c, g))));
        _world.Handle(PacketCode.GUILD_POSITION, Position);
        _world.Handle(PacketCode.GUILD_LEAVE, Leave);
        _world.Handle(PacketCode.GUILD_ANNOUNCEMENT, Announcement);
        _world.Handle(PacketCode.GUILD_ALLIANCE, (s, _) => Own(s, (c, g, _) => s.Send(GuildRows(PacketCode.GUILD_ALLIANCE, AllianceOf(g)))));
        _world.Handle(PacketCode.GUILD_HOSTILE, (s, _) => Own(s, (c, g, _) => s.Send(GuildRows(PacketCode.GUILD_HOSTILE, HostilesOf(g)))));
        _world.Handle(PacketCode.GUILD_HOSTILE_REMOVE, HostileRemove);
        _world.Handle(PacketCode.GUILD_ALLIANCE_REMOVE, AllianceRemove);
    }

    /// <summary>A new guild's recruits, its alliance with the Lanterns and its hostility to the Ravens.</summary>
    void Seed(SimGuild guild)
    {
        lock (_guilds)
        {
            _rosters[guild.Id] = [.. SampleGuilds.Recruits(_nextRecruit)];
            // Leaves a block of ten ids for each guild: the first gets 90000 to 90004, the next
            // starts at 90010. More than ten recruits would run into the next block.
            _nextRecruit += 10;
            _announcements[guild.Id] = "Welcome to " + guild.Name + "!";
            _hostilities[guild.Id] = [SampleGuilds.Ravens.Id];
            if (guild.AllianceId != 0)
                _allied.Add(guild.Id);
        }
    }

    /// <summary>
    /// Copies the list under the lock, so callers can walk it afterwards while members are removed.
    /// The members themselves are shared, not copied. An unknown guild gives an empty list.
    /// </summary>
    public IReadOnlyList<SimMember> RosterOf(uint guild)
    {
        lock (_guilds)
            return _rosters.TryGetValue(guild, out var roster) ? [.. roster] : [];
    }

    /// <summary>
    /// A session without a character or a guild gets no reply at all. The action runs outside any
    /// lock taken here, so it must lock for itself.
    /// </summary>
    void Own(WorldSession session, Action<SandboxCharacter, SimGuild, byte> act)
    {
        if (session.Character is { } character && MembershipOf(character) is { } own)
            act(character, own.Guild, own.Rank);
    }

    OutPacket Data(SimGuild guild)
    {
        bool allied;
        string announcement;
        lock (_guilds)
        {
            allied = _allied.Contains(guild.Id);
            announcement = _announcements.GetValueOrDefault(guild.Id, string.Empty);
        }
        // The extra one is the player, who is not in the roster: five recruits give 6. Outside the
        // alliance the id goes out as 0 and the name empty.
        return OutPacket.Create(PacketCode.GUILD_DATA).AddInt32(0).AddInt32(RosterOf(guild.Id).Count + 1).AddString(announcement)
            .AddUInt32(allied ? guild.AllianceId : 0).AddString(allied ? guild.Alliance : string.Empty);
    }

    OutPacket Members(SandboxCharacter character, SimGuild guild)
    {
        var roster = RosterOf(guild.Id);
        // The count is one byte and must match the rows that follow. With 300 recruits it is 255:
        // the player's row and the 254 that Take lets through.
        var p = OutPacket.Create(PacketCode.GUILD_MEMBERS).AddUInt8((byte)Math.Min(roster.Count + 1, byte.MaxValue));
        p.AddUInt32(character.Id).AddString(character.Name).AddUInt8(character.Class).AddUInt8(MembershipOf(character)!.Value.Rank).AddUInt16(1).AddInt32(0);
        foreach (var m in roster.Take(byte.MaxValue - 1))
            p.AddUInt32(m.Id).AddString(m.Name).AddUInt8(m.Class).AddUInt8(m.Rank).AddUInt16(m.Channel).AddInt32(m.OfflineSeconds);
        return p;
    }

    /// <summary>
    /// Returns the live roster entry, so setting its rank changes the roster. Null means an unknown
    /// guild or id; a player's id is not looked up here.
    /// </summary>
    SimMember? Recruit(uint guild, uint id)
    {
        lock (_guilds)
            return _rosters.GetValueOrDefault(guild)?.FirstOrDefault(m => m.Id == id);
    }

    void Position(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        byte rank = request.GetUInt8();
        Own(session, (c, g, own) =>
        {
            if (own != Master)
                session.Send(OutPacket.Create(PacketCode.GUILD_POSITION).AddUInt8(PositionNotMaster));
            else if (Recruit(g.Id, id) is not { } member || rank is < SampleGuilds.Assistant or > SampleGuilds.Member)
                session.Send(OutPacket.Create(PacketCode.GUILD_POSITION).AddUInt8(PositionNoMember));
            else
            {
                lock (_guilds)
                    member.Rank = rank;
                session.Send(OutPacket.Create(PacketCode.GUILD_POSITION).AddUInt8(ResultOk).AddUInt32(id).AddUInt8(rank));
            }
        });
    }

    void Leave(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        Own(session, (c, g, own) =>
        {
            // The player's own id means leaving, which every rank but the master may do; another
            // id means expelling, which only the master may do.
            if (id == c.Id)
            {
                if (own == Master)
                {
                    session.Send(OutPacket.Create(PacketCode.GUILD_LEAVE).AddUInt8(LeaveMaster));
                    return;
                }
                lock (_guilds)
                    _members.Remove(c.Id);
                session.Send(OutPacket.Create(PacketCode.GUILD_LEAVE).AddUInt8(ResultOk).AddUInt32(id));
                session.Send(ViewportPackets.GuildViewport(session.Index, null));
                return;
            }
            if (own != Master || Recruit(g.Id, id) is not { } member)
            {
                session.Send(OutPacket.Create(PacketCode.GUILD_LEAVE).AddUInt8(LeaveNotMaster));
                return;
            }
            // Recruit found the member in this roster, so the key exists. Records compare by
            // value, and the id is part of it, so the right entry goes.
            lock (_guilds)
                _rosters[g.Id].Remove(member);
            session.Send(OutPacket.Create(PacketCode.GUILD_LEAVE).AddUInt8(ResultOk).AddUInt32(id));
        });
    }

    void Announcement(WorldSession session, InPacket request)
    {
        string text = request.GetString();
        Own(session, (c, g, own) =>
        {
            // Unlike the other changes, a refused announcement gets no answer.
            if (own != Master)
                return;
            lock (_guilds)
                _announcements[g.Id] = text;
            session.Send(OutPacket.Create(PacketCode.GUILD_ANNOUNCEMENT).AddString(text));
            // The guild is told the new announcement across the screen.
            session.Send(OutPacket.Create(PacketCode.GUILD_ANNOUNCEMENT_DISPLAY).AddString(text).AddFloat(AnnouncementSeconds));
        });
    }

    IEnumerable<SimGuild> AllianceOf(SimGuild guild)
    {
        // The Lanterns come first and are filtered from the rest so they do not appear twice. The
        // asking guild is not filtered out. The list is built in full under the lock, so it can be
        // walked later.
        lock (_guilds)
            return _allied.Contains(guild.Id) ? [TownPeople.Lanterns, .. _guilds.Values.Where(g => g.Id != TownPeople.Lanterns.Id && _allied.Contains(g.Id))] : [];
    }

    IEnumerable<SimGuild> HostilesOf(SimGuild guild)
    {
        // Ids with no guild in _guilds give null, which OfType drops.
        lock (_guilds)
            return [.. _hostilities.GetValueOrDefault(guild.Id, []).Select(id => _guilds.GetValueOrDefault(id)).OfType<SimGuild>()];
    }

    OutPacket GuildRows(ushort code, IEnumerable<SimGuild> guilds)
    {
        // No row count is written, so an empty list sends a packet without rows.
        var p = OutPacket.Create(code);
        foreach (var g in guilds)
            p.AddUInt32(g.Id).AddString(g.Name).AddInt32(MemberCount(g)).AddArray(g.Emblem);
        return p;
    }

    int MemberCount(SimGuild guild)
    {
        lock (_guilds)
            return _members.Values.Count(m => m.Guild == guild.Id) + (_rosters.GetValueOrDefault(guild.Id)?.Count ?? 0)
                + _world.Population.StandIns.Count(s => s.Guild == guild);
    }

    void HostileRemove(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        Own(session, (c, g, own) =>
        {
            bool removed;
            // The rank is tested first, so nothing is removed for others. A guild that is not in
            // the set, or was already removed, gets the same refusal as a wrong rank.
            lock (_guilds)
                removed = own == Master && _hostilities.TryGetValue(g.Id, out var set) && set.Remove(id);
            session.Send(removed ? OutPacket.Create(PacketCode.GUILD_HOSTILE_REMOVE).AddUInt8(ResultOk).AddUInt32(id)
                : OutPacket.Create(PacketCode.GUILD_HOSTILE_REMOVE).AddUInt8(1));
        });
    }

    void AllianceRemove(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        Own(session, (c, g, own) =>
        {
            bool removed;
            // A master can take only his own guild out: any other id is refused with 2, as is a
            // second try.
            lock (_guilds)
                removed = own == Master && id == g.Id && _allied.Remove(id);
            session.Send(removed ? OutPacket.Create(PacketCode.GUILD_ALLIANCE_REMOVE).AddUInt8(ResultOk).AddUInt32(id)
                : OutPacket.Create(PacketCode.GUILD_ALLIANCE_REMOVE).AddUInt8(2));
        });
    }
}
