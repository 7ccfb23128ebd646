using System.Numerics;
using Engine;

namespace Client.UI;

/// <summary>
/// The kit's art, drawn in code: rounded, nine-sliced boxes with a soft border over a dark
/// translucent fill, a soft drop shadow, and the close mark. Colours are baked in; images show
/// them with a white tint so control transitions can still darken and dim them.
/// </summary>
internal static class UIThemeSprites
{
    /// <summary>A rounded box: vertical fill gradient, an outer border line and a faint inner highlight.</summary>
    public static Sprite Box(string name, int size, float radius, Color top, Color bottom, Color border, float borderWidth,
        Color highlight = default, int slice = 0)
    {
        var pixels = new byte[size * size * 4];
        var half = new Vector2(size * 0.5f);
        for (int y = 0; y < size; y++)
        {
            float t = y / (float)(size - 1);
            var fill = Color.Lerp(top, bottom, t);
            for (int x = 0; x < size; x++)
            {
                float d = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f) - half, half, radius);
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var c = fill;
                if (borderWidth > 0)
                {
                    float onBorder = Math.Clamp(d + borderWidth + 0.5f, 0f, 1f);
                    c = Color.Lerp(fill, border, onBorder);
                    float inner = 1f - Math.Clamp(MathF.Abs(d + borderWidth + 1f) - 0.5f, 0f, 1f);
                    if (highlight.A > 0 && y < size / 2)
                        c = Color.Lerp(c, highlight with { A = MathF.Max(c.A, highlight.A) }, inner * highlight.A);
                }
                Put(pixels, size, x, y, c with { A = c.A * coverage });
            }
        }
        int s = slice > 0 ? slice : (int)MathF.Ceiling(radius + borderWidth + 2);
        return Sprite.FromTexture(Make(name, size, size, pixels), name, new Vector4(s, s, s, s));
    }

    /// <summary>A soft shadow: dark in the middle, fading out over <paramref name="blur"/> pixels at the edges.</summary>
    public static Sprite Shadow(string name, int size, float radius, float blur, float alpha)
    {
        var pixels = new byte[size * size * 4];
        var half = new Vector2(size * 0.5f);
        var inner = half - new Vector2(blur);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f) - half, inner, radius);
                float a = 1f - Math.Clamp(d / blur, 0f, 1f);
                a = a * a * (3 - 2 * a);
                Put(pixels, size, x, y, new Color(0, 0, 0, alpha * a));
            }
        int s = (int)(blur + radius + 2);
        return Sprite.FromTexture(Make(name, size, size, pixels), name, new Vector4(s, s, s, s));
    }

    /// <summary>A diagonal cross, anti-aliased, for close buttons.</summary>
    public static Sprite Cross(string name, int size, float thickness, Color color)
    {
        float m = size * 0.28f;
        return Strokes(name, size, thickness, color,
            (new Vector2(m, m), new Vector2(size - m, size - m)),
            (new Vector2(size - m, m), new Vector2(m, size - m)));
    }

    /// <summary>A tick mark for check boxes.</summary>
    public static Sprite Check(string name, int size, float thickness, Color color)
    {
        var bend = new Vector2(size * 0.42f, size * 0.74f);
        return Strokes(name, size, thickness, color,
            (new Vector2(size * 0.2f, size * 0.52f), bend),
            (bend, new Vector2(size * 0.8f, size * 0.28f)));
    }

    /// <summary>Round-ended line segments of one thickness, anti-aliased, on a clear square.</summary>
    static Sprite Strokes(string name, int size, float thickness, Color color, params (Vector2 From, Vector2 To)[] segments)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = float.MaxValue;
                foreach (var (from, to) in segments)
                    d = MathF.Min(d, SegmentDistance(p, from, to));
                float coverage = Math.Clamp(0.5f - (d - thickness * 0.5f), 0f, 1f);
                if (coverage > 0)
                    Put(pixels, size, x, y, color with { A = color.A * coverage });
            }
        return Sprite.FromTexture(Make(name, size, size, pixels), name);
    }

    static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static void Put(byte[] pixels, int width, int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        pixels[i] = c.R8;
        pixels[i + 1] = c.G8;
        pixels[i + 2] = c.B8;
        pixels[i + 3] = c.A8;
    }

    static Texture Make(string name, int width, int height, byte[] pixels) => new(name, width, height) { Pixels = pixels };
}
