using Client.Data;

namespace Sandbox.World.Loot;

/// <summary>One item lying on the ground of a world.</summary>
public sealed record GroundItem(uint Index, ushort World, float X, float Z, Item Item, bool Fresh, byte Effects)
{
    public float DistanceTo(float x, float z) => MathF.Sqrt((X - x) * (X - x) + (Z - z) * (Z - z));
}
