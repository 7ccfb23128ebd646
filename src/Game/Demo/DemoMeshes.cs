/*
 * Generates flat meshes at y = 0 in code, filling vertex, texture and index lists and handing them
 * to a new mesh with every normal pointing up. Both methods order their triangles
 * counter-clockwise as seen from above, to agree with those normals. Each call makes a new mesh,
 * which the caller then holds.
 */
using System.Numerics;
using Engine;

namespace Game.Demo;

/// <summary>The units demo's own flat meshes: a tiled ground and a selection ring.</summary>
internal static class DemoMeshes
{
    /// <summary>A square of <paramref name="size"/> units on y = 0 whose texture repeats <paramref name="tiles"/> times.</summary>
    public static Mesh Ground(float size, int cells, float tiles)
    {
        // A grid has one more vertex than cells each way: 2 cells give 9 vertices and 24 indices.
        // At least 1 cell is needed, as the fractions below divide by the count.
        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float fx = x / (float)cells, fz = z / (float)cells;
                verts.Add(new Vector3((fx - 0.5f) * size, 0f, (fz - 0.5f) * size));
                uvs.Add(new Vector2(fx * tiles, fz * tiles));
            }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // The corners of one cell: with 2 cells a side, the first has a = 0, b = 1, c = 3
                // and d = 4.
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                idx.AddRange([a, c, b, b, c, d]);
            }
        var mesh = new Mesh("DemoGround");
        mesh.SetData([.. verts], Enumerable.Repeat(Vector3.UnitY, verts.Count).ToArray(), [.. uvs], [.. idx]);
        return mesh;
    }

    /// <summary>A flat ring around the origin, facing up.</summary>
    public static Mesh Ring(float inner, float outer, int segments = 40)
    {
        // Vertices go in pairs, the inner one at even and the outer one at odd places; 40 segments
        // give 80.
        var verts = new Vector3[segments * 2];
        var uvs = new Vector2[segments * 2];
        var idx = new List<int>();
        for (int i = 0; i < segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            verts[i * 2] = d * inner;
            verts[i * 2 + 1] = d * outer;
            uvs[i * 2] = new Vector2(i / (float)segments, 0);
            uvs[i * 2 + 1] = new Vector2(i / (float)segments, 1);
            // Wraps round, so the last segment joins the first pair and closes the ring.
            int n = (i + 1) % segments;
            // The winding faces up only while inner is smaller than outer; swapping them would
            // turn the ring face down.
            idx.AddRange([i * 2, n * 2, i * 2 + 1, n * 2, n * 2 + 1, i * 2 + 1]);
        }
        var mesh = new Mesh("SelectionRing");
        mesh.SetData(verts, Enumerable.Repeat(Vector3.UnitY, verts.Length).ToArray(), uvs, [.. idx]);
        return mesh;
    }
}
