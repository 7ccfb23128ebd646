using Client.Core;
using Client.Net;

namespace Client.Data;

/// <summary>
/// A learned or listed skill: its id, the set of chained ids it carries and their values. Widgets get
/// copies (<see cref="GetCopy"/>), never the stored record.
/// </summary>
internal sealed class Skill
{
    /// <summary>The rank shown by a slot's frame is the skill level.</summary>
    public const uint RANK = SkillChainedId.LEVEL;
    public const uint ELEMENT = SkillChainedId.ELEMENTAL_ATTRIBUTE;

    /// <summary>The element value that takes whatever element is equipped (`ElementAttributeType.MAX`).</summary>
    public const int ANY_ELEMENT = 6;

    ChainedFlags? _flags;
    Dictionary<uint, int>? _flagsValues;

    public Skill(ushort id)
    {
        Id = id;
        _flags = new ChainedFlags();
        _flagsValues = new Dictionary<uint, int>();
    }

    Skill(ushort id, ChainedFlags? flags, Dictionary<uint, int>? values)
    {
        Id = id;
        _flags = flags;
        _flagsValues = values;
    }

    /// <summary>Reads the record that follows the id the caller has read.</summary>
    public Skill(ushort id, InPacket packet) : this(id) => Parse(packet);

    public ushort Id { get; }

    void Parse(InPacket packet)
    {
        _flags!.Read(packet);
        foreach (var (id, isByte) in SkillChainedId.WireOrder)
            if (_flags.HasId(id))
                _flagsValues![id] = isByte ? packet.GetUInt8() : packet.GetInt32();
    }

    public bool HasChainedId(uint id) => _flags is { } flags && flags.HasId(id);

    /// <summary>The value stored under <paramref name="id"/>; 0 when absent.</summary>
    public int GetChainedValue(uint id) => _flagsValues?.GetValueOrDefault(id) ?? 0;

    public Skill AddChainedValue(uint id, int value)
    {
        (_flags ??= new ChainedFlags()).Add(id);
        (_flagsValues ??= new Dictionary<uint, int>())[id] = value;
        return this;
    }

    public void SetChainedValue(uint id, int value) => AddChainedValue(id, value);

    public bool IsLearned => HasChainedId(SkillChainedId.LEARNED);

    public Skill GetCopy()
    {
        ChainedFlags? flags = null;
        if (_flags is not null)
        {
            flags = new ChainedFlags();
            flags.Set(_flags);
        }
        return new Skill(Id, flags, _flagsValues is null ? null : new Dictionary<uint, int>(_flagsValues));
    }

    /// <summary>The wire form (what a server writes): the flag set, then the values in wire order.</summary>
    public void Write(OutPacket packet)
    {
        (_flags ?? new ChainedFlags()).Write(packet);
        foreach (var (id, isByte) in SkillChainedId.WireOrder)
        {
            if (!HasChainedId(id))
                continue;
            int value = GetChainedValue(id);
            if (isByte)
                packet.AddUInt8((byte)value);
            else
                packet.AddInt32(value);
        }
    }
}
