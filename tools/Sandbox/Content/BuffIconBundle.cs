using Client.Core;
using Engine.Content;
using Sandbox.World.Hud;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content;

/// <summary>
/// Bundle "icon_buff": one icon per sample buff in atlas "BuffAtlas" (sprites "Buff_" and the buff
/// id, the names the buff bar asks for): a rising flame for War Cry, a green cross for the blessing.
/// </summary>
public static class BuffIconBundle
{
    public const string Atlas = "BuffAtlas";
    const int Size = 64;

    static readonly (ushort Id, Rgb Colour, bool Cross)[] Icons =
    [
        (WorldBuffs.WarCry, new(230, 110, 40), false),
        (WorldBuffs.Blessing, new(80, 200, 110), true),
    ];

    public static byte[] Build()
    {
        int width = Icons.Length * Size;
        var pixels = new byte[width * Size * 4];
        var description = new SpriteAtlasDescription { Texture = Atlas + ".png" };
        for (int i = 0; i < Icons.Length; i++)
        {
            Paint(pixels, width, i * Size, Icons[i].Colour, Icons[i].Cross);
            description.Sprites.Add(new SpriteAtlasEntry
            {
                Name = "Buff_" + Icons[i].Id.ToString(System.Globalization.CultureInfo.InvariantCulture), X = i * Size, Y = 0, W = Size, H = Size,
            });
        }
        return new BundleWriter()
            .Add("Icons/" + Atlas + ".png", PngWriter.Encode(width, Size, pixels))
            .Add("Icons/" + Atlas + ".atlas.json", description.ToJson())
            .Build();
    }

    static void Paint(byte[] pixels, int width, int x0, Rgb colour, bool cross)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x - Size / 2f + 0.5f, dy = y - Size / 2f + 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Image rows run top to bottom: the flame's tip is up.
                bool mark = cross
                    ? (MathF.Abs(dx) < 6f && MathF.Abs(dy) < 18f) || (MathF.Abs(dy) < 6f && MathF.Abs(dx) < 18f)
                    : dy > -22f && dy < 18f && MathF.Abs(dx) < (dy + 22f) * 0.42f * (1f - MathF.Max(0f, dy - 6f) / 14f);
                Rgb c = r > 30f ? new Rgb(18, 20, 28)
                    : r > 27f ? colour
                    : mark ? Rgb.Mix(new Rgb(255, 245, 200), colour, (dy + 22f) / 40f)
                    : Rgb.Mix(colour.Scale(0.45f), colour.Scale(0.2f), r / 27f);
                int p = (y * width + x0 + x) * 4;
                pixels[p] = c.R;
                pixels[p + 1] = c.G;
                pixels[p + 2] = c.B;
                pixels[p + 3] = 255;
            }
    }
}
