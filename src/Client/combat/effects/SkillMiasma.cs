/*
 * Drives a wandering cloud in fixed steps: it moves along its own forward direction and turns a
 * little each step, which bends the path into circles. The spawn point is taken after the first
 * fixed step and serves as the centre of the permitted range. Enabling starts the routine with a
 * positive turn, and disabling ends it.
 */
using System.Numerics;
using Engine;

namespace Client.Combat;

/// <summary>A cloud that circles about its spawn point, now and then reversing its turn, and heads back beyond 3 units.</summary>
internal sealed class SkillMiasma : Component
{
    public const float TranslateSpeed = 3f;
    public const float RotateSpeed = 360f;
    public const int RotationLoop = 10;
    public const float Range = 3f;

    Vector3 _start;
    float _rotation;
    int _loop;

    /// <summary>Degrees per second, signed by the turning direction.</summary>
    public float Rotation => _rotation;

    protected override void OnEnabled() => StartRoutine(Circle());

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> Circle()
    {
        yield return Wait.FixedStep;
        _start = Transform.Position;
        _rotation = RotateSpeed;
        _loop = 0;
        while (true)
        {
            float step = Time.FixedDeltaTime;
            // With a step of 0.02 s this is 0.06 units, and the turn below 7.2 degrees, so a full
            // circle takes 50 steps.
            Transform.Position += Transform.Forward * (TranslateSpeed * step);
            if (Vector3.Distance(Transform.Position, _start) > Range)
            {
                // No turn is made on this step, so the next move heads straight for the spawn
                // point.
                _loop = 0;
                Transform.LookAt(_start);
            }
            else
            {
                // The draw is made only after ten turning steps, which keeps reversals apart.
                if (_loop >= RotationLoop && EffectRandom.Int(0, 10) == 1)
                {
                    _loop = 0;
                    _rotation = -_rotation;
                }
                Transform.Rotation *= MathUtil.FromEulerDegrees(new Vector3(0f, step * _rotation, 0f));
                _loop++;
            }
            yield return Wait.FixedStep;
        }
    }
}
