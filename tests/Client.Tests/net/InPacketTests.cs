/*
 * Checks how InPacket reads a body that may hold fewer or odder bytes than the caller expects.
 * Reads share one offset that moves forward through the body, so the calls inside a test depend on
 * the ones before them. A getter that lacks bytes answers zero, zeros or an empty text instead of
 * throwing, and leaves the packet empty. The random test at the end rests on that rule: a loop
 * that runs until IsEmpty has to finish whatever the body holds.
 */
using Client.Net;

namespace Client.Tests.Net;

public class InPacketTests
{
    /// <summary>
    /// Called with no arguments this passes an empty array, not null, so the packet is valid but
    /// empty; the null body needs the constructor itself. No test here looks at the opcode.
    /// </summary>
    static InPacket Packet(params byte[] body) => new(7, body);

    [Fact]
    public void Empty_body_reads_zeros_and_empty_texts_everywhere()
    {
        var p = Packet();
        Assert.True(p.IsEmpty);
        Assert.Equal(0, p.GetUInt8());
        Assert.False(p.GetBool());
        Assert.Equal(0, p.GetUInt16());
        Assert.Equal(0, p.GetInt16());
        Assert.Equal(0u, p.GetUInt32());
        Assert.Equal(0, p.GetInt32());
        Assert.Equal(0f, p.GetFloat());
        Assert.Equal(0L, p.GetInt64());
        Assert.Equal(0UL, p.GetUInt64());
        Assert.Equal("", p.GetString());
        // The array keeps the requested length even though no byte was there to copy.
        Assert.Equal(new byte[3], p.GetArray(3));
        Assert.True(p.GetChainedFlags().IsEmpty);
    }

    /// <summary>
    /// Each length is below the getter's width. The casts on the expected zeros matter, because the
    /// values are compared boxed and a boxed int 0 does not equal a boxed ushort 0.
    /// </summary>
    public static TheoryData<string, int, Func<InPacket, object>, object> ShortReads => new()
    {
        // name, body length, getter, expected result
        { "uint16 on 1 byte", 1, p => p.GetUInt16(), (ushort)0 },
        { "int16 on 1 byte", 1, p => p.GetInt16(), (short)0 },
        { "uint32 on 3 bytes", 3, p => p.GetUInt32(), 0u },
        { "int32 on 3 bytes", 3, p => p.GetInt32(), 0 },
        { "float on 2 bytes", 2, p => p.GetFloat(), 0f },
        { "int64 on 7 bytes", 7, p => p.GetInt64(), 0L },
        { "uint64 on 5 bytes", 5, p => p.GetUInt64(), 0UL },
    };

    [Theory]
    [MemberData(nameof(ShortReads))]
    public void A_getter_with_too_few_bytes_answers_zero_and_moves_to_the_end(string name, int length, Func<InPacket, object> get, object expected)
    {
        // Filled with a non-zero byte so that a getter which used the few bytes present would not
        // answer zero by luck.
        var body = Enumerable.Repeat((byte)0xAB, length).ToArray();
        var p = Packet(body);
        Assert.True(expected.Equals(get(p)), name);
        Assert.Equal(length, p.ReadOffset);
        Assert.True(p.IsEmpty);
        Assert.Equal(0, p.GetUInt8());
    }

    [Fact]
    public void Values_read_little_endian()
    {
        // In order: bool 01, uint16 34 12, int32 FF four times, float 00 00 80 3F, int64 08 down
        // to 01, and a last bool 02.
        var p = Packet(0x01, 0x34, 0x12, 0xFF, 0xFF, 0xFF, 0xFF, 0x00, 0x00, 0x80, 0x3F,
            0x08, 0x07, 0x06, 0x05, 0x04, 0x03, 0x02, 0x01, 0x02);
        Assert.True(p.GetBool());
        Assert.Equal(0x1234, p.GetUInt16());
        Assert.Equal(-1, p.GetInt32());
        Assert.Equal(1.0f, p.GetFloat());
        Assert.Equal(0x0102030405060708L, p.GetInt64());
        Assert.True(p.GetBool()); // any non-zero byte is true
        Assert.True(p.IsEmpty);
    }

    [Fact]
    public void Strings_end_at_their_zero_byte_and_a_last_unterminated_one_runs_to_the_end()
    {
        var p = Packet(0x41, 0x42, 0x00, 0x43);
        Assert.Equal("AB", p.GetString());
        Assert.Equal("C", p.GetString());
        // The body has 4 bytes, yet the offset is 5: the read of "C" also steps over the zero byte
        // that is not there. IsEmpty must therefore hold past the end, not only exactly at it.
        Assert.Equal(5, p.ReadOffset);
        Assert.True(p.IsEmpty);
        Assert.Equal("", p.GetString());
    }

