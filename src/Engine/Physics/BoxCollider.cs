/*
 * Ray casts against a box in the object's local space by building a Bounds from centre and full
 * size and using its slab test.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var box = new Bounds(Center, Size * 0.5f);
        distance = 0f;
        normal = Vector3.Zero;
        // IntersectRay reports an inside origin as a hit at 0, but colliders must miss there; an
        // origin exactly on a face misses too.
        if (box.Contains(origin))
            return false;
        return box.IntersectRay(new Ray(origin, direction), out distance, out normal);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Center = TemplateFields.Vector3(fields, "center", Center);
        Size = TemplateFields.Vector3(fields, "size", Size);
    }
}
