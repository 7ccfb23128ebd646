namespace Client.Login;

/// <summary>A channel of a group with its mirrors by id, in ascending id order.</summary>
public sealed class ChannelData
{
    public uint GroupId { get; init; }
    public uint Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Load class: 0, 1 and 2 choose a population icon, anything else the first.</summary>
    public byte Population { get; init; }

    /// <summary>Channel kind: 1 is the special kind, anything else the normal one.</summary>
    public byte Type { get; init; }

    public SortedDictionary<uint, ChannelMirrorData> ConnectionData { get; } = new();
}
