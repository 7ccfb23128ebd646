using System.Numerics;
using Engine;

namespace Client.Events.Activities;

/// <summary>The wheel's painted face: alternating sectors inside a gold rim, drawn once per run.</summary>
internal static class WheelFace
{
    const int Size = 256;
    static readonly Color Rim = new(0.86f, 0.68f, 0.3f), RimDark = new(0.45f, 0.32f, 0.12f);
    static readonly Color SectorA = new(0.42f, 0.12f, 0.1f), SectorB = new(0.12f, 0.2f, 0.36f), Hub = new(0.95f, 0.82f, 0.5f);

    /// <summary>A face of <paramref name="sectors"/> sectors; sector i spans the angle i × (360 / n) ± half a sector from the top, clockwise.</summary>
    public static Sprite Draw(int sectors)
    {
        var pixels = new byte[Size * Size * 4];
        var centre = new Vector2(Size / 2f);
        float outer = Size / 2f - 1f, rim = outer - 10f, hub = 18f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - centre;
                float r = d.Length();
                if (r > outer) continue;
                // Angle from the top, clockwise as the screen shows it (rows run downwards).
                float angle = (MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI + 360f + 180f / sectors) % 360f;
                int sector = (int)(angle / (360f / sectors));
                float shade = 0.8f + 0.2f * (1f - r / outer);
                var c = r > rim ? Color.Lerp(RimDark, Rim, (r - rim) / (outer - rim))
                    : r < hub ? Hub
                    : (sector % 2 == 0 ? SectorA : SectorB) * new Color(shade, shade, shade);
                bool edge = r <= rim && r >= hub && MathF.Abs(angle % (360f / sectors)) < 0.9f;
                if (edge) c = Rim;
                int i = (y * Size + x) * 4;
                pixels[i] = c.R8;
                pixels[i + 1] = c.G8;
                pixels[i + 2] = c.B8;
                pixels[i + 3] = 255;
            }
        return Sprite.FromTexture(new Texture("wheel-face", Size, Size) { Pixels = pixels }, "wheel-face");
    }
}
