using Client.Core;
using Engine.Content;
using Sandbox.Content;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.World.EventEntry;

/// <summary>
/// The events' pictures, drawn from code: a dusk sky in the event's colours over its sign (the
/// bridge's arch, the closing rings, the pit's glow, the mirrored figure). The entry window's
/// banners come in bundle "event_banner"; the calendar fetches the same pictures over HTTP.
/// </summary>
public static class EventPictures
{
    public const int Width = 480, Height = 80;
    public const string Folder = "EventBanner/", Atlas = "EventBannerAtlas";

    static readonly (Rgb Sky, Rgb Glow)[] Colours =
    [
        (new(40, 52, 96), new(240, 170, 80)), (new(70, 24, 30), new(255, 120, 40)),
        (new(30, 18, 12), new(255, 90, 20)), (new(24, 40, 60), new(150, 220, 255)),
    ];

    public static byte[] Bundle()
    {
        var events = EventCatalogue.Events;
        var pixels = new byte[Width * Height * events.Length * 4];
        var description = new SpriteAtlasDescription { Texture = Atlas + ".png" };
        for (int i = 0; i < events.Length; i++)
        {
            Paint(pixels, i * Height, i);
            description.Sprites.Add(new SpriteAtlasEntry { Name = $"Banner_{events[i].Type}_{events[i].Id}", X = 0, Y = i * Height, W = Width, H = Height });
        }
        return new BundleWriter()
            .Add(Folder + Atlas + ".png", PngWriter.Encode(Width, Height * events.Length, pixels))
            .Add(Folder + Atlas + ".atlas.json", description.ToJson())
            .Build();
    }

    /// <summary>One event's picture as a PNG file.</summary>
    public static byte[] Picture(int index)
    {
        var pixels = new byte[Width * Height * 4];
        Paint(pixels, 0, index);
        return PngWriter.Encode(Width, Height, pixels);
    }

    static void Paint(byte[] pixels, int y0, int index)
    {
        var (sky, glow) = Colours[index % Colours.Length];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float u = x / (float)Width, v = y / (float)Height;
                var c = Rgb.Mix(sky.Scale(0.6f), Rgb.Mix(sky, glow, 0.35f), v);
                if (Sign(index, u, v, x, y) is { } k)
                    c = Rgb.Mix(c, k == 0 ? new Rgb(12, 10, 14) : glow, k == 0 ? 0.85f : 0.9f);
                int p = ((y0 + y) * Width + x) * 4;
                (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = (c.R, c.G, c.B, 255);
            }
    }

    // 0 marks a dark silhouette, 1 a glowing stroke; null leaves the sky.
    static int? Sign(int index, float u, float v, int x, int y)
    {
        float cx = Width * 0.72f, cy = Height * 0.6f;
        float dx = x - cx, dy = y - cy, r = MathF.Sqrt(dx * dx + dy * dy);
        switch (index)
        {
            case 0: // a stone bridge's arch over the river
                if (v > 0.62f && v < 0.72f && u > 0.45f) return 0;
                if (v >= 0.72f && u > 0.45f && MathF.Abs(dx) > 70 - (y - Height * 0.72f) * 2.5f) return 0;
                return MathF.Abs(v - 0.9f) < 0.02f ? 1 : null;
            case 1: // rings closing on the centre
                return MathF.Abs(r % 18f - 9f) < 1.6f && r < 60 ? 1 : null;
            case 2: // the pit's mouth and its glow
                if (MathF.Abs(dy) < 10 && MathF.Abs(dx) < 90 && dy * dy / 100 + dx * dx / 8100 < 1) return 1;
                return v > 0.7f ? 0 : null;
            default: // a figure and its reflection
                float fx = MathF.Abs(dx) - 40;
                bool body = MathF.Abs(fx) < 7 && MathF.Abs(dy) < 20;
                bool head = MathF.Sqrt(fx * fx + (dy + 27) * (dy + 27)) < 7;
                return body || head ? (dx < 0 ? 0 : 1) : null;
        }
    }
}
