namespace Client.Combat;

/// <summary>LIGHTNING_STORM: sparks in both hands at the cast, the storm on the aim point with the echo.</summary>
internal sealed class Skill_285 : SkillBurst
{
    public const string HandSparks = "SkillEffect_285_1", Storm = "SkillEffect_285_2";

    protected override void OwnPart()
    {
        if (!CasterExists)
            return;
        if (IsCasterSide)
            for (byte hand = 0; hand <= 1; hand++)
                if (source!.GetBone(hand) is { } bone)
                    SpawnFollowing(HandSparks, bone);
        if (IsTargetSide)
            SpawnAt(Storm, target_location);
    }
}
