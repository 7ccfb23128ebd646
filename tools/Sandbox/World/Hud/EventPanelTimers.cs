using Client.Net;

namespace Sandbox.World.Hud;

/// <summary>
/// The two timed events of the right side panels, on a ten-minute cycle of the world's clock: the
/// dado war stands by from minute 1, plays from minute 2 and ends at minute 6; the simulacrum counts
/// down from 1:30 for five minutes. A character entering the world hears the states that run.
/// On a stepped clock (the tests' worlds) the cycle is off unless a test turns it on: another road's
/// count of dropped packets would see the war's states, which the client routes only once the war is in.
/// </summary>
public sealed class EventPanelTimers
{
    public const int CycleSeconds = 600;
    public const int DadoStandbyAt = 60, DadoPlayingAt = 120, DadoResultAt = 360;
    public const int SimulacrumAt = 90, SimulacrumSeconds = 300;
    const byte DadoStandby = 6, DadoPlaying = 7, DadoResult = 8, SimulacrumCounting = 2, SimulacrumEnded = 3;

    readonly SandboxWorld _world;

    public EventPanelTimers(SandboxWorld world)
    {
        _world = world;
        Enabled = !world.Clock.IsStepped;
        world.WorldSceneLoaded += Enter;
        world.Ticked += Tick;
    }

    public bool Enabled { get; set; }

    int Second(long tick) => (int)(tick / SandboxWorld.TicksPerSecond % CycleSeconds);

    static OutPacket Dado(byte state, int seconds) => OutPacket.Create(PacketCode.DADO_WAR_STATE).AddUInt8(state).AddInt32(seconds);

    static OutPacket Simulacrum(byte state, uint seconds = 0)
    {
        var packet = OutPacket.Create(PacketCode.SIMULACRUM_STATE).AddUInt8(state);
        return state == SimulacrumCounting ? packet.AddUInt32(seconds) : packet;
    }

    void Enter(WorldSession session)
    {
        if (!Enabled)
            return;
        int s = Second(_world.Tick);
        if (s is >= DadoStandbyAt and < DadoPlayingAt)
            session.Send(Dado(DadoStandby, DadoPlayingAt - s));
        else if (s is >= DadoPlayingAt and < DadoResultAt)
            session.Send(Dado(DadoPlaying, DadoResultAt - s));
        if (s is >= SimulacrumAt and < SimulacrumAt + SimulacrumSeconds)
            session.Send(Simulacrum(SimulacrumCounting, (uint)(SimulacrumAt + SimulacrumSeconds - s)));
    }

    void Tick(long tick)
    {
        if (!Enabled || tick % SandboxWorld.TicksPerSecond != 0)
            return;
        OutPacket? packet = Second(tick) switch
        {
            DadoStandbyAt => Dado(DadoStandby, DadoPlayingAt - DadoStandbyAt),
            DadoPlayingAt => Dado(DadoPlaying, DadoResultAt - DadoPlayingAt),
            DadoResultAt => Dado(DadoResult, 0),
            SimulacrumAt => Simulacrum(SimulacrumCounting, SimulacrumSeconds),
            SimulacrumAt + SimulacrumSeconds => Simulacrum(SimulacrumEnded),
            _ => null,
        };
        if (packet is null)
            return;
        foreach (var session in _world.Sessions.Where(s => s.WorldLoaded))
            session.Send(packet);
    }
}
