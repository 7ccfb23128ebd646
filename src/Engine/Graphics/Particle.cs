using System.Numerics;

namespace Engine;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>The size it was born with (its emitter's start size then); scalers may change it while it lives.</summary>
    public float Size;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : MathUtil.Clamp01(Age / Lifetime);
}
