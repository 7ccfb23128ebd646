using System.Numerics;

namespace Engine;

/// <summary>
/// Builds a chunk's mesh from the terrain's height field: one vertex per sample of the chunk,
/// in terrain-local space, with the field's own diagonal split so the drawn surface and the
/// ground ray cast agree; layer weights travel in the vertex colours.
/// </summary>
public static class TerrainMesher
{
    public static Mesh BuildChunk(TerrainData data, int chunkX, int chunkZ)
    {
        var h = data.Heights;
        int x0 = chunkX * data.ChunkCells, z0 = chunkZ * data.ChunkCells;
        int x1 = Math.Min(x0 + data.ChunkCells, h.Width - 1), z1 = Math.Min(z0 + data.ChunkCells, h.Depth - 1);
        int w = x1 - x0 + 1, d = z1 - z0 + 1;
        var vertices = new Vector3[w * d];
        var normals = new Vector3[w * d];
        var uvs = new Vector2[w * d];
        var colors = new Color[w * d];
        float tiling = MathF.Max(data.LayerTiling, 1e-3f);
        for (int j = 0; j < d; j++)
        {
            for (int i = 0; i < w; i++)
            {
                int x = x0 + i, z = z0 + j, v = j * w + i;
                var p = new Vector3(x * h.CellSize, h.At(x, z), z * h.CellSize);
                vertices[v] = p;
                normals[v] = data.NormalAt(x, z);
                uvs[v] = new Vector2(p.X / tiling, p.Z / tiling);
                colors[v] = data.WeightsAt(x, z);
            }
        }
        var indices = new int[(w - 1) * (d - 1) * 6];
        int k = 0;
        for (int j = 0; j + 1 < d; j++)
        {
            for (int i = 0; i + 1 < w; i++)
            {
                int a = j * w + i, b = a + 1, c = a + w, e = c + 1;
                // Triangles (x, z), (x, z+1), (x+1, z) and (x+1, z), (x, z+1), (x+1, z+1): counter-clockwise seen from above.
                indices[k++] = a; indices[k++] = c; indices[k++] = b;
                indices[k++] = b; indices[k++] = c; indices[k++] = e;
            }
        }
        var mesh = new Mesh($"TerrainChunk {chunkX},{chunkZ}");
        mesh.SetData(vertices, normals, uvs, indices, colors);
        return mesh;
    }
}
