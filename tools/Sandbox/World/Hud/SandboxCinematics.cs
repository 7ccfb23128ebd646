using System.Collections.Concurrent;
using Client.Net;
using Sandbox.Content;

namespace Sandbox.World.Hud;

/// <summary>
/// The cinematics' server side: two seconds after a character arrives in the second map it is
/// shown the introduction the first time and the harbour clip each later time. The client's
/// acknowledgement and its word that a cinematic is over (skipped, finished or failed) are kept
/// per session, for the stand-ins' tests.
/// </summary>
public sealed class SandboxCinematics
{
    public const int SkipText = 38990;
    public const ushort CinematicMap = 1;
    const int DelayTicks = 2 * SandboxWorld.TicksPerSecond;

    readonly SandboxWorld _world;
    readonly ConcurrentDictionary<WorldSession, int> _shown = new();
    readonly ConcurrentDictionary<WorldSession, int> _received = new();
    readonly ConcurrentDictionary<WorldSession, int> _over = new();
    readonly List<(long Tick, WorldSession Session)> _due = [];

    public SandboxCinematics(SandboxWorld world)
    {
        _world = world;
        world.Travel.Warped += Arrived;
        world.Ticked += Tick;
        world.Handle(PacketCode.CINEMATIC_RECEIVED, (session, _) => _received.AddOrUpdate(session, 1, (_, n) => n + 1));
        world.Handle(PacketCode.CINEMATIC_SKIP, (session, _) => _over.AddOrUpdate(session, 1, (_, n) => n + 1));
    }

    /// <summary>Acknowledgements the session's client sent.</summary>
    public int Received(WorldSession session) => _received.GetValueOrDefault(session);

    /// <summary>Cinematics the session's client reported over.</summary>
    public int Over(WorldSession session) => _over.GetValueOrDefault(session);

    /// <summary>Shows a cinematic to a session at once (on the tick).</summary>
    public void Play(WorldSession session, string name) => _world.Enqueue(() => session.Send(Packet(name)));

    public static OutPacket Packet(string name) => OutPacket.Create(PacketCode.CINEMATIC_PLAY).AddString(name);

    void Arrived(WorldSession session, ushort world)
    {
        if (world == CinematicMap)
            _due.Add((_world.Tick + DelayTicks, session));
    }

    void Tick(long tick)
    {
        for (int i = _due.Count - 1; i >= 0; i--)
        {
            var (at, session) = _due[i];
            if (tick < at)
                continue;
            _due.RemoveAt(i);
            int times = _shown.AddOrUpdate(session, 1, (_, n) => n + 1);
            session.Send(Packet(times == 1 ? SampleCinematics.Intro : SampleCinematics.Harbour));
        }
    }
}
