using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>GRANITE_CAGE: a glow in the caster's hand with the cast, the cage with the echo.</summary>
internal sealed class Skill_495 : SkillBurst
{
    public string Template = "", HandEffect = "";

    protected override void OwnPart()
    {
        if (IsTargetSide)
            SpawnAt(Template, TemplatePosition, TemplateRotation);
        if (IsCasterSide && source!.GetBone(0) is { } hand)
            SpawnFollowing(HandEffect, hand);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Template = Asset(fields, "template");
        HandEffect = Asset(fields, "handEffect");
    }
}
