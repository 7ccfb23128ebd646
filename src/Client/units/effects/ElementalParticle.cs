/*
 * Recolours the particle emitter once, at creation, so the element and the emitter must be set
 * before then; a later change of ElementalAttribute does not reach the emitter.
 */
using System.Text.Json;
using Client.Data;
using Engine;

namespace Client.Units;

/// <summary>Tints a particle effect's start colour with its element's colour, keeping its alpha.</summary>
internal sealed class ElementalParticle : Component, ITemplateFields
{
    public byte ElementalAttribute { get; set; }
    public ParticleEmitter? ParticleSystem { get; set; }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        int element = TemplateFields.Int(fields, "elementalAttribute", ElementalAttribute);
        // A number outside 0 to 255 keeps the present element; a plain cast would wrap 256 to 0.
        ElementalAttribute = element is >= 0 and <= byte.MaxValue ? (byte)element : ElementalAttribute;
        if (TemplateFields.OptionalString(fields, "particleSystem") is { } particles)
            context.Reference<ParticleEmitter>(particles, p => ParticleSystem = p);
    }

    protected override void OnCreated()
    {
        // With no emitter referenced, the one on this same object is used, and with neither
        // nothing is tinted.
        var particles = ParticleSystem ?? GetComponent<ParticleEmitter>();
        if (particles is null)
            return;
        var tint = ElementAttributeType.GetColor(ElementalAttribute);
        var gradient = particles.ColorOverLife;
        particles.ColorOverLife = gradient with { Start = new Color(tint.R, tint.G, tint.B, gradient.Start.A) };
    }
}
