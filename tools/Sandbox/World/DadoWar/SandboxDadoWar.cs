using Client.Net;
using Sandbox.World.Guild;

namespace Sandbox.World.DadoWar;

/// <summary>
/// The dado war on the town's map, one war per character: the herald by the square opens the war's
/// window; the own guild (the character's, or the town's Lanterns for a character without one)
/// registers, then the character, then enters. The war against the Ravens stands by for
/// <see cref="StandbySeconds"/>, is fought for <see cref="PlayingSeconds"/> over three obelisks (one
/// with its pedestals beside the square), and ends with the own guild's victory and the result.
/// </summary>
public sealed partial class SandboxDadoWar
{
    /// <summary>The herald's figure.</summary>
    public const ushort HeraldCreature = 538;
    public const ushort Map = 0;
    public const int RegistrationSeconds = 600, StandbySeconds = 5, PlayingSeconds = 40, ResultSeconds = 30;
    public const byte Register = 3, Standby = 6, Playing = 7, Result = 8, Close = 9;
    public const string StandInGuild = "Ravens", StandInMaster = "Dagna";
    public const int PvMScore = 1500, PvPScore = 7;

    /// <summary>The obelisks: zone, sub-zone (the map's zone rows start at 2 with a name of their own), element, x, z and the pedestals around it.</summary>
    public static readonly (byte Zone, byte SubZone, byte Element, float X, float Z, (float X, float Z)[] Pedestals)[] Obelisks =
    [
        (1, 2, 1, 124.5f, 125.5f, [(122.5f, 125.5f), (126.5f, 125.5f), (124.5f, 123.0f)]),
        (2, 3, 2, 160.5f, 110.5f, [(158.5f, 110.5f), (162.5f, 110.5f)]),
        (3, 4, 4, 100.5f, 104.5f, [(98.5f, 104.5f), (102.5f, 104.5f)]),
    ];

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, War> _wars = [];

    internal SandboxDadoWar(SandboxWorld world)
    {
        _world = world;
        Herald = SimWarNpc.Place(world, HeraldCreature, 8, -4, 270f);
        world.Travel.Talked += HandleTalk;
        world.Handle(PacketCode.DADO_WAR_GUILD_REGISTER, RegisterGuild);
        world.Handle(PacketCode.DADO_WAR_GUILD_MEMBER_REGISTER, RegisterMember);
        world.Handle(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER, RegisterWrits);
        world.Handle(PacketCode.DADO_WAR_VIEW_GUILD_LIST, GuildList);
        world.Handle(PacketCode.DADO_WAR_VIEW_SELF_GUILD, OwnGuild);
        world.Handle(PacketCode.DADO_WAR_ENTER, Enter);
        world.Ticked += Tick;
    }

    public SimWarNpc Herald { get; }

    /// <summary>One character's war.</summary>
    public sealed class War
    {
        public byte State = Register;
        public long StateEnds;
        public bool GuildRegistered, MemberRegistered;
        public int Signs;
        public readonly List<(long Tick, Action Step)> Steps = [];
    }

    /// <summary>The session's war (read it on the tick).</summary>
    public War Of(WorldSession session)
    {
        if (!_wars.TryGetValue(session, out var war))
        {
            war = new War { StateEnds = _world.Tick + RegistrationSeconds * SandboxWorld.TicksPerSecond };
            _wars[session] = war;
        }
        return war;
    }

    int SecondsLeft(War war) => (int)Math.Max(0, (war.StateEnds - _world.Tick) / SandboxWorld.TicksPerSecond);

    string OwnGuildName(WorldSession session) =>
        session.Character is { } c && _world.Guilds.MembershipOf(c) is { } own ? own.Guild.Name : Sim.TownPeople.Lanterns.Name;

    void HandleTalk(WorldSession session, uint npc)
    {
        if (npc == Herald.Index)
            session.Send(Information(Of(session)));
    }

    OutPacket Information(War war) => OutPacket.Create(PacketCode.DADO_WAR_INFORMATION).AddUInt8(war.State).AddInt32(SecondsLeft(war))
        .AddBool(war.State == Register && !war.GuildRegistered).AddBool(war.State == Register && war.GuildRegistered && !war.MemberRegistered)
        .AddBool(war.State == Register && war.GuildRegistered).AddBool(war.GuildRegistered)
        .AddBool(war.State == Register && war.MemberRegistered).AddInt32(war.Signs);

    void RegisterGuild(WorldSession session, InPacket request)
    {
        var war = Of(session);
        byte result = war.State != Register ? (byte)5 : war.GuildRegistered ? (byte)4 : (byte)0;
        if (result == 0) war.GuildRegistered = true;
        session.Send(OutPacket.Create(PacketCode.DADO_WAR_GUILD_REGISTER).AddUInt8(result));
    }

    void RegisterMember(WorldSession session, InPacket request)
    {
        var war = Of(session);
        byte result = war.State != Register ? (byte)5 : !war.GuildRegistered ? (byte)1 : war.MemberRegistered ? (byte)4 : (byte)0;
        if (result == 0) war.MemberRegistered = true;
        session.Send(OutPacket.Create(PacketCode.DADO_WAR_GUILD_MEMBER_REGISTER).AddUInt8(result));
    }

    // The sample bag holds no writs: any amount is more than the character carries.
    void RegisterWrits(WorldSession session, InPacket request)
    {
        var war = Of(session);
        int amount = request.GetInt32();
        byte result = war.State != Register || !war.GuildRegistered ? (byte)5 : amount <= 0 ? (byte)6 : (byte)2;
        session.Send(OutPacket.Create(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER).AddUInt8(result).AddInt32(war.Signs));
    }

    void GuildList(WorldSession session, InPacket request)
    {
        var war = Of(session);
        var packet = OutPacket.Create(PacketCode.DADO_WAR_VIEW_GUILD_LIST);
        if (war.GuildRegistered)
            packet.AddUInt32(1).AddString(OwnGuildName(session)).AddString(session.Character?.Name ?? "").AddInt32(war.Signs);
        session.Send(packet.AddUInt32(SampleGuilds.Ravens.Id).AddString(StandInGuild).AddString(StandInMaster).AddInt32(12));
    }

    void OwnGuild(WorldSession session, InPacket request)
    {
        var war = Of(session);
        var packet = OutPacket.Create(PacketCode.DADO_WAR_VIEW_SELF_GUILD).AddInt32(war.Signs);
        if (war.MemberRegistered && session.Character is { } character)
            packet.AddUInt32(character.Id).AddUInt8(SandboxGuilds.Master).AddString(character.Name);
        if (war.GuildRegistered)
            packet.AddUInt32(9001).AddUInt8(SampleGuilds.Assistant).AddString("Edda").AddUInt32(9002).AddUInt8(SampleGuilds.Member).AddString("Hakon");
        session.Send(packet);
    }
}
