namespace Sandbox.World.Tournaments;

/// <summary>The stand-ins of the tournaments: eight duellists, eight guild teams with their emblems, and the character's ready-made teams.</summary>
public static class TournamentRoster
{
    public static IReadOnlyList<Entrant> Players { get; } =
    [
        new(101, "Brannoc", 16, 34, []), new(102, "Ysmay", 32, 31, []), new(103, "Corvin Ash", 0, 28, []), new(104, "Tamsel", 1, 25, []),
        new(105, "Odrik", 2, 22, []), new(106, "Lira Venn", 3, 20, []), new(107, "Halvard", 4, 18, []), new(108, "Mirel", 5, 15, []),
    ];

    public static IReadOnlyList<Entrant> Teams { get; } =
    [
        Team(201, "Ember Wardens", 2, 4), Team(202, "Ashen Wolves", 5, 9), Team(203, "Iron Choir", 10, 3), Team(204, "Vale Lanterns", 7, 12),
        Team(205, "Dune Runners", 4, 6), Team(206, "Moon Gate", 9, 11), Team(207, "Red Tide", 2, 8), Team(208, "Silent Oak", 3, 7),
    ];

    /// <summary>The ready-made teams a character may register with; the last one still misses members.</summary>
    public static IReadOnlyList<Entrant> Premades { get; } =
    [
        Team(301, "Gatewatch", 6, 4, "Edda", "Faro"), Team(302, "Night Owls", 8, 2, "Quill", "Sabre"), Team(303, "Half Moon", 11, 5, "Tovi"),
    ];

    public static IReadOnlySet<uint> LockedPremades { get; } = new HashSet<uint> { 303 };

    static Entrant Team(uint id, string name, byte a, byte b, params string[] members) =>
        new(id, name, 0, 0, Emblem(a, b), Members: members.Length > 0 ? members : [name + " I", name + " II", name + " III"]);

    // An emblem of two palette colours: a band across a field.
    static byte[] Emblem(byte field, byte band)
    {
        var cells = new byte[64];
        for (int i = 0; i < 64; i++)
        {
            int x = i % 8, y = i / 8;
            cells[i] = Math.Abs(x - y) <= 1 || Math.Abs(x + y - 7) <= 0 ? band : field;
        }
        return cells;
    }
}
