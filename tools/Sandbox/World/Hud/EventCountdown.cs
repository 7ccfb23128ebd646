namespace Sandbox.World.Hud;

/// <summary>
/// The sample event: the Ember Rift opens every quarter of an hour of the world's clock. Each
/// character entering the world is told how long is left; when the rift opens everyone in the world
/// reads it in the chat and is told the new count.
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

    /// <summary>The system line that tells everyone in the world the rift has opened.</summary>
    public const string OpenedLine = "The Ember Rift has opened!";

    // A warm orange, as 0xBBGGRR.
    const uint OpenedColour = 0x3090FF;

    void Tick(long tick)
    {
        if (tick == 0 || tick % PeriodTicks != 0)
            return;
        foreach (var session in _world.Sessions.Where(s => s.WorldLoaded))
        {
            session.Send(Chat.ChatPackets.Message(Client.Social.ChatType.System, OpenedColour, OpenedLine));
            session.Send(Packet());
        }
    }
}
