using System.Numerics;
using Client.Core;
using Engine;

namespace Client.UI;

/// <summary>
/// The widgets' own art drawn in code, in the kit's look: arrows, dots, element diamonds, the slot
/// frame and background, padlock, clock and envelope marks, the cooldown sweep and the effect glow. Shapes are
/// white (or given a colour) and anti-aliased; images tint them.
/// </summary>
internal static class WidgetSprites
{
    // The sprites are engine objects drawn on first use: each run draws its own.
    sealed class State
    {
        public Sprite? Arrow, ArrowUp, Dot, Diamond, SlotFrame, SlotBackground, Padlock, Clock, Sweep, Glow, Ring, Envelope;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>A triangle pointing right; mirror it for left, turn it for up and down.</summary>
    public static Sprite Arrow => S.Arrow ??= Shape("ui-arrow", 32, p => Triangle(p, new(9, 6), new(25, 16), new(9, 26)), Color.White);

    /// <summary>A triangle pointing up; mirrored vertically it points down (drop-down arrows).</summary>
    public static Sprite ArrowUp => S.ArrowUp ??= Shape("ui-arrow-up", 32, p => Triangle(p, new(6, 23), new(16, 9), new(26, 23)), Color.White);

    public static Sprite Dot => S.Dot ??= Shape("ui-dot", 32, p => Vector2.Distance(p, new(16, 16)) - 12f, Color.White);

    public static Sprite Ring => S.Ring ??= Shape("ui-ring", 48, p => MathF.Abs(Vector2.Distance(p, new(24, 24)) - 20f) - 2.5f, Color.White);

    public static Sprite Diamond => S.Diamond ??= Shape("ui-diamond", 32, p => (MathF.Abs(p.X - 16f) + MathF.Abs(p.Y - 16f)) / 1.4142f - 9f, Color.White);

    /// <summary>The coloured frame of a slot: a border line only, nine-sliced.</summary>
    public static Sprite SlotFrame => S.SlotFrame ??= UIThemeSprites.Box("ui-slot-frame", 32, 6, Color.Clear, Color.Clear, Color.White, 2.5f);

    /// <summary>The sunken square behind a slot's icon.</summary>
    public static Sprite SlotBackground => S.SlotBackground ??= UIThemeSprites.Box("ui-slot", 32, 6,
        new Color(0.04f, 0.045f, 0.06f, 0.9f), new Color(0.09f, 0.095f, 0.12f, 0.9f), new Color(0.42f, 0.36f, 0.26f, 0.9f), 1.5f);

    public static Sprite Padlock => S.Padlock ??= Shape("ui-padlock", 32, p => MathF.Min(
        Box(p, new(16, 20), new(9, 7), 2f),
        MathF.Max(MathF.Abs(Vector2.Distance(p, new(16, 12)) - 5.5f) - 2f, p.Y - 13f)), Color.White);

    public static Sprite Clock => S.Clock ??= Shape("ui-clock", 32, p => MathF.Min(
        MathF.Abs(Vector2.Distance(p, new(16, 16)) - 11f) - 2f,
        MathF.Min(Segment(p, new(16, 16), new(16, 9)) - 1.6f, Segment(p, new(16, 16), new(21, 17)) - 1.6f)), Color.White);

    /// <summary>A closed letter: the mark of a mail row.</summary>
    public static Sprite Envelope => S.Envelope ??= Shape("ui-envelope", 32, p => MathF.Min(
        MathF.Abs(Box(p, new(16, 16), new(13, 9), 2f)) - 1.5f,
        MathF.Min(Segment(p, new(4, 8), new(16, 18)), Segment(p, new(16, 18), new(28, 8))) - 1.5f), Color.White);

    /// <summary>A soft horizontal line: the sweep that rides a cooldown's edge.</summary>
    public static Sprite Sweep => S.Sweep ??= Shape("ui-sweep", 32, p => MathF.Abs(p.Y - 16f) - 2f + MathF.Max(0f, MathF.Abs(p.X - 16f) - 12f), Color.White);

    /// <summary>A round glow fading to nothing at its edge (flashes and effects).</summary>
    public static Sprite Glow => S.Glow ??= Shape("ui-glow", 64, p => Vector2.Distance(p, new(32, 32)) - 31f, Color.White, soft: 28f);

    /// <summary>Draws a shape from its signed distance (negative inside, in pixels); <paramref name="soft"/> widens the edge into a fade.</summary>
    public static Sprite Shape(string name, int size, Func<Vector2, float> distance, Color color, float soft = 1f, Vector4 border = default)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                float coverage = Math.Clamp(0.5f - d / soft, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                int i = (y * size + x) * 4;
                var c = color with { A = color.A * coverage };
                pixels[i] = c.R8;
                pixels[i + 1] = c.G8;
                pixels[i + 2] = c.B8;
                pixels[i + 3] = c.A8;
            }
        var texture = new Texture(name, size, size) { Pixels = pixels };
        return Sprite.FromTexture(texture, name, border);
    }

    internal static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    internal static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    internal static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        return Inside(p, a, b, c) ? -d : d;
    }

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }
}
