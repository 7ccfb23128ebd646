using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Guild;

/// <summary>
/// The guilds on the server's side: the town's guild of stand-ins, the guilds the players found at
/// the guild master, and who belongs to which. Guild records are answered on request, a character's
/// own guild is sent on every world entry, and the guild requests get the result codes the client
/// shows (documented on <see cref="GuildResults"/>). Changed only on the world's tick.
/// </summary>
public sealed partial class SandboxGuilds
{
    public const int NameMin = 3, NameMax = 10;
    public const uint FirstFoundedId = 100;
    public const byte Master = 0, Member = 4;

    /// <summary>The guild master NPC: a figure drawn from class parts, standing by the square.</summary>
    public const ushort GuildMasterCreature = 257;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, SimGuild> _guilds = [];
    readonly Dictionary<uint, (uint Guild, byte Rank)> _members = [];
    uint _nextId = FirstFoundedId;

    internal SandboxGuilds(SandboxWorld world)
    {
        _world = world;
        Add(TownPeople.Lanterns);
        Add(SampleGuilds.Ravens);
        GuildMaster = world.Population.Stand(8, 1, static (index, x, z) => new SimGuildMaster(index, x, z, 270f));
        world.Travel.Talked += HandleTalk;
        world.WorldSceneLoaded += SendOwnGuild;
        world.Handle(PacketCode.GUILD_INFO, Info);
        world.Handle(PacketCode.GUILD_CREATE, Create);
        world.Handle(PacketCode.GUILD_JOIN, GuildRequest(PacketCode.GUILD_JOIN));
        world.Handle(PacketCode.GUILD_HOSTILE_REQUEST, GuildRequest(PacketCode.GUILD_HOSTILE_REQUEST));
        world.Handle(PacketCode.GUILD_ALLIANCE_JOIN, GuildRequest(PacketCode.GUILD_ALLIANCE_JOIN));
        HandleWindowRequests();
        HandleWarRequests();
        Duels = new StandInDuels(world);
    }

    public SimGuildMaster GuildMaster { get; }

    /// <summary>Duels with the stand-ins, which end with the player's victory.</summary>
    public StandInDuels Duels { get; }

    public SimGuild? Find(uint id)
    {
        lock (_guilds)
            return _guilds.GetValueOrDefault(id);
    }

    /// <summary>The guild and rank of a character; none outside a guild.</summary>
    public (SimGuild Guild, byte Rank)? MembershipOf(SandboxCharacter character)
    {
        lock (_guilds)
            return _members.TryGetValue(character.Id, out var m) && _guilds.TryGetValue(m.Guild, out var guild) ? (guild, m.Rank) : null;
    }

    void Add(SimGuild guild)
    {
        lock (_guilds)
            _guilds[guild.Id] = guild;
    }

    void SendOwnGuild(WorldSession session)
    {
        if (session.Character is not { } character || MembershipOf(character) is not { } own)
            return;
        session.Send(ViewportPackets.GuildInfo(own.Guild));
        session.Send(ViewportPackets.GuildViewport(session.Index, own.Guild, own.Rank));
    }

    // The guild master's window offers founding a guild and the guild list.
    void HandleTalk(WorldSession session, uint npc)
    {
        if (npc == GuildMaster.Index)
            session.Send(OpenView());
    }

    public static OutPacket OpenCreation() =>
        OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(GuildResults.ShowCreation).AddInt32(NameMin).AddInt32(NameMax);

    void Info(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        session.Send(Find(id) is { } guild ? ViewportPackets.GuildInfo(guild) : OutPacket.Create(PacketCode.GUILD_INFO).AddUInt8(1).AddUInt32(id));
    }

    void Create(WorldSession session, InPacket request)
    {
        if (session.Character is not { } character)
            return;
        if (request.GetUInt8() == 0)
        {
            session.Send(OpenCreation());
            return;
        }
        string name = request.GetString();
        byte[] emblem = request.GetArray(64);
        byte result = Decide(character, name, emblem);
        session.Send(OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(result));
        if (result != GuildResults.Created)
            return;
        // A new guild joins the Lanterns' alliance and starts with recruits and a hostility.
        var guild = new SimGuild(_nextId++, name, emblem, TownPeople.Lanterns.Alliance, TownPeople.Lanterns.AllianceId);
        lock (_guilds)
        {
            _guilds[guild.Id] = guild;
            _members[character.Id] = (guild.Id, Master);
        }
        Seed(guild);
        ScheduleRavensWar(session, guild.Id);
        // The founder and everyone who sees the founder learn the new guild line.
        var viewers = _world.Population.UnitOf(session) is { } unit ? _world.Viewport.ViewersOf(unit) : [];
        foreach (var viewer in viewers.Append(session).Distinct())
        {
            viewer.Send(ViewportPackets.GuildInfo(guild));
            viewer.Send(ViewportPackets.GuildViewport(session.Index, guild, Master));
        }
    }

    byte Decide(SandboxCharacter character, string name, byte[] emblem)
    {
        if (MembershipOf(character) is not null)
            return GuildResults.AlreadyInGuild;
        if (name.Length is < NameMin or > NameMax)
            return GuildResults.NameLength;
        if (emblem.All(b => b == 0))
            return GuildResults.EmptyEmblem;
        lock (_guilds)
            return _guilds.Values.Any(g => string.Equals(g.Name, name, StringComparison.OrdinalIgnoreCase)) ? GuildResults.NameTaken : GuildResults.Created;
    }

    Action<WorldSession, InPacket> GuildRequest(ushort code) => (session, request) =>
    {
        uint target = request.GetUInt32();
        if (session.Character is not { } character)
            return;
        var own = MembershipOf(character);
        var other = _world.Population.Find(target) as SimStandIn;
        byte result = GuildResults.Decide(code, own?.Rank == Master, other, own?.Guild);
        session.Send(OutPacket.Create(code).AddUInt8(result));
    };
}
