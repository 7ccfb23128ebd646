/*
 * Spawns three pieces for a strike between the effect's position and the aim point. The third
 * carries the aim point in its payload, and Stretch uses it to size that piece's particles once
 * the instance arrives.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>RUIN_STRIKE: a flash at the caster, a hit at the aim point, and a strike stretched to reach from one to the other.</summary>
internal sealed class Skill_232 : SkillBurst
{
    public string Effect1 = "", Effect2 = "", Effect3 = "";

    protected override void OwnPart()
    {
        SpawnAt(Effect1, TemplatePosition, TemplateRotation);
        SpawnAt(Effect2, target_location, TemplateRotation);
        SpawnAt(Effect3, TemplatePosition, TemplateRotation, Stretch, new RuinStrikeData { TargetLocation = target_location });
    }

    static void Stretch(GameObject? instance, AsyncData? data)
    {
        if (instance is null || data is not RuinStrikeData payload)
            return;
        // From (0, 0, 0) to (3, 0, 4) the reach is 5.
        float reach = Vector3.Distance(payload.TargetLocation, payload.Position);
        // Only X is replaced, not multiplied, so the strike's length changes while its Y and Z
        // sizes stay as authored.
        foreach (var particles in instance.GetComponentsInChildren<ParticleEmitter>())
            particles.StartSizeMultiplier = particles.StartSizeMultiplier with { X = reach };
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Effect1 = Asset(fields, "effect1");
        Effect2 = Asset(fields, "effect2");
        Effect3 = Asset(fields, "effect3");
    }
}
