using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>A mark that rides on the target's middle and one on the floor beneath it.</summary>
internal sealed class Skill_Ranger : SkillBurst
{
    public string InitTemplate = "", FloorTemplate = "";

    protected override void OwnPart()
    {
        if (!TargetExists)
            return;
        SpawnFollowing(InitTemplate, target!.GetRootBone());
        SpawnAt(FloorTemplate, target.Transform.Position);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        InitTemplate = Asset(fields, "initTemplate");
        FloorTemplate = Asset(fields, "floorTemplate");
    }
}
