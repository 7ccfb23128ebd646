/*
 * Takes a collider's local centre and half extents, moves the eight corners of that box into world
 * space and returns the axis-aligned box enclosing them, computed afresh on each call.
 */
using System.Numerics;
using Engine;

namespace Client.Units;

/// <summary>The world-space box around a collider's shape (its local box through the object's transform).</summary>
internal static class ColliderBounds
{
    public static Bounds Of(Collider collider)
    {
        // Any other collider type collapses to a zero-size box at the object's own origin.
        var (center, extents) = collider switch
        {
            CapsuleCollider c => (c.Center, CapsuleExtents(c)),
            SphereCollider s => (s.Center, new Vector3(s.Radius)),
            BoxCollider b => (b.Center, b.Size * 0.5f),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        var matrix = collider.Transform.LocalToWorld;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            // Bits of i pick the signs, so i = 5 gives +X, -Y, +Z; under rotation any corner may
            // be outermost.
            var corner = center + new Vector3((i & 1) == 0 ? -extents.X : extents.X, (i & 2) == 0 ? -extents.Y : extents.Y,
                (i & 4) == 0 ? -extents.Z : extents.Z);
            var world = Vector3.Transform(corner, matrix);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return Bounds.FromMinMax(min, max);
    }

    static Vector3 CapsuleExtents(CapsuleCollider c)
    {
        // Height spans the round ends, so half never drops below the radius: height 1, radius 1
        // gives 1, not 0.5.
        float half = MathF.Max(c.Height * 0.5f, c.Radius);
        return c.Direction switch
        {
            CapsuleDirection.X => new Vector3(half, c.Radius, c.Radius),
            CapsuleDirection.Z => new Vector3(c.Radius, c.Radius, half),
            _ => new Vector3(c.Radius, half, c.Radius),
        };
    }
}
