/*
 * Carries its object in a straight line to the point given through SetData and loads a separate
 * burst effect on arrival. Enabling starts the flight routine and disabling stops it, so each
 * reuse flies anew from its current place. The routine reads the goal on every frame, so SetData
 * should be called before movement begins.
 */
using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>A summoned shape that, a moment after it appears, flies to its goal in a fixed time and bursts there once.</summary>
internal sealed class SkillExplosion : Component
{
    public const float SummonStartMovementTime = 0.1f;
    public const float SummonReachTime = 0.4f;
    public const string Burst = "SkillEffect_223_2";

    Vector3 _target;
    Vector3 _start;
    float _t;
    double _startTime;
    bool _reached;

    public bool IsReached => _reached;

    public void SetData(Vector3 targetPosition)
    {
        _target = targetPosition;
        Transform.LookAt(targetPosition);
    }

    protected override void OnEnabled() => StartRoutine(Fly());

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Fly()
    {
        // Waiting out the frame lets placement done after enabling count as the start.
        yield return Wait.EndOfFrame;
        _start = Transform.Position;
        _t = 0f;
        _startTime = Time.Time;
        _reached = false;
        while (true)
        {
            if (Time.Time - _startTime >= SummonStartMovementTime)
            {
                // Progress is a fraction of the trip: frames of 0.02 s add 0.05 each, so 20 moving
                // frames cover it.
                _t += Time.DeltaTime / SummonReachTime;
                Transform.Position = _start + (_target - _start) * Math.Clamp(_t, 0f, 1f);
                if (Transform.Position == _target && !_reached)
                {
                    _reached = true;
                    UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, Burst, static (_, _) => { }, new AsyncData { Position = Transform.Position });
                }
            }
            yield return Wait.EndOfFrame;
        }
    }
}
