/*
 * Stores a box as centre and half-size and derives its corners on each access. The ray test clips
 * the ray against the three axis slabs in turn, keeping the latest entry and the earliest exit.
 * Distances are multiples of the ray direction's length.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>Slab test. Gives the entry distance (0 when the origin is inside) and the face normal hit.</summary>
    public bool IntersectRay(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var min = Min;
        var max = Max;
        Vector3 enterNormal = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Component(ray.Origin, axis), d = Component(ray.Direction, axis);
            float lo = Component(min, axis), hi = Component(max, axis);
            // Nearly parallel to this slab: dividing could give NaN, so the axis only rejects
            // origins outside its faces.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            // On X, with faces at -1 and 1, o = -3 and d = 1 give t1 = 2 and t2 = 4, so the normal
            // is -X; a negative d swaps the two and flips it.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                enterNormal = Axis(axis) * sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return false;
        }
        if (tMax < 0f)
            return false;
        // Entry behind the origin and exit ahead means the ray starts inside, where no face is
        // entered.
        if (tMin < 0f)
        {
            distance = 0f;
            normal = -ray.Direction;
            return true;
        }
        distance = tMin;
        normal = enterNormal;
        return true;
    }

    static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    static Vector3 Axis(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
