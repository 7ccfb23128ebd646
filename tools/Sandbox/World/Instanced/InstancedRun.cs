using Client.Net;
using Sandbox.Content;
using Sandbox.Content.Models;
using Sandbox.World.Combat;
using Sandbox.World.Sim;

namespace Sandbox.World.Instanced;

/// <summary>
/// One character's run of an instanced event: it takes the character to the event's map, peoples the
/// map with stand-in players and monsters, plays the event's script on the world's ticks (in script
/// seconds, scaled by <see cref="SandboxInstancedEvents.Pace"/>) and takes the character home a while
/// after the end. The stand-ins fight: every few seconds one strikes a living monster of the run.
/// </summary>
public abstract class InstancedRun
{
    /// <summary>Script seconds the character stays on the map after the end before it goes home.</summary>
    public const float HomeAfter = 30f;
    public const int StandInStrikeSeconds = 3;

    readonly List<SimMonster> _monsters = [];
    readonly List<SimStandIn> _standIns = [];
    long _startTick;
    float _lastStrike;
    float? _endedAt;

    protected InstancedRun(SandboxInstancedEvents events, WorldSession session)
    {
        Events = events;
        World = events.World;
        Session = session;
    }

    protected SandboxInstancedEvents Events { get; }
    protected SandboxWorld World { get; }
    public WorldSession Session { get; }

    public abstract byte EventId { get; }
    public abstract ushort Map { get; }
    protected abstract (float X, float Z) Arrival { get; }

    /// <summary>Script seconds since the run began.</summary>
    public float Seconds => (World.Tick - _startTick) / (float)SandboxWorld.TicksPerSecond / Events.Pace;

    public bool IsOver => _endedAt is not null;
    public bool IsGone { get; private set; }

    public IReadOnlyList<SimMonster> Monsters => _monsters;
    public IReadOnlyList<SimStandIn> StandIns => _standIns;
    public IEnumerable<SimMonster> Living => _monsters.Where(m => m.IsAlive);

    /// <summary>Kills of the run's monsters so far, by killer index.</summary>
    public Dictionary<uint, int> Kills { get; } = [];

    internal void Begin()
    {
        _startTick = World.Tick;
        var (x, z) = Arrival;
        World.Travel.Warp(Session, Map, x, z, 0f);
        Start();
    }

    internal void Tick()
    {
        if (IsGone)
            return;
        if (_endedAt is { } ended)
        {
            if (Seconds - ended >= HomeAfter)
                GoHome();
            return;
        }
        if (Seconds - _lastStrike >= StandInStrikeSeconds)
        {
            _lastStrike = Seconds;
            StandInStrike();
        }
        Play(Seconds);
    }

    internal void HandleKill(SimUnit victim, SimUnit killer)
    {
        if (victim is SessionUnit own && own.Session == Session && !IsOver)
            OwnKilled();
        if (victim is not SimMonster monster || !_monsters.Contains(monster))
            return;
        Kills[killer.Index] = Kills.GetValueOrDefault(killer.Index) + 1;
        MonsterKilled(monster, killer);
    }

    protected abstract void Start();

    /// <summary>One tick of the script at <paramref name="seconds"/> script seconds.</summary>
    protected abstract void Play(float seconds);

    protected virtual void MonsterKilled(SimMonster monster, SimUnit killer) { }

    /// <summary>The run's character fell.</summary>
    protected virtual void OwnKilled() { }

    /// <summary>A request of the character's client that this event answers.</summary>
    internal virtual void Request(ushort code, InPacket packet) { }

    protected void End()
    {
        _endedAt = Seconds;
        Timer(0);
    }

    protected void Send(OutPacket packet) => Session.Send(packet);

    protected void SendState(byte state, byte subState = 0) =>
        Send(OutPacket.Create(PacketCode.EVENT_STATE).AddUInt8(EventId).AddUInt8(state).AddUInt8(subState));

    /// <summary>The upper timer counts down <paramref name="seconds"/> (0 hides it).</summary>
    protected void Timer(uint seconds) => Send(OutPacket.Create(PacketCode.TIMER).AddUInt8(seconds == 0 ? (byte)0 : (byte)1).AddUInt32(seconds));

    protected void Announce(ushort kind, uint value) =>
        Send(OutPacket.Create(PacketCode.EVENT_TIME_MESSAGE).AddUInt16(kind).AddUInt32(value));

    protected void Notify(int text, int seconds) =>
        Send(OutPacket.Create(PacketCode.EVENT_NOTIFICATION).AddInt32(text).AddUInt8(2).AddUInt8(0).AddInt32(seconds));

    /// <summary>Monsters of a creature around (x, z), which stay dead once killed.</summary>
    protected IReadOnlyList<SimMonster> Spawn(ushort creature, float x, float z, float radius, int count, short level, int life, bool boss = false)
    {
        var spot = new SpawnSpot(Map, creature, x, z, radius, count, level, life) { RespawnSeconds = 1_000_000, Boss = boss, Elite = boss };
        var made = new List<SimMonster>();
        for (int i = 0; i < count; i++)
        {
            var monster = World.Population.SpawnMonster(spot);
            World.Population.Add(monster);
            made.Add(monster);
        }
        _monsters.AddRange(made);
        return made;
    }

    protected SimStandIn StandIn(string name, byte baseClass, float x, float z)
    {
        var standIn = new SimStandIn(World.Population.NewIndex(), Map, name, (byte)(baseClass << 4), x, z) { Level = 60 };
        World.Population.Add(standIn);
        _standIns.Add(standIn);
        return standIn;
    }

    /// <summary>Puts a stand-in at another spot of the map: it leaves its viewers and enters again there.</summary>
    protected void Move(SimStandIn standIn, float x, float z)
    {
        World.Population.Remove(standIn.Index);
        standIn.X = x;
        standIn.Z = z;
        World.Population.Add(standIn);
    }

    // The nearest living monster within reach of a stand-in takes a heavy blow; no monster is left to
    // chase a stand-in, which no one heals.
    void StandInStrike()
    {
        foreach (var standIn in _standIns)
        {
            var prey = Living.Where(m => m.DistanceTo(standIn) <= 14f).OrderBy(m => m.DistanceTo(standIn)).ThenBy(m => m.Index).FirstOrDefault();
            if (prey is null)
                continue;
            standIn.Direction = SimUnit.DirectionOf(prey.X - standIn.X, prey.Z - standIn.Z, standIn.Direction);
            World.Viewport.Broadcast(standIn, CombatPackets.Echo(standIn.Index, 0, 0, prey.Index, prey.X, prey.Z, standIn.Direction));
            World.Combat.Strike(standIn, prey, new Hit(Math.Max(1, prey.MaxLife / 3 + 1), 0));
            if (prey.IsAlive) prey.Target = null;
            return;
        }
    }

    void GoHome()
    {
        IsGone = true;
        foreach (var unit in _monsters.Cast<SimUnit>().Concat(_standIns))
            World.Population.Remove(unit.Index);
        if (Session.IsOpen && Session.Character?.World == Map)
            World.Travel.Warp(Session, 0, SampleMaps.StartX, SampleMaps.StartZ, 0f);
    }
}
