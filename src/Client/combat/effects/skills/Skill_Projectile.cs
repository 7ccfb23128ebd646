/*
 * Adds one projectile to the burst, spawned at the effect's spot, and passes the aim point along
 * in ProjectileAsyncData so that the load callback, ProjectileAsyncData.Start, has it when the
 * instance arrives.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>A projectile from the effect's spot to the aim point.</summary>
internal sealed class Skill_Projectile : SkillBurst
{
    public string Template = "";
    /// <summary>
    /// When false, the projectile spawns unrotated instead of taking the effect's rotation.
    /// </summary>
    public bool _applyRotation;

    protected override void OwnPart() =>
        SpawnAt(Template, TemplatePosition, _applyRotation ? TemplateRotation : Quaternion.Identity, ProjectileAsyncData.Start,
            new ProjectileAsyncData { TargetLocation = target_location });

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Template = Asset(fields, "template");
        _applyRotation = TemplateFields.Bool(fields, "applyRotation", _applyRotation);
    }
}
