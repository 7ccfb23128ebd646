using System.Buffers.Binary;
using Client.Net;

namespace Client.Tests.Hostile;

/// <summary>
/// Well-formed bodies for opcodes the recorded play never reaches, learnt from the handler itself:
/// it is run on what is decided so far plus zeros, every field it reads past that is given a plausible
/// value of its kind (small counts and kinds, the own index, short texts), and it runs again, until it
/// reads no further. A count that makes a list run makes its entries read in the next round, and a
/// kind that opens another branch cuts the body where the handler's reads leave what was decided, so
/// the body follows the handler's own branches, and no table has to follow the handlers' changes.
/// Seeded: the same random gives the same bodies. Runs the real handlers (in the world they are fed to).
/// </summary>
internal static class HandlerShapes
{
    // Room for the zeros a round reads past the decided bytes: a count is cut to the entries the rest of
    // the body can hold, so the padding lets the planned counts stand.
    const int Padding = 512;
    const int Rounds = 48;
    const int MaxBody = 4096;
    const int MaxReadsPerRound = 128;
    const int MaxRaw = 256;

    /// <summary>A body of <paramref name="code"/> its handler reads to the end, with values from <paramref name="random"/>.</summary>
    public static byte[] Shape(ushort code, Random random, uint ownIndex)
    {
        var decided = new List<byte>();
        // Where each decided field begins and what it is: a run that reads them otherwise took another branch.
        var plan = new List<(PacketRead Kind, int At)>();
        for (int round = 0; round < Rounds && decided.Count < MaxBody; round++)
        {
            var reads = new List<(PacketRead Kind, int At, int Width)>();
            var packet = new InPacket(code, [.. decided, .. new byte[Padding]])
            {
                ReadTrace = (kind, at, width) =>
                {
                    if (reads.Count < plan.Count + MaxReadsPerRound) reads.Add((kind, at, width));
                },
            };
            try { PacketReceiver.ReceivePacket(packet); }
            catch (Exception) { }
            int same = 0;
            while (same < reads.Count && same < plan.Count && reads[same].Kind == plan[same].Kind && reads[same].At == plan[same].At)
                same++;
            if (same < plan.Count)
            {
                // A value decided earlier sent the handler down another branch from this field on:
                // the body is cut there and goes on with the field it reads instead.
                decided.RemoveRange(plan[same].At, decided.Count - plan[same].At);
                plan.RemoveRange(same, plan.Count - same);
                if (same == reads.Count) break;
                reads.RemoveRange(same + 1, reads.Count - same - 1);
            }
            if (same == reads.Count) break;
            foreach (var (kind, _, width) in reads.Skip(same))
            {
                plan.Add((kind, decided.Count));
                if (!Plan(decided, kind, width, random, ownIndex))
                    return [.. decided];
            }
        }
        return [.. decided];
    }

    // The bytes of one field; false for a raw run too long to be one field (the body ends there).
    static bool Plan(List<byte> body, PacketRead kind, int width, Random random, uint ownIndex)
    {
        Span<byte> bytes = stackalloc byte[8];
        switch (kind)
        {
            case PacketRead.Byte:
                body.Add((byte)random.Next(1, 4));
                return true;
            case PacketRead.Short:
                BinaryPrimitives.WriteUInt16LittleEndian(bytes, (ushort)random.Next(1, 4));
                body.AddRange(bytes[..2]);
                return true;
            case PacketRead.Int:
                BinaryPrimitives.WriteUInt32LittleEndian(bytes, random.Next(4) == 0 ? ownIndex : (uint)random.Next(1, 4));
                body.AddRange(bytes[..4]);
                return true;
            case PacketRead.Float:
                BinaryPrimitives.WriteSingleLittleEndian(bytes, random.Next(3) switch { 0 => 1f, 1 => 2.5f, _ => 120f });
                body.AddRange(bytes[..4]);
                return true;
            case PacketRead.Long:
                BinaryPrimitives.WriteInt64LittleEndian(bytes, random.Next(1, 4));
                body.AddRange(bytes);
                return true;
            case PacketRead.Text:
                body.AddRange("Fuzz"u8);
                body.Add(0);
                return true;
            default:
                if (width > MaxRaw) return false;
                for (int i = 0; i < width; i++) body.Add(1);
                return true;
        }
    }
}
