namespace Client.Social;

/// <summary>One member of the own party as the server reports it.</summary>
internal sealed class PartyMember
{
    public const uint NoIndex = 0xFFFFFFFF;
    public const byte NoClass = 255;

    /// <summary>The member's number inside the party; the key of the member list.</summary>
    public byte Id { get; set; }

    /// <summary>Server index of the member's player unit.</summary>
    public uint Index { get; set; } = NoIndex;

    public string Name { get; set; } = string.Empty;

    /// <summary>Life, mana, shield and stamina in percent.</summary>
    public byte HP { get; set; }
    public byte MP { get; set; }
    public byte SH { get; set; }
    public byte ST { get; set; }

    /// <summary>Base class in bits 4 to 7, rank-up bits in 0 to 3.</summary>
    public byte ClassId { get; set; } = NoClass;

    public int Level { get; set; }

    /// <summary>The world the member is in and where on it.</summary>
    public ushort MapId { get; set; }
    public float X { get; set; }
    public float Y { get; set; }

    public bool OnQuest { get; set; }

    /// <summary>Experience of the current level in percent.</summary>
    public byte Experience { get; set; }

    public bool IsMe { get; set; }
    public bool IsLeader { get; set; }

    /// <summary>The party frame shows a row for this member.</summary>
    public bool Display { get; set; }
}
