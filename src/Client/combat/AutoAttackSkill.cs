namespace Client.Combat;

/// <summary>When automatic play may use an extra skill: a wait between uses and a monster-count condition.</summary>
internal sealed class AutoAttackSkill
{
    /// <summary>Seconds between two uses; 0 = no wait.</summary>
    public ushort Delay;

    /// <summary>0 always, 1 monsters within range, 2 monsters attacking me.</summary>
    public byte BasicCondition;

    /// <summary>The condition holds when more monsters than this (0 to 3) are counted.</summary>
    public byte SubCondition;
}
