using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>The fist skills' pieces: a punch at the caster's side and a burst that rides on the target.</summary>
internal abstract class SkillPunchExplosion : SkillBurst
{
    public string PunchTemplate = "", ExplosionTemplate = "";

    protected void Punch()
    {
        if (IsCasterSide)
            SpawnAt(PunchTemplate, TemplatePosition, TemplateRotation);
    }

    protected void Explosion()
    {
        if (IsTargetSide && TargetExists)
            SpawnFollowing(ExplosionTemplate, target!.Transform);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        PunchTemplate = Asset(fields, "punch");
        ExplosionTemplate = Asset(fields, "explosion");
    }
}

/// <summary>GRAND_HALO_STRIKER: the punch with the cast, the burst on the target with the echo.</summary>
internal sealed class Skill_260 : SkillPunchExplosion
{
    protected override void OwnPart()
    {
        if (!CasterExists)
            return;
        Punch();
        Explosion();
    }
}

/// <summary>SOARING_BRUTE: as the halo striker.</summary>
internal sealed class Skill_261 : SkillPunchExplosion
{
    protected override void OwnPart()
    {
        if (!CasterExists)
            return;
        Punch();
        Explosion();
    }
}

/// <summary>LINK_RUSH: only the burst on the target, with the echo.</summary>
internal sealed class Skill_262 : SkillPunchExplosion
{
    protected override void OwnPart()
    {
        if (CasterExists)
            Explosion();
    }
}

/// <summary>WYRM_BANE: the burst on the target; the punch it carries is not shown.</summary>
internal sealed class Skill_265 : SkillPunchExplosion
{
    protected override void OwnPart()
    {
        if (CasterExists)
            Explosion();
    }
}
