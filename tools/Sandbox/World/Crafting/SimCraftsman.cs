using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Crafting;

/// <summary>A craftsman by the town square (the alchemist, the seed smith, ...): an NPC that stands and answers talk with a crafting window.</summary>
public sealed class SimCraftsman(uint index, float x, float z, float direction, ushort creature = SimCraftsman.Creature) : SimMobile(index, 0, x, z, direction)
{
    /// <summary>A figure drawn from class parts, as the guild master is.</summary>
    public const ushort Creature = 371;

    public override OutPacket Record() => new CreatureRecord
    {
        X = X, Y = Z, Direction = Direction, Level = 1, CreatureId = creature, Kind = CreatureRecord.NpcKind,
        Flags = CreatureRecord.StaticFlag, Speed = 0f,
    }.Write(Index);

    public override string ToString() => $"Craftsman {creature} #{Index} at ({X:0.0}, {Z:0.0})";
}
