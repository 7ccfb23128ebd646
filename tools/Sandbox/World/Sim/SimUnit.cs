using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>
/// Anything the world shows in a view: a monster, an NPC, a player stand-in or a logged-in
/// character. It knows where it stands and how to introduce itself to a viewer that starts to see it.
/// </summary>
public abstract class SimUnit
{
    protected SimUnit(uint index) => Index = index;

    /// <summary>The server index every packet about this unit carries.</summary>
    public uint Index { get; }

    public abstract ushort World { get; }
    public abstract float X { get; set; }
    public abstract float Z { get; set; }

    /// <summary>Facing angle in degrees.</summary>
    public abstract float Direction { get; set; }

    /// <summary>Shown in views; a dead unit that waits for its respawn is not.</summary>
    public virtual bool IsVisible => true;

    /// <summary>The buffs a viewer sees on entry.</summary>
    public List<ushort> Buffs { get; } = [];

    /// <summary>The entry packet (opcode 25 or 26).</summary>
    public abstract OutPacket Record();

    /// <summary>The entry packet followed by what a viewer needs beside it (buffs, equipment, guild).</summary>
    public virtual IEnumerable<OutPacket> Entry()
    {
        yield return Record();
        if (Buffs.Count > 0)
            yield return ViewportPackets.BuffList(Index, Buffs);
    }

    public float DistanceTo(SimUnit other) => DistanceTo(other.X, other.Z);

    public float DistanceTo(float x, float z) => MathF.Sqrt((X - x) * (X - x) + (Z - z) * (Z - z));

    public override string ToString() => $"#{Index} at ({X:0.0}, {Z:0.0})";

    internal static float DirectionOf(float dx, float dz, float current)
    {
        if (dx == 0f && dz == 0f)
            return current;
        float a = MathF.Atan2(dx, dz) * (180f / MathF.PI);
        return a < 0f ? a + 360f : a;
    }
}

/// <summary>A unit the world moves by itself: it keeps its own position.</summary>
public abstract class SimMobile : SimUnit
{
    protected SimMobile(uint index, ushort world, float x, float z, float direction) : base(index)
    {
        World = world;
        X = x;
        Z = z;
        Direction = direction;
    }

    public override ushort World { get; }
    public override float X { get; set; }
    public override float Z { get; set; }
    public override float Direction { get; set; }

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 2.5f;

    /// <summary>The walk under way, if any.</summary>
    public SimWalk? Walk { get; set; }

    /// <summary>The tick before which the unit stays where it is.</summary>
    public long RestUntil { get; set; }
}
