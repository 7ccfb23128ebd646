using System.Numerics;
using Client.Units;
using Engine;

namespace Demos.Demo;

/// <summary>
/// Keeps a rider going round a circle: it hands the unit view the next waypoints, and the view walks
/// them at its speed, in the riding walk, with the mount running beneath it.
/// </summary>
internal sealed class CompanionsDemoRider : Component
{
    const int Stations = 16;

    WorldUnit? _unit;
    float _radius;
    int _next;

    public void Wire(WorldUnit unit, float radius, float angle, Func<Vector3, float> ground)
    {
        _unit = unit;
        _radius = radius;
        _next = (int)(angle / MathF.Tau * Stations);
        unit.SetMovementSpeed(1.6f);
    }

    Vector3 Station(int i)
    {
        float a = i % Stations / (float)Stations * MathF.Tau;
        return new Vector3(MathF.Cos(a) * _radius, 0f, MathF.Sin(a) * _radius * 0.6f + 1f);
    }

    protected override void OnUpdate()
    {
        if (_unit is null)
            return;
        while (_unit.GetPathLenght() < 2)
            _unit.AddPath(Station(++_next));
        if (!_unit.IsMove)
            _unit.SetMoving(true);
    }
}
