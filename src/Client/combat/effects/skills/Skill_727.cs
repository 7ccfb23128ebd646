/*
 * Launches a set number of arrows in one pass, each from its own scattered spot near the caster
 * but all with the template's rotation. SkillVolley supplies the spot and the delay, and
 * SkillProcessor launches the arrow.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>KEEN_SHOT: a volley of arrows from spots scattered around the caster, all along the effect's facing.</summary>
internal sealed class Skill_727 : SkillBurst
{
    public const ushort ID = 727;

    public int _arrowCount = 5;
    public Vector3 _positionRange;
    public float DelayTime;

    protected override void OwnPart()
    {
        if (!CasterExists)
            return;
        for (int i = 0; i < _arrowCount; i++)
        {
            var at = SkillVolley.Scatter(source!.Transform.Position, _positionRange);
            // No target is passed, so the direction comes from the rotation; Delay is called anew
            // for each arrow.
            SkillProcessor.LaunchArrow(source, null, at, TemplateRotation, ID, SkillVolley.Delay(DelayTime), null);
        }
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        _arrowCount = TemplateFields.Int(fields, "arrowCount", _arrowCount);
        _positionRange = TemplateFields.Vector3(fields, "positionRange", _positionRange);
        DelayTime = TemplateFields.Float(fields, "delayTime", DelayTime);
    }
}
