using System.Numerics;

namespace Engine;

/// <summary>
/// A shape that ray casts can hit. Shapes are described in the object's local space and follow
/// its transform (position, rotation and scale). A ray that starts inside a shape does not hit it.
/// </summary>
public abstract class Collider : Component, ISetMember, ITemplateFields
{
    int _cachedVersion = -1;
    Matrix4x4 _worldToLocal;

    int ISetMember.SetSlot { get; set; } = -1;

    /// <summary>Trigger shapes are skipped by ray casts that ask to ignore triggers.</summary>
    public bool IsTrigger { get; set; }

    protected sealed override void OnEnabled() => PhysicsWorld.For(Runtime).Add(this);
    protected sealed override void OnDisabled() => PhysicsWorld.For(Runtime).Remove(this);

    /// <summary>
    /// Intersects a ray in local space. <paramref name="direction"/> is unit length; the answer is
    /// the local distance to the entry point and the local surface normal there.
    /// </summary>
    protected abstract bool RaycastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    /// <summary>A ray cast against this shape alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance) => Raycast(ray, maxDistance, out hit);

    internal bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toLocal = WorldToLocal();
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        float scale = d.Length();
        if (scale < 1e-12f)
            return false;
        if (!RaycastLocal(o, d / scale, out float localDistance, out var localNormal))
            return false;
        // The local direction was shortened or stretched by the object's scale; undo it.
        float distance = localDistance / scale;
        if (distance < 0f || distance > maxDistance)
            return false;
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : -ray.Direction;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    Matrix4x4 WorldToLocal()
    {
        var t = Transform;
        if (t.Version != _cachedVersion)
        {
            if (!Matrix4x4.Invert(t.LocalToWorld, out _worldToLocal))
                _worldToLocal = default;
            _cachedVersion = t.Version;
        }
        return _worldToLocal;
    }

    public virtual void ReadFields(System.Text.Json.JsonElement fields, TemplateContext context) =>
        IsTrigger = TemplateFields.Bool(fields, "isTrigger", IsTrigger);

    /// <summary>Smallest non-negative root of a t² + 2 b t + c = 0, or -1 when there is none ahead.</summary>
    protected static float EntryRoot(float a, float b, float c)
    {
        float disc = b * b - a * c;
        if (disc < 0f || a <= 0f)
            return -1f;
        float t = (-b - MathF.Sqrt(disc)) / a;
        return t >= 0f ? t : -1f;
    }
}
