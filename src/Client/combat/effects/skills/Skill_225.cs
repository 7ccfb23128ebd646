using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>MIASMA: a ground mark, a cloud on the aim point and one to four swirls there, more with a better book.</summary>
internal sealed class Skill_225 : SkillBurst
{
    public string GroundEffect = "", Effect1 = "", Effect2 = "";

    protected override void OwnPart()
    {
        SpawnAt(GroundEffect, TemplatePosition);
        SpawnAt(Effect1, target_location);
        int n = SwirlCount(CasterExists, CasterExists ? source!.GetBookLevel() : 0);
        for (int i = 0; i < n; i++)
            SpawnAt(Effect2, target_location, RandomYaw());
    }

    public static int SwirlCount(bool caster, int book) => !caster || book <= 6 ? 1 : book <= 10 ? 2 : 4;

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        GroundEffect = Asset(fields, "groundEffect");
        Effect1 = Asset(fields, "effect1");
        Effect2 = Asset(fields, "effect2");
    }
}
