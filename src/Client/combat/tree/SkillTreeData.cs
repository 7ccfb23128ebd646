namespace Client.Combat;

/// <summary>One slot of the master skill tree as the server last sent it.</summary>
internal sealed class SkillTreeData
{
    public const int SlotsPerSection = 36;
    public const int Columns = 4;
    public const int CompleteLevel = 10;

    public byte Position { get; set; }
    public byte Section { get; set; }

    /// <summary>Points one purchase step costs.</summary>
    public byte Points { get; set; }

    public byte MaxLevel { get; set; }
    public byte LinkFlag { get; set; }
    public ushort RequiredID1 { get; set; }
    public ushort RequiredID2 { get; set; }
    public ushort ID { get; set; }
    public int FormulaID { get; set; }

    /// <summary>Points spent in the slot.</summary>
    public byte Level { get; set; }

    /// <summary>Complete from level 10 on, whatever the slot's maximum.</summary>
    public bool IsComplete => Level >= CompleteLevel;

    /// <summary>The slot's index within its section (position 0 gives -1, which still falls in row 0).</summary>
    public static int SectionIndex(int position) => (position - 1) % SlotsPerSection;

    public static int Row(int position) => SectionIndex(position) / Columns;
}
