/*
 * Solves a quadratic for where a ray enters a sphere, whose centre and radius can be read from
 * template JSON.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var oc = origin - Center;
        float c = oc.LengthSquared() - Radius * Radius;
        // Negative c means the ray starts inside, which counts as a miss: radius 0.5 and origin
        // 0.3 from Center give 0.09 - 0.25 = -0.16. The leading 1 requires a unit-length
        // direction.
        distance = c < 0f ? -1f : EntryRoot(1f, Vector3.Dot(oc, direction), c);
        // The sum runs from Center to the hit point, so it points outward.
        normal = distance >= 0f ? Vector3.Normalize(oc + direction * distance) : Vector3.Zero;
        return distance >= 0f;
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Center = TemplateFields.Vector3(fields, "center", Center);
        Radius = TemplateFields.Float(fields, "radius", Radius);
    }
}
