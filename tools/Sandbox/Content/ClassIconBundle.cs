using Client.Core;
using Engine.Content;
using Sandbox.Content.Models;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content;

/// <summary>
/// Bundle "icon_character": one portrait per base class in atlas "CharacterAtlas" (sprites
/// "Class_1" to "Class_14"), a disc of the class's main colour ringed by its trim on a dark ground,
/// with a skin-coloured head and shoulders, so the character rows tell the classes apart.
/// </summary>
public static class ClassIconBundle
{
    public const string Atlas = "CharacterAtlas";
    const int Size = 64, Columns = 7;

    public static (string Name, byte[] Content) Build()
    {
        var classes = PlayerSample.Classes;
        int rows = (classes.Length + Columns - 1) / Columns;
        int width = Columns * Size, height = rows * Size;
        var pixels = new byte[width * height * 4];
        var description = new SpriteAtlasDescription { Texture = Atlas + ".png" };
        for (int i = 0; i < classes.Length; i++)
        {
            int x0 = i % Columns * Size, y0 = i / Columns * Size;
            Paint(pixels, width, x0, y0, classes[i]);
            description.Sprites.Add(new SpriteAtlasEntry { Name = "Class_" + (i + 1), X = x0, Y = y0, W = Size, H = Size });
        }
        return (AssetBundleID.ICON_CHARACTER, new BundleWriter()
            .Add("Icons/" + Atlas + ".png", PngWriter.Encode(width, height, pixels))
            .Add("Icons/" + Atlas + ".atlas.json", description.ToJson())
            .Build());
    }

    static void Paint(byte[] pixels, int width, int x0, int y0, PlayerSample.ClassLook look)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x - Size / 2f + 0.5f, dy = y - Size / 2f + 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Image rows run top to bottom: the head sits above the shoulders.
                float hx = dx, hy = dy + 8f;
                bool head = hx * hx + hy * hy < 100f;
                bool hair = head && hy < -4f;
                bool shoulders = dy > 6f && dx * dx / 400f + (dy - 26f) * (dy - 26f) / 324f < 1f;
                Rgb c = r > 30f ? new Rgb(18, 20, 28)
                    : r > 26f ? look.Trim
                    : hair ? look.Hair
                    : head ? look.Skin
                    : shoulders ? look.Trim.Scale(0.9f)
                    : SampleTextures.Rgb.Mix(look.Main, look.Main.Scale(0.55f), r / 26f);
                int p = ((y0 + y) * width + x0 + x) * 4;
                pixels[p] = c.R;
                pixels[p + 1] = c.G;
                pixels[p + 2] = c.B;
                pixels[p + 3] = 255;
            }
    }
}
