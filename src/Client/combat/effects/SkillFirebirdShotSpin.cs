/*
 * Slides its object to a fixed goal point, then loads an optional burst that is parented to the
 * target unit. SetData supplies both goal and unit, and must run before the routine started by
 * enabling gets past its first wait, since without a unit that routine simply ends. Disabling
 * stops the routine and drops the unit.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>A spin that rushes to its goal point and leaves its burst on the target unit, moving with it.</summary>
internal sealed class SkillFirebirdShotSpin : Component, ITemplateFields
{
    public const float SPIN_EFFECT_REACH_TIME = 0.25f;

    /// <summary>Asset name of the burst.</summary>
    public string? BurstEffect { get; set; }

    Vector3 _targetLocation;
    WorldUnit? _target;
    float _spinTime;
    Vector3 _start;
    bool _reached;

    public void SetData(Vector3 targetLocation, WorldUnit? target)
    {
        _targetLocation = targetLocation;
        _target = target;
    }

    protected override void OnEnabled() => StartRoutine(Spin());

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _target = null;
    }

    IEnumerator<Wait> Spin()
    {
        yield return Wait.EndOfFrame;
        _spinTime = 0f;
        _start = Transform.Position;
        _reached = false;
        // Checked anew each frame: once the unit is gone the spin stops where it is and no burst
        // follows. The check also covers the uses of the unit below, as nothing yields in between.
        while (EffectUnits.Exists(_target))
        {
            _spinTime += Time.DeltaTime / SPIN_EFFECT_REACH_TIME;
            Transform.Position = _start + (_targetLocation - _start) * Math.Clamp(_spinTime, 0f, 1f);
            if (Transform.Position == _targetLocation && !_reached)
            {
                // Set even when no burst is named, so arrival is handled once while the loop keeps
                // running.
                _reached = true;
                if (!string.IsNullOrEmpty(BurstEffect))
                    UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, BurstEffect, static (_, _) => { }, new AsyncData
                    {
                        Position = _target!.Transform.Position,
                        Parent = _target.Transform,
                        Follow = true,
                    });
            }
            yield return Wait.EndOfFrame;
        }
    }

    public void ReadFields(JsonElement fields, TemplateContext context) => BurstEffect = TemplateFields.OptionalString(fields, "burst");
}
