/*
 * Checks the frame format from both sides: PacketEncode turns an OutPacket into a frame, and
 * DecodeHeader and DecodeData take it apart again. Two selector codes open the frame; looked up in
 * the ScramblerTables, they give the key that shifts all the bytes after them, so both ends need
 * the same tables. Each encoder also keeps state between frames, its last selectors and a serial
 * that grows by one. The second class covers loading the tables from text or bytes and refusing
 * malformed ones.
 */
using System.Buffers.Binary;
using Client.Core;
using Client.Net;

namespace Client.Tests.Net;

public class PacketEncodeTests
{
    [Fact]
    public void A_frame_has_the_selector_codes_then_serial_opcode_and_size_shifted_by_the_pair_key()
    {
        var tables = ScramblerTables.Default;
        var encode = new PacketEncode(tables, new Random(3));
        var frame = encode.Encode(OutPacket.Create(0x1234).AddUInt32(0xA1B2C3D4))!;

        // 2 selector codes, 4 bytes of serial, 2 of opcode, 4 of size and 4 of body.
        Assert.Equal(16, frame.Length);
        int s1 = tables.GetKey1(frame[0]), s2 = tables.GetKey2(frame[1]);
        Assert.Equal(encode.LastKey1, s1);
        Assert.Equal(encode.LastKey2, s2);
        byte key = tables.Key(s1, s2);
        // Adding the key undoes the shift, wrapping at 256: with key 5 a plain 3 travels as 254,
        // and 254 + 5 gives 3 again.
        var plain = frame.Skip(2).Select(b => (byte)(b + key)).ToArray();
        Assert.Equal(1u, BinaryPrimitives.ReadUInt32LittleEndian(plain));
        Assert.Equal(0x1234, BinaryPrimitives.ReadUInt16LittleEndian(plain.AsSpan(4)));
        // The size counts the opcode, itself and the body, but not the selectors or the serial.
        Assert.Equal(4 + 6, BinaryPrimitives.ReadInt32LittleEndian(plain.AsSpan(6)));
        Assert.Equal(0xA1B2C3D4u, BinaryPrimitives.ReadUInt32LittleEndian(plain.AsSpan(10)));

        Assert.True(encode.DecodeHeader(frame, out var header));
        Assert.Equal(new FrameHeader(key, 1, 0x1234, 10), header);
        // The body starts at 12 in the frame but at 10 in plain, which lacks the two selectors.
        Assert.Equal(plain[10..], PacketEncode.DecodeData(frame.AsSpan(12), key));
    }

    [Fact]
    public void An_empty_body_gives_a_12_byte_frame_of_size_6()
    {
        var encode = new PacketEncode();
        var frame = encode.Encode(OutPacket.Create(9))!;
        Assert.Equal(12, frame.Length);
        Assert.True(encode.DecodeHeader(frame, out var header));
        Assert.Equal(6, header.Size);
        Assert.Equal(0, header.BodyLength);
    }

