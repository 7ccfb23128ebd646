using Client.Core;
using Engine.Content;
using Sandbox.Content.Models;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content;

/// <summary>
/// Bundle "icon_monster": one portrait per monster class type in atlas "MonsterAtlas" (sprites
/// "0" to "5", the names the target frame asks for) on a disc of the class's colour, so a selected
/// monster has a face: the spiders' class a spider's head with its eyes and fangs, every other
/// class a beast's head with pointed ears and a snout.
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
            if (i == Sandbox.Content.SampleMonsters.SpiderClass)
                PaintSpider(pixels, width, i * Size, ClassColours[i]);
            else
                Paint(pixels, width, i * Size, ClassColours[i]);
            description.Sprites.Add(new SpriteAtlasEntry { Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture), X = i * Size, Y = 0, W = Size, H = Size });
        }
        // The creatures' own portraits ("Monster_{id}", which the siege's mercenary panel asks for) are their class's.
        foreach (var (creature, _) in Sandbox.Content.SampleMonsters.Creatures)
            description.Sprites.Add(new SpriteAtlasEntry
            {
                Name = "Monster_" + creature.ToString(System.Globalization.CultureInfo.InvariantCulture),
                X = Sandbox.Content.SampleMonsters.ClassTypeOf(creature) * Size, Y = 0, W = Size, H = Size,
            });
        // The castle ark's structures and mercenaries borrow a class's portrait.
        foreach (var (creature, classType) in Sandbox.World.CastleArk.CastleArkSamples.Portraits)
            description.Sprites.Add(new SpriteAtlasEntry
            {
                Name = "Monster_" + creature.ToString(System.Globalization.CultureInfo.InvariantCulture), X = classType * Size, Y = 0, W = Size, H = Size,
            });
        return (AssetBundleID.ICON_MONSTER, new BundleWriter()
            .Add("Icons/" + Atlas + ".png", PngWriter.Encode(width, Size, pixels))
            .Add("Icons/" + Atlas + ".atlas.json", description.ToJson())
            .Build());
    }

    // A round dark head with two big and four small red eyes, fangs below and legs reaching out.
    static void PaintSpider(byte[] pixels, int width, int x0, Rgb colour)
    {
        var chitin = new Rgb(52, 40, 60);
        (float X, float Y, float R)[] eyes = [(-5f, -4f, 3.2f), (5f, -4f, 3.2f), (-10f, -8f, 1.8f), (10f, -8f, 1.8f), (-3f, -10f, 1.6f), (3f, -10f, 1.6f)];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x - Size / 2f + 0.5f, dy = y - Size / 2f + 0.5f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                bool head = dx * dx / 225f + (dy + 1f) * (dy + 1f) / 169f < 1f;
                bool fang = dy > 8f && dy < 20f && MathF.Abs(MathF.Abs(dx) - 4f + (dy - 8f) * 0.15f) < (20f - dy) * 0.16f;
                // Four bent legs a side: thin bands between the head and the rim.
                float angle = MathF.Atan2(dy, MathF.Abs(dx));
                bool leg = r > 12f && r < 27f && MathF.Abs(MathF.Sin((angle + 1.2f) * 2.6f + r * 0.05f)) < 0.16f;
                bool eye = false, glint = false;
                foreach (var (ex, ey, er) in eyes)
                {
                    float ed = (dx - ex) * (dx - ex) + (dy - ey) * (dy - ey);
                    eye |= ed < er * er;
                    glint |= (dx - ex + er * 0.35f) * (dx - ex + er * 0.35f) + (dy - ey + er * 0.35f) * (dy - ey + er * 0.35f) < er * er * 0.12f;
                }
                Rgb c = r > 30f ? new Rgb(18, 20, 28)
                    : r > 27f ? colour
                    : glint ? new Rgb(255, 230, 220)
                    : eye ? new Rgb(220, 30, 30)
                    : fang ? new Rgb(225, 215, 190)
                    : head ? Rgb.Mix(chitin.Scale(1.5f), chitin, (dy + 14f) / 28f)
                    : leg ? chitin.Scale(0.8f)
                    : Rgb.Mix(colour.Scale(0.6f), colour.Scale(0.3f), r / 27f);
                int p = (y * width + x0 + x) * 4;
                pixels[p] = c.R;
                pixels[p + 1] = c.G;
                pixels[p + 2] = c.B;
                pixels[p + 3] = 255;
            }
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
