using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.World;
using Engine;

namespace Client.Combat;

/// <summary>PIERCE_ATTACK: a flash at the caster, a hit on the target, and a stroke whose particles stream to a point just short of the target.</summary>
internal sealed class Skill_294 : SkillBurst
{
    public string SourceEffect = "", TargetEffect = "", Effect = "";

    protected override void OwnPart()
    {
        if (!CasterExists)
            return;
        SpawnAt(SourceEffect, TemplatePosition, TemplateRotation);
        if (!TargetExists)
            return;
        SpawnAt(TargetEffect, target!.Transform.Position, target.Transform.Rotation);
        var p = StrokeEnd(source!.Transform.Position, target.Transform.Position);
        SpawnAt(Effect, TemplatePosition, Quaternion.Identity, LoadAsync, new Skill294Async { TargetPosition = p + new Vector3(0f, 1.5f, 0f) });
    }

    /// <summary>About one cell short of the target: the floored distance less one along the line, never past the target.</summary>
    public static Vector3 StrokeEnd(Vector3 from, Vector3 to)
    {
        float d = WorldData.DistanceFloor(from, to) - 1f;
        return d >= 1f ? EffectUnits.MoveTowards(from, to, d) : to;
    }

    static void LoadAsync(GameObject? instance, AsyncData? data)
    {
        if (data is Skill294Async payload)
            SkillPieces.HomeTo(instance, payload.TargetPosition);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        SourceEffect = Asset(fields, "sourceEffect");
        TargetEffect = Asset(fields, "targetEffect");
        Effect = Asset(fields, "effect");
    }
}
