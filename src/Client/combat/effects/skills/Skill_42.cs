/*
 * Runs a timed sequence on a weapon copy: rise and spin, turn point down, fall, then sound and
 * ground break. Two kinds of routine share the work: endless movers (UpdateSwordRotate,
 * ProcessSwordFall) and timers (ChangeStateFromRotateToFall, UpdateSwordFall) that stop them
 * through _rise and _fall. CreateWeapon must run first, since it sets the weapon and the two end
 * points the movers head for. The timers never look at the weapon to decide when to go on, so the
 * sequence keeps its pace without one.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>
/// FURY_BLOW: a copy of the caster's weapon rises spinning, turns point down and slams into the
/// ground, which breaks. The sounds and the break come on time even when there is no weapon to show.
/// </summary>
internal sealed class Skill_42 : SkillPhased
{
    /// <summary>
    /// Times are in seconds. By default the break comes 0.6 + 0.25 = 0.85 s after the start, well
    /// before the copy is despawned at 2 s.
    /// </summary>
    public float WeaponDestroyTime = 2f, WeaponRotateTime = 0.6f, WeaponFallTime = 0.25f;
    public float WeaponUpSpeed = 4f, WeaponRotateSpeed = 900f, WeaponFallSpeed = 14f;
    /// <summary>
    /// Both distances are added to the starting height, so a negative fall distance ends below it.
    /// </summary>
    public float WeaponMoveDistance = 2.5f, WeaponFallDistance = -0.5f;
    public string _weaponThrowSoundAsset = "", _weaponFallSoundAsset = "";
    public Vector3 Position;
    public string EarthBreakEffect = "";

    public GameObject? weapon;
    public Vector3 UpPosition, DownPosition;
    /// <summary>
    /// Handles of the endless movers, kept so that the timers can stop them.
    /// </summary>
    Routine? _rise, _fall;

    protected override IEnumerator<Wait> Phases()
    {
        if (!CasterExists)
            yield break;
        CreateWeapon();
        _rise = StartRoutine(UpdateSwordRotate());
        StartRoutine(ChangeStateFromRotateToFall());
        PlaySound(_weaponThrowSoundAsset);
    }

    void CreateWeapon()
    {
        if (SkillWeaponCopy.Build(source!) is not { } copy)
            return;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.Transform.SetParent(Transform, keepWorld: false);
        copy.Transform.LocalPosition = Position;
        // Read only after parenting and placing, because both end points are world positions
        // measured from here.
        var start = copy.Transform.Position;
        UpPosition = start + new Vector3(0f, WeaponMoveDistance, 0f);
        DownPosition = start + new Vector3(0f, WeaponFallDistance, 0f);
        weapon = copy;
        Client.Core.PoolManager.Despawn(copy, WeaponDestroyTime);
    }

    /// <summary>
    /// The field can still hold the copy after its timed despawn, so a null check alone would not
    /// do.
    /// </summary>
    bool WeaponExists => weapon is { IsAlive: true };

    /// <summary>
    /// Never ends by itself; without a weapon it idles until stopped. At the defaults it climbs 4 ×
    /// 0.6 = 2.4 of the 2.5 units and spins 540 degrees before the fall begins.
    /// </summary>
    IEnumerator<Wait> UpdateSwordRotate()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            if (!WeaponExists)
                continue;
            var t = weapon!.Transform;
            t.Position = EffectUnits.MoveTowards(t.Position, UpPosition, WeaponUpSpeed * Time.FixedDeltaTime);
            t.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, WeaponRotateSpeed * Time.FixedDeltaTime * MathUtil.Deg2Rad);
        }
    }

    IEnumerator<Wait> ChangeStateFromRotateToFall()
    {
        yield return Wait.Seconds(WeaponRotateTime);
        // The rise has to stop before the fall starts, or both movers would pull the copy towards
        // opposite ends.
        StopRoutine(_rise);
        _rise = null;
        if (WeaponExists)
            PointDown(weapon!.Transform);
        _fall = StartRoutine(ProcessSwordFall());
        StartRoutine(UpdateSwordFall());
    }

    // Straight down has no up direction to look with, so the pitch is set outright and the yaw follows the effect.
    void PointDown(Transform t)
    {
        float yaw = TemplateEuler.Y;
        var down = MathUtil.FromEulerDegrees(new Vector3(90f, yaw, 0f));
        // Tests which pitch really sends the forward axis (-Z) downwards, and takes the opposite
        // one if 90 does not.
        t.Rotation = Vector3.Transform(-Vector3.UnitZ, down).Y < 0f ? down : MathUtil.FromEulerDegrees(new Vector3(-90f, yaw, 0f));
    }

    /// <summary>
    /// Replaces only the yaw, so the falling weapon keeps its pitch while it follows the effect's
    /// turning.
    /// </summary>
    void UpdateRotation()
    {
        var euler = MathUtil.ToEulerDegrees(weapon!.Transform.Rotation);
        weapon.Transform.Rotation = MathUtil.FromEulerDegrees(euler with { Y = TemplateEuler.Y });
    }

    /// <summary>
    /// Needs 2.9 units at the defaults, from 2.4 above the start to 0.5 below, and 14 × 0.25 = 3.5
    /// are available, so the weapon lands before the timer runs out.
    /// </summary>
    IEnumerator<Wait> ProcessSwordFall()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            if (!WeaponExists)
                continue;
            weapon!.Transform.Position = EffectUnits.MoveTowards(weapon.Transform.Position, DownPosition, WeaponFallSpeed * Time.FixedDeltaTime);
            UpdateRotation();
        }
    }

    IEnumerator<Wait> UpdateSwordFall()
    {
        yield return Wait.Seconds(WeaponFallTime);
        StopRoutine(_fall);
        _fall = null;
        PlaySound(_weaponFallSoundAsset);
        CreateEarthBreakEffect();
    }

    void CreateEarthBreakEffect() => SpawnAt(EarthBreakEffect, TemplatePosition, TemplateRotation);

    /// <summary>
    /// Drops the weapon, end points and handles so that nothing of this run reaches a later one.
    /// </summary>
    public override void Disable()
    {
        weapon = null;
        UpPosition = DownPosition = Vector3.Zero;
        _rise = _fall = null;
        base.Disable();
    }

    /// <summary>
    /// Each number passes its present value as the fallback.
    /// </summary>
    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        WeaponDestroyTime = TemplateFields.Float(fields, "destroyTime", WeaponDestroyTime);
        WeaponRotateTime = TemplateFields.Float(fields, "rotateTime", WeaponRotateTime);
        WeaponFallTime = TemplateFields.Float(fields, "fallTime", WeaponFallTime);
        WeaponUpSpeed = TemplateFields.Float(fields, "upSpeed", WeaponUpSpeed);
        WeaponRotateSpeed = TemplateFields.Float(fields, "rotateSpeed", WeaponRotateSpeed);
        WeaponFallSpeed = TemplateFields.Float(fields, "fallSpeed", WeaponFallSpeed);
        WeaponMoveDistance = TemplateFields.Float(fields, "moveDistance", WeaponMoveDistance);
        WeaponFallDistance = TemplateFields.Float(fields, "fallDistance", WeaponFallDistance);
        _weaponThrowSoundAsset = Asset(fields, "throwSound");
        _weaponFallSoundAsset = Asset(fields, "fallSound");
        Position = TemplateFields.Vector3(fields, "position", Position);
        EarthBreakEffect = Asset(fields, "earthBreak");
    }
}
