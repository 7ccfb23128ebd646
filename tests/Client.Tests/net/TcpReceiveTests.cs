/*
 * Checks how TcpReceive turns a byte stream, cut at arbitrary places, back into packets.
 * FrameStream builds the encoded bytes, remembers what it sent, and supplies a receiver together
 * with the list its packets land in; Feed passes the bytes on in pieces. A frame is a 12-byte
 * header followed by its body, and the offsets in these tests rest on that. WriteData returns
 * false once the stream is refused, and Dispose serves as the reset that lets the same object
 * begin a new stream.
 */
using System.Buffers.Binary;
using Client.Net;

namespace Client.Tests.Net;

public class TcpReceiveTests
{
    /// <summary>
    /// The bodies of 0, 3, 300, 0 and 1 bytes cover empty frames in the middle of the stream and
    /// one much longer than a header. With five headers the stream is 364 bytes long.
    /// </summary>
    static FrameStream SampleStream() => new FrameStream(5)
        .Add(1, [])
        .Add(2, [1, 2, 3])
        .Add(655, Enumerable.Range(0, 300).Select(i => (byte)i).ToArray())
        .Add(0, [])
        .Add(7, [9]);

    [Fact]
    public void Every_split_of_a_stream_into_two_reads_yields_the_sent_packets_in_order()
    {
        var stream = SampleStream();
        var bytes = stream.Bytes.ToArray();
        // The cut runs from 0 to the full length inclusive, so the cases with nothing before or
        // nothing after the cut are covered too. For this stream that makes 365 splits, through
        // every header and body position.
        for (int cut = 0; cut <= bytes.Length; cut++)
        {
            var (receive, got) = stream.Receiver();
            Assert.True(FrameStream.Feed(receive, bytes, [cut]));
            FrameStream.AssertSame(stream.Sent, got);
        }
    }

    [Fact]
    public void One_byte_per_read_and_whole_frames_plus_a_partial_one_in_one_read_yield_the_same_packets()
    {
        var stream = SampleStream();
        var bytes = stream.Bytes.ToArray();

        var (single, gotSingle) = stream.Receiver();
        // Cuts at 1 to 363 break the 364 bytes into single bytes.
        Assert.True(FrameStream.Feed(single, bytes, Enumerable.Range(1, bytes.Length - 1)));
        FrameStream.AssertSame(stream.Sent, gotSingle);

        // First two whole frames and half of the third, then the rest.
        int twoAndAHalf = 12 + 15 + 12 + 150;
        var (chunked, gotChunked) = stream.Receiver();
        Assert.True(chunked.WriteData(bytes, 0, twoAndAHalf));
        Assert.Equal(2, gotChunked.Count);
        Assert.True(chunked.WriteData(bytes, twoAndAHalf, bytes.Length - twoAndAHalf));
        FrameStream.AssertSame(stream.Sent, gotChunked);
    }

    [Fact]
    public void Random_multi_way_splits_of_random_streams_round_trip()
    {
        // The fixed seed makes every run produce the same streams and cuts, so a failure can be
        // repeated.
        var rng = new Random(99);
        for (int i = 0; i < 500; i++)
        {
            var stream = new FrameStream(i).AddRandom(rng, rng.Next(1, 12), rng.Next(0, 3) == 0 ? 3000 : 40);
            var bytes = stream.Bytes.ToArray();
            var (receive, got) = stream.Receiver();
            Assert.True(FrameStream.Feed(receive, bytes, FrameStream.RandomCuts(rng, bytes.Length, 20)));
            FrameStream.AssertSame(stream.Sent, got);
        }
    }

    [Fact]
    public void The_largest_body_is_accepted()
    {
        var body = new byte[TcpReceive.BUFFER_SIZE];
        new Random(4).NextBytes(body);
        // The small frame behind the large one shows that the reassembler is still in step after a
        // body that fills its limit exactly.
        var stream = new FrameStream().Add(3, body).Add(4, [1]);
        var bytes = stream.Bytes.ToArray();
        var (receive, got) = stream.Receiver();
        Assert.True(FrameStream.Feed(receive, bytes, [5, 6000, 70000]));
        FrameStream.AssertSame(stream.Sent, got);
    }

