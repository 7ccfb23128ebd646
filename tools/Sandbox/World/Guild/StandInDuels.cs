using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Guild;

/// <summary>
/// Duels with the town's stand-ins: a stand-in takes up every duel and loses it a few seconds
/// later (the war's duels score it), so the client shows its victory banner; a duel aimed at anyone else ends undecided at once.
/// </summary>
public sealed class StandInDuels
{
    public const int DuelSeconds = 3;
    public const byte Victory = 1, Undecided = 3;

    readonly SandboxWorld _world;

    internal StandInDuels(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.DUEL_REQUEST, Request);
    }

    void Request(WorldSession session, InPacket request)
    {
        uint target = request.GetUInt32();
        if (_world.Population.Find(target) is not SimStandIn standIn)
        {
            session.Send(OutPacket.Create(PacketCode.DUEL_END).AddUInt8(Undecided));
            return;
        }
        _world.Duels.FightStandIn(session, standIn);
    }
}
