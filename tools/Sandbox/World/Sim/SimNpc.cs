using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>A town NPC: it stands on its cell (which it occupies), turns now and then and says its lines.</summary>
public sealed class SimNpc : SimMobile
{
    public SimNpc(uint index, ushort world, ushort creature, float x, float z, float direction, int[] dialogs) : base(index, world, x, z, direction)
    {
        CreatureId = creature;
        Dialogs = dialogs;
        Speed = 0f;
    }

    public ushort CreatureId { get; }

    /// <summary>The dialog text ids it says in turn.</summary>
    public int[] Dialogs { get; }

    /// <summary>The NPC window its talk opens, if any (shop 1, warehouse 2, quest 4, class trainer 8).</summary>
    public ushort? Window { get; init; }

    /// <summary>Which dialog it says next.</summary>
    public int NextDialog { get; set; }

    public CreatureRecord Describe() => new()
    {
        X = X, Y = Z, Direction = Direction, Level = 1, CreatureId = CreatureId, Kind = CreatureRecord.NpcKind,
        Flags = CreatureRecord.StaticFlag, Speed = 0f,
    };

    public override OutPacket Record() => Describe().Write(Index);

    public override string ToString() => $"NPC {CreatureId} #{Index} at ({X:0.0}, {Z:0.0})";
}
