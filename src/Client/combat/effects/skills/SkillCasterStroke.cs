using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>One stroke at the caster's side of the cast, where the effect stands and as it faces.</summary>
internal abstract class SkillCasterStroke : SkillBurst
{
    public string Effect = "";

    protected override void OwnPart()
    {
        if (IsCasterSide)
            SpawnAt(Effect, TemplatePosition, TemplateRotation);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Effect = Asset(fields, "effect");
    }
}

/// <summary>NIGHT_EDGE: a dark slash.</summary>
internal sealed class Skill_263 : SkillCasterStroke
{
}

/// <summary>GRIM_STRIKE: a blood-red stroke.</summary>
internal sealed class Skill_276 : SkillCasterStroke
{
}
