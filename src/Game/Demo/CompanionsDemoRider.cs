/*
 * Moves a mounted unit along a closed path, setting its position and heading afresh from one
 * growing angle each frame. Wire must come before the start, which plays the animations on what
 * Wire stored; without a unit the updates do nothing.
 */
using System.Numerics;
using Client.Units;
using Engine;

namespace Game.Demo;

/// <summary>Rides a unit round a circle, the body in the riding walk, the mount running beneath it.</summary>
internal sealed class CompanionsDemoRider : Component
{
    static readonly int RideWalk = Animator.StringToHash("Unk42");

    WorldUnit? _unit;
    Animator? _figure;
    float _radius, _angle;
    Func<Vector3, float> _ground = static _ => 0f;

    public void Wire(WorldUnit unit, float radius, float angle, Func<Vector3, float> ground)
    {
        _unit = unit;
        _radius = radius;
        _angle = angle;
        _ground = ground;
        _figure = unit.BodyContainer?.GameObject.GetComponentInChildren<Animator>();
    }

    protected override void OnStart()
    {
        _figure?.Play(RideWalk);
        _unit?.PlayMount(1);
    }

    protected override void OnUpdate()
    {
        if (_unit is null)
            return;
        // In radians: at 0.35 a second one lap takes about 18 seconds.
        _angle += Time.DeltaTime * 0.35f;
        // The path is an ellipse, 0.6 times as deep as it is wide, with its centre at z = 1.
        var at = new Vector3(MathF.Cos(_angle) * _radius, 0f, MathF.Sin(_angle) * _radius * 0.6f + 1f);
        at.Y = _ground(at);
        // The derivative of the position by the angle, so the rider faces along the path. It is
        // never zero, so it can be normalized; its Y of 0 keeps the rider upright on slopes.
        var ahead = new Vector3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle) * 0.6f);
        Transform.Position = at;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(ahead), Vector3.UnitY);
        _unit.UpdatePositionByMount();
    }
}
