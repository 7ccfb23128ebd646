using Client.Core;
using Engine.Content;
using Sandbox.Content.Models;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content;

/// <summary>
/// Bundle "icon_monster": one portrait per monster class type in atlas "MonsterAtlas" (sprites
/// "0" to "5", the names the target frame asks for), a beast's head with pointed ears and a
/// snout on a disc of the class's colour, so a selected monster has a face.
/// </summary>
public static class MonsterIconBundle
{
    public const string Atlas = "MonsterAtlas";
    const int Size = 64;

    static readonly Rgb[] ClassColours =
    [
        new(150, 110, 70), new(90, 130, 190), new(180, 70, 60), new(110, 160, 90), new(160, 100, 180), new(200, 170, 80),
    ];

    public static (string Name, byte[] Content) Build()
    {
        int width = ClassColours.Length * Size;
        var pixels = new byte[width * Size * 4];
        var description = new SpriteAtlasDescription { Texture = Atlas + ".png" };
        for (int i = 0; i < ClassColours.Length; i++)
        {
            Paint(pixels, width, i * Size, ClassColours[i]);
            description.Sprites.Add(new SpriteAtlasEntry { Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture), X = i * Size, Y = 0, W = Size, H = Size });
        }
        return (AssetBundleID.ICON_MONSTER, new BundleWriter()
            .Add("Icons/" + Atlas + ".png", PngWriter.Encode(width, Size, pixels))
            .Add("Icons/" + Atlas + ".atlas.json", description.ToJson())
            .Build());
    }

    static void Paint(byte[] pixels, int width, int x0, Rgb colour)
    {
        var fur = new Rgb(96, 72, 52);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x - Size / 2f + 0.5f, dy = y - Size / 2f + 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Image rows run top to bottom: ears above the skull, the snout below it.
                bool skull = dx * dx / 196f + (dy + 2f) * (dy + 2f) / 144f < 1f;
                bool ear = dy < -6f && dy > -24f && MathF.Abs(MathF.Abs(dx) - 9f) < (dy + 24f) * 0.3f;
                bool snout = dx * dx / 49f + (dy - 11f) * (dy - 11f) / 64f < 1f;
                bool eye = (MathF.Abs(dx) - 6f) * (MathF.Abs(dx) - 6f) + (dy + 2f) * (dy + 2f) < 5f;
                bool nose = dx * dx + (dy - 17f) * (dy - 17f) < 7f;
                Rgb c = r > 30f ? new Rgb(18, 20, 28)
                    : r > 27f ? colour
                    : eye ? new Rgb(250, 220, 90)
                    : nose ? new Rgb(20, 16, 14)
                    : skull || ear || snout ? Rgb.Mix(fur.Scale(1.2f), fur, (dy + 24f) / 48f)
                    : Rgb.Mix(colour.Scale(0.6f), colour.Scale(0.3f), r / 27f);
                int p = (y * width + x0 + x) * 4;
                pixels[p] = c.R;
                pixels[p + 1] = c.G;
                pixels[p + 2] = c.B;
                pixels[p + 3] = 255;
            }
    }
}
