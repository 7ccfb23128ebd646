using System.Numerics;

namespace Engine;

/// <summary>
/// The six planes of a camera's view volume, taken from its view-projection matrix (row-vector
/// form, OpenGL clip depth). A box is outside only when it lies wholly behind one plane, so the
/// test may keep a few boxes near the corners that are not seen; it never drops a seen one.
/// </summary>
public readonly struct Frustum
{
    readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
        _near = near;
        _far = far;
    }

    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // Columns of the row-vector matrix are the clip-space rows (clip = p * M).
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3);
    }

    /// <summary>Whether a world box may be seen.</summary>
    public bool Intersects(in Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    /// <summary>Whether a world sphere may be seen.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius)
        && Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    static bool Inside(Vector4 plane, in Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Vector3.Dot(n, box.Center) + plane.W + reach >= 0f;
    }

    static bool Inside(Vector4 plane, Vector3 center, float radius)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(n, center) + plane.W + radius * n.Length() >= 0f;
    }

    /// <summary>The world box of a local box under a transform (the box around its eight moved corners).</summary>
    public static Bounds Transform(in Bounds local, in Matrix4x4 toWorld)
    {
        var center = Vector3.Transform(local.Center, toWorld);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(toWorld.M11) * e.X + MathF.Abs(toWorld.M21) * e.Y + MathF.Abs(toWorld.M31) * e.Z,
            MathF.Abs(toWorld.M12) * e.X + MathF.Abs(toWorld.M22) * e.Y + MathF.Abs(toWorld.M32) * e.Z,
            MathF.Abs(toWorld.M13) * e.X + MathF.Abs(toWorld.M23) * e.Y + MathF.Abs(toWorld.M33) * e.Z);
        return new Bounds(center, extents);
    }
}
