using System.Numerics;
using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>
/// The body of a monster's, NPC's or object's entry into a view (opcode 26). <see cref="Write"/> is
/// the one writer of the record; <see cref="Read"/> reads it back as the client does.
/// </summary>
public sealed record CreatureRecord
{
    public const byte MonsterKind = 2, NpcKind = 4, ObjectKind = 8;
    public const byte Capsule = 0, Sphere = 1, Box = 2, NoCollider = 255;
    public const byte NoGroup = 255;

    /// <summary>Flag bit: the creature occupies its cell.</summary>
    public const byte StaticFlag = 1;

    public float X { get; init; }
    public float Y { get; init; }
    public float Direction { get; init; }
    public byte Hp { get; init; } = 100;
    public short Level { get; init; } = 1;
    public float Scale { get; init; } = 1f;
    public byte Flags { get; init; }
    public ushort CreatureId { get; init; }
    public byte Kind { get; init; } = MonsterKind;

    /// <summary>The conjurer's index and name; only written when there is one.</summary>
    public uint? MasterIndex { get; init; }

    public string MasterName { get; init; } = "";
    public bool Elite { get; init; }
    public float Speed { get; init; } = 3f;
    public byte ColliderType { get; init; } = Capsule;
    public Vector3 ColliderCenter { get; init; } = new(0f, 0.8f, 0f);

    /// <summary>Capsule axis (0 x, 1 y, 2 z).</summary>
    public int ColliderDirection { get; init; } = 1;

    /// <summary>Capsule radius and height in x and y; sphere radius in x; box size.</summary>
    public Vector3 ColliderSize { get; init; } = new(0.6f, 1.6f, 0f);

    public byte GroupType { get; init; } = NoGroup;
    public byte ClassType { get; init; }
    public string IdleAnimation { get; init; } = "";

    public bool IsStatic => (Flags & StaticFlag) != 0;

    public OutPacket Write(uint index)
    {
        var p = OutPacket.Create(PacketCode.VIEWPORT_CREATURE).AddUInt32(index)
            .AddFloat(X).AddFloat(Y).AddFloat(Direction).AddUInt8(Hp).AddInt16(Level).AddFloat(Scale).AddUInt8(Flags)
            .AddUInt16(CreatureId).AddUInt8(Kind).AddBool(MasterIndex is not null);
        if (MasterIndex is { } master)
            p.AddUInt32(master).AddString(MasterName);
        p.AddBool(Elite).AddFloat(Speed).AddUInt8(ColliderType)
            .AddFloat(ColliderCenter.X).AddFloat(ColliderCenter.Y).AddFloat(ColliderCenter.Z);
        switch (ColliderType)
        {
            case Capsule: p.AddInt32(ColliderDirection).AddFloat(ColliderSize.X).AddFloat(ColliderSize.Y); break;
            case Sphere: p.AddFloat(ColliderSize.X); break;
            case Box: p.AddFloat(ColliderSize.X).AddFloat(ColliderSize.Y).AddFloat(ColliderSize.Z); break;
        }
        return p.AddUInt8(GroupType).AddUInt8(ClassType).AddString(IdleAnimation);
    }

    /// <summary>Reads a record after its index; the packet must be positioned past the index.</summary>
    public static CreatureRecord Read(InPacket packet)
    {
        float x = packet.GetFloat(), y = packet.GetFloat(), direction = packet.GetFloat();
        byte hp = packet.GetUInt8();
        short level = packet.GetInt16();
        float scale = packet.GetFloat();
        byte flags = packet.GetUInt8();
        ushort creature = packet.GetUInt16();
        byte kind = packet.GetUInt8();
        uint? master = packet.GetBool() ? packet.GetUInt32() : null;
        string masterName = master is null ? "" : packet.GetString();
        bool elite = packet.GetBool();
        float speed = packet.GetFloat();
        byte collider = packet.GetUInt8();
        var center = new Vector3(packet.GetFloat(), packet.GetFloat(), packet.GetFloat());
        int axis = 0;
        var size = Vector3.Zero;
        switch (collider)
        {
            case Capsule: axis = packet.GetInt32(); size = new Vector3(packet.GetFloat(), packet.GetFloat(), 0f); break;
            case Sphere: size = new Vector3(packet.GetFloat(), 0f, 0f); break;
            case Box: size = new Vector3(packet.GetFloat(), packet.GetFloat(), packet.GetFloat()); break;
        }
        return new CreatureRecord
        {
            X = x, Y = y, Direction = direction, Hp = hp, Level = level, Scale = scale, Flags = flags, CreatureId = creature,
            Kind = kind, MasterIndex = master, MasterName = masterName, Elite = elite, Speed = speed, ColliderType = collider,
            ColliderCenter = center, ColliderDirection = axis, ColliderSize = size,
            GroupType = packet.GetUInt8(), ClassType = packet.GetUInt8(), IdleAnimation = packet.GetString(),
        };
    }
}
