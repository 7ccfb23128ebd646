/*
 * Builds the packets and units that the unit tests start from. Player and Creature write one
 * record field by field, so the order of the Add calls is the wire order; Read or Cut then turns
 * the outgoing packet into an incoming one. Make goes the other way and yields a live unit,
 * initialised and entered in the viewport's unit list.
 */
using Client.Net;
using Client.Tests.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units;

/// <summary>Player and creature records as the server writes them, and units made from the
/// built-in templates and registered as the registry would.</summary>
internal static class UnitRecords
{
    public static OutPacket Player(float x = 100.5f, float y = 90.5f, float direction = 45f, byte hp = 80, short level = 120,
        byte state = 0, byte classId = 0x10, byte pk = 3, string name = "Aria", float speed = 6f,
        byte colorMode = 0, string colorA = "", string colorB = "") =>
        OutPacket.Create(PacketCode.VIEWPORT_PLAYER)
            .AddFloat(x).AddFloat(y).AddFloat(direction).AddUInt8(hp).AddInt16(level).AddUInt8(state).AddUInt16(0xBEEF)
            .AddUInt8(classId).AddUInt8(pk).AddString(name).AddFloat(speed).AddUInt8(colorMode).AddString(colorA).AddString(colorB);

    /// <summary>A creature record; <paramref name="collider"/> writes the type, centre and shape.</summary>
    public static OutPacket Creature(ushort creatureId = 14, byte kind = 2, byte flags = 0, float x = 100.5f, float y = 90.5f,
        float scale = 1f, bool summoned = false, string master = "", bool elite = false, byte group = 255, string idle = "",
        Action<OutPacket>? collider = null, short level = 30)
    {
        // Heading 90 and the byte 100 after it are fixed here; a test varies only what it can pass
        // as a parameter.
        var p = OutPacket.Create(PacketCode.VIEWPORT_CREATURE)
            .AddFloat(x).AddFloat(y).AddFloat(90f).AddUInt8(100).AddInt16(level).AddFloat(scale).AddUInt8(flags)
            .AddUInt16(creatureId).AddUInt8(kind).AddBool(summoned);
        // The id 77 and the master's name are present only when the summoned flag was written as
        // true, so the record's length depends on it.
        if (summoned)
            p.AddUInt32(77).AddString(master);
        p.AddBool(elite).AddFloat(3f);
        // With no collider writer the record still carries type 255 and three zero floats, which
        // keeps the fields after it in place.
        if (collider is null)
            p.AddUInt8(255).AddFloat(0f).AddFloat(0f).AddFloat(0f);
        else
            collider(p);
        return p.AddUInt8(group).AddUInt8(9).AddString(idle);
    }

    public static InPacket Read(OutPacket packet) => PacketSinkRecorder.Read(packet);

    /// <summary>
    /// Keeps the first bytes of the body; a length above the packet's size is clamped, so it gives
    /// the whole body instead of throwing.
    /// </summary>
    public static InPacket Cut(OutPacket packet, int length) => new(packet.Code, packet.Body[..Math.Min(length, packet.Size)].ToArray());

    /// <summary>A unit of a built-in template under an index, registered.</summary>
    public static T Make<T>(string template, uint index) where T : WorldUnit
    {
        var go = UnitTemplates.Instantiate(template)!;
        var unit = go.GetComponent<T>()!;
        unit.Create(index);
        unit.Init();
        // Entered last, so the list holds the unit only once Create and Init have run.
        ViewportManager.m_UnitList[index] = unit;
        return unit;
    }
}
