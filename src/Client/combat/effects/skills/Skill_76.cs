using System.Numerics;
using Client.Core;

namespace Client.Combat;

/// <summary>VOLT_STORM: sparks on the target and a bolt from above the effect's spot down to it.</summary>
internal sealed class Skill_76 : SkillBurst
{
    public const string Hit = "ChainSingle_76", Bolt = "ChainEffect_76";

    protected override void OwnPart()
    {
        if (!TargetExists)
            return;
        SpawnAt(Hit, target!.Transform.Position, target.Transform.Rotation);
        SpawnAt(Bolt, TemplatePosition + new Vector3(0f, 1.5f, 0f), Quaternion.Identity, SkillPieces.StartBolt,
            new AsyncData { Target = target.GetRootBone() });
    }
}
