/*
 * Sprites are painted in code by giving Paint a size and a function from pixel position to colour,
 * then wrapping the returned texture; nothing is cached, so each call paints afresh.
 */
using System.Numerics;
using Engine;

namespace Demos.Demo;

/// <summary>Textures made in code for the demo: a framed panel (nine-slice), a checker (tiles) and a round icon (fills).</summary>
internal static class DemoArt
{
    public static Sprite Frame() =>
        Sprite.FromTexture(Paint("demo-frame", 24, 24, (x, y) =>
        {
            // Distance in pixels to the nearest side: (1, 10) gives 1, the darker ring. The
            // 6-pixel border below takes in both rings, so nine-slicing keeps their thickness.
            int edge = Math.Min(Math.Min(x, y), Math.Min(23 - x, 23 - y));
            return edge switch
            {
                0 => new Color(0.9f, 0.75f, 0.35f),
                1 => new Color(0.55f, 0.42f, 0.18f),
                _ => new Color(0.16f, 0.17f, 0.22f, 0.96f),
            };
        }), border: new Vector4(6, 6, 6, 6));

    public static Sprite Checker() =>
        Sprite.FromTexture(Paint("demo-checker", 16, 16, (x, y) =>
            (x / 8 + y / 8) % 2 == 0 ? new Color(0.3f, 0.55f, 0.85f) : new Color(0.2f, 0.3f, 0.5f)));

    public static Sprite Orb() =>
        Sprite.FromTexture(Paint("demo-orb", 32, 32, (x, y) =>
        {
            float dx = x - 15.5f, dy = y - 15.5f;
            // The centre lies between pixels 15 and 16. A corner pixel comes to about 1.37 and
            // turns clear, while (0, 15) comes to about 0.97 and is painted.
            float d = MathF.Sqrt(dx * dx + dy * dy) / 16f;
            return d > 1f ? Color.Clear : Color.Lerp(new Color(1f, 0.85f, 0.4f), new Color(0.8f, 0.3f, 0.1f), d);
        }));

    static Texture Paint(string name, int w, int h, Func<int, int, Color> colour)
    {
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var c = colour(x, y);
                // Four bytes per pixel, row after row: in a 16-wide texture (3, 2) starts at byte
                // 140.
                int i = (y * w + x) * 4;
                pixels[i] = c.R8;
                pixels[i + 1] = c.G8;
                pixels[i + 2] = c.B8;
                pixels[i + 3] = c.A8;
            }
        }
        return new Texture(name, w, h) { Pixels = pixels };
    }
}
