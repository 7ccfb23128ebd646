/*
 * Spawns the spin at the template's spot when there is a caster, and hands it its goal once it has
 * loaded. The aim point and target travel in the payload, from OwnPart through SpawnAt to Rush.
 */
using Client.Units;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>FIREBIRD_SHOT: a spin that rushes to the aim point and bursts on the target.</summary>
internal sealed class Skill_270 : SkillBurst
{
    public string Spin = "";

    protected override void OwnPart()
    {
        if (CasterExists)
            SpawnAt(Spin, TemplatePosition, TemplateRotation, Rush, new Skill_270_Async { TargetLocation = target_location, Unit = target });
    }

    /// <summary>
    /// Being static, it sees no effect state and works from the payload alone; a null instance, or
    /// one without the spin component, is left as it is.
    /// </summary>
    static void Rush(GameObject? instance, AsyncData? data)
    {
        if (instance?.GetComponent<SkillFirebirdShotSpin>() is { } spin && data is Skill_270_Async payload)
            spin.SetData(payload.TargetLocation, payload.Unit);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Spin = Asset(fields, "spin");
    }
}
