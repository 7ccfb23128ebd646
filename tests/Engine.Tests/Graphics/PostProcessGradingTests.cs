using System.Numerics;

namespace Engine.Tests.Graphics;

public class PostProcessGradingTests
{
    [Fact]
    public void A_flat_screen_is_graded_as_the_pass_would_and_a_vignette_keeps_the_pass()
    {
        var p = PostProcessSettings.CreateDefault();
        var grey = new Color(0.5f, 0.25f, 1f);
        Assert.True(PostProcessGrading.KeepsFlatColour(p));
        Assert.Equal(grey, PostProcessGrading.Apply(p, grey));

        // The client's default gamma of 90: -0.1 on each channel and on the all-channel term.
        p.LiftGammaGain!.Active = true;
        p.LiftGammaGain.Gamma = new Vector4(-0.1f);
        var graded = PostProcessGrading.Apply(p, grey);
        Assert.Equal(MathF.Pow(0.5f, 1f / 0.8f), graded.R, 5);
        Assert.Equal(MathF.Pow(0.25f, 1f / 0.8f), graded.G, 5);
        Assert.Equal(1f, graded.B, 5);
        // Black stays black: the login screen's clear needs no pass at all.
        Assert.Equal(Color.Black, PostProcessGrading.Apply(p, Color.Black));

        // Bloom adds what lies over its threshold; exposure doubles per stop; channels clamp.
        p.LiftGammaGain.Gamma = Vector4.Zero;
        p.LiftGammaGain.Exposure = 0.5f;
        p.Bloom!.Active = true;
        p.Bloom.Threshold = 0.4f;
        p.Bloom.Intensity = 1f;
        graded = PostProcessGrading.Apply(p, grey);
        Assert.Equal((0.5f + 0.1f) * MathF.Sqrt(2f), graded.R, 5);
        Assert.Equal(0.25f * MathF.Sqrt(2f), graded.G, 5);
        Assert.Equal(1f, graded.B, 5);

        // Chromatic aberration leaves a flat screen flat; a vignette darkens its edges.
        p.ChromaticAberration!.Active = true;
        Assert.True(PostProcessGrading.KeepsFlatColour(p));
        p.Vignette!.Active = true;
        p.Vignette.Intensity = 0.7f;
        Assert.False(PostProcessGrading.KeepsFlatColour(p));
    }

    [Fact]
    public void A_profile_whose_effects_are_on_but_set_to_nothing_needs_no_pass()
    {
        var p = PostProcessSettings.CreateDefault();
        Assert.True(PostProcessGrading.ChangesNothing(null));
        Assert.True(PostProcessGrading.ChangesNothing(p));
        // On, but neutral: gamma 100, a vignette of no intensity, bloom of none.
        p.LiftGammaGain!.Active = true;
        p.Vignette!.Active = true;
        p.Bloom!.Active = true;
        p.Bloom.Intensity = 0f;
        Assert.True(PostProcessGrading.ChangesNothing(p));
        p.LiftGammaGain.Gamma = new Vector4(-0.1f);
        Assert.False(PostProcessGrading.ChangesNothing(p));
        p.LiftGammaGain.Gamma = Vector4.Zero;
        p.ChromaticAberration!.Active = true;
        Assert.False(PostProcessGrading.ChangesNothing(p));
    }

    [Fact]
    public void Only_grading_may_leave_the_pass_to_the_scene_shaders_and_their_terms_grade_as_the_pass_does()
    {
        var p = PostProcessSettings.CreateDefault();
        p.LiftGammaGain!.Active = true;
        p.LiftGammaGain.Gamma = new Vector4(-0.1f);
        p.LiftGammaGain.Lift = new Vector4(0.05f, 0f, 0f, 0f);
        p.LiftGammaGain.Gain = new Vector4(0f, 0.2f, 0f, 0f);
        p.LiftGammaGain.Exposure = 0.25f;
        // Effects switched on at no intensity still look at nothing but the pixel.
        p.Bloom!.Active = true;
        p.Bloom.Intensity = 0f;
        p.Vignette!.Active = true;
        p.Vignette.Intensity = 0f;
        Assert.True(PostProcessGrading.OnlyGrades(p));

        // The steps the lit shader takes with the terms, beside the pass's own grading.
        var (scale, lift, gain, inverseGamma) = PostProcessGrading.Terms(p);
        foreach (var colour in new[] { Color.Black, new Color(0.5f, 0.25f, 1f), new Color(0.9f, 0.6f, 0.1f) })
        {
            var c = Vector3.Clamp(new Vector3(colour.R, colour.G, colour.B), Vector3.Zero, Vector3.One) * scale;
            c = gain * (c + lift * (Vector3.One - c));
            c = new Vector3(MathF.Pow(c.X, inverseGamma.X), MathF.Pow(c.Y, inverseGamma.Y), MathF.Pow(c.Z, inverseGamma.Z));
            c = Vector3.Clamp(c, Vector3.Zero, Vector3.One);
            var pass = PostProcessGrading.Apply(p, colour);
            Assert.Equal(pass.R, c.X, 5);
            Assert.Equal(pass.G, c.Y, 5);
            Assert.Equal(pass.B, c.Z, 5);
        }

        // Each effect that looks at a pixel's place or neighbours keeps the pass.
        p.Bloom.Intensity = 1f;
        Assert.False(PostProcessGrading.OnlyGrades(p));
        p.Bloom.Intensity = 0f;
        p.Vignette.Intensity = 0.7f;
        Assert.False(PostProcessGrading.OnlyGrades(p));
        p.Vignette.Intensity = 0f;
        p.ChromaticAberration!.Active = true;
        Assert.False(PostProcessGrading.OnlyGrades(p));
    }
}
