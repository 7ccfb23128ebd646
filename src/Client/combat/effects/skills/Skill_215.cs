using Client.Core;

namespace Client.Combat;

/// <summary>CHAIN_LIGHTNING: a bolt from each of the caster's hands to the target, and sparks on the target.</summary>
internal sealed class Skill_215 : SkillBurst
{
    public const string Bolt = "SkillEffect_215", Hit = "ChainSingle_215";

    protected override void OwnPart()
    {
        if (!TargetExists)
            return;
        if (CasterExists)
            for (byte hand = 0; hand <= 1; hand++)
                SpawnFollowing(Bolt, source!.GetBone(hand) ?? source.GetRootBone(), SkillPieces.StartBolt, new AsyncData { Target = target!.GetRootBone() });
        SpawnFollowing(Hit, target!.GetRootBone());
    }
}
