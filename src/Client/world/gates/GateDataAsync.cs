using Client.Core;

namespace Client.World;

/// <summary>The payload of a gate object's load: the world it was asked for in, and the gate.</summary>
internal sealed class GateDataAsync : AsyncData
{
    public ushort World { get; init; }
    public ushort ID { get; init; }
}
