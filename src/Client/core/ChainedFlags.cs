using System.Numerics;
using Client.Net;

namespace Client.Core;

/// <summary>
/// A small set of ids below 8192 that travels in packets as groups of 32: a group count, then per group
/// its number (id / 32) and a 32-bit mask (bit id % 32). Sets are tiny, so a list with linear search
/// is all it needs. Ids keep the order in which they were added or read.
/// </summary>
public sealed class ChainedFlags
{
    /// <summary>Ids must lie below this: the wire form carries the group number in one byte.</summary>
    public const uint MaxId = 8192;

    readonly List<uint> flags = [];

    public ChainedFlags() { }

    /// <summary>A set read at once from the packet's current position.</summary>
    public ChainedFlags(InPacket packet) => Read(packet);

    public bool IsEmpty => flags.Count == 0;

    public int Count => flags.Count;

    /// <summary>Replaces the content with the set read from <paramref name="packet"/>. No presence test
    /// is made, so a group that occurs twice on the wire adds its ids twice.</summary>
    public void Read(InPacket packet)
    {
        flags.Clear();
        int count = packet.GetUInt8();
        for (int i = 0; i < count; i++)
        {
            uint group = packet.GetUInt8();
            uint mask = packet.GetUInt32();
            while (mask != 0)
            {
                int bit = BitOperations.TrailingZeroCount(mask);
                flags.Add(group * 32 + (uint)bit);
                mask &= mask - 1;
            }
        }
    }

    /// <summary>Appends the wire form: one entry per used group, in ascending group order.</summary>
    public void Write(OutPacket packet)
    {
        if (flags.Count == 0)
        {
            packet.AddUInt8(0);
            return;
        }
        Span<uint> masks = stackalloc uint[(int)(MaxId / 32)];
        masks.Clear();
        int groups = 0;
        foreach (var id in flags)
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

    public void Clear() => flags.Clear();

    /// <summary>Adds the id unless it is already present. Ids of 8192 or more have no wire form and are
    /// rejected.</summary>
    public void Add(uint id)
    {
        if (id >= MaxId) throw new ArgumentOutOfRangeException(nameof(id), id, "Ids of an id set must be below 8192.");
        if (!flags.Contains(id)) flags.Add(id);
    }

    /// <summary>Removes the first occurrence of the id, if any.</summary>
    public void Remove(uint id) => flags.Remove(id);

    public bool HasId(uint id) => flags.Contains(id);

    /// <summary>Makes this set a copy of <paramref name="other"/> without its duplicates; with no
    /// <paramref name="other"/> the set ends empty.</summary>
    public void Set(ChainedFlags? other)
    {
        // Snapshot first so that copying a set onto itself keeps its ids.
        var ids = other?.flags.ToArray();
        flags.Clear();
        if (ids is null) return;
        foreach (var id in ids) Add(id);
    }

    /// <summary>The ids in list order, or null when the set is empty.</summary>
    public uint[]? Get() => flags.Count == 0 ? null : flags.ToArray();
}
