/*
 * Builds one mesh from a chunk's valid grass tiles and returns it on a new, inactive object that
 * the caller has to activate. Each tile gives 7 tufts of 3 blades, and each blade is a single
 * triangle, so a tile costs 63 vertices and 126 indices. Variation comes from Hash, which depends
 * only on the tile and a salt, so building again over the same ground gives the same grass.
 */
using System.Numerics;
using Engine;

namespace Client.World;

/// <summary>
/// The visible grass of a chunk: every grass tile of the chunk becomes a few tufts of blades, all in
/// one mesh, so that a chunk's grass costs one draw. Blades are coloured per vertex (dark at the
/// root, light at the tip) and face both ways.
/// </summary>
internal static class MapGrass
{
    const int TuftsPerTile = 7;
    const int BladesPerTuft = 3;

    static readonly Color Root = new(0.16f, 0.32f, 0.10f), Tip = new(0.52f, 0.74f, 0.28f);

    public static Material CreateMaterial() => new() { Name = "MapGrass", Color = Color.White };

    public static GameObject Build(Chunk chunk, Transform parent, MapEditor map, Material material)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var tile in chunk.Grass)
        {
            if (!tile.IsValid)
                continue;
            for (int t = 0; t < TuftsPerTile; t++)
            {
                // Position, height and angle take salts 0 to 13, 17 to 23 and 31 to 37, so these
                // three do not share a hash within a tile.
                float ox = Hash(tile.X, tile.Z, t * 2), oz = Hash(tile.X, tile.Z, t * 2 + 1);
                // Keeps the tuft's centre between 0.1 and 0.9 of the tile: on tile 5 a hash of 0.5
                // gives 5.5.
                float x = tile.X + 0.1f + ox * 0.8f, z = tile.Z + 0.1f + oz * 0.8f;
                float y = map.GetHeight(x, z).Y;
                float height = 0.5f + 0.45f * Hash(tile.X, tile.Z, t + 17);
                for (int b = 0; b < BladesPerTuft; b++)
                {
                    // Blades stand 60 degrees apart, plus a turn shared by the tuft. Half a circle
                    // is enough, because a base line turned by 180 degrees is the same line.
                    float angle = (b / (float)BladesPerTuft + Hash(tile.X, tile.Z, t + 31)) * MathF.PI;
                    var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.13f;
                    // Shifts the tip at right angles to the base, either way; a hash of 0.5 leaves
                    // the blade upright.
                    var lean = new Vector3(-side.Z, 0f, side.X) * (Hash(tile.X, tile.Z, b + t * 5) - 0.5f) * 2.5f;
                    var root = new Vector3(x, y, z);
                    var normal = Vector3.Normalize(new Vector3(-side.Z, 0.6f, side.X));
                    int i = vertices.Count;
                    vertices.Add(root - side);
                    vertices.Add(root + side);
                    vertices.Add(root + lean + new Vector3(0f, height, 0f));
                    normals.Add(normal);
                    normals.Add(normal);
                    normals.Add(normal);
                    colors.Add(Root);
                    colors.Add(Root);
                    colors.Add(Tip);
                    // The same three vertices in both windings, so the blade shows from behind
                    // without a second set of vertices.
                    indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 1]);
                }
            }
        }
        var mesh = new Mesh("Grass" + chunk.CellX + "_" + chunk.CellZ);
        mesh.SetData([.. vertices], [.. normals], null, [.. indices], [.. colors]);
        var go = new GameObject("Grass", parent.GameObject.Scene);
        go.SetActive(false);
        go.Transform.SetParent(parent);
        // The vertices already hold map coordinates, so the object itself must add no offset.
        go.Transform.Position = Vector3.Zero;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
        return go;
    }

    static float Hash(int x, int z, int salt)
    {
        // The products may overflow, and the mixing relies on them wrapping. The low 16 bits then
        // give a value from 0 to 1, both included.
        uint h = (uint)(x * 73856093) ^ (uint)(z * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
