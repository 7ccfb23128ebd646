using System.Numerics;
using Client.UI;
using Engine;

namespace Client.Hud;

/// <summary>The cinematic's two mute-button pictures, drawn in code: a speaker with its sound waves,
/// and the speaker crossed out.</summary>
internal static class CinematicIcons
{
    public static Sprite[] Mute() => [Speaker("cinematic-sound", waves: true), Speaker("cinematic-muted", waves: false)];

    static Sprite Speaker(string name, bool waves) => WidgetSprites.Shape(name, 48, p =>
    {
        // The box and cone of the speaker.
        float box = MathF.Max(MathF.Abs(p.X - 13f) - 4f, MathF.Abs(p.Y - 24f) - 6f);
        float cone = MathF.Max(MathF.Abs(p.Y - 24f) - (p.X - 13f) * 0.9f - 6f, MathF.Max(p.X - 27f, 15f - p.X));
        float speaker = MathF.Min(box, cone);
        float extra = waves ? Waves(p) : Cross(p);
        return MathF.Min(speaker, extra);
    }, Color.White);

    // Two arcs to the right of the cone.
    static float Waves(Vector2 p)
    {
        var c = new Vector2(26f, 24f);
        float d = Vector2.Distance(p, c);
        float arcs = MathF.Min(MathF.Abs(d - 9f), MathF.Abs(d - 15f)) - 1.5f;
        return MathF.Max(arcs, c.X + 3f - p.X);
    }

    // An X to the right of the cone.
    static float Cross(Vector2 p)
    {
        var q = p - new Vector2(38f, 24f);
        float a = MathF.Abs(q.X - q.Y) / 1.4142f, b = MathF.Abs(q.X + q.Y) / 1.4142f;
        return MathF.Max(MathF.Min(a, b) - 1.8f, MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)) - 7f);
    }
}