    public enum Fault { FirstCode, SecondCode, Size }

    /// <summary>
    /// The size field counts 6 more than the body, so 6 is an empty body and values below it are
    /// refused. BUFFER_SIZE + 7 therefore describes a body of BUFFER_SIZE + 1 bytes, the smallest
    /// one that is too long.
    /// </summary>
    public static TheoryData<string, Fault, int> BadFrames => new()
    {
        { "first selector code in no table", Fault.FirstCode, 0 },
        { "second selector code in no table", Fault.SecondCode, 0 },
        { "size 0", Fault.Size, 0 },
        { "size 1", Fault.Size, 1 },
        { "size 5", Fault.Size, 5 },
        { "negative size", Fault.Size, -1 },
        { "most negative size", Fault.Size, int.MinValue },
        { "body one byte over the buffer", Fault.Size, TcpReceive.BUFFER_SIZE + 7 },
        { "huge size", Fault.Size, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_bad_frame_stops_the_stream_after_the_good_frames_before_it(string name, Fault fault, int size)
    {
        var stream = new FrameStream(8).Add(1, [1, 2]).Add(2, [3, 4, 5, 6, 7, 8, 9, 10]).Add(3, [4]);
        var bytes = stream.Bytes.ToArray();
        // The first frame has a 2-byte body, so the second begins at offset 14.
        int bad = 12 + 2; // the second frame
        Corrupt(stream.Encode, bytes.AsSpan(bad), fault, size);

        var (receive, got) = stream.Receiver();
        // Split inside the bad header so the partial-header path is taken as well.
        Assert.True(receive.WriteData(bytes, 0, bad + 5));
        Assert.False(receive.WriteData(bytes, bad + 5, bytes.Length - bad - 5), name);
        FrameStream.AssertSame(stream.Sent.Take(1).ToList(), got);

        // Nothing more is taken until the link resets the reassembler; then a new stream starts clean.
        Assert.False(receive.WriteData(stream.Bytes.ToArray(), 0, 14));
        receive.Dispose();
        var fresh = new FrameStream(9).Add(5, [6]);
        // The receiver decodes with the tables of the first stream, so the new stream has to be
        // encoded with the same ones or its header would not decode.
        fresh.Encode.Tables = stream.Encode.Tables;
        Assert.True(receive.WriteData(fresh.Bytes.ToArray(), 0, fresh.Bytes.Count));
        Assert.Equal(5, got[^1].Code);
        // One packet from before the bad frame and one from after the reset; the third frame of
        // the damaged stream never appears.
        Assert.Equal(2, got.Count);
    }

    static void Corrupt(PacketEncode encode, Span<byte> frame, Fault fault, int size)
    {
        switch (fault)
        {
            case Fault.FirstCode:
                frame[0] = Enumerable.Range(0, 256).Select(i => (byte)i).First(b => encode.GetKey1(b) < 0);
                break;
            case Fault.SecondCode:
                frame[1] = Enumerable.Range(0, 256).Select(i => (byte)i).First(b => encode.GetKey2(b) < 0);
                break;
            default:
                // The header must be decoded before the size is overwritten, since its key is
                // needed to encode the new value.
                Assert.True(encode.DecodeHeader(frame, out var header));
                BinaryPrimitives.WriteInt32LittleEndian(frame[8..], size);
                // Each size byte is stored with the key subtracted, modulo 256. With a key of 3, a
                // plain byte of 1 is stored as 254, and adding the key gives 1 again.
                for (int i = 8; i < 12; i++) frame[i] = (byte)(frame[i] - header.Key);
                break;
        }
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_frame_starts_the_next_stream_with_a_fresh_header()
    {
        var stream = new FrameStream().Add(1, new byte[50]).Add(2, [7]);
        var bytes = stream.Bytes.ToArray();
        var (receive, got) = stream.Receiver();
        // The first frame is 62 bytes long, so 30 bytes are its header and 18 of its 50 body
        // bytes.
        Assert.True(receive.WriteData(bytes, 0, 30)); // header and part of the body
        receive.Dispose();
        // Without the reset, these bytes would be taken as the missing 32 body bytes of the first
        // frame.
        Assert.True(receive.WriteData(bytes, 62, bytes.Length - 62)); // the second frame alone
        Assert.Equal(2, Assert.Single(got).Code);
    }

    [Fact]
    public void Chunks_of_a_connection_that_ended_with_a_reset_are_refused()
    {
        var stream = new FrameStream().Add(1, [1]);
        var bytes = stream.Bytes.ToArray();
        var (receive, got) = stream.Receiver();
        // Dispose moves the reassembler to another generation. A chunk that carries the earlier
        // number is refused, so bytes still on their way from an ended connection can't enter the
        // next stream.
        int generation = receive.Generation;
        receive.Dispose();
        Assert.False(receive.WriteData(generation, bytes));
        Assert.True(receive.WriteData(receive.Generation, bytes));
        Assert.Single(got);
    }

    [Fact]
    public void A_throwing_subscriber_rises_to_the_socket_completion_and_the_stream_stays_refused()
    {
        var stream = new FrameStream().Add(1, [1]).Add(2, [2]);
        var receive = new TcpReceive(stream.Encode);
        receive.recivedPacket += (_, _) => throw new InvalidOperationException("handler");
        // The exception is not swallowed inside WriteData but reaches its caller. The next write
        // is refused although its bytes are valid, and only a reset would reopen the stream.
        Assert.Throws<InvalidOperationException>(() => receive.WriteData(stream.Bytes.ToArray(), 0, stream.Bytes.Count));
        Assert.False(receive.WriteData(stream.Bytes.ToArray(), 0, stream.Bytes.Count));
    }

    // Property style: random garbage, and real frames followed by garbage or cut short, fed in random
    // pieces. The reassembler never throws and never yields a packet that was not sent.
    [Fact]
    public void Random_bytes_and_random_splits_never_throw_nor_invent_packets()
    {
        var rng = new Random(2024);
        for (int i = 0; i < 3000; i++)
        {
            var stream = new FrameStream(i).AddRandom(rng, rng.Next(0, 6), 64);
            var valid = stream.Bytes.ToArray();
            byte[] bytes;
            // This is the number of packets that must come out. Appended garbage leaves it
            // unchanged, while the other two cases replace it.
            int whole = stream.Sent.Count;
            switch (i % 3)
            {
                case 0: // garbage only
                    bytes = new byte[rng.Next(0, 2000)];
                    rng.NextBytes(bytes);
                    whole = 0;
                    break;
                case 1: // real frames, then garbage
                    var garbage = new byte[rng.Next(1, 500)];
                    rng.NextBytes(garbage);
                    bytes = [.. valid, .. garbage];
                    break;
                default: // real frames cut at a random point
                    int cut = rng.Next(0, valid.Length + 1);
                    bytes = valid[..cut];
                    whole = CountWholeFrames(stream.Sent, cut);
                    break;
            }
            var (receive, got) = stream.Receiver();
            // The result is ignored on purpose: garbage may be refused or may just look like an
            // unfinished frame, and both are fine as long as no packet is made up.
            FrameStream.Feed(receive, bytes, FrameStream.RandomCuts(rng, bytes.Length, 10));
            Assert.True(got.Count <= stream.Sent.Count);
            FrameStream.AssertSame(stream.Sent.Take(whole).ToList(), got.Take(whole).ToList());
            Assert.Equal(whole, got.Count);
        }
    }

    /// <summary>
    /// Counts the frames that end at or before the cut. With bodies of 3 and 300 bytes the frames
    /// end at 15 and 327, so a length of 15 or 20 gives 1 and a length of 14 gives 0.
    /// </summary>
    static int CountWholeFrames(List<(ushort Code, byte[] Body)> sent, int length)
    {
        int count = 0, end = 0;
        foreach (var (_, body) in sent)
        {
            end += 12 + body.Length;
            if (end > length) break;
            count++;
        }
        return count;
    }
}
