namespace Sandbox.World.Hud;

/// <summary>
/// The sample event: the Ember Rift opens every quarter of an hour of the world's clock. Each
/// character entering the world is told how long is left, and everyone in the world again when a
/// new count starts.
/// </summary>
public sealed class EventCountdown
{
    public const int PeriodSeconds = 15 * 60;

    readonly SandboxWorld _world;

    public EventCountdown(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += session => session.Send(Packet());
        world.Ticked += Tick;
    }

    long PeriodTicks => PeriodSeconds * (long)SandboxWorld.TicksPerSecond;

    public uint SecondsLeft => (uint)((PeriodTicks - _world.Tick % PeriodTicks) / SandboxWorld.TicksPerSecond);

    Client.Net.OutPacket Packet() => HudPackets.EventTimer(HudTexts.RiftOpensText, SecondsLeft);

    void Tick(long tick)
    {
        if (tick == 0 || tick % PeriodTicks != 0)
            return;
        foreach (var session in _world.Sessions.Where(s => s.WorldLoaded))
            session.Send(Packet());
    }
}
