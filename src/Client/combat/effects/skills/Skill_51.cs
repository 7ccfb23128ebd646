namespace Client.Combat;

/// <summary>ICE_ARROW: one arrow from the caster to the target.</summary>
internal sealed class Skill_51 : SkillBurst
{
    public const ushort ID = 51;

    protected override void OwnPart()
    {
        if (CasterExists)
            SkillProcessor.LaunchArrow(source!, target, ID, initial: false);
    }
}
