using System.Numerics;
using Client.UI;
using Engine;
using static Client.UI.WidgetSprites;

namespace Client.Social;

/// <summary>
/// The request window's picture per kind, drawn white for the window to tint: a shield for a guild
/// invitation, crossed blades for hostility, war and a duel, two linked rings for an alliance and a
/// ball for battle polo.
/// </summary>
internal static class PlayerRequestPictures
{
    const int Size = 64;

    public static Sprite?[] Build()
    {
        var blades = Picture("request-blades", CrossedBlades);
        return [Picture("request-guild", Shield), blades, blades, blades, Picture("request-alliance", Rings), Picture("request-polo", Ball)];
    }

    static Sprite Picture(string name, Func<Vector2, float> distance) => Shape(name, Size, distance, Color.White);

    static float Shield(Vector2 p) =>
        MathF.Min(Box(p, new(32, 22), new(18, 12), 3f), Triangle(p, new(14, 28), new(50, 28), new(32, 58)));

    static float CrossedBlades(Vector2 p) => MathF.Min(
        MathF.Min(Segment(p, new(10, 10), new(46, 46)) - 3f, Segment(p, new(54, 10), new(18, 46)) - 3f),
        MathF.Min(Segment(p, new(38, 54), new(54, 38)) - 2.5f, Segment(p, new(10, 38), new(26, 54)) - 2.5f));

    static float Rings(Vector2 p) => MathF.Min(
        MathF.Abs(Vector2.Distance(p, new(23, 32)) - 14f) - 3f, MathF.Abs(Vector2.Distance(p, new(41, 32)) - 14f) - 3f);

    static float Ball(Vector2 p) => MathF.Max(Vector2.Distance(p, new(32, 32)) - 24f, -(MathF.Abs(p.Y - 32f) - 2f));
}
