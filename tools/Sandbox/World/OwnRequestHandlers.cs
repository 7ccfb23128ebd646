using Client.Net;

namespace Sandbox.World;

/// <summary>The own character's small requests that change only its record on the server: the potion binds.</summary>
public sealed class OwnRequestHandlers
{
    internal OwnRequestHandlers(SandboxWorld world) => world.Handle(PacketCode.POTION_BIND, BindPotions);

    // Binds are kept as the client sends them; the client shows what it sent, so nothing is answered.
    static void BindPotions(WorldSession session, InPacket request)
    {
        if (session.Character is not { } character) return;
        for (int slot = 0; slot < character.PotionBind.Length; slot++)
            character.PotionBind[slot] = request.GetUInt16();
    }
}
