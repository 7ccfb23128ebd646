using Client.Net;
using Sandbox.World;

namespace Sandbox.Items;

/// <summary>
/// The server-side automatic-play manager of the sample world: it is offered on world entry
/// (AUTO_ATTACK_MANAGER_STATE) and takes a character when asked (AUTO_ATTACK_MANAGER answers 0, after
/// which the client closes its link), playing on with the settings the client sent last.
/// </summary>
public sealed class AutoPlayManager
{
    readonly HashSet<uint> _handedOver = [];

    internal AutoPlayManager(SandboxWorld world)
    {
        world.WorldSceneLoaded += session => session.Send(OutPacket.Create(PacketCode.AUTO_ATTACK_MANAGER_STATE).AddBool(true));
        world.Handle(PacketCode.AUTO_ATTACK_MANAGER, HandOver);
    }

    /// <summary>Whether a character was handed to the manager.</summary>
    public bool IsHandedOver(SandboxCharacter character)
    {
        lock (_handedOver)
            return _handedOver.Contains(character.Id);
    }

    void HandOver(WorldSession session, InPacket request)
    {
        if (session.Character is not { } character) return;
        lock (_handedOver)
            _handedOver.Add(character.Id);
        session.Send(OutPacket.Create(PacketCode.AUTO_ATTACK_MANAGER).AddUInt8(0));
    }
}
