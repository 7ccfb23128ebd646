using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>A blade glow on the caster's right hand, at its side of the cast.</summary>
internal sealed class SkillPhantasmBlade : SkillBurst
{
    public string HandEffect = "";

    protected override void OwnPart()
    {
        if (IsCasterSide)
            SpawnFollowing(HandEffect, source!.GetBone(0) ?? source.Transform);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        HandEffect = Asset(fields, "handEffect");
    }
}
