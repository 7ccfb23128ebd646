using System.Buffers.Binary;
using System.Numerics;
using Client.Net;

namespace Client.Core;

/// <summary>
/// A small set of ids below 8192 that travels in packets as groups of 32: a group count, then per group
/// its number (id / 32) and a 32-bit mask (bit id % 32). Sets are tiny, so an array with linear search
/// is all it needs. Ids keep the order in which they were added or read.
/// </summary>
/// <remarks>Every item record carries one of these, so the set keeps its ids in its own array rather
/// than in a list: one object less per item read.</remarks>
public sealed class ChainedFlags
{
    /// <summary>Ids must lie below this: the wire form carries the group number in one byte.</summary>
    public const uint MaxId = 8192;

    const int FirstCapacity = 4;

    uint[] _ids = [];
    int _count;

    public ChainedFlags() { }

    /// <summary>A set read at once from the packet's current position.</summary>
    public ChainedFlags(InPacket packet) => Read(packet);

    public bool IsEmpty => _count == 0;

    public int Count => _count;

    /// <summary>Replaces the content with the set read from <paramref name="packet"/>. No presence test
    /// is made, so a group that occurs twice on the wire adds its ids twice.</summary>
    public void Read(InPacket packet)
    {
        _count = 0;
        int count = packet.GetUInt8();
        if (count == 0) return;
        int total = CountIds(packet.Unread, count);
        if (_ids.Length < total) _ids = new uint[total];
        for (int i = 0; i < count; i++)
        {
            uint group = packet.GetUInt8();
            uint mask = packet.GetUInt32();
            while (mask != 0)
            {
                int bit = BitOperations.TrailingZeroCount(mask);
                _ids[_count++] = group * 32 + (uint)bit;
                mask &= mask - 1;
            }
        }
    }

    // The number of ids the next `count` groups hold, so that the array is sized once for all of
    // them. A group cut short by the end of the packet reads as empty, and so counts nothing.
    static int CountIds(ReadOnlySpan<byte> wire, int count)
    {
        const int Entry = 5;
        int total = 0;
        for (int i = 0; i < count && (i + 1) * Entry <= wire.Length; i++)
            total += BitOperations.PopCount(BinaryPrimitives.ReadUInt32LittleEndian(wire.Slice(i * Entry + 1)));
        return total;
    }

    /// <summary>Appends the wire form: one entry per used group, in ascending group order.</summary>
    public void Write(OutPacket packet)
    {
        if (_count == 0)
        {
            packet.AddUInt8(0);
            return;
        }
        Span<uint> masks = stackalloc uint[(int)(MaxId / 32)];
        masks.Clear();
        int groups = 0;
        foreach (var id in Ids)
        {
            ref uint mask = ref masks[(int)(id >> 5)];
            if (mask == 0) groups++;
            mask |= 1u << (int)(id & 31);
        }
        // Every group in use would need a count of 256, which the count byte cannot hold.
        if (groups > byte.MaxValue)
            throw new InvalidOperationException("An id set that uses all 256 groups cannot be written.");
        packet.AddUInt8((byte)groups);
        for (int g = 0; g < masks.Length; g++)
        {
            if (masks[g] == 0) continue;
            packet.AddUInt8((byte)g).AddUInt32(masks[g]);
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Adds the id unless it is already present. Ids of 8192 or more have no wire form and are
    /// rejected.</summary>
    public void Add(uint id)
    {
        if (id >= MaxId) throw new ArgumentOutOfRangeException(nameof(id), id, "Ids of an id set must be below 8192.");
        if (HasId(id)) return;
        if (_count == _ids.Length) Array.Resize(ref _ids, Math.Max(FirstCapacity, _count * 2));
        _ids[_count++] = id;
    }

    /// <summary>Removes the first occurrence of the id, if any.</summary>
    public void Remove(uint id)
    {
        int index = Ids.IndexOf(id);
        if (index < 0) return;
        Array.Copy(_ids, index + 1, _ids, index, _count - index - 1);
        _count--;
    }

    public bool HasId(uint id) => Ids.Contains(id);

    /// <summary>Makes this set a copy of <paramref name="other"/> without its duplicates; with no
    /// <paramref name="other"/> the set ends empty.</summary>
    public void Set(ChainedFlags? other)
    {
        // Snapshot first so that copying a set onto itself keeps its ids.
        var ids = other?.Ids.ToArray();
        _count = 0;
        if (ids is null) return;
        foreach (var id in ids) Add(id);
    }

    /// <summary>The ids in list order, or null when the set is empty.</summary>
    public uint[]? Get() => _count == 0 ? null : Ids.ToArray();

    /// <summary>The ids in list order without a copy; valid until the set next changes.</summary>
    internal ReadOnlySpan<uint> Ids => _ids.AsSpan(0, _count);
}
