/*
 * Runs an arrow as two routines that Launch starts together: Flight moves it every frame and looks
 * for a hit or the ground, while ReturnAfter limits how long it stays out. Either one may hand the
 * object back to the pool. When the object is disabled, OnDisabled stops both and switches the
 * child trail objects off, and the next Launch switches them on again. With Automatic set, Launch
 * does nothing and the trails are left alone.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// An arrow that flies straight along its facing for <see cref="Duration"/> seconds, vanishes when it
/// comes within <see cref="DestroyDistance"/> of the unit it was shot at, and, shot at nobody (or at a
/// unit that went away), leaves its floor-hit effect once where it meets the ground.
/// </summary>
internal sealed class Arrow : Component, ITemplateFields
{
    const float FloorTolerance = 0.1f;

    List<TrailRenderer>? _trails;
    Routine? _flight;
    Routine? _return;

    public float Duration { get; set; } = 1f;
    public float Elevation { get; set; }
    public float MoveSpeed { get; set; } = 10f;
    public float DestroyDistance { get; set; } = 0.5f;

    /// <summary>The template moves and retires by itself.</summary>
    public bool Automatic { get; set; }

    public bool IsFlying => _flight is { IsDone: false };

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Duration = TemplateFields.Float(fields, "duration", Duration);
        Elevation = TemplateFields.Float(fields, "elevation", Elevation);
        MoveSpeed = TemplateFields.Float(fields, "moveSpeed", MoveSpeed);
        DestroyDistance = TemplateFields.Float(fields, "destroyDistance", DestroyDistance);
        Automatic = TemplateFields.Bool(fields, "automatic", Automatic);
    }

    /// <summary>
    /// Searched on first use and then kept; inactive objects are included because OnDisabled
    /// switches trail objects off.
    /// </summary>
    List<TrailRenderer> Trails => _trails ??= GameObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true);

    public void Launch(WorldUnit? target, string? floorHitEffect)
    {
        if (Automatic)
            return;
        // Added to the position the object already has, so the arrow must be placed before Launch
        // is called.
        Transform.Position += new Vector3(0f, Elevation, 0f);
        foreach (var trail in Trails)
        {
            // Drops the points of the previous flight, which would otherwise be joined to the new
            // starting place.
            trail.Clear();
            trail.GameObject.SetActive(true);
        }
        // Without these stops a second Launch would leave two flights moving the arrow, and the
        // older timer could end the new shot early.
        StopRoutine(_return);
        StopRoutine(_flight);
        _return = StartRoutine(ReturnAfter(Duration));
        _flight = StartRoutine(Flight(target, floorHitEffect ?? ""));
    }

    IEnumerator<Wait> ReturnAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PoolManager.Despawn(GameObject, 0f);
    }

    IEnumerator<Wait> Flight(WorldUnit? target, string floorHit)
    {
        bool pending = floorHit.Length > 0;
        bool aimed = target is not null;
        while (true)
        {
            // At speed 10 a frame of 0.02 seconds moves the arrow 0.2 units; the tests below use
            // the new position.
            Transform.Position += Transform.Forward * (MoveSpeed * Time.DeltaTime);
            var position = Transform.Position;
            // Checked again each frame: a target lost in mid-flight sends the arrow to the ground
            // branch, which is not reached while the target exists.
            if (aimed && EffectUnits.Exists(target))
            {
                var at = target!.Transform.Position;
                // Only x and z count, so an arrow passing well above the target still hits.
                if (Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(at.X, at.Z)) < DestroyDistance)
                {
                    PoolManager.Despawn(GameObject, 0f);
                    yield break;
                }
            }
            else if (pending)
            {
                var ground = EffectGround.Point(position);
                if (MathF.Abs(position.Y - ground.Y) <= FloorTolerance)
                {
                    // Cleared before the hole test, so the first touch uses up the effect even
                    // over a hole; the arrow itself flies on until its time ends.
                    pending = false;
                    if (!EffectGround.IsHole(ground.X, ground.Z))
                        UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, floorHit, static (_, _) => { }, new AsyncData { Position = ground });
                }
            }
            yield return Wait.EndOfFrame;
        }
    }

    protected override void OnDisabled()
    {
        StopRoutine(_flight);
        StopRoutine(_return);
        _flight = _return = null;
        if (Automatic)
            return;
        foreach (var trail in Trails)
            if (trail.GameObject != GameObject)
                trail.GameObject.SetActive(false);
    }
}
