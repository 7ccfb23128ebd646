namespace Client.Combat;

/// <summary>A learned skill: its id and the values stored under chained ids (1 = rank, 7 = element, 6 of which means any).</summary>
internal sealed class Skill
{
    public const uint RANK = 1;
    public const uint ELEMENT = 7;
    public const int ANY_ELEMENT = 6;

    readonly Dictionary<uint, int> _values = new();

    public Skill(ushort id) => Id = id;

    public ushort Id { get; }

    /// <summary>The value stored under <paramref name="id"/>; 0 when absent.</summary>
    public int GetChainedValue(uint id) => _values.GetValueOrDefault(id);

    public void SetChainedValue(uint id, int value) => _values[id] = value;
}
