using Client.World;

namespace Sandbox.World;

/// <summary>
/// Walk checks on the server's grid (<see cref="WorldTravel.CellOf"/>): a point is open when its
/// cell has none of the refused bits, a line when every quarter cell along it is.
/// </summary>
public sealed class WalkGrid(WorldTravel travel)
{
    /// <summary>The bits no walker may step on.</summary>
    public const byte Blocked = TileType.Blocked;

    /// <summary>Monsters keep out of safe zones too.</summary>
    public const byte BlockedForMonsters = TileType.Blocked | TileType.Safe;

    public bool IsOpen(ushort world, float x, float z, byte refused = Blocked) =>
        x >= 0f && z >= 0f && (travel.CellOf(world, (int)MathF.Floor(x), (int)MathF.Floor(z)) & refused) == 0;

    // Samples the segment every quarter cell: the walks checked here are a few cells long.
    public bool IsLineOpen(ushort world, float x1, float z1, float x2, float z2, byte refused = Blocked)
    {
        float length = MathF.Sqrt((x2 - x1) * (x2 - x1) + (z2 - z1) * (z2 - z1));
        int samples = Math.Max(1, (int)MathF.Ceiling(length * 4f));
        for (int i = 1; i <= samples; i++)
        {
            float t = (float)i / samples;
            if (!IsOpen(world, x1 + (x2 - x1) * t, z1 + (z2 - z1) * t, refused))
                return false;
        }
        return true;
    }
}
