/*
 * Collects one triangle mesh in growing lists. Tube, Ellipsoid and Box append vertices through
 * Vertex and index triples through Tri, and return the builder so calls can be chained. Positions,
 * Normals, Uvs and Weights run in parallel: entry i of each describes the same vertex, so they
 * must grow together. Each solid notes the vertex count before it adds anything and offsets its
 * indices by it, which lets solids share the lists in any order.
 */
using System.Numerics;

namespace Sandbox.Content.Models;

/// <summary>
/// Builds the sample meshes from simple solids (tapered tubes, ellipsoids, boxes) in bind-pose
/// space, each vertex weighted to one bone or shared with the next bone near a joint, so limbs
/// bend without tearing apart.
/// </summary>
public sealed class ShapeBuilder
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<(int A, int B, float WeightB)> Weights = new();
    public readonly List<uint> Indices = new();

    public int VertexCount => Positions.Count;

    void Vertex(Vector3 p, Vector3 n, Vector2 uv, int bone, int nextBone = -1, float toNext = 0f)
    {
        Positions.Add(p);
        // A zero normal would turn into NaN when normalised, so it falls back to up.
        Normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
        Uvs.Add(uv);
        Weights.Add((bone, nextBone < 0 ? bone : nextBone, nextBone < 0 ? 0f : toNext));
    }

    /// <summary>A tube from <paramref name="start"/> to <paramref name="end"/>, capped at both ends; near the end its
    /// vertices share their weight with <paramref name="nextBone"/>.</summary>
    public ShapeBuilder Tube(int bone, Vector3 start, Vector3 end, float r0, float r1, int sides = 10, int rings = 4,
        int nextBone = -1, Vector2? uvScale = null, float flatten = 1f)
    {
        // start and end must differ, since a zero length makes dir NaN and with it the whole tube.
        var axis = end - start;
        float len = axis.Length();
        var dir = axis / len;
        // For a nearly vertical axis the cross product with Y shrinks towards zero, so X serves as
        // the side instead.
        var side = MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        var up = Vector3.Normalize(Vector3.Cross(dir, side));
        var scale = uvScale ?? Vector2.One;
        int first = VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float t = (float)r / rings;
            float radius = r0 + (r1 - r0) * t;
            var c = start + axis * t;
            // The next bone's share starts at t = 0.7 and reaches 0.5 at the end; with four rings,
            // t = 0.75 gets about 0.04 and t = 1 gets 0.5.
            float blend = nextBone < 0 ? 0f : Smooth(0.7f, 1f, t) * 0.5f;
            // The last column repeats the first position with u at its full value, so the texture
            // does not run backwards across the seam.
            for (int s = 0; s <= sides; s++)
            {
                float a = s / (float)sides * MathF.Tau;
                var n = side * MathF.Cos(a) + up * MathF.Sin(a) * flatten;
                Vertex(c + n * radius, n, new Vector2(s / (float)sides * scale.X, t * scale.Y), bone, nextBone, blend);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < sides; s++)
            {
                uint a = (uint)(first + r * (sides + 1) + s), b = a + 1, c = a + (uint)(sides + 1), d = c + 1;
                Tri(a, b, c);
                Tri(b, d, c);
            }
        Cap(bone, start, -dir, side, up, r0, sides, flatten, -1, 0f);
        // The end cap takes the same 0.5 share as the last ring, so rim and cap move together when
        // the joint bends.
        Cap(bone, end, dir, side, up, r1, sides, flatten, nextBone, nextBone < 0 ? 0f : 0.5f);
        return this;
    }

    void Cap(int bone, Vector3 center, Vector3 normal, Vector3 side, Vector3 up, float radius, int sides, float flatten, int next, float toNext)
    {
        int c = VertexCount;
        Vertex(center + normal * radius * 0.35f, normal, new Vector2(0.5f, 0.5f), bone, next, toNext);
        for (int s = 0; s <= sides; s++)
        {
            float a = s / (float)sides * MathF.Tau;
            var n = side * MathF.Cos(a) + up * MathF.Sin(a) * flatten;
            Vertex(center + n * radius, Vector3.Normalize(normal + n * 0.5f), new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f), bone, next, toNext);
        }
        // Both caps place their rim in the same angular order but face opposite ways, so the
        // winding is tested for each triangle.
        for (int s = 0; s < sides; s++)
        {
            uint a = (uint)(c + 1 + s), b = a + 1;
            // Wind so the cap faces along its normal.
            if (Vector3.Dot(Vector3.Cross(Positions[(int)a] - Positions[c], Positions[(int)b] - Positions[c]), normal) > 0)
                Tri((uint)c, a, b);
            else
                Tri((uint)c, b, a);
        }
    }

    public ShapeBuilder Ellipsoid(int bone, Vector3 center, Vector3 radii, int slices = 14, int stacks = 10, Vector2? uvScale = null)
    {
        var scale = uvScale ?? Vector2.One;
        int first = VertexCount;
        for (int i = 0; i <= stacks; i++)
        {
            float v = i / (float)stacks, phi = v * MathF.PI;
            for (int j = 0; j <= slices; j++)
            {
                float u = j / (float)slices, theta = u * MathF.Tau;
                // phi runs from the top pole to the bottom and theta around Y. At the equator u =
                // 0.75 gives z = -1, the side where SampleTextures.Face paints the eyes and mouth.
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                // Dividing by the radii gives the normal of the stretched surface, so no radius
                // may be zero.
                Vertex(center + n * radii, n / radii, new Vector2(u * scale.X, v * scale.Y), bone);
            }
        }
        for (int i = 0; i < stacks; i++)
            for (int j = 0; j < slices; j++)
            {
                uint a = (uint)(first + i * (slices + 1) + j), b = a + 1, c = a + (uint)(slices + 1), d = c + 1;
                Tri(a, b, c);
                Tri(b, d, c);
            }
        return this;
    }

    public ShapeBuilder Box(int bone, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        // Each face gets four vertices of its own, 24 in all, so shading stays flat and the edges
        // sharp.
        foreach (var n in normals)
        {
            var t = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var b = Vector3.Cross(n, t);
            int first = VertexCount;
            for (int k = 0; k < 4; k++)
            {
                float sx = k is 1 or 2 ? 1 : -1, sy = k >= 2 ? 1 : -1;
                // The half size is applied before the rotation, so size is measured along the
                // box's own axes.
                var local = (n + t * sx + b * sy) * h;
                Vertex(center + Vector3.Transform(local, q), Vector3.Transform(n, q), new Vector2((sx + 1) * 0.5f, (sy + 1) * 0.5f), bone);
            }
            uint f = (uint)first;
            if (Vector3.Dot(Vector3.Cross(t, b), n) > 0)
            {
                Tri(f, f + 1, f + 2);
                Tri(f, f + 2, f + 3);
            }
            else
            {
                Tri(f, f + 2, f + 1);
                Tri(f, f + 3, f + 2);
            }
        }
        return this;
    }

    void Tri(uint a, uint b, uint c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Moves every vertex by <paramref name="f"/> (a model made in one place and placed in another).</summary>
    public ShapeBuilder Deform(Func<Vector3, Vector3> f)
    {
        // Normals and weights stay as they are, so f suits moves that keep directions, such as a
        // translation.
        for (int i = 0; i < Positions.Count; i++)
            Positions[i] = f(Positions[i]);
        return this;
    }
}
