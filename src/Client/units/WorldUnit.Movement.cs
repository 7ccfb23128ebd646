/*
 * Walks a unit through the waypoints in PathList, one MovementTarget at a time. SetMoving starts
 * and ends the walk, and UpdateMovement advances it by one frame: on reaching the target it takes
 * the next waypoint, and when none is left it stops. Waypoints must be in the list before the
 * first update after a start, because an empty list ends the walk at once unless the own unit's
 * joystick is held. For the own unit these steps also send the walk and stop messages and switch
 * the movement sound.
 */
using System.Numerics;
using Client.Core;
using Client.World;

namespace Client.Units;

// Walking between the positions the server reports: straight at the current target at the unit's
// speed, waypoint after waypoint on the ground, and the footstep sound of the ground it walks on.
public partial class WorldUnit
{
    const float TriggerDistance = 0.5f;

    /// <summary>The own unit stops while an attack button is held during a click or joystick move.</summary>
    [Client.Core.OptionalHook("no attack button exists until combat input is installed")]
    public static Func<bool> IsAttackButton { get => S.IsAttackButton; set => S.IsAttackButton = value; }

    /// <summary>The own unit keeps walking past its last waypoint while the joystick is held.</summary>
    [Client.Core.OptionalHook("no joystick exists until movement input is installed")]
    public static Func<bool> IsStickMoving { get => S.IsStickMoving; set => S.IsStickMoving = value; }

    public void ClearPath()
    {
        PathList.Clear();
        IsUsingPath = false;
    }

    /// <summary>Adds a waypoint; one that is not a finite point is left out.</summary>
    public void AddPath(Vector3 point)
    {
        if (float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z))
            PathList.Add(point);
    }

    public int GetPathLenght() => PathList.Count;

    public virtual bool IsMoveAllowed() => IsLive && !IsTranslated && _isLoopAnimation && !IsImmobilized();

    public override void SetMoving(bool value)
    {
        // A unit that is not live can't start walking, but it can still be stopped.
        if (IsMove == value || (value && !IsLive))
            return;
        // With the target set to the current position, the next UpdateMovement sees an arrival and
        // fetches the first waypoint.
        MovementTarget = Transform.Position;
        IsMove = value;
        if (value)
        {
            PlayWalk();
            if (IsMe)
                AudioManager.InstanceIfPresent?.BeginMovementSound();
            return;
        }
        ClearPath();
        PlayIdle();
        if (IsMe)
            SendStopMotion();
        _movementType = 0;
        if (IsMe)
            AudioManager.InstanceIfPresent?.EndMovementSound();
    }

    /// <summary>One frame of walking, <paramref name="deltaTime"/> seconds long.</summary>
    public void UpdateMovement(float deltaTime)
    {
        if (IsMe && _movementType == 1 && IsAttackButton())
        {
            SetMoving(false);
            return;
        }
        // Exact equality works as the arrival test because StepTowards returns the target itself
        // on the last step.
        if (Transform.Position == MovementTarget)
        {
            if (IsUsingPath)
                TriggerOnChangeCoordinate();
            if (PathList.Count > 0)
            {
                var next = PathList[0];
                // Only X and Z of the waypoint count; the target, height included, comes from the
                // ground lookup.
                var target = WorldManager.GetHeight(next.X, next.Z);
                PathList.RemoveAt(0);
                MovementTarget = target;
                if (target != Transform.Position)
                    SetDirection(target, true);
                if (IsMe)
                    SendWalk(target);
            }
            else
            {
                if (!(IsMe && IsStickMoving()))
                    SetMoving(false);
                return;
            }
        }
        // A waypoint on the spot where the unit stands costs this frame; the following one is
        // taken on the next call.
        if (Transform.Position == MovementTarget)
            return;
        if (WorldManager.IsLoading || !IsLive)
        {
            SetMoving(false);
            return;
        }
        // Unlike the stop above, this only pauses: IsMove, target and path stay, so the walk
        // resumes once the hindrance ends.
        if (IsTranslated || !_isLoopAnimation || IsImmobilized())
            return;
        if (!IsStateHash(UnitAnimation.GetAnimationHash(GetWalkAnimation(), _usingPlayerSkeleton)))
            PlayWalk();
        Transform.Position = StepTowards(Transform.Position, MovementTarget, deltaTime * _movementSpeed);
    }

    /// <summary>
    /// From (0,0,0) to (3,0,4) with step 1 the length is 5 and the result (0.6,0,0.8). A remaining
    /// length within the step gives the target, which prevents overshoot and a division by zero.
    /// </summary>
    static Vector3 StepTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= step ? to : from + delta / length * step;
    }

    public override void OnTriggerMotionMovement()
    {
        // Compares squared ground distance with 0.25 and ignores height: moving 0.4 by 0.2 gives
        // 0.2 and stays silent, 0.4 by 0.4 gives 0.32 and triggers.
        var p = Transform.Position;
        var last = LastTriggeredChange;
        float dx = p.X - last.X, dz = p.Z - last.Z;
        if (dx * dx + dz * dz <= TriggerDistance * TriggerDistance)
            return;
        LastTriggeredChange = p;
        TriggerOnChangeCoordinate();
    }

    public bool IsSwiming => WorldData.IsSwimZone() && !IsSafe && !IsFlying() && !IsMount();

    public MovementSound GetMovementSound()
    {
        // The order decides: swimming and flying come before the mount's sound, and a mount of
        // another type falls through to the ground's.
        if (IsSwiming)
            return MovementSound.pSwim;
        if (IsFlying())
            return MovementSound.None;
        switch (GetMountType())
        {
            case MountType.Horse:
                return MovementSound.pHoof1;
            case MountType.Direwolf or MountType.Guardian or MountType.Vorn:
                return MovementSound.pJog01;
        }
        var p = Transform.Position;
        if (WorldManager.IsGrassFloor(p.X, p.Z))
            return WorldData.IsSnowFloor() ? MovementSound.pTreadSnow : MovementSound.pTreadGrass;
        return MovementSound.pTreadSoil;
    }
}
