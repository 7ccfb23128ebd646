using System.Numerics;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content;

/// <summary>
/// Draws the generated icons: a symbol given as a signed distance (negative inside, in the units of a
/// 48-pixel tile whatever the icon's size), lit from the top left with a dark rim, on a shaded ground.
/// </summary>
public static class IconPainter
{
    /// <summary>The size the symbols' distances are measured in.</summary>
    public const float DesignSize = 48f;

    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Ring(Vector2 p, Vector2 c, float r, float half) => MathF.Abs(Vector2.Distance(p, c) - r) - half;

    public static float Box(Vector2 p, Vector2 c, Vector2 half)
    {
        var d = Vector2.Abs(p - c) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float half)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab) - half;
    }

    /// <summary>A filled triangle (corners in either turn).</summary>
    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float edge = MathF.Min(Segment(p, a, b, 0), MathF.Min(Segment(p, b, c, 0), Segment(p, c, a, 0)));
        static float Side(Vector2 p, Vector2 u, Vector2 v) => (v.X - u.X) * (p.Y - u.Y) - (v.Y - u.Y) * (p.X - u.X);
        float s1 = Side(p, a, b), s2 = Side(p, b, c), s3 = Side(p, c, a);
        bool inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -edge : edge;
    }

    /// <summary>A star of <paramref name="points"/> spikes between the inner and outer radius.</summary>
    public static float Star(Vector2 p, Vector2 c, int points, float inner, float outer)
    {
        var d = p - c;
        float angle = MathF.Atan2(d.X, -d.Y) * points / 2f;
        float wave = MathF.Abs(angle / MathF.PI - MathF.Round(angle / MathF.PI));
        return d.Length() - (outer + (inner - outer) * wave * 2f);
    }

    /// <summary>A polyline of even width through the points.</summary>
    public static float Path(Vector2 p, float half, params Vector2[] points)
    {
        float d = float.MaxValue;
        for (int i = 1; i < points.Length; i++) d = MathF.Min(d, Segment(p, points[i - 1], points[i], half));
        return d;
    }

    /// <summary>Paints one icon of <paramref name="size"/> pixels at (x0, y0) of an RGBA raster <paramref name="width"/> wide.</summary>
    public static void Paint(byte[] pixels, int width, int x0, int y0, int size, Func<Vector2, float> distance, Rgb colour, Rgb ground)
    {
        float scale = DesignSize / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * scale;
                float d = distance(p) / scale;
                float shade = 1.15f - 0.5f * (x + y) / (2f * size);
                float rim = MathF.Max(Math.Abs(x * 2 + 1 - size), Math.Abs(y * 2 + 1 - size)) / size;
                Rgb tile = rim > 0.93f ? ground.Scale(0.45f) : Rgb.Mix(ground.Scale(1.25f), ground.Scale(0.6f), (float)y / size);
                Rgb c = d < -1.2f ? colour.Scale(shade) : d < 0.5f ? colour.Scale(0.3f) : tile;
                int at = ((y0 + y) * width + x0 + x) * 4;
                pixels[at] = c.R;
                pixels[at + 1] = c.G;
                pixels[at + 2] = c.B;
                pixels[at + 3] = 255;
            }
    }
}
