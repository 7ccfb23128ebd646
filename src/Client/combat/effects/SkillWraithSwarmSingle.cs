/*
 * Drives one wandering spirit from a routine that lives while the component is enabled. Each fixed
 * step moves it forward, turns it about its own Y axis and checks its distance from the recorded
 * start.
 */
using System.Numerics;
using Engine;

namespace Client.Combat;

/// <summary>A spirit that darts about its spawn point, turning at random and heading back once it strays 7 units.</summary>
internal sealed class SkillWraithSwarmSingle : Component
{
    public const float ROTATION_SPEED = 10f;
    public const float POSITION_SPEED = 20f;
    public const float ROTATION_TIME = 0.5f;
    public const float Range = 7f;

    Vector3 _start;
    double _timer;
    float _rotation;

    public Vector3 StartPosition => _start;

    protected override void OnEnabled() => StartRoutine(Wander());

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Wander()
    {
        // The start point is read one fixed step after enabling, so a position set in between
        // still counts.
        yield return Wait.FixedStep;
        _start = Transform.Position;
        _timer = Time.FixedTime;
        _rotation = 0f;
        while (true)
        {
            float step = Time.FixedDeltaTime;
            if (Time.FixedTime - _timer > ROTATION_TIME)
            {
                _rotation = EffectRandom.Range(-90f, 90f);
                _timer = Time.FixedTime;
            }
            Transform.Position += Transform.Forward * (POSITION_SPEED * step);
            Transform.Rotation *= MathUtil.FromEulerDegrees(new Vector3(0f, _rotation * step * ROTATION_SPEED, 0f));
            // Resetting the timer holds the homeward course for over 0.5 s; at 20 units per second
            // that is about 10 units, carrying it past the start.
            if (Vector3.Distance(Transform.Position, _start) > Range)
            {
                Transform.LookAt(_start);
                _timer = Time.FixedTime;
                _rotation = 0f;
            }
            yield return Wait.FixedStep;
        }
    }
}
