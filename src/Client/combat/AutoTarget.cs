namespace Client.Combat;

/// <summary>How automatic play picks its next target.</summary>
internal enum AutoTarget : byte
{
    Nearest = 0,
    LowestHP = 1,
}

/// <summary>The loot choices the server offers automatic play (ids of <see cref="AutoAttack.ChainedFlags"/>).</summary>
internal static class AutoAttackChainedId
{
    public const uint LOOT_EXCELLENT = 0;
    public const uint LOOT_ANCIENT = 1;
    public const uint LOOT_DRAM = 2;
    public const uint LOOT_JEWEL = 3;
}
