/*
 * Measures parsing of three item records of growing size. Setup writes each record once through an
 * OutPacket and keeps its bytes; every benchmark call then wraps those bytes in a new InPacket, so
 * reading starts from the beginning each time. Header and Equipment compose the records, and their
 * write order has to match what GetItem reads.
 */
using BenchmarkDotNet.Attributes;
using Client.Core;
using Client.Data;
using Client.Net;
using F = Client.Data.ItemChainedFlag;

namespace Benchmarks.Items;

/// <summary>Reading one item record from a packet, as every storage, shop and viewport packet does.</summary>
[MemoryDiagnoser]
public class ItemReadBenchmarks
{
    byte[] _plain = [];
    byte[] _equipment = [];
    byte[] _nested = [];

    [GlobalSetup]
    public void Setup()
    {
        _plain = Record(p => Header(p, 7171, 5, F.STACK, F.SELL, F.DROP).AddInt32(5).AddInt32(100).AddArray(EmptyTail));

        // A typical piece of equipment: level, luck, options, excellent, ancient, harmony, requirements,
        // damage, durability, expiry and three sockets.
        _equipment = Record(p => Equipment(p));

        // The same with a socketed gem and an appended item.
        _nested = Record(p =>
        {
            // The two extra flags go into the header, but Equipment writes no fields for them; the
            // lines below must supply these, in order, after its own. Each inner item is a record
            // with its own header and tail.
            Equipment(p, F.GEM_SOCKET, F.APPEND_ITEM);
            p.AddUInt8(2).AddUInt8(1).AddUInt8(0).AddUInt8(2).AddUInt8(1);
            Header(p, 6400, 1, F.LEVEL).AddUInt8(3).AddArray(EmptyTail).AddBool(true);
            Header(p, 6500, 1, F.LEVEL).AddUInt8(4).AddArray(EmptyTail);
        });
    }

    [Benchmark(Baseline = true)]
    public Item Stack() => new InPacket(9, _plain).GetItem();

    [Benchmark]
    public Item Equipment() => new InPacket(9, _equipment).GetItem();

    [Benchmark]
    public Item EquipmentWithGemAndAppendedItem() => new InPacket(9, _nested).GetItem();

    static readonly byte[] EmptyTail = [0, 0, 0, 0, 0, 0, 0, 0, 0];

    static byte[] Record(Action<OutPacket> write)
    {
        var packet = OutPacket.Create(9);
        write(packet);
        // Copies the body out, so the benchmarks hold plain arrays independent of the packet.
        return packet.Body.ToArray();
    }

    static OutPacket Header(OutPacket p, ushort id, ushort durability, params uint[] flags)
    {
        // The flags are gathered first and written as one set, after the id and durability and
        // ahead of the optional fields.
        var set = new ChainedFlags();
        foreach (var flag in flags) set.Add(flag);
        p.AddUInt16(id).AddUInt16(durability);
        set.Write(p);
        return p;
    }

    static void Equipment(OutPacket p, params uint[] extra)
    {
        // No field carries a name or length, so adding or removing a flag here without its values
        // would shift everything read after it. The last line writes the count 3 and then three
        // pairs of bytes: 10 and 2, 11 and 3, 12 and 4.
        Header(p, 21, 200, [F.LEVEL, F.LUCK, F.ADDITIONAL_OPTION, F.EXCELLENT, F.ANCIENT, F.HARMONY, F.CLASS_REQUIREMENT,
            F.DAMAGE, F.REQUIRED_LEVEL, F.REQUIRED_STAT, F.DURABILITY, F.EXPIRE, F.SELL, F.EXCHANGE, F.WAREHOUSE, .. extra])
            .AddUInt8(11)
            .AddUInt8(1)
            .AddUInt8(3).AddUInt8(1).AddUInt8(1).AddUInt16(12)
            .AddUInt8(0x3F)
            .AddUInt8(5).AddUInt16(12).AddUInt8(2).AddInt32(10)
            .AddUInt8(0x5C).AddBool(true)
            .AddUInt8(2).AddUInt8(1).AddUInt8(0).AddUInt8(3).AddUInt8(1)
            .AddInt32(80).AddInt32(120)
            .AddInt32(150)
            .AddUInt8(2).AddUInt8(0).AddInt32(300).AddUInt8(3).AddInt32(120)
            .AddUInt16(255).AddFloat(0.75f).AddFloat(1f)
            .AddInt32(3600)
            .AddUInt8(0).AddUInt8(0).AddUInt8(0).AddUInt8(255).AddUInt8(0).AddUInt8(0).AddUInt8(0).AddUInt8(0)
            .AddUInt8(3).AddUInt8(10).AddUInt8(2).AddUInt8(11).AddUInt8(3).AddUInt8(12).AddUInt8(4);
    }
}
