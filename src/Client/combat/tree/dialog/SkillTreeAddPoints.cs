namespace Client.Combat;

/// <summary>What a tree window hands the add-points dialog when the player picks one of its slots.</summary>
internal sealed class SkillTreeAddPoints
{
    public const byte MasterSlot = 0, ExaltedSlot = 1, ExaltedStatSlot = 2;

    /// <summary>0 master slot, 1 exalted tree slot, 2 exalted stat slot.</summary>
    public byte Type { get; init; }

    public byte Section { get; init; }
    public byte Position { get; init; }

    /// <summary>Only the tooltip: no limits, no input, no button.</summary>
    public bool IsPreview { get; init; }

    /// <summary>The class whose tables are read.</summary>
    public byte ClassID { get; init; }

    /// <summary>The level a preview shows.</summary>
    public int Level { get; init; }

    /// <summary>Exalted tree slots: the row's points per step and highest level.</summary>
    public int RequiredPoints { get; init; }

    public int MaxLevel { get; init; }

    /// <summary>The tree window's root; the dialog goes away with it.</summary>
    public Engine.GameObject? Window { get; init; }

    /// <summary>The master entry, the exalted tree row or the exalted stat row.</summary>
    public object? Data { get; init; }
}
