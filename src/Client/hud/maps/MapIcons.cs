using System.Numerics;
using Client.UI;
using Engine;

namespace Client.Hud;

/// <summary>The world map's marker icons, drawn in code: the own character and party, monsters and gates; points of interest, world spots and mining areas by kind.</summary>
internal static class MapIcons
{
    static readonly Color Own = new(0, 1f, 156 / 255f), Monster = new(0.95f, 0.25f, 0.2f), Gate = new(1f, 1f, 170 / 255f);
    static readonly Color[] PointColors = [new(1f, 0.8f, 0.2f), new(0.4f, 0.8f, 1f), new(0.9f, 0.5f, 1f)];
    static readonly Color[] SpotColors = [new(1f, 1f, 1f), new(0.6f, 1f, 0.6f), new(1f, 0.6f, 0.4f)];
    static readonly Color[] MiningColors = [new(0.7f, 0.7f, 0.75f), new(0.9f, 0.75f, 0.3f)];

    public static Sprite?[] Common() => [Dot("map-own", Own), Dot("map-monster", Monster), Diamond("map-gate", Gate)];

    public static Sprite?[] Points() => [.. PointColors.Select((c, i) => Star("map-point-" + i, c))];

    public static Sprite?[] Spots() => [.. SpotColors.Select((c, i) => Ring("map-spot-" + i, c))];

    public static Sprite?[] Mining() => [.. MiningColors.Select((c, i) => Diamond("map-mining-" + i, c))];

    static Sprite Dot(string name, Color c) => WidgetSprites.Shape(name, 32, p => Vector2.Distance(p, new(16, 16)) - 11f, c);

    static Sprite Ring(string name, Color c) => WidgetSprites.Shape(name, 32, p => MathF.Abs(Vector2.Distance(p, new(16, 16)) - 11f) - 3f, c);

    static Sprite Diamond(string name, Color c) =>
        WidgetSprites.Shape(name, 32, p => (MathF.Abs(p.X - 16f) + MathF.Abs(p.Y - 16f)) / 1.4142f - 10f, c);

    // A four-pointed star: the smaller of two thin diamonds.
    static Sprite Star(string name, Color c) => WidgetSprites.Shape(name, 32, p =>
        MathF.Min(MathF.Abs(p.X - 16f) * 3f + MathF.Abs(p.Y - 16f), MathF.Abs(p.X - 16f) + MathF.Abs(p.Y - 16f) * 3f) / 3.2f - 4.5f, c);
}
