namespace Sandbox.World.Skills;

/// <summary>
/// The sample master tree, the same for every class: three sections of a few slots with arrows between
/// them and slots that wait for others. Positions count from 1 across sections, 36 a section, rows of 4.
/// </summary>
public static class MasterTreeSlots
{
    /// <summary>One slot as the server describes it in SKILL_TREE_LIST.</summary>
    public sealed record Slot(byte Position, byte Section, byte Points, byte MaxLevel, byte LinkFlag, ushort Skill,
        ushort Required1 = 0, ushort Required2 = 0, ushort BaseSkill = 0)
    {
        /// <summary>The slot's formula shares the skill's id.</summary>
        public ushort Formula => Skill;
    }

    public const byte Down = 1, Right = 2, Left = 3;

    /// <summary>The master points a character starts with.</summary>
    public const int StartingPoints = 40;

    public static readonly IReadOnlyList<Slot> All =
    [
        // Might: two first-row slots lead down; the second row waits for a complete first-row slot.
        new(1, 0, 1, 20, Down, 820),
        new(2, 0, 1, 20, 0, 821),
        new(3, 0, 1, 10, Right, 822, BaseSkill: 1),
        new(4, 0, 2, 20, Down, 823),
        new(5, 0, 1, 20, Down, 824, Required1: 820),
        new(8, 0, 1, 20, 0, 825, Required1: 823),
        new(9, 0, 5, 20, 0, 826, Required1: 824),
        // Arcana.
        new(37, 1, 1, 20, Right, 827),
        new(38, 1, 1, 20, Down, 828),
        new(42, 1, 2, 20, 0, 829, Required1: 828),
        // Fortune.
        new(73, 2, 1, 15, Left, 830),
        new(74, 2, 1, 15, Left, 831),
    ];

    public static Slot? Find(byte section, byte position) => All.FirstOrDefault(s => s.Section == section && s.Position == position);
}
