using Engine;

namespace Client.UI;

/// <summary>
/// Keeps coloured text readable on the windows' dark grounds: a colour too dark to read (a deep blue or
/// purple of a rank) is lifted towards white, keeping its hue, until it stands out.
/// </summary>
internal static class TextContrast
{
    /// <summary>The contrast text needs against its ground (the common rule for body text).</summary>
    public const float Readable = 4.5f;

    /// <summary>The relative luminance of a colour, 0 for black and 1 for white.</summary>
    public static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary><paramref name="text"/> as it stands when it reads on <paramref name="ground"/>; lifted towards white otherwise.</summary>
    public static Color On(Color text, Color ground)
    {
        var lifted = text;
        for (int step = 1; step <= 10 && Ratio(lifted, ground) < Readable; step++)
            lifted = Color.Lerp(text, Color.White, step / 10f) with { A = text.A };
        return lifted;
    }

    /// <summary>The colour of a ground of <paramref name="layers"/> laid over each other, the first at the bottom.</summary>
    public static Color Over(params Color[] layers)
    {
        var c = Color.Black;
        foreach (var layer in layers)
            c = Color.Lerp(c, layer with { A = 1f }, layer.A);
        return c with { A = 1f };
    }
}
