namespace Client.Combat;

/// <summary>
/// One entry of the exalted tree as the server sends it: a tree slot (type 0) or a stat slot (type 1)
/// and the points spent on it. The slot widgets use the same record to name a slot (level 0).
/// </summary>
internal sealed class SkillTreeExaltedData
{
    public const byte TreeSlot = 0, StatSlot = 1;

    public byte Type { get; init; }

    /// <summary>A tree slot's row id, or a stat slot's stat id.</summary>
    public byte Position { get; init; }

    public byte Section { get; init; }

    public byte Level { get; set; }
}
