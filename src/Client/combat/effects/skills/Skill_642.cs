using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>PHANTASM: a glow in the caster's right hand, at its side of the cast.</summary>
internal sealed class Skill_642 : SkillBurst
{
    public string HandEffect = "";

    protected override void OwnPart()
    {
        if (IsCasterSide && HandEffect.Length > 0 && source!.GetBone(0) is { } hand)
            SpawnFollowing(HandEffect, hand);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        HandEffect = Asset(fields, "handEffect");
    }
}
