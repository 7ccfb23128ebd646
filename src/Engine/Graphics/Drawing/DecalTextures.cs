/*
 * Draws the built-in decal pictures in code and caches them. For builds a shape's texture on its
 * first request and returns that same instance afterwards; Build derives each pixel's alpha from
 * its distance to the centre.
 */
namespace Engine;

/// <summary>The pictures of <see cref="DecalShape"/>: white with alpha, tinted by the decal's colour; made once.</summary>
public static class DecalTextures
{
    const int Size = 64;
    /// <summary>
    /// Indexed by the enum's numeric value, so a fifth shape needs a longer array.
    /// </summary>
    static readonly Texture?[] Made = new Texture?[4];

    public static Texture For(DecalShape shape)
    {
        // Held during the build too, so simultaneous first requests share one texture.
        lock (Made)
            return Made[(int)shape] ??= Build(shape);
    }

    static Texture Build(DecalShape shape)
    {
        var tex = new Texture($"Decal{shape}", Size, Size);
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples pixel centres, mapped to -1..1: column 0 gives about -0.984 and column
                // 63 about 0.984.
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = shape switch
                {
                    // A bright band near the rim with soft edges, faint inside.
                    DecalShape.Ring => MathF.Max(Band(r, 0.86f, 0.07f), r < 0.9f ? 0.12f : 0f),
                    DecalShape.Blob => MathF.Pow(MathUtil.Clamp01(1f - r), 1.5f),
                    DecalShape.Disc => MathUtil.Clamp01((1f - r) * 16f),
                    _ => 1f,
                };
                int i = (y * Size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(MathUtil.Clamp01(a) * 255f);
            }
        }
        tex.Pixels = px;
        return tex;
    }

    /// <summary>
    /// Peaks at the centre and reaches 0 at half on either side; the ring's band spans 0.79 to
    /// 0.93.
    /// </summary>
    static float Band(float r, float centre, float half) => MathUtil.Clamp01(1f - MathF.Abs(r - centre) / half);
}
