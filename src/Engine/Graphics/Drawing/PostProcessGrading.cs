using System.Numerics;

namespace Engine;

/// <summary>
/// What a post-processing profile does to a screen of one flat colour. A frame that holds only
/// camera clears needs no full-screen pass: its clear colours are graded here instead, with the
/// same steps the post shader takes (bloom over its threshold, exposure, lift, gain and gamma).
/// Chromatic aberration leaves a flat screen as it is; a vignette does not, so it keeps the pass.
/// </summary>
public static class PostProcessGrading
{
    /// <summary>Whether a flat screen stays flat under the profile (then <see cref="Apply"/> stands in for the pass).</summary>
    public static bool KeepsFlatColour(PostProcessSettings settings) => settings.Vignette is not { Active: true } v || v.Intensity <= 0f;

    /// <summary>
    /// Whether the profile leaves every picture as it is: no effect on, or those on set to change
    /// nothing (no intensity, neutral grading). Then no pass runs at all.
    /// </summary>
    public static bool ChangesNothing(PostProcessSettings? settings)
    {
        if (settings is null)
            return true;
        if (settings.Bloom is { Active: true, Intensity: > 0f })
            return false;
        if (settings.Vignette is { Active: true, Intensity: > 0f })
            return false;
        if (settings.ChromaticAberration is { Active: true, Intensity: > 0f })
            return false;
        if (settings.LiftGammaGain is not { Active: true } g)
            return true;
        return g.Exposure == 0f && Channels(g.Lift, 0f) == Vector3.Zero && Channels(g.Gamma, 1f) == Vector3.One && Channels(g.Gain, 1f) == Vector3.One;
    }

    /// <summary>
    /// Whether all the profile does is grade each pixel's colour on its own (exposure, lift, gain,
    /// gamma): no bloom, vignette or chromatic aberration that looks at a pixel's place or its
    /// neighbours. Such grading can be done by the shaders that draw the scene, without the pass.
    /// </summary>
    public static bool OnlyGrades(PostProcessSettings settings) =>
        settings.Bloom is not { Active: true, Intensity: > 0f }
        && settings.Vignette is not { Active: true, Intensity: > 0f }
        && settings.ChromaticAberration is not { Active: true, Intensity: > 0f };

    /// <summary>The grading steps' terms: the exposure's factor, lift, gain and the gamma's exponent per channel.</summary>
    public static (float Scale, Vector3 Lift, Vector3 Gain, Vector3 InverseGamma) Terms(PostProcessSettings settings)
    {
        var lgg = settings.LiftGammaGain is { Active: true } g ? g : null;
        var gamma = Channels(lgg?.Gamma ?? Vector4.Zero, 1f);
        return (MathF.Pow(2f, lgg?.Exposure ?? 0f), Channels(lgg?.Lift ?? Vector4.Zero, 0f), Channels(lgg?.Gain ?? Vector4.Zero, 1f),
            Vector3.One / Vector3.Max(gamma, new Vector3(0.01f)));
    }

    public static Color Apply(PostProcessSettings settings, Color color)
    {
        var c = new Vector3(color.R, color.G, color.B);
        if (settings.Bloom is { Active: true } bloom && bloom.Intensity > 0f)
            c += Vector3.Max(c - new Vector3(bloom.Threshold), Vector3.Zero) * bloom.Intensity;

        var lgg = settings.LiftGammaGain is { Active: true } g ? g : null;
        c *= MathF.Pow(2f, lgg?.Exposure ?? 0f);
        var lift = Channels(lgg?.Lift ?? Vector4.Zero, 0f);
        var gamma = Channels(lgg?.Gamma ?? Vector4.Zero, 1f);
        var gain = Channels(lgg?.Gain ?? Vector4.Zero, 1f);
        c = gain * (c + lift * (Vector3.One - c));
        c = new Vector3(Gamma(c.X, gamma.X), Gamma(c.Y, gamma.Y), Gamma(c.Z, gamma.Z));
        // The pass writes an opaque screen of clamped channels.
        c = Vector3.Clamp(c, Vector3.Zero, Vector3.One);
        return new Color(c.X, c.Y, c.Z, 1f);
    }

    static float Gamma(float c, float gamma) => MathF.Pow(MathF.Max(c, 0f), 1f / MathF.Max(gamma, 0.01f));

    /// <summary>An offset with an all-channel W term, on top of the neutral value.</summary>
    public static Vector3 Channels(Vector4 offset, float neutral) =>
        new(neutral + offset.X + offset.W, neutral + offset.Y + offset.W, neutral + offset.Z + offset.W);
}
