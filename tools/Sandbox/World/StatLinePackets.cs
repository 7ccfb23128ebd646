using Client.Net;

namespace Sandbox.World;

/// <summary>
/// The lines of the character window's detailed and elemental pages beside the five stats: what
/// each line is called and how its value reads, and the values the world works out from the
/// character's stats.
/// </summary>
public static class StatLinePackets
{
    /// <summary>Sections of the stats list: the five stats, the detailed lines, the elemental pair lines, the elemental single lines.</summary>
    public const byte Stats = 0, Detailed = 1, ElementalPairs = 2, ElementalSingles = 3;

    /// <summary>Value types of a line: one whole number, two whole numbers, one decimal number. The
    /// detailed packet carries one value a line, the elemental pair packet two.</summary>
    const byte One = 0, Two = 1, Decimal = 2;

    public readonly record struct Line(int ToolTipId, byte Section, byte Id, byte Type, string Format, string English, string? Spanish);

    /// <summary>The lines after the five stats, labelled by their own CharacterStatToolTip text.</summary>
    public static IReadOnlyList<Line> Lines { get; } =
    [
        new(200, Detailed, 0, One, "{0}", "Minimum damage", "Daño mínimo"),
        new(201, Detailed, 1, One, "{0}", "Maximum damage", "Daño máximo"),
        new(202, Detailed, 2, One, "{0}", "Defense", "Defensa"),
        new(203, Detailed, 3, One, "{0}", "Attack rate", "Índice de ataque"),
        new(204, Detailed, 4, Decimal, "{0}%", "Critical chance", "Probabilidad de crítico"),
        new(300, ElementalPairs, 0, Two, "{0} ~ {1}", "Elemental damage", "Daño elemental"),
        new(301, ElementalPairs, 1, Two, "{0} / {1}", "Elemental defense / rate", "Defensa / índice elemental"),
        new(310, ElementalSingles, 0, One, "{0}", "Fire resistance", "Resistencia al fuego"),
        new(311, ElementalSingles, 1, One, "{0}", "Water resistance", "Resistencia al agua"),
    ];

    /// <summary>The labels of <see cref="Lines"/> for the language files.</summary>
    public static IEnumerable<(int Id, string English, string? Spanish)> Labels => Lines.Select(l => (l.ToolTipId, l.English, l.Spanish));

    public static void AddTo(OutPacket list)
    {
        foreach (var line in Lines)
            list.AddInt32(line.ToolTipId).AddUInt8(line.Section).AddUInt8(line.Id).AddUInt8(0).AddUInt8(line.Type).AddUInt8(0).AddString(line.Format);
    }

    static int Total(SandboxCharacter c, int stat) => c.Stats[stat] + c.AddedStats[stat];

    public static OutPacket DetailedValues(SandboxCharacter c)
    {
        int strength = Total(c, 0), agility = Total(c, 1), energy = Total(c, 3);
        return OutPacket.Create(PacketCode.CHARACTER_DETAILED_STATS)
            .AddUInt8(0).AddFloat(strength / 6 + energy / 8)
            .AddUInt8(1).AddFloat(strength / 4 + energy / 6)
            .AddUInt8(2).AddFloat(agility / 4)
            .AddUInt8(3).AddFloat(c.Level * 5 + agility * 3 / 2)
            .AddUInt8(4).AddFloat(5 + agility / 100f);
    }

    public static OutPacket ElementalPairValues(SandboxCharacter c)
    {
        int agility = Total(c, 1), energy = Total(c, 3);
        return OutPacket.Create(PacketCode.CHARACTER_ELEMENTAL_STATS).AddUInt8(0)
            .AddUInt8(0).AddFloat(energy / 8).AddFloat(energy / 6)
            .AddUInt8(1).AddFloat(agility / 5).AddFloat(agility / 3);
    }

    public static OutPacket ElementalSingleValues(SandboxCharacter c) =>
        OutPacket.Create(PacketCode.CHARACTER_ELEMENTAL_STATS).AddUInt8(1)
            .AddUInt8(0).AddFloat(c.Level / 10)
            .AddUInt8(1).AddFloat(c.Level / 20);
}
