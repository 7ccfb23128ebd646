using System.Numerics;
using Engine.Content;
using static Sandbox.Content.IconPainter;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

namespace Sandbox.Content;

/// <summary>
/// Bundle "icon_skill", atlas "SkillsAtlas": one icon per sample skill, named as the skill atlas is (the skill
/// id), each a symbol of its own (a slash, a flame, a shield, a bolt...) on a ground of its own tint.
/// </summary>
public static class SkillIconBundle
{
    public const int Size = 32;
    const int Columns = 4;

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The symbols in the order of the atlas' names; past the end the list starts again on other grounds.</summary>
    static readonly (Func<Vector2, float> Shape, Rgb Colour)[] Symbols =
    [
        (p => MathF.Min(Segment(p, V(12, 36), V(38, 10), 3.5f), Segment(p, V(8, 28), V(20, 40), 3f)), new(225, 230, 240)),     // sword
        (p => MathF.Min(MathF.Min(Circle(p, V(24, 32), 10), Triangle(p, V(14, 30), V(34, 30), V(27, 5))), MathF.Min(Triangle(p, V(12, 34), V(20, 26), V(10, 14)), Triangle(p, V(36, 34), V(28, 26), V(39, 16)))), new(255, 140, 40)), // flame
        (p => MathF.Min(Box(p, V(24, 18), V(12, 8)), Triangle(p, V(12, 24), V(36, 24), V(24, 42))), new(170, 190, 220)),          // shield
        (p => Path(p, 3f, V(30, 6), V(18, 24), V(30, 24), V(16, 42)), new(250, 240, 110)),                                         // bolt
        (p => MathF.Min(Segment(p, V(10, 38), V(34, 14), 3.2f), Triangle(p, V(40, 8), V(28, 12), V(36, 20))), new(200, 160, 110)),// arrow
        (p => MathF.Min(Box(p, V(24, 24), V(5, 15)), Box(p, V(24, 24), V(15, 5))), new(110, 230, 130)),                           // cross
        (p => Star(p, V(24, 25), 5, 7, 17), new(255, 220, 90)),                                                                    // star
        (p => MathF.Max(Circle(p, V(24, 24), 15), -Circle(p, V(31, 19), 12)), new(200, 215, 255)),                                // moon
        (p => MathF.Min(Segment(p, V(10, 10), V(38, 38), 3f), Segment(p, V(38, 10), V(10, 38), 3f)), new(230, 90, 80)),           // crossed blades
        (p => MathF.Min(Ring(p, V(24, 24), 14, 2.5f), Circle(p, V(24, 24), 5)), new(150, 220, 255)),                              // eye
        (p => MathF.Min(Segment(p, V(24, 8), V(24, 40), 3.2f), MathF.Min(Segment(p, V(10, 16), V(38, 32), 3.2f), Segment(p, V(10, 32), V(38, 16), 3.2f))), new(190, 240, 255)), // frost
        (p => MathF.Min(Circle(p, V(24, 31), 10), Triangle(p, V(15, 27), V(33, 27), V(24, 6))), new(90, 150, 255)),               // drop
        (p => MathF.Min(Box(p, V(24, 14), V(13, 6)), Box(p, V(24, 30), V(3, 14))), new(180, 170, 160)),                           // hammer
        (p => Path(p, 3f, V(8, 30), V(16, 16), V(24, 30), V(32, 16), V(40, 30)), new(240, 120, 200)),                              // wave
        (p => MathF.Min(Circle(p, V(14, 30), 6), MathF.Min(Circle(p, V(34, 30), 6), Circle(p, V(24, 14), 6))), new(200, 130, 255)),// orbs
        (p => MathF.Max(Triangle(p, V(24, 6), V(8, 40), V(40, 40)), -Circle(p, V(24, 29), 6)), new(255, 190, 80)),                  // rune
        (p => MathF.Min(Box(p, V(24, 28), V(10, 12)), Box(p, V(24, 12), V(6, 6))), new(140, 200, 170)),                          // tower
        (p => MathF.Min(Segment(p, V(24, 40), V(8, 14), 3.5f), Segment(p, V(24, 40), V(40, 14), 3.5f)), new(230, 230, 250)),     // wings
    ];

    static readonly Rgb[] Grounds =
    [
        new(70, 40, 40), new(40, 56, 80), new(46, 70, 46), new(70, 56, 30), new(56, 40, 76), new(30, 66, 70),
    ];

    /// <summary>The raster of every icon of <paramref name="names"/>, <see cref="Columns"/> to a row.</summary>
    public static (byte[] Pixels, int Width, int Height) Raster(IReadOnlyList<string> names)
    {
        int rows = (names.Count + Columns - 1) / Columns;
        int width = Columns * Size, height = rows * Size;
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < names.Count; i++)
        {
            var (shape, colour) = Symbols[i % Symbols.Length];
            Paint(pixels, width, i % Columns * Size, i / Columns * Size, Size, shape, colour, Grounds[(i + i / Symbols.Length) % Grounds.Length]);
        }
        return (pixels, width, height);
    }

    public static byte[] Build(IReadOnlyList<string> names)
    {
        var (pixels, width, height) = Raster(names);
        var description = new SpriteAtlasDescription { Texture = "SkillsAtlas.png" };
        for (int i = 0; i < names.Count; i++)
            description.Sprites.Add(new SpriteAtlasEntry { Name = names[i], X = i % Columns * Size, Y = i / Columns * Size, W = Size, H = Size });
        return new BundleWriter()
            .Add("Icons/SkillsAtlas.png", PngWriter.Encode(width, height, pixels))
            .Add("Icons/SkillsAtlas.atlas.json", description.ToJson())
            .Build();
    }
}
