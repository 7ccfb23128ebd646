using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;

namespace Client.Combat;

/// <summary>The marks of the HUD's automatic-play and automatic-potion buttons, off (grey) and on (lit).</summary>
internal static class HudButtonSprites
{
    static readonly Color Off = new(0.55f, 0.55f, 0.58f);

    // The sprites are made once per run; they live in the run's context.
    sealed class State
    {
        public Sprite[]? Potion, Play;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>A round flask with a neck.</summary>
    public static Sprite[] Potion => S.Potion ??=
    [
        WidgetSprites.Shape("hud-potion-off", 64, Flask, Off),
        WidgetSprites.Shape("hud-potion-on", 64, Flask, new Color(0.92f, 0.22f, 0.2f)),
    ];

    /// <summary>Two arrows chasing each other round a circle: play that repeats by itself.</summary>
    public static Sprite[] Play => S.Play ??=
    [
        WidgetSprites.Shape("hud-play-off", 64, Cycle, Off),
        WidgetSprites.Shape("hud-play-on", 64, Cycle, new Color(0.98f, 0.78f, 0.3f)),
    ];

    static float Flask(Vector2 p)
    {
        float body = Vector2.Distance(p, new(32, 38)) - 18f;
        float neck = MathF.Max(MathF.Abs(p.X - 32f) - 6f, MathF.Abs(p.Y - 14f) - 9f);
        float lip = MathF.Max(MathF.Abs(p.X - 32f) - 9f, MathF.Abs(p.Y - 6f) - 2.5f);
        return MathF.Min(body, MathF.Min(neck, lip));
    }

    static float Cycle(Vector2 p)
    {
        var c = p - new Vector2(32, 32);
        float ring = MathF.Abs(c.Length() - 20f) - 4f;
        // Two gaps cut the ring, each with a head pointing on round the circle.
        float gap = MathF.Min(MathF.Abs(c.X) - 5f, 99f);
        float cut = MathF.Max(ring, -MathF.Max(gap, MathF.Abs(c.Y) - 26f));
        float head1 = Triangle(p, new(27, 4), new(41, 12), new(27, 20));
        float head2 = Triangle(p, new(37, 44), new(23, 52), new(37, 60));
        return MathF.Min(cut, MathF.Min(head1, head2));
    }

    static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float Edge(Vector2 u, Vector2 v)
        {
            var n = Vector2.Normalize(new Vector2(v.Y - u.Y, u.X - v.X));
            return Vector2.Dot(p - u, n);
        }
        return MathF.Max(Edge(a, b), MathF.Max(Edge(b, c), Edge(c, a)));
    }
}
