namespace Engine;

/// <summary>
/// A post-processing profile shared by name. Each effect may be absent (null): code that
/// changes an absent effect changes nothing, and the renderer skips it.
/// </summary>
public sealed class PostProcessSettings : ScriptableAsset
{
    public BloomEffect? Bloom { get; set; }
    public VignetteEffect? Vignette { get; set; }
    public ChromaticAberrationEffect? ChromaticAberration { get; set; }
    public LiftGammaGainEffect? LiftGammaGain { get; set; }

    /// <summary>A profile with every effect present and switched off.</summary>
    public static PostProcessSettings CreateDefault() => new()
    {
        Bloom = new BloomEffect(),
        Vignette = new VignetteEffect(),
        ChromaticAberration = new ChromaticAberrationEffect(),
        LiftGammaGain = new LiftGammaGainEffect(),
    };

    public bool AnyActive =>
        Bloom?.Active == true || Vignette?.Active == true || ChromaticAberration?.Active == true || LiftGammaGain?.Active == true;
}
