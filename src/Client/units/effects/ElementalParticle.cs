using Client.Data;
using Engine;

namespace Client.Units;

/// <summary>Tints a particle effect's start colour with its element's colour, keeping its alpha.</summary>
internal sealed class ElementalParticle : Component
{
    public byte ElementalAttribute { get; set; }
    public ParticleEmitter? ParticleSystem { get; set; }

    protected override void OnCreated()
    {
        var particles = ParticleSystem ?? GetComponent<ParticleEmitter>();
        if (particles is null)
            return;
        var tint = ElementAttributeType.GetColor(ElementalAttribute);
        var gradient = particles.ColorOverLife;
        particles.ColorOverLife = gradient with { Start = new Color(tint.R, tint.G, tint.B, gradient.Start.A) };
    }
}
