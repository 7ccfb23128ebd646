using Client.Core;

namespace Client.Units;

/// <summary>Payload of a companion creature's load: the player it is for and its item id.</summary>
internal sealed class VornAsync : AsyncData
{
    public WorldUnit? Player { get; init; }
    public ushort ID { get; init; }
}
