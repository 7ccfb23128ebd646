using System.Numerics;

namespace Engine;

/// <summary>Simple generated meshes. <see cref="Builtin"/> hands out one shared instance per name.</summary>
public static class MeshPrimitives
{
    static readonly Dictionary<string, Mesh> Shared = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The shared "Cube", "Sphere", "Plane", "Quad" or "Capsule" (unit sized), or null for other names.</summary>
    public static Mesh? Builtin(string name)
    {
        lock (Shared)
        {
            if (Shared.TryGetValue(name, out var mesh))
                return mesh;
            mesh = name.ToLowerInvariant() switch
            {
                "cube" => Cube(),
                "sphere" => WithLods(Sphere(rings: 12, segments: 18), (r, s) => Sphere(rings: r, segments: s)),
                "plane" => Plane(),
                "quad" => Quad(),
                "capsule" => WithLods(Capsule(rings: 12, segments: 18), (r, s) => Capsule(rings: r, segments: s)),
                _ => null,
            };
            if (mesh is not null)
                Shared[name] = mesh;
            return mesh;
        }
    }

    /// <summary>
    /// The shared round shapes are drawn at modest detail, and coarser still while small on
    /// screen: most of them are markers and stand-ins seen from a game camera.
    /// </summary>
    static Mesh WithLods(Mesh full, Func<int, int, Mesh> make)
    {
        full.Lods = [new MeshLod(make(8, 12), 0.12f), new MeshLod(make(6, 8), 0.04f)];
        return full;
    }

    /// <summary>A cube of edge <paramref name="size"/> centred on the origin, with a flat normal per face.</summary>
    public static Mesh Cube(float size = 1f)
    {
        var v = new List<Vector3>(24);
        var n = new List<Vector3>(24);
        var uv = new List<Vector2>(24);
        var idx = new List<int>(36);
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        ];
        float h = size * 0.5f;
        foreach (var (normal, u, vv) in faces)
        {
            int start = v.Count;
            v.Add((normal - u - vv) * h);
            v.Add((normal + u - vv) * h);
            v.Add((normal + u + vv) * h);
            v.Add((normal - u + vv) * h);
            for (int i = 0; i < 4; i++)
                n.Add(normal);
            uv.Add(new(0, 1));
            uv.Add(new(1, 1));
            uv.Add(new(1, 0));
            uv.Add(new(0, 0));
            idx.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return Build("Cube", v, n, uv, idx);
    }

    /// <summary>A UV sphere of <paramref name="radius"/>.</summary>
    public static Mesh Sphere(float radius = 0.5f, int rings = 16, int segments = 24)
    {
        var layers = new List<(float Theta, float Offset)>();
        for (int i = 0; i <= rings; i++)
            layers.Add((MathF.PI * i / rings, 0f));
        return Revolve("Sphere", radius, layers, segments);
    }

    /// <summary>A capsule along Y of full <paramref name="height"/> (caps included).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int rings = 16, int segments = 24)
    {
        rings += rings % 2;
        float half = MathF.Max(0f, height * 0.5f - radius);
        var layers = new List<(float, float)>();
        // The equator ring appears twice, once per hemisphere: the band between them is the cylinder.
        for (int i = 0; i <= rings / 2; i++)
            layers.Add((MathF.PI * i / rings, half));
        for (int i = rings / 2; i <= rings; i++)
            layers.Add((MathF.PI * i / rings, -half));
        return Revolve("Capsule", radius, layers, segments);
    }

    static Mesh Revolve(string name, float radius, List<(float Theta, float Offset)> layers, int segments)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        for (int i = 0; i < layers.Count; i++)
        {
            var (theta, offset) = layers[i];
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2f * MathF.PI * j / segments;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                v.Add(dir * radius + new Vector3(0, offset, 0));
                n.Add(dir);
                uv.Add(new Vector2((float)j / segments, (float)i / (layers.Count - 1)));
            }
        }
        int row = segments + 1;
        for (int i = 0; i + 1 < layers.Count; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                int a = i * row + j, b = (i + 1) * row + j, c = b + 1, d = a + 1;
                idx.AddRange([a, b, c, a, c, d]);
            }
        }
        return Build(name, v, n, uv, idx);
    }

    /// <summary>A square in the XZ plane facing up (+Y), centred, split into cells.</summary>
    public static Mesh Plane(float size = 1f, int cells = 1)
    {
        cells = Math.Max(1, cells);
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                v.Add(new Vector3(((float)x / cells - 0.5f) * size, 0f, ((float)z / cells - 0.5f) * size));
                n.Add(Vector3.UnitY);
                uv.Add(new Vector2((float)x / cells, (float)z / cells));
            }
        }
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int a = z * row + x, b = a + row, c = b + 1, d = a + 1;
                idx.AddRange([a, b, c, a, c, d]);
            }
        }
        return Build("Plane", v, n, uv, idx);
    }

    /// <summary>A unit square in the XY plane facing +Z (sprites, billboards).</summary>
    public static Mesh Quad(float size = 1f)
    {
        float h = size * 0.5f;
        return Build("Quad",
            [new(-h, -h, 0), new(h, -h, 0), new(h, h, 0), new(-h, h, 0)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            [0, 1, 2, 0, 2, 3]);
    }

    static Mesh Build(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> idx)
    {
        var mesh = new Mesh(name);
        mesh.SetData(v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
        return mesh;
    }
}
