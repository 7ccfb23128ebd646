using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>GORE_STORM: a whirl at the caster with the cast, a storm on the aim point with the echo.</summary>
internal sealed class Skill_344 : SkillBurst
{
    public string Effect1 = "", Effect2 = "";

    protected override void OwnPart()
    {
        if (IsCasterSide)
            SpawnAt(Effect1, TemplatePosition, TemplateRotation);
        if (IsTargetSide)
            SpawnAt(Effect2, target_location, TemplateRotation);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Effect1 = Asset(fields, "effect1");
        Effect2 = Asset(fields, "effect2");
    }
}
