using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>MULTI_SHOT: six arrows across a fan, each let go after its own short random delay.</summary>
internal sealed class Skill_235 : SkillBurst
{
    public const ushort ID = 235;
    public const int ARROW_COUNT = 6;

    public float Angle = 40f;
    public float DelayTime = 0.2f;

    protected override void OwnPart()
    {
        if (CasterExists)
            SkillVolley.Fan(this, ARROW_COUNT, Angle, ID, DelayTime);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Angle = TemplateFields.Float(fields, "angle", Angle);
        DelayTime = TemplateFields.Float(fields, "delayTime", DelayTime);
    }
}
