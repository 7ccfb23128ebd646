using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>GALVANIC_ARC: a charge in the caster's right hand and a beam from the effect's spot.</summary>
internal sealed class Skill_65 : SkillBurst
{
    public string Effect = "", Beam = "";

    protected override void OwnPart()
    {
        InitEffect();
        InitBeam();
    }

    void InitEffect() => SpawnFollowing(Effect, Hand(source, 0) ?? Transform);

    void InitBeam() => SpawnAt(Beam, TemplatePosition, TemplateRotation);

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Effect = Asset(fields, "effect");
        Beam = Asset(fields, "beam");
    }
}
