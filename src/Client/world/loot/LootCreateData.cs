using Client.Core;

namespace Client.World;

/// <summary>The payload of a ground object's load: the ground item it is made for.</summary>
internal sealed class LootCreateData : AsyncData
{
    public uint Index { get; init; }
}
