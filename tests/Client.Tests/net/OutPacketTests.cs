/*
 * Checks OutPacket in two halves: the bytes its Add methods append, and the way a finished packet
 * leaves through the static links. The first half compares bodies directly or reads them back with
 * InPacket. The second replaces the process-wide links, clock and log listener, so its class sets
 * them up before each test and puts them back after it.
 */
using Client.Core;
using Client.Net;

namespace Client.Tests.Net;

public class OutPacketTests
{
    /// <summary>
    /// Each entry holds a label for the failure message, the call or chain to run, and the exact
    /// body expected. Numbers are little-endian and a text ends with one zero byte.
    /// </summary>
    public static TheoryData<string, Func<OutPacket, OutPacket>, byte[]> Adders => new()
    {
        { "null text", p => p.AddString(null), [0x00] },
        { "empty text", p => p.AddString(""), [0x00] },
        { "utf-8 text", p => p.AddString("é"), [0xC3, 0xA9, 0x00] },
        { "text cut at its first 0 character", p => p.AddString("ab\0cd\0").AddUInt8(9), [0x61, 0x62, 0x00, 0x09] },
        { "text that starts with a 0 character", p => p.AddString("\0x"), [0x00] },
        { "bool true", p => p.AddBool(true), [0x01] },
        { "bool false", p => p.AddBool(false), [0x00] },
        { "int32 -1", p => p.AddInt32(-1), [0xFF, 0xFF, 0xFF, 0xFF] },
        { "float 1.0", p => p.AddFloat(1.0f), [0x00, 0x00, 0x80, 0x3F] },
        { "uint16", p => p.AddUInt16(0x1234), [0x34, 0x12] },
        { "int16", p => p.AddInt16(-2), [0xFE, 0xFF] },
        { "uint32", p => p.AddUInt32(0x01020304), [0x04, 0x03, 0x02, 0x01] },
        { "uint64", p => p.AddUInt64(0x0102030405060708), [8, 7, 6, 5, 4, 3, 2, 1] },
        { "int64 -2", p => p.AddInt64(-2), [0xFE, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF] },
        { "raw run", p => p.AddValue(9).AddUInt8(8).AddArray([7, 6]), [9, 8, 7, 6] },
    };

    [Theory]
    [MemberData(nameof(Adders))]
    public void Adders_append_their_wire_bytes(string name, Func<OutPacket, OutPacket> add, byte[] expected)
    {
        var p = OutPacket.Create(3);
        // An adder must return the packet it was called on, or chained calls would write to
        // different bodies.
        Assert.Same(p, add(p));
        Assert.True(expected.AsSpan().SequenceEqual(p.Body), name);
        Assert.Equal(expected.Length, p.Size);
        Assert.Equal(3, p.Code);
    }

    [Fact]
    public void A_long_chain_grows_the_body_and_reads_back()
    {
        var p = OutPacket.Create(1);
        for (int i = 0; i < 100; i++) p.AddInt32(i).AddString("name" + i).AddFloat(i / 2f);
        // Read back in the order written, since the body carries no field names or types; any slip
        // while the buffer grows would shift every later value.
        var r = new InPacket(p.Code, p.Body.ToArray());
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(i, r.GetInt32());
            Assert.Equal("name" + i, r.GetString());
            Assert.Equal(i / 2f, r.GetFloat());
        }
        Assert.True(r.IsEmpty);
    }
}

public class OutPacketSendTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the clock that was set
    /// before the test replaced it.
    /// </summary>
    readonly Func<long> _clock = OutPacket.Clock;
    long _now;

    public OutPacketSendTests()
    {
        // The lambda reads the field at each call, so a test moves time by assigning _now.
        OutPacket.Clock = () => _now;
        // A seed left by an earlier test would change the first tick.
        OutPacket.ResetSeed();
    }

    public void Dispose()
    {
        // xUnit creates and disposes an instance for each test, so nothing set here leaks into the
        // next one.
        OutPacket.GameServer = null;
        OutPacket.ConnectServer = null;
        OutPacket.Clock = _clock;
        OutPacket.ResetSeed();
        Logger.Listener = null;
    }

    [Fact]
    public void Sending_without_a_link_reports_false_and_logs()
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Logger.Listener = lines.Enqueue;
        Assert.False(OutPacket.Create(5).Send());
        Assert.False(OutPacket.SendSimpleCSS(7));
        // One line for each link that is missing, game and connect server.
        Assert.Equal(2, lines.Count(l => l.Contains("dropped")));
    }

    [Fact]
    public void Send_and_SendCSS_reach_their_own_links()
    {
        var game = new PacketSinkRecorder();
        var connect = new PacketSinkRecorder();
        OutPacket.GameServer = game;
        OutPacket.ConnectServer = connect;
        Assert.True(OutPacket.SendSimple(PacketCode.PING));
        Assert.True(OutPacket.Create(PacketCodeCSS.SERVER_LIST).AddUInt8(1).SendCSS());
        Assert.Equal(PacketCode.PING, Assert.Single(game.Packets).Code);
        Assert.Equal(0, game.Packets[0].Size);
        Assert.Equal(PacketCodeCSS.SERVER_LIST, Assert.Single(connect.Packets).Code);
    }

    [Fact]
    public void SendTick_appends_the_plain_clock_before_a_handshake_and_the_seeded_tick_after()
    {
        var game = new PacketSinkRecorder();
        OutPacket.GameServer = game;
        _now = 777;
        OutPacket.Create(PacketCode.WALK).AddUInt8(1).SendTick();
        _now = 5000;
        // The seed 1000 is tied to clock 5000. At 5250 the tick is 1000 + (5250 - 5000) = 1250,
        // not the clock's own value.
        OutPacket.UpdateSeed(1000);
        _now = 5250;
        OutPacket.Create(PacketCode.WALK).SendTick();

        var first = PacketSinkRecorder.Read(game.Packets[0]);
        // The tick is appended after the body, so the byte added first has to be read first.
        Assert.Equal(1, first.GetUInt8());
        Assert.Equal(777L, first.GetInt64());
        Assert.Equal(1250L, PacketSinkRecorder.Read(game.Packets[1]).GetInt64());
    }
}
