using Client.Core;
using Engine.Content;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content;

/// <summary>
/// Bundle "shop_ribbon", atlas "Ribbons" in folder "ShopItemRibbons/": the corner ribbons of the shop's
/// package rows. Each ribbon number has a band across the row's top-left corner ("ribbon_" and the
/// number) over a darker corner triangle ("r_bg_" and the number): red, green and gold.
/// </summary>
public static class ShopRibbonBundle
{
    public const string Folder = "ShopItemRibbons/", Atlas = "Ribbons";
    const int Size = 48;

    static readonly Rgb[] Colours = [new(220, 50, 60), new(60, 190, 90), new(240, 190, 50)];

    public static int Count => Colours.Length;

    public static byte[] Build()
    {
        int width = Colours.Length * 2 * Size;
        var pixels = new byte[width * Size * 4];
        var description = new SpriteAtlasDescription { Texture = Atlas + ".png" };
        for (int i = 0; i < Colours.Length; i++)
        {
            string number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            int band = 2 * i * Size, corner = band + Size;
            Paint(pixels, width, band, Colours[i], background: false);
            Paint(pixels, width, corner, Colours[i], background: true);
            description.Sprites.Add(new SpriteAtlasEntry { Name = "ribbon_" + number, X = band, Y = 0, W = Size, H = Size });
            description.Sprites.Add(new SpriteAtlasEntry { Name = "r_bg_" + number, X = corner, Y = 0, W = Size, H = Size });
        }
        return new BundleWriter()
            .Add(Folder + Atlas + ".png", PngWriter.Encode(width, Size, pixels))
            .Add(Folder + Atlas + ".atlas.json", description.ToJson())
            .Build();
    }

    static void Paint(byte[] pixels, int width, int x0, Rgb colour, bool background)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Distance from the top-left corner along the diagonal: the band lies between 14 and 26.
                int d = x + y;
                Rgb c;
                bool on;
                if (background)
                {
                    on = d < 30;
                    c = colour.Scale(0.35f);
                }
                else
                {
                    on = d >= 16 && d < 30;
                    bool stripe = d is 18 or 27;
                    c = stripe ? Rgb.Mix(colour, new Rgb(255, 255, 255), 0.6f) : colour.Scale(0.85f + 0.15f * (1f - y / (float)Size));
                }
                int p = (y * width + x0 + x) * 4;
                pixels[p] = c.R;
                pixels[p + 1] = c.G;
                pixels[p + 2] = c.B;
                pixels[p + 3] = on ? (byte)255 : (byte)0;
            }
    }
}
