using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Guild;

/// <summary>
/// The guild master by the town square: an NPC that only stands and answers talk, so the town's own
/// NPCs (and the world's random draws they make) stay as they are.
/// </summary>
public sealed class SimGuildMaster(uint index, float x, float z, float direction) : SimMobile(index, 0, x, z, direction)
{
    public CreatureRecord Describe() => new()
    {
        X = X, Y = Z, Direction = Direction, Level = 1, CreatureId = SandboxGuilds.GuildMasterCreature, Kind = CreatureRecord.NpcKind,
        Flags = CreatureRecord.StaticFlag, Speed = 0f,
    };

    public override OutPacket Record() => Describe().Write(Index);

    public override string ToString() => $"Guild master #{Index} at ({X:0.0}, {Z:0.0})";
}
