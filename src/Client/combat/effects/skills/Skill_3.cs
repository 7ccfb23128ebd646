using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>LIGHTNING: the effect's own bolt struck from its spot to the target; without a target the effect is gone at once.</summary>
internal sealed class Skill_3 : SkillBurst
{
    public LighteningScript? LighteningScript;

    protected override void OwnPart()
    {
        if (TargetExists && CasterExists && LighteningScript is not null)
        {
            LighteningScript.target = target!.GetRootBone();
            LighteningScript.StartProcess();
            return;
        }
        EngineObject.Destroy(GameObject);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        if (TemplateFields.OptionalString(fields, "lightning") is { } path)
            context.Reference<LighteningScript>(path, s => LighteningScript = s);
    }
}
