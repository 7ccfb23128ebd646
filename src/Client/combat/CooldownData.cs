namespace Client.Combat;

/// <summary>A skill's running or spent cooldown, in seconds of the game clock.</summary>
internal sealed class CooldownData
{
    public ushort Id { get; init; }
    public float StartTime { get; set; }
    public float EndTime { get; set; }

    /// <summary>Seconds left; negative once over.</summary>
    public float RemainTime => EndTime - SkillManager.Now;
}
