using Client.Net;

namespace Sandbox.World.Hud;

/// <summary>
/// What the client's status corner hears: the server kind (a test server, "- T") on entering the
/// world, and the server's clock then and once a minute. The clock is the world's: noon at tick 0,
/// one second per ten ticks.
/// </summary>
public sealed class StatusCornerFeed
{
    public const byte ServerKind = 1;
    const int StartHour = 12;

    readonly SandboxWorld _world;

    public StatusCornerFeed(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += session =>
        {
            session.Send(OutPacket.Create(PacketCode.SERVER_TYPE).AddUInt8(ServerKind));
            session.Send(TimePacket());
        };
        world.Ticked += Tick;
    }

    /// <summary>The world's time of day now.</summary>
    public TimeSpan TimeOfDay
    {
        get
        {
            long seconds = StartHour * 3600L + _world.Tick / SandboxWorld.TicksPerSecond;
            return TimeSpan.FromSeconds(seconds % (24 * 3600L));
        }
    }

    OutPacket TimePacket()
    {
        var now = TimeOfDay;
        return OutPacket.Create(PacketCode.SERVER_TIME).AddUInt8((byte)now.Hours).AddUInt8((byte)now.Minutes).AddUInt8((byte)now.Seconds);
    }

    void Tick(long tick)
    {
        if (tick == 0 || tick % (60L * SandboxWorld.TicksPerSecond) != 0)
            return;
        foreach (var session in _world.Sessions.Where(s => s.WorldLoaded))
            session.Send(TimePacket());
    }
}
