using System.Collections.Concurrent;
using Client.Net;

namespace Sandbox.World.Instanced;

/// <summary>
/// The instanced events the Sandbox runs: reziv izazer (event 0), ember pit (1), reziv adodor (2) and
/// the simulacrum (3). A run begins for one character through <see cref="Enter"/> (the event entry's
/// request, once there is one), or by itself a few seconds after the character's world has loaded when
/// the Sandbox was started with <c>--instanced-event N</c> (<see cref="AutoStart"/>).
/// </summary>
public sealed class SandboxInstancedEvents
{
    public const string Option = "--instanced-event";

    /// <summary>Seconds after the world has loaded before an automatic run begins.</summary>
    public const int AutoStartSeconds = 4;

    readonly ConcurrentQueue<InstancedRun> _runs = new();
    readonly Dictionary<WorldSession, long> _autoAt = [];

    public SandboxInstancedEvents(SandboxWorld world)
    {
        World = world;
        world.Ticked += Tick;
        world.Combat.Killed += (victim, killer) =>
        {
            foreach (var run in Active)
                run.HandleKill(victim, killer);
        };
        world.WorldSceneLoaded += session =>
        {
            if (AutoStart is not null) _autoAt[session] = world.Tick + AutoStartSeconds * SandboxWorld.TicksPerSecond;
        };
        foreach (var code in new[] { PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET })
            world.Handle(code, (session, packet) =>
            {
                foreach (var run in Active.Where(r => r.Session == session))
                    run.Request(code, packet);
            });
    }

    internal SandboxWorld World { get; }

    /// <summary>The event a character's run begins with by itself after its world has loaded; none by default.</summary>
    public byte? AutoStart { get; set; }

    /// <summary>Script seconds the reziv izazer's weapon lies before a stand-in takes it up.</summary>
    public float WeaponWaitSeconds { get; set; } = RezivIzazerRun.WeaponWaitSeconds;

    /// <summary>Real seconds per script second: below 1 the events run faster (tests).</summary>
    public float Pace { get; set; } = 1f;

    public IReadOnlyList<InstancedRun> Runs => [.. _runs];

    IEnumerable<InstancedRun> Active => _runs.Where(r => !r.IsGone);

    /// <summary>The run of a session now, if it is in one.</summary>
    public InstancedRun? RunOf(WorldSession session) => Active.LastOrDefault(r => r.Session == session);

    /// <summary>Takes the session's character into the event <paramref name="eventId"/> (on the tick).</summary>
    public static void Enter(SandboxWorld world, WorldSession session, byte eventId) => world.Instanced.Begin(session, eventId);

    public void Begin(WorldSession session, byte eventId) => World.Enqueue(() => Start(session, eventId));

    void Start(WorldSession session, byte eventId)
    {
        if (session.Character is null || RunOf(session) is not null)
            return;
        InstancedRun? run = eventId switch
        {
            0 => new RezivIzazerRun(this, session),
            1 => new EmberPitRun(this, session, simulacrum: false),
            2 => new RezivAdodorRun(this, session),
            3 => new EmberPitRun(this, session, simulacrum: true),
            _ => null,
        };
        if (run is null)
            return;
        _runs.Enqueue(run);
        run.Begin();
        Console.WriteLine($"[events] {session.Character.Name} entered event {eventId} on world {run.Map + 1}");
    }

    void Tick(long tick)
    {
        foreach (var (session, at) in _autoAt.ToArray())
            if (tick >= at)
            {
                _autoAt.Remove(session);
                if (AutoStart is { } id && session.IsOpen) Start(session, id);
            }
        foreach (var run in Active.ToArray())
            run.Tick();
    }
}
