using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>
/// The own characters' actions (opcode 31 in: a turn, mining, a rest pose): the character takes the
/// direction, and the sessions that see it get the action as it came.
/// </summary>
public sealed class OwnActionHandler
{
    readonly SandboxWorld _world;

    public OwnActionHandler(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.ACTION, Act);
    }

    void Act(WorldSession session, InPacket request)
    {
        uint index = request.GetUInt32();
        ushort action = request.GetUInt16();
        float direction = request.GetFloat();
        uint target = request.GetUInt32();
        if (index != session.Index || !session.WorldLoaded || session.Character is not { } character || !float.IsFinite(direction))
            return;
        character.Direction = direction;
        if (_world.Population.UnitOf(session) is { } unit)
            _world.Viewport.Broadcast(unit, ViewportPackets.Action(index, action, direction, target));
    }
}
