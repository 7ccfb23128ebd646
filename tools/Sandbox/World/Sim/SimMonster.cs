using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>
/// A monster of a spawn spot: where it stands, its life and what it is after. The world's
/// population wanders it around its spot; combat may set its <see cref="Target"/> and life.
/// </summary>
public sealed class SimMonster : SimMobile
{
    public SimMonster(uint index, SpawnSpot spawn, float x, float z, float direction) : base(index, spawn.World, x, z, direction)
    {
        Spawn = spawn;
        Life = MaxLife = spawn.Life;
        Level = spawn.Level;
        Speed = 2.5f;
    }

    public SpawnSpot Spawn { get; }
    public ushort CreatureId => Spawn.Creature;
    public short Level { get; set; }
    public int Life { get; set; }
    public int MaxLife { get; set; }

    /// <summary>The index of the unit it attacks or chases; none while it only wanders.</summary>
    public uint? Target { get; set; }

    /// <summary>The tick it died on; a dead monster waits for <see cref="SpawnSpot.RespawnSeconds"/>.</summary>
    public long? DiedAt { get; set; }

    public bool IsAlive => Life > 0;

    public override bool IsVisible => IsAlive;

    public byte HpPercent => MaxLife <= 0 ? (byte)0 : (byte)Math.Clamp((long)Life * 100 / MaxLife, 0, 100);

    public CreatureRecord Describe()
    {
        var (collider, axis, center, size) = Sandbox.Content.SampleMonsters.ColliderOf(CreatureId);
        return new()
        {
            X = X, Y = Z, Direction = Direction, Hp = HpPercent, Level = Level, CreatureId = CreatureId,
            Kind = CreatureRecord.MonsterKind, Elite = Spawn.Elite, Speed = Speed,
            ClassType = Sandbox.Content.SampleMonsters.ClassTypeOf(CreatureId),
            ColliderType = collider, ColliderDirection = axis, ColliderCenter = center, ColliderSize = size,
        };
    }

    public override OutPacket Record() => Describe().Write(Index);

    public override string ToString() => $"monster {CreatureId} #{Index} at ({X:0.0}, {Z:0.0})";
}
