using Engine;

namespace Client.World;

/// <summary>What the minimap needs of a unit: its server index and where it stands.</summary>
internal interface IMapUnit
{
    uint ID { get; }
    Transform Transform { get; }
}
