/*
 * Spawns the glow, orbs and stream of a life-draining skill in one go. The orbs and the stream
 * share the StreamTo callback, and the unit in their payload decides which way the particles home.
 */
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>SIPHON_LIFE: a glow on the caster, orbs streaming from the target back to the caster, and a stream toward the target.</summary>
internal sealed class Skill_214 : SkillBurst
{
    public string GlowingEffect = "", Effect = "", OrbEffect = "";

    protected override void OwnPart()
    {
        if (!CasterExists)
            return;
        SpawnFollowing(GlowingEffect, source!.Transform);
        // Spawned on the target but given the caster as payload, so the orbs travel back.
        if (TargetExists)
            SpawnFollowing(OrbEffect, target!.GetRootBone(), StreamTo, new SiphonLifeData { CurrentTarget = source });
        SpawnAt(Effect, TemplatePosition, System.Numerics.Quaternion.Identity, StreamTo, new SiphonLifeData { CurrentTarget = target });
    }

    static void StreamTo(GameObject? instance, AsyncData? data)
    {
        // Without a living payload unit or homing particles, the piece is left as spawned; that
        // covers the stream when target is null.
        if (instance is not null && data is SiphonLifeData { CurrentTarget: { } unit } && EffectUnits.Exists(unit) && SkillPieces.Homing(instance) is { } homing)
            homing.target = unit.GetRootBone();
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        GlowingEffect = Asset(fields, "glowingEffect");
        Effect = Asset(fields, "effect");
        OrbEffect = Asset(fields, "orbEffect");
    }
}
