using System.Globalization;
using System.Text;

namespace Sandbox.World.Skills;

/// <summary>
/// The sample exalted tree, the same for every class the world lets accounts play: three sections
/// of tree slots (ids are column × 10 + row) built from the four sample skills, with links, a
/// prerequisite, a choice between two third-rank slots and side-column slots, and on the last
/// section six stat slots in steps. The data tables and the server's checks both read it.
/// </summary>
public static class ExaltedTreeSample
{
    public const int ChoiceSkill = -1;
    public const int FormulaKind = 3;

    /// <summary>One tree slot: links are (target id, arrow drawn); the prerequisite is a skill of the same section and its level.</summary>
    public sealed record Slot(byte Section, byte Id, int Skill, int Rank, byte Group, int Formula, int Step, int Max,
        (int Target, bool Line)[] Links, (int Skill, int Points)? Parent = null);

    /// <summary>One stat slot: three steps (type points that open it, points per add, level it fills to) and two formula ranges.</summary>
    public sealed record Stat(byte Section, byte Id, int Skill, int[] Condition, int[] Step, int[] Max, (int Start, int End, int Formula)[] Ranges);

    static (int, bool)[] To(params int[] targets) => [.. targets.Select(t => (t, true))];

    public static IReadOnlyList<Slot> Slots { get; } =
    [
        // Section 0: a strike that opens two lines, a guarded third slot, a choice of two and the side columns.
        new(0, 0, 1, 1, 0, 1, 1, 20, To(1, 10)),
        new(0, 1, 2, 2, 0, 2, 1, 20, To(2)),
        new(0, 10, 3, 1, 1, 3, 2, 20, To(11), Parent: (1, 5)),
        new(0, 11, 4, 2, 0, 4, 1, 10, []),
        new(0, 2, ChoiceSkill, 3, 3, 0, 1, 1, To(3, 13)),
        new(0, 3, 2, 3, 0, 5, 1, 10, []),
        new(0, 13, 3, 3, 0, 6, 1, 10, []),
        new(0, 50, 4, 4, 2, 7, 1, 5, [], Parent: (2, 10)),
        new(0, 60, 1, 4, 3, 8, 1, 5, [], Parent: (4, 5)),
        // Section 1: a long arrow across a column.
        new(1, 0, 3, 1, 0, 3, 1, 20, To(20)),
        new(1, 20, 4, 2, 0, 4, 1, 20, To(21)),
        new(1, 21, 1, 3, 0, 1, 1, 10, []),
        new(1, 50, 2, 4, 1, 2, 1, 5, []),
        // Section 2, the last: two slots beside the stat columns.
        new(2, 0, 2, 1, 0, 2, 1, 10, To(1)),
        new(2, 1, 1, 2, 0, 1, 1, 10, []),
    ];

    public static IReadOnlyList<Stat> Stats { get; } =
    [
        new(0, 0, 1, [0, 10, 25], [1, 1, 2], [5, 10, 20], [(1, 10, 9), (11, 20, 10)]),
        new(0, 1, 2, [0, 10, 25], [1, 1, 2], [5, 10, 20], [(1, 10, 9), (11, 20, 10)]),
        new(0, 2, 3, [0, 10, 25], [1, 1, 2], [5, 10, 20], [(1, 10, 9), (11, 20, 10)]),
        new(0, 3, 4, [0, 10, 25], [1, 1, 2], [5, 10, 20], [(1, 10, 9), (11, 20, 10)]),
        new(1, 0, 3, [0, 5, 10], [1, 1, 1], [3, 6, 9], [(1, 9, 11), (10, 20, 11)]),
        new(1, 1, 4, [0, 5, 10], [1, 1, 1], [3, 6, 9], [(1, 9, 11), (10, 20, 11)]),
    ];

    /// <summary>The value formulas (kind 3) by id.</summary>
    public static IReadOnlyList<(int Id, string Formula)> Formulas { get; } =
    [
        (1, "{0}*2"), (2, "{0}*3"), (3, "{0}*5"), (4, "{0}*4+2"), (5, "{0}*6"), (6, "{0}*7"), (7, "{0}*10"), (8, "{0}*12"),
        (9, "{0}*2"), (10, "{0}*3+10"), (11, "{0}*5"),
    ];

    public static Slot? SlotOf(int section, int id) => Slots.FirstOrDefault(s => s.Section == section && s.Id == id);

    public static Stat? StatOf(int section, int id) => Stats.FirstOrDefault(s => s.Section == section && s.Id == id);

    /// <summary>
    /// A generated table with the sample tree in place of the made-up rows of the played classes
    /// (every lookup takes the first row of a key, so those rows would hide the tree's).
    /// </summary>
    public static string Complete(string table, string text)
    {
        switch (table)
        {
            case "SkillTreeExalted":
                return Without(text, CharacterRoster.AllowedClasses) + Rows(c => Slots.Select(s => SlotRow(c, s)));
            case "SkillTreeExaltedStat":
                return Without(text, CharacterRoster.AllowedClasses) + Rows(c => Stats.Select(s => StatRow(c, s)));
            case "FormulaData":
                return text + string.Concat(Formulas.Select(f => Line(FormulaKind, f.Id, f.Formula)));
            default:
                return text;
        }
    }

    static string Rows(Func<byte, IEnumerable<string>> rows) => string.Concat(CharacterRoster.AllowedClasses.SelectMany(rows));

    static string Without(string text, byte[] classes) => string.Concat(text.Split('\n')
        .Where(line => line.Length > 0 && !classes.Any(c => line.StartsWith(c.ToString(CultureInfo.InvariantCulture) + "\t", StringComparison.Ordinal)))
        .Select(line => line + "\n"));

    static string SlotRow(byte classId, Slot s)
    {
        var cells = new List<object> { classId, s.Id, s.Section, s.Group, 0, s.Skill, 0, s.Rank, s.Formula };
        for (int k = 0; k < 5; k++)
        {
            var (target, line) = k < s.Links.Length ? s.Links[k] : (-1, false);
            cells.Add(target);
            cells.Add(line ? 1 : 0);
        }
        cells.AddRange([s.Step, s.Max, 0]);
        // Prerequisite 0 (a master-tree skill) stays unused; prerequisite 1 is a skill of this section.
        var (parent, points) = s.Parent ?? (-1, 0);
        cells.AddRange([-1, 0, parent, points, -1, 0]);
        return Line([.. cells]);
    }

    static string StatRow(byte classId, Stat s)
    {
        var cells = new List<object> { classId, s.Section, s.Id, s.Skill };
        for (int k = 0; k < 3; k++)
            cells.AddRange([s.Condition[k], s.Step[k], s.Max[k]]);
        foreach (var (start, end, formula) in s.Ranges)
            cells.AddRange([start, end, formula]);
        return Line([.. cells]);
    }

    static string Line(params object[] cells)
    {
        var text = new StringBuilder();
        for (int c = 0; c < cells.Length; c++)
        {
            if (c > 0)
                text.Append('\t');
            text.Append(CultureInfo.InvariantCulture, $"{cells[c]}");
        }
        return text.Append('\n').ToString();
    }
}
