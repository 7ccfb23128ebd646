/*
 * Ray casts against a capsule treated as all points within Radius of a line segment in local
 * space. A cast rejects origins inside, tries the cylindrical side, and falls back to the end
 * spheres when the side gives no hit. The normal then points from the nearest segment point to the
 * hit. The formulas rely on the unit-length direction that Collider passes in.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

public enum CapsuleDirection { X = 0, Y = 1, Z = 2 }

/// <summary>A capsule along one local axis; <see cref="Height"/> is the full length including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public CapsuleDirection Direction { get; set; } = CapsuleDirection.Y;

    (Vector3 A, Vector3 B) Segment()
    {
        // The caps take one radius off each end: height 2 and radius 0.5 leave 0.5 either way. A
        // height of at most two radii gives 0, which makes the shape a sphere.
        float half = MathF.Max(0f, Height * 0.5f - Radius);
        var axis = Direction switch
        {
            CapsuleDirection.X => Vector3.UnitX,
            CapsuleDirection.Z => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        return (Center - axis * half, Center + axis * half);
    }

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var (a, b) = Segment();
        normal = Vector3.Zero;
        // A negative distance means no hit so far; the steps below test for it.
        distance = -1f;
        var closest = ClosestOnSegment(origin, a, b);
        if (Vector3.DistanceSquared(origin, closest) < Radius * Radius)
            return false;

        var ba = b - a;
        var oa = origin - a;
        float baba = Vector3.Dot(ba, ba);
        // Both ends coincide, so the side equation would degenerate; one sphere is enough.
        if (baba < 1e-12f)
        {
            distance = EntryRoot(1f, Vector3.Dot(oa, direction), oa.LengthSquared() - Radius * Radius);
        }
        else
        {
            // Side of the cylinder first, then whichever cap the ray reaches.
            float bard = Vector3.Dot(ba, direction);
            float baoa = Vector3.Dot(ba, oa);
            float rdoa = Vector3.Dot(direction, oa);
            // Quadratic for the infinite cylinder, scaled by baba to avoid normalising the axis.
            // With the default shape, origin (-3, 0, 0) and direction +X, qa = 1, qb = -3 and qc =
            // 8.75, so h = 0.25 and t = 2.5.
            float qa = baba - bard * bard;
            float qb = baba * rdoa - baoa * bard;
            float qc = baba * oa.LengthSquared() - baoa * baoa - Radius * Radius * baba;
            float h = qb * qb - qa * qc;
            // qa nears 0 when the ray runs along the axis; only the caps can be hit then.
            if (h >= 0f && qa > 1e-12f)
            {
                float t = (-qb - MathF.Sqrt(h)) / qa;
                // Position along the axis times baba, so 0 to baba spans the segment; hits beyond
                // it belong to the caps.
                float y = baoa + t * bard;
                if (y > 0f && y < baba && t >= 0f)
                    distance = t;
            }
            if (distance < 0f)
            {
                float ta = EntryRoot(1f, Vector3.Dot(oa, direction), oa.LengthSquared() - Radius * Radius);
                var ob = origin - b;
                float tb = EntryRoot(1f, Vector3.Dot(ob, direction), ob.LengthSquared() - Radius * Radius);
                // EntryRoot answers -1 for a miss, so a plain minimum would pick the miss over a
                // real hit.
                distance = ta < 0f ? tb : tb < 0f ? ta : MathF.Min(ta, tb);
            }
        }
        if (distance < 0f)
            return false;
        var p = origin + direction * distance;
        normal = Vector3.Normalize(p - ClosestOnSegment(p, a, b));
        return true;
    }

    static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        if (len < 1e-12f)
            return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Center = TemplateFields.Vector3(fields, "center", Center);
        Radius = TemplateFields.Float(fields, "radius", Radius);
        Height = TemplateFields.Float(fields, "height", Height);
        Direction = TemplateFields.Enum(fields, "direction", Direction);
    }
}
