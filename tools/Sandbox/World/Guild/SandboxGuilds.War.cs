using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Guild;

// The guild NPC's window, the guild list, and wars: the player's master declares war on a stand-in
// master's guild, and the Ravens declare war on a new guild a little after it is founded.
public sealed partial class SandboxGuilds
{
    public const int ListPageSize = 5;
    public const int RavensDeclareSeconds = 20, AnswerSeconds = 30;
    public const byte WarStarted = 0, WarNotMaster = 2, WarTargetNotMaster = 6;
    public const byte NormalWar = 0;

    void HandleWarRequests()
    {
        _world.Handle(PacketCode.GUILD_LIST, List);
        _world.Handle(PacketCode.GUILD_WAR_REQUEST, Declare);
        _world.Handle(PacketCode.GUILD_WAR_ANSWER, Answer);
    }

    /// <summary>The guild NPC's window (385) with the name limits.</summary>
    public static OutPacket OpenView() => OutPacket.Create(PacketCode.GUILD_WINDOW_SELECT).AddInt32(NameMin).AddInt32(NameMax);

    /// <summary>384: the guilds whose names hold the filter, five to a page, by id.</summary>
    void List(WorldSession session, InPacket request)
    {
        string filter = request.GetString();
        int page = Math.Max(1, request.GetInt32());
        List<SimGuild> found;
        lock (_guilds)
            found = [.. _guilds.Values.Where(g => g.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).OrderBy(g => g.Id)];
        int pages = (found.Count + ListPageSize - 1) / ListPageSize;
        page = Math.Min(page, Math.Max(1, pages));
        var rows = found.Skip((page - 1) * ListPageSize).Take(ListPageSize).ToList();
        var own = session.Character is { } c ? MembershipOf(c)?.Guild : null;
        var p = OutPacket.Create(PacketCode.GUILD_LIST).AddInt32(rows.Count).AddInt32(page).AddInt32(pages);
        foreach (var g in rows)
            p.AddString(g.Name).AddInt32(MemberCount(g)).AddInt32((int)g.Id * 10).AddArray(g.Emblem).AddString(g.Alliance).AddUInt8(Relation(own, g));
        session.Send(p);
    }

    // 1 for the own alliance, 2 for a guild the own guild is hostile to.
    byte Relation(SimGuild? own, SimGuild guild)
    {
        if (own is null)
            return 0;
        lock (_guilds)
        {
            if (_hostilities.TryGetValue(own.Id, out var hostile) && hostile.Contains(guild.Id))
                return 2;
            return guild.Id == own.Id || (_allied.Contains(own.Id) && guild.AllianceId == own.AllianceId && guild.AllianceId != 0) ? (byte)1 : (byte)0;
        }
    }

    void Declare(WorldSession session, InPacket request)
    {
        uint target = request.GetUInt32();
        request.GetUInt8();
        Own(session, (c, g, own) =>
        {
            var enemy = (_world.Population.Find(target) as SimStandIn)?.Guild;
            byte result = own != Master ? WarNotMaster : enemy is null || enemy == g ? WarTargetNotMaster : WarStarted;
            session.Send(OutPacket.Create(PacketCode.GUILD_WAR_REQUEST).AddUInt8(result));
            if (result == WarStarted)
                StartWar(session, enemy!);
        });
    }

    static void StartWar(WorldSession session, SimGuild enemy)
    {
        session.Send(OutPacket.Create(PacketCode.GUILD_WAR_STATE).AddUInt8(0).AddUInt32(enemy.Id).AddString(enemy.Name));
        session.Send(OutPacket.Create(PacketCode.GUILD_WAR_SCORE).AddInt32(0).AddInt32(0));
    }

    /// <summary>The Ravens' master declares war on the session's guild after a while, while it still exists.</summary>
    void ScheduleRavensWar(WorldSession session, uint guild) =>
        _world.Clock.Later(TimeSpan.FromSeconds(RavensDeclareSeconds), () => _world.Enqueue(() =>
        {
            if (session.Character is { } c && MembershipOf(c)?.Guild.Id == guild)
                session.Send(RavensDeclaration());
        }));

    public static OutPacket RavensDeclaration() =>
        OutPacket.Create(PacketCode.GUILD_WAR_ANSWER).AddUInt8(0).AddString(SampleGuilds.Ravens.Name).AddString("Dagna").AddUInt8(NormalWar).AddInt32(AnswerSeconds);

    // 141 from the client: 1 accepts the Ravens' war.
    void Answer(WorldSession session, InPacket request)
    {
        if (request.GetUInt8() == 1)
            Own(session, (c, g, own) => StartWar(session, SampleGuilds.Ravens));
    }
}
