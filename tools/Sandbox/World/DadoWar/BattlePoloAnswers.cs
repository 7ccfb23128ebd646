using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.DadoWar;

/// <summary>Battle-polo requests: a stand-in's guild answers that a match needs <see cref="PlayersPerSide"/>
/// players on each side; anyone else cannot play now.</summary>
public sealed class BattlePoloAnswers
{
    public const int PlayersPerSide = 5;
    public const byte CannotPlay = 1, NeedsPlayers = 9;

    internal BattlePoloAnswers(SandboxWorld world) =>
        world.Handle(PacketCode.BATTLE_POLO_REQUEST, (session, request) =>
        {
            var packet = OutPacket.Create(PacketCode.BATTLE_POLO_REQUEST);
            session.Send(world.Population.Find(request.GetUInt32()) is SimStandIn
                ? packet.AddUInt8(NeedsPlayers).AddInt32(PlayersPerSide)
                : packet.AddUInt8(CannotPlay));
        });
}
