namespace Sandbox.Content;

/// <summary>Deterministic value noise for the generated maps and textures.</summary>
public static class SampleNoise
{
    /// <summary>0 to 1 from integer coordinates and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise 0 to 1 with a cell of <paramref name="scale"/> units.</summary>
    public static float Smooth(float x, float y, float scale, int seed)
    {
        float gx = x / scale, gy = y / scale;
        int x0 = (int)MathF.Floor(gx), y0 = (int)MathF.Floor(gy);
        float fx = Fade(gx - x0), fy = Fade(gy - y0);
        float a = Hash(x0, y0, seed), b = Hash(x0 + 1, y0, seed), c = Hash(x0, y0 + 1, seed), d = Hash(x0 + 1, y0 + 1, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Smooth noise that repeats every <paramref name="period"/> pixels (for tiling textures).</summary>
    public static float Tiled(int x, int y, int period, int cells)
    {
        float scale = period / (float)cells;
        float gx = x / scale, gy = y / scale;
        int x0 = (int)gx, y0 = (int)gy;
        float fx = Fade(gx - x0), fy = Fade(gy - y0);
        float H(int i, int j) => Hash(((i % cells) + cells) % cells, ((j % cells) + cells) % cells, 3);
        return Lerp(Lerp(H(x0, y0), H(x0 + 1, y0), fx), Lerp(H(x0, y0 + 1), H(x0 + 1, y0 + 1), fx), fy);
    }

    static float Fade(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
