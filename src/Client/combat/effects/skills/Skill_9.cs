/*
 * Spawns a head and a trail per pass, all at the template's position, so only their yaw sets them
 * apart. The default count of 4 makes eight spawns.
 */
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>WRAITH_SWARM: wraith heads and their trails bursting from the spot, each turned its own way.</summary>
internal sealed class Skill_9 : SkillBurst
{
    public int DragonHeadCount = 4;
    public string DragonHeadTemplate = "", EffectTemplate = "";

    protected override void OwnPart()
    {
        for (int i = 0; i < DragonHeadCount; i++)
        {
            SpawnAt(DragonHeadTemplate, TemplatePosition, RandomYaw());
            // A second RandomYaw call, so the trail's direction is drawn apart from that of the
            // head spawned with it.
            SpawnAt(EffectTemplate, TemplatePosition, RandomYaw());
        }
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        DragonHeadCount = TemplateFields.Int(fields, "count", DragonHeadCount);
        DragonHeadTemplate = Asset(fields, "head");
        EffectTemplate = Asset(fields, "effect");
    }
}
