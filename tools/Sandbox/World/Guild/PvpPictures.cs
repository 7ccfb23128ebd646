using Sandbox.Content;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.World.Guild;

/// <summary>
/// Bundle "pvp_ui": the PvP result banners "1" to "10" in folder "PvpUI": a gold band with a star for
/// a victory, a dark red band with a cross for a defeat, a bronze band with a ring for a draw.
/// </summary>
public static class PvpPictures
{
    public const int Width = 512, Height = 192, Count = 10;

    enum Outcome { Victory, Defeat, Draw }

    static Outcome Of(int type) => type switch
    {
        1 or 4 or 7 or 9 => Outcome.Victory,
        2 or 5 or 8 or 10 => Outcome.Defeat,
        _ => Outcome.Draw,
    };

    public static byte[] Build()
    {
        var writer = new BundleWriter();
        for (int type = 1; type <= Count; type++)
            writer.Add("PvpUI/" + type.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png", PngWriter.Encode(Width, Height, Paint(Of(type))));
        return writer.Build();
    }

    static byte[] Paint(Outcome outcome)
    {
        var (band, mark) = outcome switch
        {
            Outcome.Victory => (new Rgb(214, 164, 48), new Rgb(255, 244, 196)),
            Outcome.Defeat => (new Rgb(120, 24, 28), new Rgb(236, 196, 190)),
            _ => (new Rgb(150, 100, 56), new Rgb(240, 214, 170)),
        };
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = x - Width / 2f + 0.5f, dy = y - Height / 2f + 0.5f;
                // The band's ends taper like a ribbon; outside it stays clear.
                float half = Height / 2f - 8f - MathF.Max(0f, MathF.Abs(dx) - (Width / 2f - 60f)) * 1.2f;
                bool inBand = MathF.Abs(dy) < half;
                bool edge = inBand && MathF.Abs(dy) > half - 6f;
                bool sign = Mark(outcome, dx, dy);
                Rgb c = !inBand ? default : edge ? mark : sign ? mark : Rgb.Mix(band, band.Scale(0.55f), MathF.Abs(dy) / (Height / 2f));
                int p = (y * Width + x) * 4;
                pixels[p] = c.R;
                pixels[p + 1] = c.G;
                pixels[p + 2] = c.B;
                pixels[p + 3] = (byte)(inBand ? 255 : 0);
            }
        return pixels;
    }

    static bool Mark(Outcome outcome, float dx, float dy)
    {
        float r = MathF.Sqrt(dx * dx + dy * dy);
        switch (outcome)
        {
            case Outcome.Victory:
                // A five-pointed star.
                float a = MathF.Atan2(dy, dx) + MathF.PI / 2f;
                return r < 28f + 34f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * a)), 6f);
            case Outcome.Defeat:
                return r < 62f && (MathF.Abs(dx - dy) < 12f || MathF.Abs(dx + dy) < 12f);
            default:
                return r is > 40f and < 56f;
        }
    }
}
