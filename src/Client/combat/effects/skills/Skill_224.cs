using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>DIRGE: a ground mark and a first wave at the caster, then, a moment later, the waves at the aim point; a better book adds waves.</summary>
internal sealed class Skill_224 : SkillPhased
{
    public const float TargetEffectTime = 1.1f;

    public string GroundEffect = "", EffectSource1 = "", EffectSource2 = "", EffectTarget1 = "", EffectTarget2 = "", EffectTarget3 = "";

    protected override IEnumerator<Wait> Phases()
    {
        SpawnAt(GroundEffect, TemplatePosition);
        SpawnAt(EffectSource1, TemplatePosition, TemplateRotation);
        int book = CasterExists ? source!.GetBookLevel() : 0;
        StartRoutine(Later(book, TemplatePosition, TemplateRotation, target_location));
        yield break;
    }

    // Stops with the effect object: an effect shorter than the wait never shows its second half.
    IEnumerator<Wait> Later(int book, System.Numerics.Vector3 at, System.Numerics.Quaternion rotation, System.Numerics.Vector3 aim)
    {
        yield return Wait.Seconds(TargetEffectTime);
        SpawnAt(EffectSource2, at, rotation);
        SpawnAt(EffectTarget1, aim);
        if (book > 6)
            SpawnAt(EffectTarget2, aim);
        if (book > 10)
            SpawnAt(EffectTarget3, aim);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        GroundEffect = Asset(fields, "groundEffect");
        EffectSource1 = Asset(fields, "effectSource1");
        EffectSource2 = Asset(fields, "effectSource2");
        EffectTarget1 = Asset(fields, "effectTarget1");
        EffectTarget2 = Asset(fields, "effectTarget2");
        EffectTarget3 = Asset(fields, "effectTarget3");
    }
}
