using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Combat;

/// <summary>EXPLOSION: a mark on the ground and a summoned shape that flies to the aim point and bursts; a full-level book makes it bigger.</summary>
internal sealed class Skill_223 : SkillBurst
{
    public string GroundEffect = "", Summon = "";

    protected override void OwnPart()
    {
        SpawnAt(GroundEffect, TemplatePosition);
        float s = SummonScale(CasterExists ? source!.GetBookLevel() : 0, ItemDefine.MAX_LEVEL);
        var at = TemplatePosition + new Vector3(EffectRandom.Range(-1f, 1f), 0f, 0f);
        SpawnAt(Summon, at, Quaternion.Identity, Fly, new Skill_223_Async { TargetLocation = target_location, Scale = new Vector3(s) });
    }

    /// <summary>0.4, or 0.7 once the book has the maximum item level (the division is whole-numbered).</summary>
    public static float SummonScale(int bookLevel, int maxLevel) => 0.4f + 0.3f * (maxLevel > 0 ? bookLevel / maxLevel : 0);

    static void Fly(GameObject? instance, AsyncData? data)
    {
        if (instance?.GetComponent<SkillExplosion>() is { } summon && data is Skill_223_Async payload)
            summon.SetData(payload.TargetLocation);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        GroundEffect = Asset(fields, "groundEffect");
        Summon = Asset(fields, "summon");
    }
}
