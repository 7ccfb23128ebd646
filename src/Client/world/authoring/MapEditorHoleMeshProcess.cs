using System.Numerics;
using Engine;

namespace Client.World;

/// <summary>
/// Cuts one square cell out of a terrain mesh at a ground point, for the people who build map
/// scenes: the triangle under the point and the one sharing its longest edge (the square's
/// diagonal in a grid of split squares) are dropped from the mesh.
/// </summary>
internal sealed class MapEditorHoleMeshProcess : Component
{
    public MapEditor? _mapEditor;
    public bool _removeEmptyMesh;

    /// <summary>Cuts the square of <paramref name="mesh"/> under the ground point (x, z); whether a square was cut.</summary>
    public bool Remove(float x, float z, Mesh mesh)
    {
        var down = new Ray(new Vector3(x, 100f, z), -Vector3.UnitY);
        if (!Physics.Raycast(down, out var hit, float.PositiveInfinity, LayerMask.Everything))
            return false;
        // Only a mesh collider knows which triangle it was hit on, and only one over this mesh helps.
        if (hit.Collider is not MeshCollider collider || collider.CurrentMesh != mesh
            || !collider.Raycast(down, out _, float.PositiveInfinity, out int triangle))
            return false;
        var vertices = mesh.Vertices;
        var triangles = mesh.Indices;
        var a = vertices[triangles[triangle * 3]];
        var b = vertices[triangles[triangle * 3 + 1]];
        var c = vertices[triangles[triangle * 3 + 2]];
        float ab = Vector3.Distance(a, b), ac = Vector3.Distance(a, c), bc = Vector3.Distance(b, c);
        var (first, second) = ab > ac && ab > bc ? (a, b) : ac > ab && ac > bc ? (a, c) : (b, c);
        if (FindVertex(first, vertices) < 0 || FindVertex(second, vertices) < 0)
            return false;
        int other = FindTriangle(first, second, triangle, triangles, vertices);
        // At a border the triangle has no partner: a cut removes whole squares or nothing.
        if (other < 0)
            return false;
        DeleteSquare(triangle, other, hit.GameObject, mesh);
        return true;
    }

    /// <summary>The index of the first vertex exactly at <paramref name="point"/>, or −1.</summary>
    public static int FindVertex(Vector3 point, Vector3[] vertices) => Array.IndexOf(vertices, point);

    /// <summary>The first triangle but <paramref name="excluded"/> with two corners exactly at the two
    /// points, in either order and any two of its corners; or −1.</summary>
    public static int FindTriangle(Vector3 first, Vector3 second, int excluded, int[] triangles, Vector3[] vertices)
    {
        for (int t = 0; t * 3 + 2 < triangles.Length; t++)
        {
            if (t == excluded)
                continue;
            bool hasFirst = false, hasSecond = false;
            for (int corner = 0; corner < 3; corner++)
            {
                int index = triangles[t * 3 + corner];
                if ((uint)index >= (uint)vertices.Length)
                    continue;
                var p = vertices[index];
                if (!hasFirst && p == first)
                    hasFirst = true;
                else if (!hasSecond && p == second)
                    hasSecond = true;
            }
            if (hasFirst && hasSecond)
                return t;
        }
        return -1;
    }

    /// <summary>Drops two triangles from the mesh; a mesh left with none is destroyed with its object when asked to.</summary>
    public void DeleteSquare(int first, int second, GameObject hitObject, Mesh mesh)
    {
        var triangles = mesh.Indices;
        var kept = new List<int>(Math.Max(0, triangles.Length - 6));
        for (int t = 0; t * 3 + 2 < triangles.Length; t++)
            if (t != first && t != second)
                kept.AddRange(triangles.AsSpan(t * 3, 3));
        if (kept.Count == 0 && _removeEmptyMesh)
            Destroy(hitObject);
        else
            mesh.Indices = [.. kept];
    }
}
