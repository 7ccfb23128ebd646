using System.Numerics;

namespace Engine;

/// <summary>A ray against one triangle (Möller and Trumbore), both faces, with a hair of room at
/// the edges so that a ray along an edge shared by two triangles hits one of them.</summary>
internal static class RayTriangle
{
    public static bool Intersect(Vector3 o, Vector3 d, Vector3 v0, Vector3 v1, Vector3 v2, out float t)
    {
        t = 0f;
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var pv = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, pv);
        if (MathF.Abs(det) < 1e-12f)
            return false;
        float inv = 1f / det;
        var tv = o - v0;
        float u = Vector3.Dot(tv, pv) * inv;
        if (u < -1e-6f || u > 1f + 1e-6f)
            return false;
        var qv = Vector3.Cross(tv, e1);
        float v = Vector3.Dot(d, qv) * inv;
        if (v < -1e-6f || u + v > 1f + 1e-6f)
            return false;
        t = Vector3.Dot(e2, qv) * inv;
        return t >= 0f;
    }
}
