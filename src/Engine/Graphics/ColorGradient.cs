namespace Engine;

/// <summary>A colour that changes over a 0..1 span: from <see cref="Start"/> through an optional middle key to <see cref="End"/>.</summary>
public readonly record struct ColorGradient(Color Start, Color End, Color? Middle = null, float MiddleAt = 0.5f)
{
    public static ColorGradient Constant(Color c) => new(c, c);

    public Color Evaluate(float t)
    {
        t = MathUtil.Clamp01(t);
        if (Middle is not { } mid)
            return Color.Lerp(Start, End, t);
        float m = Math.Clamp(MiddleAt, 1e-4f, 1f - 1e-4f);
        return t <= m ? Color.Lerp(Start, mid, t / m) : Color.Lerp(mid, End, (t - m) / (1f - m));
    }
}
