using System.Buffers.Binary;

namespace HostileBodies;

/// <summary>Packet bodies as a hostile server writes them: a head, then one entry again and again up
/// to a body's size, in the wire's little-endian numbers. Shared by the hostile tests and their benchmark.</summary>
internal static class BodyBytes
{
    /// <summary>The size of the bodies: near the largest a packet may have.</summary>
    public const int Body = 60_000;

    /// <summary><paramref name="head"/>, then <paramref name="entry"/> (given its number) again and
    /// again up to <see cref="Body"/> bytes.</summary>
    public static byte[] Repeated(byte[] head, Func<int, byte[]> entry)
    {
        var body = new List<byte>(Body + 1100);
        body.AddRange(head);
        for (int i = 0; body.Count < Body; i++)
            body.AddRange(entry(i));
        return [.. body.Take(Body)];
    }

    public static byte[] Le16(int v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, (ushort)v); return b; }
    public static byte[] Le32(int v) { var b = new byte[4]; BinaryPrimitives.WriteInt32LittleEndian(b, v); return b; }
    public static byte[] F(float v) => BitConverter.GetBytes(v);
}
