/*
 * Checks how a unit moves: along a path of waypoints, towards a single target, when it dies, and
 * what it triggers on the way. The host's steps drive the movement, except where a test calls
 * UpdateMovement or OnTriggerMotionMovement directly. OwnUnit records the walk and stop messages
 * in place of sending them, so they can be compared with the path. Speed is in units per second,
 * so the distance per step depends on FrameSeconds.
 */
using System.Numerics;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units;

public sealed class WorldUnitMovementTests : IDisposable
{
    readonly UnitViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>The own unit, keeping what it would send.</summary>
    public sealed class OwnUnit : WorldUnit
    {
        public readonly List<Vector3> Steps = [];
        public int Stops;
        public override void SendWalk(Vector3 target) => Steps.Add(target);
        public override void SendStopMotion() => Stops++;
    }

    /// <summary>
    /// The unit counts as the player's own only once its ID is stored in UserManager. The models
    /// are answered first so that the walk animation has a skeleton to play on.
    /// </summary>
    OwnUnit Me()
    {
        var unit = _f.Player<OwnUnit>(0x10, x: 10f, z: 10f);
        _f.AnswerAll();
        UserManager.Instance.Index = unit.ID;
        unit.SetMovementSpeed(5f);
        return unit;
    }

    static void WalkPath(WorldUnit unit, params Vector3[] points)
    {
        // The old path goes first, and the target is set to the current position, so the unit
        // counts as having arrived and takes the first waypoint from the list. Without that, it
        // could still head for an earlier target.
        unit.ClearPath();
        unit.MovementTarget = unit.Transform.Position;
        foreach (var p in points)
            unit.AddPath(p);
        unit.SetMoving(true);
        unit.IsUsingPath = true;
    }

    [Fact]
    public void Three_waypoints_are_walked_in_order_with_one_step_each_and_one_stop_at_the_end()
    {
        var me = Me();
        Vector3[] path = [new(12f, 0f, 10f), new(12f, 0f, 13f), new(9f, 0f, 13f)];
        WalkPath(me, path);
        Assert.True(me.IsStateHash(Animator.StringToHash("Unk28")) || me.CurrentAction == me.GetWalkAnimation());

        var seen = new List<Vector3>();
        Assert.True(_f.Host.RunUntil(() =>
        {
            // Notes the target only when it changes. The first entry is the starting position set
            // by WalkPath, which is why the comparison below skips one.
            if (seen.Count == 0 || seen[^1] != me.MovementTarget) seen.Add(me.MovementTarget);
            return !me.IsMove;
        }, 30));
        Assert.Equal(path, me.Steps);
        Assert.Equal(path, seen.Skip(1));
        Assert.Equal(1, me.Stops);
        Assert.Equal(path[^1], me.Transform.Position);
        Assert.Empty(me.PathList);
        Assert.Equal(me.GetIdleAnimtion(), me.CurrentAction);
    }

    [Fact]
    public void A_single_target_is_reached_in_steps_of_speed_times_frame_and_ends_standing_without_walk_steps()
    {
        var me = Me();
        // At speed 5, a step of 0.02 seconds covers 0.1. From 10 the unit reaches 10.1, then 10.2,
        // and the third step ends at 10.25 instead of overshooting to 10.3. The fourth step finds
        // it at the target and ends the move. Without a path no walk step is sent, only the stop.
        _f.Host.FrameSeconds = 0.02;
        me.SetMoving(true);
        me.UpdatePosition(10.25f, 10f, 0f, 4);
        _f.Host.Step();
        Assert.Equal(10.1f, me.Transform.Position.X, 4);
        _f.Host.Step();
        _f.Host.Step();
        Assert.Equal(10.25f, me.Transform.Position.X, 4);
        _f.Host.Step();
        Assert.False(me.IsMove);
        Assert.Empty(me.Steps);
        Assert.Equal(1, me.Stops);
    }

    [Fact]
    public void A_dead_unit_stops_at_once_and_cannot_start()
    {
        var unit = _f.Monster(2, x: 10f, z: 10f);
        _f.AnswerAll();
        unit.SetMovementSpeed(2f);
        WalkPath(unit, new Vector3(20f, 0f, 10f));
        _f.Host.Step();
        Assert.True(unit.IsMove);
        // Death is noticed in the next movement update, not when the flag is set. After that,
        // SetMoving(true) is refused.
        unit.IsLive = false;
        unit.UpdateMovement(0.02f);
        Assert.False(unit.IsMove);
        unit.SetMoving(true);
        Assert.False(unit.IsMove);
    }

    [Fact]
    public void The_coordinate_trigger_waits_for_more_than_half_a_cell()
    {
        var unit = _f.Monster(2, x: 10f, z: 10f, visible: false);
        unit.LastTriggeredChange = unit.Transform.Position;
        int changes = 0;
        unit.OnUpdateSafeZone += _ => changes++;
        unit._safeZoneState = 1; // the first reading would count as a change
        // The distance is measured from the last trigger, not from the previous call: 0.4 is too
        // little, and the further 0.2 makes 0.6, which passes half a cell although 0.2 alone would
        // not.
        unit.Transform.Position += new Vector3(0.4f, 0f, 0f);
        unit.OnTriggerMotionMovement();
        Assert.Equal(0, changes);
        unit.Transform.Position += new Vector3(0.2f, 0f, 0f);
        unit.OnTriggerMotionMovement();
        Assert.Equal(1, changes);
        Assert.Equal(unit.Transform.Position, unit.LastTriggeredChange);
    }

    [Fact]
    public void Footsteps_follow_water_and_ground()
    {
        var unit = _f.Player(0x10, visible: false);
        Assert.Equal(MovementSound.pTreadSoil, unit.GetMovementSound());
        // World 7 turns the soil step into swimming. Wings then silence it, and their record is
        // enough, because this hidden unit shows no models.
        WorldManager.World = 7;
        Assert.Equal(MovementSound.pSwim, unit.GetMovementSound());
        unit.CreateEquipment(new EquipmentData { ID = UnitViewFixture.Wings, Slot = 7 }, false);
        Assert.Equal(MovementSound.None, unit.GetMovementSound());
    }
}
