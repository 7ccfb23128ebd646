/*
 * Builds the terrain demo's ground in memory: heights first, then layer weights worked out from
 * those heights, and separately the small textures that the weights blend. Everything rests on one
 * integer hash, smoothed into open noise for the ground and wrapping noise for the textures, so
 * each run gives the same result. The weight channels and the texture list must keep the same
 * order.
 */
using Engine;

using Game.Checks;

namespace Demos.Checks;

/// <summary>Generated ground for the terrain demo: rolling hills, layer weights by height and slope, and four noisy layer textures.</summary>
internal static class TerrainArt
{
    public const int Cells = 256;

    public static TerrainData Ground()
    {
        // 256 cells need 257 corner points a side; both arrays hold them row by row, at z * n + x.
        int n = Cells + 1;
        var heights = new float[n * n];
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                // The two wave terms reach ±3.5 and ±1.6 and the noise adds 0 to 0.5, so heights
                // lie between -5.1 and 5.6.
                float h = 3.5f * MathF.Sin(x * 0.045f) * MathF.Cos(z * 0.038f)
                    + 1.6f * MathF.Sin(x * 0.13f + z * 0.07f)
                    + 0.5f * Noise(x * 0.4f, z * 0.4f);
                heights[z * n + x] = h;
            }
        }
        var data = new TerrainData(new HeightField(n, n, 1f, heights), 16) { LayerTiling = 6f };
        var splat = new Color[n * n];
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                float h = heights[z * n + x];
                var normal = data.NormalAt(x, z);
                // Rock grows as the normal tilts and is full once its Y falls to 5/6, a slope of
                // about 34 degrees.
                float steep = MathUtil.Clamp01((1f - normal.Y) * 6f);
                float sand = MathUtil.Clamp01((-2.5f - h) * 0.8f);
                float dirt = MathUtil.Clamp01(Noise(x * 0.08f + 7f, z * 0.08f) * 1.4f - 0.3f) * (1f - steep);
                // Grass takes what the others leave, and none when they already add up to 1 or
                // more.
                float grass = MathUtil.Clamp01(1f - steep - sand - dirt);
                // Red to alpha follow the order of Layers: grass, dirt, rock, sand.
                splat[z * n + x] = new Color(grass, dirt, steep, sand);
            }
        }
        data.Splat = splat;
        return data;
    }

    public static Texture[] Layers() =>
    [
        Layer("Grass", new Color(0.22f, 0.42f, 0.16f), new Color(0.48f, 0.68f, 0.30f), 1),
        Layer("Dirt", new Color(0.36f, 0.26f, 0.15f), new Color(0.60f, 0.47f, 0.30f), 2),
        Layer("Rock", new Color(0.38f, 0.38f, 0.40f), new Color(0.66f, 0.65f, 0.63f), 3),
        Layer("Sand", new Color(0.76f, 0.69f, 0.50f), new Color(0.86f, 0.80f, 0.62f), 4),
    ];

    static Texture Layer(string name, Color dark, Color light, int seed)
    {
        const int size = 64;
        var tex = new Texture(name, size, size);
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Tileable: noise on a torus of the texture's size.
                float t = 0.55f * Periodic(x, y, size, 8, seed) + 0.3f * Periodic(x, y, size, 16, seed + 9) + 0.15f * Periodic(x, y, size, 32, seed + 17);
                var c = Color.Lerp(dark, light, t);
                int i = (y * size + x) * 4;
                px[i] = c.R8;
                px[i + 1] = c.G8;
                px[i + 2] = c.B8;
                px[i + 3] = 255;
            }
        }
        tex.Pixels = px;
        return tex;
    }

    /// <summary>
    /// Corners wrap at the cell count, which makes opposite edges meet: at x = 63 of 64 with 8
    /// cells, fx is 7.875 and its right corner, 8, wraps to 0.
    /// </summary>
    static float Periodic(int x, int y, int size, int cells, int seed)
    {
        float fx = (float)x / size * cells, fy = (float)y / size * cells;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float Corner(int cx, int cy) => Hash((cx % cells + cells) % cells, (cy % cells + cells) % cells, seed);
        float a = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * tx;
        float b = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    /// <summary>Smooth value noise in 0..1.</summary>
    public static float Noise(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float tx = Smooth(x - x0), tz = Smooth(z - z0);
        float a = Hash(x0, z0, 0) + (Hash(x0 + 1, z0, 0) - Hash(x0, z0, 0)) * tx;
        float b = Hash(x0, z0 + 1, 0) + (Hash(x0 + 1, z0 + 1, 0) - Hash(x0, z0 + 1, 0)) * tx;
        return a + (b - a) * tz;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Hash(int x, int y, int seed)
    {
        // The products overflow and must wrap, even where the build checks arithmetic.
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 2147483647);
            h = (h ^ (h >> 13)) * 1274126177;
            // The low 24 bits over their largest value give 0 to 1, both ends included.
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
