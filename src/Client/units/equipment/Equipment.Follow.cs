/*
 * Moves the item after a target transform, frame by frame, while turning it by its owner's yaw.
 * SetFollowTarget stores the settings and starts FollowRoutine through BeginFollow. Call
 * SetFollowUnit first, because the routine ends at its first check without a living unit.
 */
using System.Numerics;
using Engine;

namespace Client.Units;

// Held books and orbs float beside their owner instead of sitting in the hand.
public sealed partial class Equipment
{
    Transform? _followTarget;
    Vector3 _followOffset;
    float _followSpeed;
    bool _followDistanceMultiply;
    float _followDistance;
    WorldUnit? _followUnit;
    Routine? _followRoutine;

    public Transform? FollowTarget => _followTarget;
    public WorldUnit? FollowUnit => _followUnit;
    public bool IsFollowing => _followRoutine is { IsDone: false };

    public void SetFollowUnit(WorldUnit? unit) => _followUnit = unit;

    public void SetFollowTarget(Transform? target, float offsetX, float offsetY, float distance, float speed, bool distanceMultiply, bool instant)
    {
        _followTarget = target;
        _followSpeed = speed;
        _followDistance = distance;
        _followOffset = new Vector3(offsetX, offsetY, 0f);
        _followDistanceMultiply = distanceMultiply;
        if (instant)
            SetOnTarget();
        // A routine already running is kept; it reads the fields each frame and so picks up the
        // new settings.
        BeginFollow();
    }

    public void SetOnTarget()
    {
        if (_followTarget is { } target)
            Transform.Position = target.Position + _followOffset;
    }

    public void BeginFollow()
    {
        // An inactive object starts nothing, so BeginFollow has to be called again once it is
        // active.
        if (_followTarget is null || IsFollowing || !GameObject.ActiveInHierarchy)
            return;
        _followRoutine = StartRoutine(FollowRoutine());
    }

    IEnumerator<Wait> FollowRoutine()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (_followTarget is not { GameObject.IsAlive: true } target || _followUnit is not { IsAlive: true } unit)
                break;
            // The offset is along world axes and does not turn with the target.
            var goal = target.Position + _followOffset;
            Transform.EulerAngles = new Vector3(0f, unit.Transform.EulerAngles.Y - 180f, 0f);
            var position = Transform.Position;
            float d = Vector3.Distance(Flat(position), Flat(goal));
            if (d > _followDistance)
            {
                float dt = Time.DeltaTime;
                // With a gap of 2, a frame of 0.02 and a speed of 5, the step is 0.2 when
                // multiplied by distance and 0.1 when not.
                float step = _followDistanceMultiply ? d * dt * _followSpeed : dt * _followSpeed;
                // A step that would reach or pass the goal lands on it, which prevents overshoot
                // and also keeps a zero vector out of Normalize.
                Transform.Position = step >= Vector3.Distance(position, goal) ? goal : position + Vector3.Normalize(goal - position) * step;
            }
        }
        // Cleared so that BeginFollow can start a new routine.
        _followRoutine = null;
    }
}
