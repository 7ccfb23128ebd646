/*
 * Decodes one buff from a packet into a record whose properties are set only at construction. The
 * caller takes the id off the packet first and passes it to Read, which consumes the rest strictly
 * in wire order: flags, flagged fields, attributes, parameters. OwnBuffs reads several buffs back
 * to back this way, so a field skipped or read at the wrong width shifts everything after it.
 */
using Client.Core;
using Client.Net;

namespace Client.Combat;

/// <summary>One attribute line of a buff's tooltip.</summary>
internal readonly record struct BuffAttribute(uint Id, byte ColorId, byte ValueType, float FloatValue, int IntValue, byte Type)
{
    /// <summary>
    /// Tells which of the two values counts; Read leaves the other at 0.
    /// </summary>
    public bool IsInteger => ValueType != 0;

    public bool IsNegative => IsInteger ? IntValue < 0 : FloatValue < 0;
}

/// <summary>A buff as the server describes it after its id; optional fields are named by the leading flag set.</summary>
internal sealed class BuffRecord
{
    const uint NameFlag = 0, DescriptionFlag = 1, DurationFlag = 2, LevelFlag = 3, IconFlag = 4;

    public ushort Id { get; init; }
    public string Name { get; init; } = string.Empty;
    public string Description { get; init; } = string.Empty;
    public long Duration { get; init; }
    public int Level { get; init; }
    public ushort IconId { get; init; }
    public List<BuffAttribute>? Attributes { get; init; }

    /// <summary>The description's arguments: each an int32 or a float32.</summary>
    public List<object>? Parameters { get; init; }

    public static BuffRecord Read(ushort id, InPacket packet)
    {
        // The flags come before the fields they announce, and an absent field takes no bytes, so
        // each read below depends on its flag.
        var flags = new ChainedFlags(packet);
        string name = flags.HasId(NameFlag) ? packet.GetString() : string.Empty;
        string description = flags.HasId(DescriptionFlag) ? packet.GetString() : string.Empty;
        long duration = flags.HasId(DurationFlag) ? packet.GetInt64() : 0;
        int level = flags.HasId(LevelFlag) ? packet.GetInt32() : 0;
        // Without its own icon the buff's id serves as the icon id.
        ushort icon = flags.HasId(IconFlag) ? packet.GetUInt16() : id;
        // Stays null when no entry is read, so users must expect null, not an empty list.
        List<BuffAttribute>? attributes = null;
        // The counts are one byte each, so a record holds at most 255 of either.
        int count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            uint attributeId = packet.GetUInt32();
            byte color = packet.GetUInt8();
            byte valueType = packet.GetUInt8();
            // Just one value is on the wire: type 0 reads a float and leaves intValue 0.
            int intValue = valueType != 0 ? packet.GetInt32() : 0;
            float floatValue = valueType == 0 ? packet.GetFloat() : 0f;
            (attributes ??= []).Add(new BuffAttribute(attributeId, color, valueType, floatValue, intValue, packet.GetUInt8()));
        }
        List<object>? parameters = null;
        count = packet.GetUInt8();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            (parameters ??= []).Add(packet.GetUInt8() != 0 ? packet.GetInt32() : packet.GetFloat());
        return new BuffRecord
        {
            Id = id, Name = name, Description = description, Duration = duration, Level = level, IconId = icon,
            Attributes = attributes, Parameters = parameters,
        };
    }
}
