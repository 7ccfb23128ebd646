using Client.Net;

namespace Client.Tests.Net;

/// <summary>Builds streams of real frames and feeds them to a reassembler in chosen pieces.</summary>
public sealed class FrameStream
{
    public PacketEncode Encode { get; }
    public List<(ushort Code, byte[] Body)> Sent { get; } = [];
    public List<byte> Bytes { get; } = [];

    public FrameStream(int seed = 1) => Encode = new PacketEncode(ScramblerTables.Default, new Random(seed));

    public FrameStream Add(ushort code, byte[] body)
    {
        var packet = OutPacket.Create(code).AddArray(body);
        Bytes.AddRange(Encode.Encode(packet)!);
        Sent.Add((code, body));
        return this;
    }

    public FrameStream AddRandom(Random rng, int count, int maxBody)
    {
        for (int i = 0; i < count; i++)
        {
            var body = new byte[rng.Next(0, maxBody + 1)];
            rng.NextBytes(body);
            Add((ushort)rng.Next(0, 656), body);
        }
        return this;
    }

    /// <summary>A fresh reassembler on the same tables, recording what it yields.</summary>
    public (TcpReceive Receive, List<(ushort Code, byte[] Body)> Got) Receiver()
    {
        var got = new List<(ushort, byte[])>();
        var receive = new TcpReceive(Encode);
        receive.recivedPacket += (code, body) => got.Add((code, body));
        return (receive, got);
    }

    /// <summary>Feeds <paramref name="bytes"/> cut at <paramref name="cuts"/> (ascending offsets);
    /// answers false as soon as the reassembler reports a bad frame.</summary>
    public static bool Feed(TcpReceive receive, byte[] bytes, IEnumerable<int> cuts)
    {
        int start = 0;
        foreach (var cut in cuts.Append(bytes.Length))
        {
            if (!receive.WriteData(bytes, start, cut - start)) return false;
            start = cut;
        }
        return true;
    }

    public static int[] RandomCuts(Random rng, int length, int maxCuts)
    {
        if (length == 0) return [];
        return Enumerable.Range(0, rng.Next(0, maxCuts + 1)).Select(_ => rng.Next(0, length + 1)).Order().ToArray();
    }

    public static void AssertSame(IReadOnlyList<(ushort Code, byte[] Body)> expected, IReadOnlyList<(ushort Code, byte[] Body)> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Code, actual[i].Code);
            Assert.Equal(expected[i].Body, actual[i].Body);
        }
    }
}