    [Fact]
    public void A_single_zero_byte_is_the_empty_text()
    {
        var p = Packet(0x00);
        Assert.Equal("", p.GetString());
        Assert.Equal(1, p.ReadOffset);
    }

    [Fact]
    public void Strings_decode_utf8_and_replace_malformed_bytes()
    {
        var p = Packet(0xC3, 0xA9, 0x00, 0xFF, 0x41, 0x00);
        Assert.Equal("é", p.GetString());
        // FF cannot occur in UTF-8 and becomes U+FFFD, while the 41 after it survives. The escape
        // takes exactly four hex digits, so the final A is a letter of its own.
        Assert.Equal("\uFFFDA", p.GetString());
    }

    [Fact]
    public void GetArray_copies_or_answers_zeros_when_short()
    {
        var p = Packet(1, 2, 3, 4, 5);
        Assert.Equal(new byte[] { 1, 2 }, p.GetArray(2));
        // Three bytes are left and four are asked for: the answer is four zeros, not 3, 4, 5 and a
        // zero, and the rest of the body is used up.
        Assert.Equal(new byte[4], p.GetArray(4));
        Assert.True(p.IsEmpty);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void GetArray_with_an_impossible_length_answers_an_empty_array_without_allocating_it(int length)
    {
        // Creating an array of either length would throw in .NET, so an empty result shows that
        // the length is checked before the array is made.
        var p = Packet(1, 2, 3);
        Assert.Empty(p.GetArray(length));
    }

    [Fact]
    public void Skip_passes_the_end_without_harm_and_never_moves_backwards()
    {
        var p = Packet(1, 2, 3, 4);
        p.Skip(-3);
        Assert.Equal(0, p.ReadOffset);
        // The second skip would overflow a plain int addition and turn the offset negative; it has
        // to stop at int.MaxValue. The reads after it must not pull the offset back to the body's
        // end either.
        p.Skip(int.MaxValue);
        p.Skip(int.MaxValue);
        Assert.Equal(int.MaxValue, p.ReadOffset);
        Assert.Equal(0u, p.GetUInt32());
        Assert.Equal("", p.GetString());
        Assert.Equal(int.MaxValue, p.ReadOffset);
    }

    [Fact]
    public void RemainSize_answers_or_moves_to_the_end()
    {
        var p = Packet(1, 2, 3);
        Assert.True(p.RemainSize(3));
        Assert.Equal(0, p.ReadOffset);
        // A failed check is not a mere question: it gives up the bytes that remain, so a loop
        // testing IsEmpty stops.
        Assert.False(p.RemainSize(4));
        Assert.True(p.IsEmpty);
    }

    [Fact]
    public void A_packet_without_a_body_is_invalid_and_reads_as_empty()
    {
        var p = new InPacket(5, null);
        Assert.False(p.IsValid);
        Assert.True(p.IsEmpty);
        Assert.Equal(0, p.Length);
        Assert.Equal("", p.GetString());
    }

    [Fact]
    public void A_disposed_packet_is_invalid_and_reads_as_empty()
    {
        var p = Packet(1, 2, 3, 4);
        p.Dispose();
        // Disposing a second time must do no harm.
        p.Dispose();
        Assert.False(p.IsValid);
        Assert.True(p.IsEmpty);
        Assert.Equal(0u, p.GetUInt32());
    }

    [Fact]
    public void A_loop_until_empty_always_ends_on_random_bodies()
    {
        var rng = new Random(1234);
        for (int i = 0; i < 500; i++)
        {
            var body = new byte[rng.Next(0, 40)];
            rng.NextBytes(body);
            var p = Packet(body);
            int steps = 0;
            // The step limit turns an endless loop into a failed assertion below instead of a hung
            // test run.
            while (!p.IsEmpty && steps++ < 1000)
            {
                switch (rng.Next(6))
                {
                    case 0: p.GetString(); break;
                    case 1: p.GetInt64(); break;
                    case 2: p.GetChainedFlags(); break;
                    // The length comes from the body itself, as does the skip distance in the next
                    // case. Reading it already moves the offset, so a zero length or a negative
                    // skip still makes progress.
                    case 3: p.GetArray(p.GetUInt8()); break;
                    case 4: p.Skip(p.GetInt16()); break;
                    default: p.GetUInt16(); break;
                }
            }
            Assert.True(p.IsEmpty);
        }
    }
}
