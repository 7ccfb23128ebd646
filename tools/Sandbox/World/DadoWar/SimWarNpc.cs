using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.DadoWar;

/// <summary>An NPC of the wars by the town square: a figure drawn from class parts that only stands and answers talk.</summary>
public sealed class SimWarNpc(uint index, ushort creature, float x, float z, float direction) : SimMobile(index, 0, x, z, direction)
{
    public ushort CreatureId { get; } = creature;

    public CreatureRecord Describe() => new()
    {
        X = X, Y = Z, Direction = Direction, Level = 1, CreatureId = CreatureId, Kind = CreatureRecord.NpcKind,
        Flags = CreatureRecord.StaticFlag, Speed = 0f,
    };

    public override OutPacket Record() => Describe().Write(Index);

    public override string ToString() => $"War NPC {CreatureId} #{Index} at ({X:0.0}, {Z:0.0})";

    /// <summary>Places one by the square, on the nearest open cell, and adds it to the world.</summary>
    internal static SimWarNpc Place(SandboxWorld world, ushort creature, int dx, int dz, float direction) =>
        world.Population.Stand(dx, dz, (index, x, z) => new SimWarNpc(index, creature, x, z, direction));
}
