using System.Numerics;
using Client.Units;
using Engine;

namespace Demos.Demo;

/// <summary>
/// Drives one unit view of the units demo as the server would: a round of waypoints to walk,
/// then an attack on its neighbour, and every third round a death, a while on the ground and a
/// return to life. The unit itself chooses its walk, idle, attack speed and death actions.
/// </summary>
internal sealed class UnitsDemoFigure : Component
{
    WorldUnit _unit = null!;
    Vector3[] _path = [];
    int[] _attacks = [];
    int _seed;
    Func<Vector3, float> _ground = _ => 0f;

    public WorldUnit? Target { get; set; }

    public void Wire(WorldUnit unit, Vector3[] path, int[] attacks, int seed, Func<Vector3, float> ground) =>
        (_unit, _path, _attacks, _seed, _ground) = (unit, path, attacks, seed, ground);

    protected override void OnStart() => StartRoutine(Live());

    Vector3 OnGround(Vector3 p) => p with { Y = _ground(p) };

    IEnumerator<Wait> Live()
    {
        yield return Wait.Seconds(0.5f + _seed * 0.37f % 1.5f);
        int round = _seed;
        while (true)
        {
            _unit.ClearPath();
            _unit.MovementTarget = _unit.Transform.Position;
            for (int k = 1; k <= _path.Length; k++)
                _unit.AddPath(OnGround(_path[(k + round) % _path.Length]));
            _unit.SetMoving(true);
            _unit.IsUsingPath = true;
            yield return Wait.Until(() => !_unit.IsMove);
            yield return Wait.Seconds(0.6f);

            if (Target is { IsLive: true } target)
                _unit.LookAt(target.Transform.Position.X, target.Transform.Position.Z, true);
            int attack = _attacks[round % _attacks.Length];
            _unit.CurrentAttackAction = attack;
            _unit.PlayAnimation(attack, false);
            yield return Wait.Seconds(0.2f);
            yield return Wait.Until(() => !_unit.IsStateHash(UnitAnimation.GetAnimationHash(attack, _unit.UsingPlayerSkeleton))
                || _unit.IsAnimationFinished(UnitAnimation.GetAnimationHash(attack, _unit.UsingPlayerSkeleton)));
            // Monsters have no per-frame check of their own: they stand again when told.
            if (!_unit.UsingPlayerSkeleton)
                _unit.PlayIdle();
            yield return Wait.Seconds(0.8f);

            if (++round % 3 == 0)
            {
                _unit.IsLive = false;
                _unit.PlayDie();
                yield return Wait.Seconds(4f);
                _unit.IsLive = true;
                _unit.PlayIdle();
                yield return Wait.Seconds(0.8f);
            }
        }
    }
}
