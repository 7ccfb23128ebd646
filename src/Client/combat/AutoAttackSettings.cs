namespace Client.Combat;

/// <summary>The choices behind the stored setting indexes; an index outside a table reads as the table's fallback.</summary>
internal static class AutoAttackSettings
{
    // Tables of constants that no code writes: they stay with the process.

    /// <summary>Cells.</summary>
    public static readonly byte[] AttackRange = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>Seconds; 0 = never go back.</summary>
    public static readonly byte[] ReturnToOriginalPositionTime = [0, 3, 10, 20, 30, 45];

    public static readonly AutoTarget[] TargetSearchType = [AutoTarget.Nearest, AutoTarget.LowestHP];

    /// <summary>Cells.</summary>
    public static readonly byte[] LootRange = [1, 2, 3, 4, 5, 6, 7, 8];

    public static T At<T>(T[] table, int index, T fallback) => index >= 0 && index < table.Length ? table[index] : fallback;
}
