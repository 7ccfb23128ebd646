using System.Numerics;

namespace Client.Units;

/// <summary>The click collider shape a creature record gives: 0 capsule (axis, radius and height in
/// x and y of the size), 1 sphere (radius in x), 2 box; other types carry no size.</summary>
internal sealed record MonsterCollider(byte Type, int Direction, Vector3 Center, Vector3 Size)
{
    public const byte None = 255;

    public MonsterCollider(byte type, int direction, float centerX, float centerY, float centerZ, float sizeX, float sizeY, float sizeZ)
        : this(type, direction, new Vector3(centerX, centerY, centerZ), new Vector3(sizeX, sizeY, sizeZ))
    {
    }

    /// <summary>Reads the type, the centre and the shape of that type; none for type 255, whose centre is read all the same.</summary>
    public static MonsterCollider? Read(Client.Net.InPacket packet)
    {
        byte type = packet.GetUInt8();
        float cx = packet.GetFloat(), cy = packet.GetFloat(), cz = packet.GetFloat();
        int direction = 0;
        float sx = 0f, sy = 0f, sz = 0f;
        switch (type)
        {
            case 0:
                direction = packet.GetInt32();
                sx = packet.GetFloat();
                sy = packet.GetFloat();
                break;
            case 1:
                sx = packet.GetFloat();
                break;
            case 2:
                sx = packet.GetFloat();
                sy = packet.GetFloat();
                sz = packet.GetFloat();
                break;
        }
        return type == None ? null : new MonsterCollider(type, direction, cx, cy, cz, sx, sy, sz);
    }
}
