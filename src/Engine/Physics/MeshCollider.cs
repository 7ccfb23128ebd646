using System.Numerics;

namespace Engine;

/// <summary>
/// The triangles of a mesh as a collider, hit from either side. Without a mesh of its own it uses
/// the mesh its object draws (a mesh renderer's), so it follows a mesh that is rebuilt or cut.
/// </summary>
public sealed class MeshCollider : Collider
{
    int _hitTriangle = -1;

    public Mesh? SharedMesh { get; set; }

    /// <summary>The mesh the collider tests: its own, or the one its object draws.</summary>
    public Mesh? CurrentMesh => SharedMesh ?? GetComponent<MeshRenderer>()?.Mesh;

    /// <summary>A ray cast against this collider alone that also says which triangle was hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, out int triangle)
    {
        bool found = Raycast(ray, out hit, maxDistance);
        triangle = found ? _hitTriangle : -1;
        return found;
    }

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = -1f;
        normal = Vector3.Zero;
        _hitTriangle = -1;
        if (CurrentMesh is not { } mesh)
            return false;
        // A flat mesh has flat bounds: a little room keeps a ray along its plane from missing them.
        var bounds = new Bounds(mesh.Bounds.Center, mesh.Bounds.Extents + new Vector3(1e-3f));
        if (!bounds.IntersectRay(new Ray(origin, direction), out _, out _))
            return false;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        float best = float.PositiveInfinity;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int i0 = indices[t], i1 = indices[t + 1], i2 = indices[t + 2];
            if ((uint)i0 >= (uint)vertices.Length || (uint)i1 >= (uint)vertices.Length || (uint)i2 >= (uint)vertices.Length)
                continue;
            if (Intersect(origin, direction, vertices[i0], vertices[i1], vertices[i2], out float d) && d < best)
            {
                best = d;
                _hitTriangle = t / 3;
                normal = Vector3.Cross(vertices[i1] - vertices[i0], vertices[i2] - vertices[i0]);
            }
        }
        if (_hitTriangle < 0)
            return false;
        distance = best;
        // Either side may be hit: the normal faces the ray.
        normal = Vector3.Normalize(Vector3.Dot(normal, direction) > 0f ? -normal : normal);
        return true;
    }

    /// <summary>Ray against one triangle (Möller and Trumbore), both faces.</summary>
    static bool Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        float inverse = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
            return false;
        distance = Vector3.Dot(ac, q) * inverse;
        return distance >= 0f;
    }
}
