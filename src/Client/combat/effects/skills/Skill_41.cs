/*
 * Builds a copy of the caster's weapon, parents it to the effect and moves it around the effect's
 * position one fixed step at a time. Phases only starts the work: CreateWeapon places the copy,
 * books its despawn and starts UpdateThread, which then owns the motion. The start field is shared
 * between UpdateThread, which records the first position in it, and Disable, which clears it for
 * the next run.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>WHIRL_CUT: a copy of the caster's weapon circles the effect's spot, always facing it, amid sparks.</summary>
internal sealed class Skill_41 : SkillPhased
{
    public string SparksTemplate = "";
    public float RotateSpeed = 720f;
    public Vector3 Position = new(1.2f, 1f, 0f);
    public Vector3 Rotation;
    public float TrailTime, TrailFadeTime, TrailDestroyTime;
    public float WeaponDestroyTime = 1f;
    public Vector3 RotationAngle;
    public Vector3 start;

    protected override IEnumerator<Wait> Phases()
    {
        CreateWeapon();
        SpawnAt(SparksTemplate, TemplatePosition, TemplateRotation);
        yield break;
    }

    /// <summary>
    /// Without a caster or a weapon copy no routine starts, though Phases still spawns the sparks.
    /// </summary>
    void CreateWeapon()
    {
        if (!CasterExists || SkillWeaponCopy.Build(source!) is not { } copy)
            return;
        var t = copy.Transform;
        t.SetParent(Transform, keepWorld: false);
        t.Position = Transform.Position;
        t.LocalPosition = Position;
        t.Rotation *= MathUtil.FromEulerDegrees(Rotation);
        Client.Core.PoolManager.Despawn(copy, WeaponDestroyTime);
        StartRoutine(UpdateThread(copy));
    }

    IEnumerator<Wait> UpdateThread(GameObject copy)
    {
        while (true)
        {
            yield return Wait.FixedStep;
            if (!copy.IsAlive || !copy.ActiveInHierarchy)
                yield break;
            var t = copy.Transform;
            // The orbit ends when the copy is back at its first position. This test comes before
            // start is recorded, as otherwise the first step would match itself and stop at once.
            if (EffectUnits.Same(t.Position, start))
                yield break;
            // Zero stands for "not recorded yet", so only the first step stores a position.
            if (start == Vector3.Zero)
                start = t.Position;
            var centre = Transform.Position;
            // The speed is in degrees per second and the axis turn needs radians; at 720 a full
            // circle takes half a second. Turning about Y keeps the copy's height above the
            // centre.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, RotateSpeed * Time.FixedDeltaTime * MathUtil.Deg2Rad);
            t.Position = centre + Vector3.Transform(t.Position - centre, turn);
            t.LookAt(centre);
            // LookAt sets the facing anew, so the template's offset has to be applied again after
            // it on each step.
            t.Rotation *= MathUtil.FromEulerDegrees(Rotation);
        }
    }

    public override void Disable()
    {
        // A leftover value would keep the next run from recording its own starting point.
        start = Vector3.Zero;
        base.Disable();
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        SparksTemplate = Asset(fields, "sparks");
        RotateSpeed = TemplateFields.Float(fields, "rotateSpeed", RotateSpeed);
        Position = TemplateFields.Vector3(fields, "position", Position);
        Rotation = TemplateFields.Vector3(fields, "rotation", Rotation);
        WeaponDestroyTime = TemplateFields.Float(fields, "destroyTime", WeaponDestroyTime);
    }
}