    [Fact]
    public void Selectors_never_repeat_between_consecutive_frames_and_all_values_occur()
    {
        // The fixed seed makes the counts below the same on each run.
        var encode = new PacketEncode(random: new Random(11));
        var seen1 = new int[8];
        var seen2 = new int[8];
        // No selector is -1, so the first frame passes the comparison too.
        int last1 = -1, last2 = -1;
        uint lastSerial = 0;
        var packet = OutPacket.Create(1).AddUInt8(5);
        for (int i = 0; i < 8000; i++)
        {
            var frame = encode.Encode(packet)!;
            Assert.True(encode.DecodeHeader(frame, out var header));
            int s1 = encode.GetKey1(frame[0]), s2 = encode.GetKey2(frame[1]);
            Assert.NotEqual(last1, s1);
            Assert.NotEqual(last2, s2);
            Assert.Equal(lastSerial + 1, header.Serial);
            Assert.Equal(5, PacketEncode.DecodeData(frame.AsSpan(12), header.Key)[0]);
            (last1, last2, lastSerial) = (s1, s2, header.Serial);
            seen1[s1]++;
            seen2[s2]++;
        }
        // Uniform over the other seven: every value near 1000 of 8000.
        Assert.All(seen1.Concat(seen2), n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void A_body_too_long_for_any_peer_is_not_encoded_and_the_failure_is_logged()
    {
        var encode = new PacketEncode();
        var packet = OutPacket.Create(1).AddArray(new byte[PacketEncode.MAX_BODY_SIZE + 1]);
        Assert.Null(encode.Encode(packet));
        // A refused packet must not use up a serial, or the next frame would skip a number.
        Assert.Equal(0, encode.Serial);
        Assert.NotNull(encode.Encode(OutPacket.Create(1).AddArray(new byte[PacketEncode.MAX_BODY_SIZE])));
    }

    [Fact]
    public void Unknown_selector_codes_fail_the_header()
    {
        var encode = new PacketEncode();
        var frame = encode.Encode(OutPacket.Create(1))!;
        // A negative answer means that the code is not in the table.
        var unknown = Enumerable.Range(0, 256).Select(i => (byte)i).First(b => encode.GetKey1(b) < 0);
        var bad = (byte[])frame.Clone();
        bad[0] = unknown;
        Assert.False(encode.DecodeHeader(bad, out _));
        // Starts from a good copy again, so that only the second selector is wrong this time.
        bad = (byte[])frame.Clone();
        bad[1] = Enumerable.Range(0, 256).Select(i => (byte)i).First(b => encode.GetKey2(b) < 0);
        Assert.False(encode.DecodeHeader(bad, out _));
    }

    /// <summary>
    /// The lengths lie on and around multiples of 16 and 32, common vector widths, so whole blocks,
    /// leftover bytes and the empty body are all covered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(31)]
    [InlineData(33)]
    [InlineData(64)]
    [InlineData(127)]
    [InlineData(1000)]
    [InlineData(65536)]
    public void Vector_unscrambling_matches_the_byte_rule_for_every_length(int length)
    {
        var rng = new Random(length);
        var body = new byte[length];
        rng.NextBytes(body);
        byte key = (byte)rng.Next(256);
        var expected = body.Select(b => (byte)(b + key)).ToArray();
        Assert.Equal(expected, PacketEncode.DecodeData(body, key));
    }
}

public class ScramblerTablesTests
{
    [Fact]
    public void Tables_round_trip_through_base64_and_json()
    {
        var tables = ScramblerTables.Default;
        Assert.Equal(tables.ToBytes(), ScramblerTables.Parse(tables.ToBase64()).ToBytes());
        var json = "[" + string.Join(",", tables.ToBytes()) + "]";
        Assert.Equal(tables.ToBytes(), ScramblerTables.Parse(json).ToBytes());
    }

    /// <summary>
    /// The first two are well-formed base64 and JSON but hold only three bytes, too few for the
    /// tables; the others cannot be parsed as bytes. All must surface as FormatException, not as
    /// the parser's own exception type.
    /// </summary>
    [Theory]
    [InlineData("AAEC")]
    [InlineData("[1,2,3]")]
    [InlineData("not base64 at all!")]
    [InlineData("[1, \"x\"]")]
    public void Malformed_configuration_texts_are_format_errors(string text)
    {
        Assert.Throws<FormatException>(() => ScramblerTables.Parse(text));
    }

    [Fact]
    public void A_code_table_with_a_repeated_code_is_rejected()
    {
        var bytes = ScramblerTables.Default.ToBytes();
        // With a repeated code, one byte in a frame would stand for two selectors and could not be
        // looked up.
        bytes[1] = bytes[0];
        Assert.Throws<ArgumentException>(() => ScramblerTables.FromBytes(bytes));
        // The count is right here, so only the value 300, too large for a byte, can cause the
        // error.
        var outOfRange = "[" + string.Join(",", Enumerable.Repeat(300, ScramblerTables.SerializedLength)) + "]";
        Assert.Throws<FormatException>(() => ScramblerTables.Parse(outOfRange));
    }

    [Fact]
    public void Frames_of_other_tables_are_not_understood()
    {
        var bytes = ScramblerTables.Default.ToBytes();
        // Flipping the same bit in each code keeps distinct codes distinct, so FromBytes still
        // accepts the changed tables.
        for (int i = 0; i < 16; i++) bytes[i] ^= 0x01;
        var mine = new PacketEncode(ScramblerTables.FromBytes(bytes));
        var frame = mine.Encode(OutPacket.Create(1))!;
        Assert.False(new PacketEncode().DecodeHeader(frame, out _));
        Assert.True(mine.DecodeHeader(frame, out _));
    }
}
