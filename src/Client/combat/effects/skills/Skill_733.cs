/*
 * Spawns two effects, blast then explosion, at target_location in the same call. Neither caster
 * nor target is checked, since only the aim point is used.
 */
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>GLOOM_BLAST: a blast and its explosion on the aim point.</summary>
internal sealed class Skill_733 : SkillBurst
{
    public string BlastTemplate = "", ExplosionTemplate = "";

    protected override void OwnPart()
    {
        SpawnAt(BlastTemplate, target_location);
        SpawnAt(ExplosionTemplate, target_location);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        BlastTemplate = Asset(fields, "blast");
        ExplosionTemplate = Asset(fields, "explosion");
    }
}
