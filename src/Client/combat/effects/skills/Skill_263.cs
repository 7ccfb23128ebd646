/*
 * Spawns the effect that ReadFields takes from the "effect" field, once, at the template's
 * position and rotation, and does nothing unless IsCasterSide holds.
 */
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>NIGHT_EDGE: one slash at the caster's side.</summary>
internal sealed class Skill_263 : SkillBurst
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
