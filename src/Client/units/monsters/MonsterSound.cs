namespace Client.Units;

/// <summary>The sound files of one monster model (table "MonsterSound"), by kind.</summary>
internal sealed class MonsterSound
{
    public List<string> Idle { get; } = [];
    public List<string> Attack { get; } = [];
    public List<string> Interrupt { get; } = [];
    public List<string> Die { get; } = [];
    public List<string> Move { get; } = [];

    /// <summary>Skill id to sound file.</summary>
    public SortedDictionary<int, string> SpecialAttack { get; } = new();
}
