using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>RUSH: a rush around the caster and a mark on the floor with the cast, a hit on the target with the echo.</summary>
internal sealed class Skill_631 : SkillBurst
{
    public string InitEffect = "", InitFloorEffect = "", TargetEffect = "";

    protected override void OwnPart()
    {
        if (!CasterExists)
            return;
        if (IsCasterSide)
        {
            SpawnFollowing(InitEffect, source!.Transform);
            SpawnAt(InitFloorEffect, TemplatePosition, TemplateRotation);
        }
        if (IsTargetSide && TargetExists)
            SpawnAt(TargetEffect, target!.Transform.Position, TemplateRotation);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        InitEffect = Asset(fields, "initEffect");
        InitFloorEffect = Asset(fields, "floorEffect");
        TargetEffect = Asset(fields, "targetEffect");
    }
}
