using Client.Net;

namespace Sandbox.World.Hud;

/// <summary>
/// The away state: a character whose player sent nothing but pings for five minutes is declared away
/// (the client's battery saver comes on); the next request of any other kind declares it back.
/// On a stepped clock (the tests' worlds) nobody is declared away unless a test sets <see cref="IdleSeconds"/>:
/// a saver coming on in the middle of another road would switch its windows off.
/// </summary>
public sealed class AwayWatch
{
    // Reading a window, scrolling a list or typing a mail sends nothing for minutes at a time: a
    // shorter watch would darken the screen of a player who is there.
    public const int DefaultIdleSeconds = 300;
    public const int Off = 0;

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, Watch> _watches = [];

    sealed class Watch
    {
        public int Seen;
        public long LastActiveTick;
        public bool Away;
    }

    public AwayWatch(SandboxWorld world)
    {
        _world = world;
        IdleSeconds = world.Clock.IsStepped ? Off : DefaultIdleSeconds;
        world.WorldSceneLoaded += session => _watches[session] = new Watch { Seen = session.Connection.Received.Count, LastActiveTick = world.Tick };
        world.Ticked += Tick;
    }

    /// <summary>How long a player may send nothing before being declared away; <see cref="Off"/> never.</summary>
    public int IdleSeconds { get; set; }

    public bool IsAway(WorldSession session) => _watches.TryGetValue(session, out var watch) && watch.Away;

    void Tick(long tick)
    {
        // Once a second is enough for minutes of idleness.
        if (tick % SandboxWorld.TicksPerSecond != 0)
            return;
        foreach (var (session, watch) in _watches.ToList())
        {
            if (!session.IsOpen)
            {
                _watches.Remove(session);
                continue;
            }
            var received = session.Connection.Received.ToArray();
            bool active = false;
            for (int i = watch.Seen; i < received.Length; i++)
                active |= received[i].Code != PacketCode.PING;
            watch.Seen = received.Length;
            if (active)
            {
                watch.LastActiveTick = tick;
                if (watch.Away)
                    Declare(session, watch, false);
            }
            else if (!watch.Away && IdleSeconds > Off && tick - watch.LastActiveTick >= (long)IdleSeconds * SandboxWorld.TicksPerSecond)
                Declare(session, watch, true);
        }
    }

    static void Declare(WorldSession session, Watch watch, bool away)
    {
        watch.Away = away;
        session.Send(OutPacket.Create(PacketCode.AFK_MODE).AddBool(away));
    }
}
