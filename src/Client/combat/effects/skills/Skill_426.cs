using Client.Core;
using Client.Units;

namespace Client.Combat;

/// <summary>PARTY_HEALING: a glow and a ring on the caster and on the healed unit, and a bolt between them.</summary>
internal sealed class Skill_426 : SkillBurst
{
    public const string Glow = "ChainSingle_426", Ring = "SkillEffect_426_1", Bolt = "ChainEffect_426";

    protected override void OwnPart()
    {
        if (CasterExists)
            CreateEffect(source!);
        if (!TargetExists || target == source)
            return;
        CreateEffect(target!);
        if (CasterExists)
            SpawnFollowing(Bolt, source!.GetRootBone(), SkillPieces.StartBolt, new AsyncData { Target = target!.GetRootBone() });
    }

    static void CreateEffect(WorldUnit unit)
    {
        SpawnFollowing(Glow, unit.GetRootBone());
        SpawnAt(Ring, unit.Transform.Position);
    }
}
