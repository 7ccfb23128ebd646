using Client.Data;
using Client.Net;
using Client.Social;
using Sandbox.World.Chat;
using Sandbox.World.Guild;
using Sandbox.World.Sim;

namespace Sandbox.World.Siege;

/// <summary>
/// The castle siege on the server's side. Castellan Brandt by the town square opens the siege
/// window (230): the Ravens hold the castle, a guild master registers the own guild (233), and the
/// list (231) names both. The siege starts <see cref="StartDelaySeconds"/> after a guild member
/// enters the world or a guild registers (when <see cref="Enabled"/>; the Sandbox's option turns it
/// on) and runs
/// <see cref="RunSeconds"/>: the castellan's move (256) sends a registered guild's member to the
/// keep of world 30, whose towers shoot at the attackers; the crown's shield falls, a switch is
/// taken and the crown is seized, and the end names the winner. The gate's switch opens and shuts
/// the gate (245, 246), and the siege's mercenaries may be called (645 to 647).
/// </summary>
public sealed partial class SandboxSiege
{
    /// <summary>The castellan's figure: a person drawn from class parts.</summary>
    public const ushort Castellan = 534;
    public const byte Idle = 0, GuildRegistration = 1, SignRegistration = 3, UnderWay = 6, Over = 8;
    public const int ShotSeconds = 3, TowerRange = 14;
    public const uint MessageColor = 0xFFD25A;

    public static readonly SimGuild Defenders = SampleGuilds.Ravens;
    public const string DefenderMaster = "Dagna";

    readonly SandboxWorld _world;
    readonly HashSet<uint> _registered = [];
    readonly Dictionary<uint, int> _signs = [];
    long _startTick = -1, _endTick = -1;

    internal SandboxSiege(SandboxWorld world)
    {
        _world = world;
        CastellanNpc = world.Population.Stand(-3, -10, static (index, x, z) => new SimNpc(index, 0, Castellan, x, z, 135f, []));
        Crown = Place(SiegeModels.Crown, CastleMap.CrownX, CastleMap.CrownZ, 180f);
        Towers = [.. CastleMap.Towers.Select(t => Place(SiegeModels.Tower, t.X, t.Z, 180f))];
        Switch = Place(SiegeModels.Switch, CastleMap.SwitchX, CastleMap.SwitchZ, 180f);
        Gate = Place(SiegeModels.GateLeaf, CastleMap.GateX, CastleMap.GateZ, 0f);
        world.Travel.Talked += HandleTalk;
        world.WorldSceneLoaded += HandleEntry;
        world.Ticked += Tick;
        world.Handle(PacketCode.CASTLE_SIEGE_GUILD_LIST, GuildList);
        world.Handle(PacketCode.CASTLE_SIEGE_SIGN_INFORMATION, SignInformation);
        world.Handle(PacketCode.CASTLE_SIEGE_REGISTER, Register);
        world.Handle(PacketCode.CASTLE_SIEGE_REGISTER_SIGN, RegisterSign);
        world.Handle(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT, Move);
        world.Handle(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE, OperateGate);
        world.Handle(PacketCode.CASTLE_SIEGE_MERCENARY_USE, UseMercenary);
    }

    SimNpc Place(ushort creature, float x, float z, float direction)
    {
        var npc = new SimNpc(_world.Population.NewIndex(), CastleMap.World, creature, x, z, direction, []);
        _world.Population.Add(npc);
        return npc;
    }

    public SimNpc CastellanNpc { get; }
    public SimNpc Crown { get; }
    public IReadOnlyList<SimNpc> Towers { get; }
    public SimNpc Switch { get; }
    public SimNpc Gate { get; }

    /// <summary>Whether a character's entry schedules the siege.</summary>
    public bool Enabled { get; set; }

    public int StartDelaySeconds { get; set; } = 60;

    public int RunSeconds { get; set; } = 240;

    public bool IsStarted => _startTick >= 0 && _endTick < 0;

    public bool IsOver => _endTick >= 0;

    public bool IsGateOpen { get; private set; }

    /// <summary>The siege's state as the castellan tells it.</summary>
    public byte State => IsOver ? Over : IsStarted ? UnderWay : _registered.Count > 0 ? SignRegistration : Enabled ? GuildRegistration : Idle;

    /// <summary>The guild that holds the castle when the siege ends: the first registered guild, else the defenders.</summary>
    public SimGuild Winner => _registered.Select(id => _world.Guilds.Find(id)).FirstOrDefault(g => g is not null) ?? Defenders;

    public bool IsRegistered(uint guildId) => _registered.Contains(guildId);

    /// <summary>Starts the siege on the next tick (tests, and the stand-in's word).</summary>
    public void StartNow() => _world.Enqueue(() => Begin(_world.Tick));

    long Seconds(int s) => (long)s * SandboxWorld.TicksPerSecond;

