using System.Numerics;

namespace Engine;

/// <summary>Glow around bright parts: pixels brighter than <see cref="Threshold"/> bleed light, scaled by <see cref="Intensity"/>.</summary>
public sealed class BloomEffect
{
    public bool Active { get; set; }
    public float Intensity { get; set; } = 1f;
    public float Threshold { get; set; } = 0.9f;
}

/// <summary>Darkened (or tinted) edges of the view.</summary>
public sealed class VignetteEffect
{
    public bool Active { get; set; }
    public Color Color { get; set; } = Color.Black;
    public float Intensity { get; set; }
    public float Smoothness { get; set; } = 0.2f;
    public Vector2 Center { get; set; } = new(0.5f, 0.5f);
}

/// <summary>Colour fringes towards the edges of the view.</summary>
public sealed class ChromaticAberrationEffect
{
    public bool Active { get; set; }
    public float Intensity { get; set; } = 0.5f;
}

/// <summary>Lift, gamma and gain offsets (RGB plus an all-channel W term; 0 is neutral) and exposure in stops.</summary>
public sealed class LiftGammaGainEffect
{
    public bool Active { get; set; }
    public Vector4 Lift { get; set; }
    public Vector4 Gamma { get; set; }
    public Vector4 Gain { get; set; }
    public float Exposure { get; set; }
}
