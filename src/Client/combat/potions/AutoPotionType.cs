namespace Client.Combat;

/// <summary>The bars automatic potions watch; the numbers are part of the AUTO_POTION record.</summary>
internal static class AutoPotionType
{
    public const int HP = 0;
    public const int SH = 1;
    public const int Max = 2;
}
