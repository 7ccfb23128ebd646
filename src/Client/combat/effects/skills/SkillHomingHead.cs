using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>A head that leaves the caster's middle and whose particles chase the target's middle.</summary>
internal abstract class SkillHomingHead : SkillBurst
{
    public string Head = "";

    protected override void OwnPart()
    {
        if (CasterExists && TargetExists)
            SpawnAt(Head, source!.GetRootBonePosition(), System.Numerics.Quaternion.Identity, SkillPieces.ChaseTarget,
                new Client.Core.AsyncData { Target = target!.GetRootBone() });
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Head = Asset(fields, "head");
    }
}

/// <summary>FIRE_BURST: a fire head chasing the target.</summary>
internal sealed class Skill_61 : SkillHomingHead
{
}

/// <summary>WISP_TRACKER: a wisp chasing the target.</summary>
internal sealed class Skill_726 : SkillHomingHead
{
}

/// <summary>ZEPHYR_WISP: a wind wisp chasing the target.</summary>
internal sealed class Skill_737 : SkillHomingHead
{
}