    void HandleEntry(WorldSession session)
    {
        // A guild member's entry schedules the siege; a guildless character's does not, so the player
        // who founds a guild first still has the minute after registering to get ready.
        if (Enabled && _startTick < 0 && _scheduled < 0 && Membership(session) is not null)
            _scheduled = _world.Tick + Seconds(StartDelaySeconds);
        if (IsStarted)
            session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_STATE).AddUInt8(1));
    }

    long _scheduled = -1;

    void HandleTalk(WorldSession session, uint npc)
    {
        if (npc == CastellanNpc.Index)
            session.Send(Information(session));
        else if (npc == Switch.Index)
            session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPEN).AddBool(true).AddBool(IsGateOpen));
    }

    (SimGuild Guild, byte Rank)? Membership(WorldSession session) => session.Character is { } c ? _world.Guilds.MembershipOf(c) : null;

    byte Standing(WorldSession session) => Membership(session) is not { } m ? (byte)0 : IsRegistered(m.Guild.Id) ? (byte)2 : (byte)1;

    OutPacket Information(WorldSession session)
    {
        byte type = Standing(session);
        bool master = Membership(session) is { Rank: SandboxGuilds.Master };
        var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_INFORMATION).AddString(Defenders.Name).AddString(DefenderMaster)
            .AddUInt8(State).AddUInt8(type);
        // The dates and the time left tell of one siege, the coming one (or the one under way), as
        // seen from now: registration opens a week before it at 18:00 and closes three hours before it.
        // Before registration the planned siege is the one whose registration is still to open.
        long remaining = IsStarted ? (_startTick + Seconds(RunSeconds) - _world.Tick) / SandboxWorld.TicksPerSecond
            : _scheduled >= 0 ? (_scheduled - _world.Tick) / SandboxWorld.TicksPerSecond : -1;
        var now = Now();
        var siege = IsStarted ? now - TimeSpan.FromSeconds((_world.Tick - _startTick) / SandboxWorld.TicksPerSecond)
            : remaining >= 0 ? now.AddSeconds(remaining)
            : State == Idle ? now.Date.AddDays(now.Hour < RegistrationHour ? 7 : 8).AddHours(PlannedHour)
            : now.Date.AddDays(now.Hour < PlannedHour ? 0 : 1).AddHours(PlannedHour);
        if (remaining < 0)
            remaining = (long)(siege - now).TotalSeconds;
        Date(packet, siege.AddDays(-7).Date.AddHours(RegistrationHour));
        Date(packet, siege.AddHours(-3));
        Date(packet, siege);
        return packet.AddUInt32((uint)Math.Max(0, remaining))
            .AddBool(type == 1 && master && State is GuildRegistration or SignRegistration)
            .AddBool(type == 2 && State == SignRegistration);
    }

    static void Date(OutPacket packet, DateTime at) =>
        packet.AddUInt16((ushort)at.Year).AddUInt8((byte)at.Month).AddUInt8((byte)at.Day).AddUInt8((byte)at.Hour).AddUInt8((byte)at.Minute);

    /// <summary>The hour of day a siege nobody scheduled yet is planned for.</summary>
    public const int PlannedHour = 21;

    /// <summary>The hour of day the registration for a siege opens, a week before it.</summary>
    public const int RegistrationHour = 18;

    /// <summary>The date and time the castellan's dates are counted from.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.UtcNow;

    void GuildList(WorldSession session, InPacket _)
    {
        var guilds = new List<(string Name, int Signs, byte Side)> { (Defenders.Name, 12, 0) };
        foreach (var id in _registered)
            if (_world.Guilds.Find(id) is { } g)
                guilds.Add((g.Name, _signs.GetValueOrDefault(id), 1));
        var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_GUILD_LIST).AddInt32(guilds.Count);
        foreach (var (name, signs, side) in guilds)
            packet.AddString(name).AddInt32(signs).AddUInt8(side);
        session.Send(packet);
    }

    void SignInformation(WorldSession session, InPacket _) =>
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_SIGN_INFORMATION)
            .AddInt32(Membership(session) is { } m ? _signs.GetValueOrDefault(m.Guild.Id) : 0));

    /// <summary>Results: 0 registered, 1 not a guild master, 2 registered already, 3 registration closed, 4 not in a guild.</summary>
    void Register(WorldSession session, InPacket _)
    {
        var membership = Membership(session);
        byte result = membership is not { } m ? (byte)4
            : m.Rank != SandboxGuilds.Master ? (byte)1
            : IsRegistered(m.Guild.Id) ? (byte)2
            : State is not (GuildRegistration or SignRegistration) ? (byte)3 : (byte)0;
        if (result == 0 && membership is { } own)
        {
            _registered.Add(own.Guild.Id);
            _world.Population.Log($"[siege] {own.Guild.Name} registered for the castle siege");
            // A guild that registers late still gets its minute to get ready.
            if (Enabled && _startTick < 0)
                _scheduled = Math.Max(_scheduled, _world.Tick + Seconds(StartDelaySeconds));
        }
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_REGISTER).AddUInt8(result));
    }

    /// <summary>Nobody carries signs in the sample: any amount is more than the bag holds (result 1).</summary>
    void RegisterSign(WorldSession session, InPacket request)
    {
        int amount = request.GetInt32();
        byte result = Membership(session) is null ? (byte)3 : State != SignRegistration ? (byte)5 : amount > 0 ? (byte)1 : (byte)2;
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_REGISTER_SIGN).AddUInt8(result));
    }

    void Move(WorldSession session, InPacket _)
    {
        bool allowed = IsStarted && Standing(session) == 2;
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT).AddUInt8(allowed ? (byte)0 : (byte)1));
        if (allowed)
            _world.Travel.Warp(session, CastleMap.World, CastleMap.ArrivalX, CastleMap.ArrivalZ, 0f);
    }

    IEnumerable<WorldSession> InWorld() => _world.Sessions.Where(s => s.IsOpen && s.WorldLoaded && s.Character is not null);

    IEnumerable<WorldSession> OnCastleMap() => InWorld().Where(s => s.Character!.World == CastleMap.World);

    void Broadcast(OutPacket packet, bool castleOnly = false)
    {
        foreach (var session in castleOnly ? OnCastleMap() : InWorld())
            session.Send(packet);
    }

    void Say(string text) => Broadcast(ChatPackets.Message(ChatType.System, MessageColor, text));
}
