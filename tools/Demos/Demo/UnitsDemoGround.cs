using System.Numerics;
using Engine;
using Sandbox.Content.Models;

namespace Demos.Demo;

/// <summary>
/// The units demo's ground: a 64 × 64 terrain of gentle hills in 16-cell chunks, grass with a
/// trodden dirt arena in the middle, rock on the slopes and sand in the hollows (the sample
/// terrain textures), with distance fog towards the sky.
/// </summary>
internal static class UnitsDemoGround
{
    const int Cells = 64;

    public static Terrain Build(Scene scene, Transform follow)
    {
        int n = Cells + 1;
        var heights = new float[n * n];
        var splat = new Color[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float wx = x - Cells / 2f, wz = z - Cells / 2f;
                float r = MathF.Sqrt(wx * wx + wz * wz);
                float hills = (SampleTextures.Fractal(x / 64f, z / 64f, 5, 3) - 0.5f) * 7f;
                // Flat where the figures fight, rising towards the edges.
                float flat = Math.Clamp((r - 7f) / 10f, 0f, 1f);
                float h = hills * flat + flat * flat * 2.5f;
                heights[z * n + x] = h;
                float dirt = Math.Clamp(1f - (r - 5.5f) / 2.5f, 0f, 1f);
                float rock = Math.Clamp((h - 2.2f) / 1.5f, 0f, 1f);
                float sand = Math.Clamp((-h - 0.3f) / 0.6f, 0f, 1f);
                float grass = MathF.Max(0f, 1f - dirt - rock - sand);
                splat[z * n + x] = new Color(grass, dirt, rock, sand);
            }
        var data = new TerrainData(new HeightField(n, n, 1f, heights), chunkCells: 16) { Splat = splat, LayerTiling = 4f };
        var layers = UnitContent.TerrainTextures.Select(t => UnitsDemoContent.TerrainTexture(t)!).ToArray();
        var go = scene.CreateObject("Terrain");
        go.Layer = 8;
        go.Transform.Position = new Vector3(-Cells / 2f, 0f, -Cells / 2f);
        var terrain = go.AddComponent<Terrain>();
        terrain.Build(data, Terrain.CreateMaterial(layers));
        terrain.Follow = follow;
        terrain.ShowAround(follow.Position);

        var fog = RenderRegistry.For(scene.Runtime).Fog;
        fog.Enabled = true;
        fog.Start = 14f;
        fog.End = 34f;
        return terrain;
    }
}
