using System.Numerics;
using Engine;

namespace Client.Scenes;

/// <summary>
/// The maker's mark on the start-up screen, drawn in code: a gold shield with a dark field, a twin
/// peak and a rising sun over it, lit from the top left.
/// </summary>
internal static class MakerLogo
{
    public const int Size = 160;

    public static Sprite Draw()
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) / Size;
                float shield = Shield(p), inner = Shield((p - new Vector2(0.5f, 0.47f)) / 0.86f + new Vector2(0.5f, 0.47f)) * 0.86f;
                if (shield > 0.004f)
                    continue;
                float light = 1.1f - 0.45f * (p.X + p.Y) / 2f;
                Vector3 colour;
                if (inner > 0f)
                    colour = new Vector3(0.93f, 0.70f, 0.28f) * light;                    // the gold rim
                else if (Peaks(p) < 0f)
                    colour = new Vector3(0.90f, 0.62f, 0.20f) * (light + 0.1f);           // the peaks
                else if (Vector2.Distance(p, new(0.6f, 0.3f)) < 0.1f)
                    colour = new Vector3(1f, 0.86f, 0.45f);                               // the sun
                else
                    colour = Vector3.Lerp(new(0.16f, 0.10f, 0.08f), new(0.30f, 0.12f, 0.06f), p.Y); // the field
                float edge = Math.Clamp(0.5f - shield * Size, 0f, 1f);
                int i = (y * Size + x) * 4;
                pixels[i] = (byte)(Math.Clamp(colour.X, 0f, 1f) * 255);
                pixels[i + 1] = (byte)(Math.Clamp(colour.Y, 0f, 1f) * 255);
                pixels[i + 2] = (byte)(Math.Clamp(colour.Z, 0f, 1f) * 255);
                pixels[i + 3] = (byte)(edge * 255);
            }
        return Sprite.FromTexture(new Texture("maker-logo", Size, Size) { Pixels = pixels }, "maker-logo");
    }

    // A shield in unit square coordinates (y down): straight top, round shoulders, a point at the foot.
    static float Shield(Vector2 p)
    {
        float top = 0.08f - p.Y;
        float sides = MathF.Abs(p.X - 0.5f) - 0.4f;
        float foot = p.Y > 0.5f ? Vector2.Distance(new Vector2(MathF.Abs(p.X - 0.5f), p.Y), new(-0.0645f, 0.5f)) - 0.4645f : -1f;
        return MathF.Max(top, MathF.Max(sides, foot));
    }

    // Two peaks standing on a horizon, the left one taller.
    static float Peaks(Vector2 p) =>
        p.Y <= 0.74f && (p.Y >= 0.34f + MathF.Abs(p.X - 0.38f) * 1.3f || p.Y >= 0.46f + MathF.Abs(p.X - 0.64f) * 1.3f) ? -1f : 1f;
}
