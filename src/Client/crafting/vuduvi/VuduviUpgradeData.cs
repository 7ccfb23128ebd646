namespace Client.Crafting;

/// <summary>One offer of the vuduvi answer: for a socket, what raising its level (type 0) or opening it (type 1) costs.</summary>
internal readonly record struct VuduviUpgradeData(byte Rank, byte Type, float SuccessRate, long Price, ushort MaterialID, int MaterialAmount)
{
    public const byte LevelUpgrade = 0, RankUpgrade = 1;
    /// <summary>Bytes of one offer on the wire.</summary>
    public const int Size = 1 + 1 + 4 + 8 + 2 + 4;
}
