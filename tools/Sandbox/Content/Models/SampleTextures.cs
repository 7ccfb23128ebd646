/*
 * Paints small square images from formulas and returns them as encoded PNG bytes. A painter such
 * as Cloth passes Make a function from (u, v) to a colour; Make runs it for each pixel and gives
 * the filled RGBA buffer to PngWriter. The variation comes from Fractal, which sums octaves of
 * Noise, which blends the values Hash gives for whole-number cells. No state is kept, so a result
 * depends only on the arguments.
 */
namespace Sandbox.Content.Models;

/// <summary>
/// Procedural textures of the sample models and terrain, from a fixed-seed value noise so the
/// same content always gives the same bytes.
/// </summary>
public static class SampleTextures
{
    public readonly record struct Rgb(byte R, byte G, byte B)
    {
        public static Rgb Hex(uint v) => new((byte)(v >> 16), (byte)(v >> 8), (byte)v);
        public Rgb Scale(float k) => new(C(R * k), C(G * k), C(B * k));
        public static Rgb Mix(Rgb a, Rgb b, float t) => new(C(a.R + (b.R - a.R) * t), C(a.G + (b.G - a.G) * t), C(a.B + (b.B - a.B) * t));
        /// <summary>
        /// Clamping comes before the cast because a float outside 0 to 255 has no defined byte
        /// value. The fraction is dropped; 200 scaled by 1.5 gives 300 and ends as 255.
        /// </summary>
        static byte C(float v) => (byte)Math.Clamp(v, 0f, 255f);
    }

    static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            // The products are meant to overflow and wrap, which unchecked keeps from throwing in
            // a checked build.
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }

    /// <summary>Smooth noise 0..1 that tiles every <paramref name="period"/> cells.</summary>
    public static float Noise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        // The second modulo lifts negative remainders: with period 4, cell -1 becomes 3 and cell 4
        // becomes 0, so both edges of a tile read the same corners.
        float H(int ix, int iy) => Hash(((ix % period) + period) % period, ((iy % period) + period) % period, seed);
        float a = H(x0, y0), b = H(x0 + 1, y0), c = H(x0, y0 + 1), d = H(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>
    /// Each octave doubles the cells and halves the weight. Using the period as both scale and wrap
    /// length makes the sum tile over 0..1, and dividing by the total weight (0.9375 for four
    /// octaves) keeps it in 0..1. At least one octave is needed, or 0 is divided by 0.
    /// </summary>
    public static float Fractal(float u, float v, int seed, int octaves = 4)
    {
        float sum = 0, amp = 0.5f, total = 0;
        int period = 4;
        for (int o = 0; o < octaves; o++)
        {
            sum += Noise(u * period, v * period, period, seed + o) * amp;
            total += amp;
            amp *= 0.5f;
            period *= 2;
        }
        return sum / total;
    }

    public static byte[] Make(int size, Func<float, float, Rgb> pixel)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = pixel((x + 0.5f) / size, (y + 0.5f) / size);
                int i = (y * size + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (c.R, c.G, c.B, 255);
            }
        return PngWriter.Encode(size, size, px);
    }

    /// <summary>Woven cloth in two colours: a stripe band along u and a fine weave.</summary>
    public static byte[] Cloth(Rgb main, Rgb trim, int seed) => Make(64, (u, v) =>
    {
        float n = Fractal(u, v, seed, 3);
        float weave = ((int)(u * 64) + (int)(v * 64)) % 2 == 0 ? 0.95f : 1.05f;
        var c = (v is > 0.82f and < 0.92f) || (v < 0.06f) ? trim : main;
        return c.Scale((0.8f + n * 0.4f) * weave);
    });

    /// <summary>Plates of metal with dark seams and rivets.</summary>
    public static byte[] Plate(Rgb metal, Rgb trim, int seed) => Make(64, (u, v) =>
    {
        float n = Fractal(u, v, seed, 3);
        bool seam = u * 4 % 1f < 0.05f || v * 3 % 1f < 0.06f;
        bool rivet = MathF.Abs(u * 4 % 1f - 0.5f) < 0.06f && MathF.Abs(v * 3 % 1f - 0.15f) < 0.05f;
        var c = v > 0.88f ? trim : metal;
        // The squared sine adds at most 0.5 * 0.4 = 0.2, so shine runs from 0.75 to 1.2.
        float shine = 0.75f + 0.5f * MathF.Pow(MathF.Sin(v * MathF.PI * 3), 2) * 0.4f + n * 0.25f;
        return seam ? c.Scale(0.45f) : rivet ? trim.Scale(1.2f) : c.Scale(shine);
    });

    /// <summary>Skin with a face on the front: eyes and a mouth (the head's u runs around it, v from top to bottom).</summary>
    public static byte[] Face(Rgb skin, Rgb hair, int seed) => Make(64, (u, v) =>
    {
        float n = Fractal(u, v, seed, 2);
        // The front of the head (facing -Z) sits at u = 0.75 on the ellipsoid.
        float du = u - 0.75f;
        // Hair covers the top and, down to 0.62, the sides beyond 0.2 from the front. It returns
        // before the eye and mouth tests, so those only mark bare skin.
        if (v < 0.36f || (v < 0.62f && MathF.Abs(du) > 0.2f))
            return hair.Scale(0.8f + n * 0.4f);
        bool eye = MathF.Abs(v - 0.45f) < 0.035f && MathF.Abs(MathF.Abs(du) - 0.05f) < 0.022f;
        bool mouth = MathF.Abs(v - 0.6f) < 0.015f && MathF.Abs(du) < 0.045f;
        if (eye) return new Rgb(30, 30, 40);
        if (mouth) return skin.Scale(0.6f);
        return skin.Scale(0.92f + n * 0.16f);
    });

    public static byte[] Leather(Rgb c, int seed) => Make(32, (u, v) => c.Scale(0.7f + Fractal(u, v, seed, 4) * 0.6f));

    public static byte[] Terrain(Rgb low, Rgb high, int seed, float grain) => Make(128, (u, v) =>
    {
        float n = Fractal(u, v, seed, 5);
        float speck = Noise(u * 64, v * 64, 64, seed + 9);
        // A speck of 0..1 becomes a factor from 1 - grain to 1 + grain: a grain of 0.2 gives 0.8
        // to 1.2.
        return Rgb.Mix(low, high, n).Scale(1f - grain + speck * grain * 2f);
    });

    public static byte[] Bark(int seed) => Make(64, (u, v) =>
    {
        float n = Fractal(u * 4, v, seed, 4);
        // The absolute sine repeats with each whole step of the bracket; u * 9 spans nine of them,
        // so the grooves meet across the u edge.
        float groove = MathF.Abs(MathF.Sin((u * 9 + n * 1.5f) * MathF.PI));
        return Rgb.Mix(new Rgb(60, 40, 25), new Rgb(120, 85, 55), groove).Scale(0.8f + n * 0.4f);
    });

    public static byte[] Leaves(int seed) => Make(64, (u, v) =>
    {
        float n = Fractal(u, v, seed, 5);
        return Rgb.Mix(new Rgb(30, 75, 25), new Rgb(95, 150, 50), n);
    });

    public static byte[] Stone(int seed) => Make(64, (u, v) =>
    {
        float n = Fractal(u, v, seed, 5);
        float crack = MathF.Abs(Noise(u * 8, v * 8, 8, seed + 3) - 0.5f) < 0.03f ? 0.6f : 1f;
        return Rgb.Mix(new Rgb(85, 85, 90), new Rgb(160, 155, 150), n).Scale(crack);
    });
}
